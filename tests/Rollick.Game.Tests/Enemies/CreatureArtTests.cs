using Rollick.Engine.Animation;
using Rollick.Engine.Drawing;
using Rollick.Game.Enemies;

namespace Rollick.Game.Tests.Enemies;

/// <summary>Every creature placed in the enemies level draws: its kind has art with its skin, and every look of it is a picture.</summary>
public sealed class CreatureArtTests
{
    [Fact]
    public void Every_creature_and_every_picture_it_may_show_exists()
    {
        using var arena = EnemyArena.Tour("Enemies");
        var figures = arena.Level.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true).Where(a => a.Kind.StartsWith("enemy/", StringComparison.Ordinal)).ToList();
        Assert.Equal(11, figures.Count);
        var pictures = arena.Runtime.Pictures;
        foreach (var figure in figures)
        {
            var art = arena.Runtime.Skeletons.Get(figure.Kind);
            Assert.NotNull(art);
            Assert.Contains(figure.Skin, art.Skins);
            foreach (var animation in new[] { EnemyLooks.IDLE, EnemyLooks.MOVE, EnemyLooks.ATTACK, EnemyLooks.HURT, EnemyLooks.SHOOT }) Assert.True(art.HasAnimation(animation));
        }
        foreach (var name in new[] { "enemy/bullet_turtle", "enemy/bullet_bamboo", "enemy/bullet_candy", "enemy/silk", "fx/enemy_goo", "fx/enemy_ember", "fx/enemy_sprinkle", "fx/enemy_bolt" })
            Assert.NotNull(pictures.Describe(name));
        foreach (var look in EnemyExplosion.Looks) Assert.NotNull(pictures.Describe(look.Piece));
        foreach (var skin in new[] { Turtle.SKIN_LV1, Turtle.SKIN_LV2, Turtle.SKIN_LV3 })
            foreach (var pose in new[] { "idle", "step", "attack", "hurt", "dead" })
                Assert.NotNull(pictures.Describe($"{EnemyLooks.TURTLE}/{skin}/{pose}"));
    }

    // A creature that changes skin when hurt names that skin's poses, so the level's start builds
    // them rather than the frame of the hit (a two-stage block's crack, a turtle's worn shell).
    [Theory]
    [InlineData("""{ "template": "BlackRoll", "position": [30, 0.5], "fields": { "health": 2, "twoStage": true } }""", 1)]
    [InlineData("""{ "template": "Turtle", "position": [30, 0.45], "fields": { "health": 3 } }""", 2)]
    [InlineData("""{ "template": "Caterpillar", "position": [30, 3.5], "fields": { "health": 2 } }""", 1)]
    public void A_creature_names_the_skins_its_hits_show(string objects, int hits)
    {
        using var arena = new EnemyArena(objects);
        var creature = arena.Get<EnemyBase>();
        var named = new HashSet<string>();
        foreach (var set in creature.GameObject.GetComponentsInChildren<IPictureSet>(includeInactive: true)) set.NamePictures(named);
        var shown = new HashSet<string>();
        for (var hit = 0; hit < hits; hit++)
        {
            creature.Hurt(1);
            arena.StepSeconds(0.5f);
            creature.anim!.NamePictures(shown);
        }
        Assert.NotEmpty(shown);
        Assert.Empty(shown.Except(named));
    }

    // Its bullets are made in its start, after the level named its pictures: the gun names their burst.
    [Fact]
    public void A_bamboo_guns_bullets_burst_in_pictures_the_level_named()
    {
        using var arena = new EnemyArena("""{ "template": "BambooGun", "position": [6, 3], "fields": { "perTimeAttack": 1 } }""");
        var gun = arena.Get<BambooGun>();
        var named = new HashSet<string>();
        foreach (var set in gun.GameObject.GetComponentsInChildren<IPictureSet>(includeInactive: true)) set.NamePictures(named);
        var burst = new HashSet<string>();
        foreach (var bullet in gun.Bullets!.Bullets)
            foreach (var set in bullet.GameObject.GetComponentsInChildren<IPictureSet>(includeInactive: true)) set.NamePictures(burst);
        Assert.NotEmpty(burst);
        Assert.Empty(burst.Except(named));
    }
}
