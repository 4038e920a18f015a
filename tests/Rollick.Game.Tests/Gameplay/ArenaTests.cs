using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Game.Gameplay;
using Rollick.Game.Mechanisms;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>The Machinery fixture: a boss arena with a button that holds a door open, its exit door and rewards.</summary>
public sealed class ArenaTests : IDisposable
{
    private const int BOSS_LEVEL = 15;

    private readonly FixtureContent content = new("Machinery", BOSS_LEVEL);
    private readonly PlayFixture play;

    public ArenaTests()
    {
        play = new PlayFixture(BOSS_LEVEL, contentRoot: content.Root);
        // A boss level opens with the booster offer, which stops time; the fight starts without one.
        Assert.True(Rollick.Game.Popups.PopupBooster.instance is { IsOpen: true });
        Rollick.Game.Popups.PopupBooster.instance!.Close();
        play.Step();
    }

    public void Dispose()
    {
        play.Dispose();
        content.Dispose();
    }

    [Fact]
    public void The_arena_is_the_view_at_load_with_door_and_rewards_hidden_until_the_boss_is_beaten()
    {
        Assert.Null(PlayFixture.Controller.LoadError);
        var map = MapLevel.instance!;
        var view = Camera.MainOf(play.Runtime)!.ViewRect;
        Assert.Equal(view.Left, map.posMin!.Position.X, 0.01f);
        Assert.Equal(view.Right, map.posMax!.Position.X, 0.01f);
        Assert.False(map.door!.ActiveInHierarchy);
        Assert.False(map.items!.GameObject.ActiveInHierarchy);

        // What a beaten boss does: reveal the rewards, then open the door at the next coin.
        map.items.GameObject.SetActive(true);
        map.FinishLevelBoss(ResourceType.Coin);
        play.Step();

        Assert.True(map.door.ActiveInHierarchy);
        Assert.Equal(Rollick.Game.Foundation.Constants.TAG_DOOR, map.door.Tag);
        Assert.True(map.door.Transform.GetChild(3).GameObject.ActiveSelf, "the doorway is lit");
        play.Teleport(map.door.Transform.Position);
        play.StepUntil(() => PlayFixture.Hero.complete, 2f);
    }

    [Fact]
    public void Standing_on_the_button_holds_its_door_open()
    {
        var button = play.Runtime.Scenes.FindObjectOfType<TapRemote>()!;
        var gate = Assert.Single(button.openDoors);
        var closed = gate.Transform.Position;

        play.Teleport(button.Transform.Position + new Vector2(0, 0.8f));
        play.StepSeconds(2f);
        Assert.Equal(gate.posEnd, gate.Transform.Position);

        play.Teleport(button.Transform.Position + new Vector2(-3, 0.8f));
        play.StepSeconds(2f);
        Assert.Equal(closed, gate.Transform.Position);
    }
}
