using Rollick.Engine.Drawing;
using Rollick.Game.Bosses;

namespace Rollick.Game.Tests.Bosses;

/// <summary>
/// What a boss summons mid-fight comes from a template the level's load never drew; the boss names
/// its pictures so the level's start builds them, never a frame of the fight.
/// </summary>
public sealed class SummonPicturesTests
{
    [Theory]
    [InlineData(90, IceTemplates.SNOWMAN)]
    [InlineData(120, BossTemplates.BLACK_ROLL_BM2)]
    public void A_boss_names_every_picture_of_what_it_summons(int level, string template)
    {
        using var fight = new BossFight<Rollick.Game.Bosses.BossFight>(level);
        var named = new HashSet<string>();
        var sets = new List<IPictureSet>();
        fight.Boss.GameObject.GetComponents(sets);
        foreach (var set in sets) set.NamePictures(named);

        var summoned = fight.Play.Runtime.Assets.Instantiate(template);
        var drawn = new HashSet<string>();
        foreach (var set in summoned.GetComponentsInChildren<IPictureSet>(includeInactive: true)) set.NamePictures(drawn);

        Assert.NotEmpty(drawn);
        Assert.Empty(drawn.Except(named));
    }

    [Fact]
    public void The_ice_monsters_candy_switched_off_at_the_load_has_made_its_bullets()
    {
        using var fight = new BossFight<BossIceMonster>(90);
        Assert.NotNull(fight.Boss.iceCandy!.CandyEnemy!.Bullets);
    }
}
