/*
 * Checks clicking buttons by name or path, both directly through TryClick and from a timed input
 * script. Screens builds a home canvas and a popup that share the button name CloseClick, so a
 * lookup has to choose between them. FindClickable shows which button was chosen; TryClick reports
 * success and raises the events of a real tap. The last test runs a script against a button that
 * turns up late and one that never does.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Input;
using Rollick.Engine.UI;

namespace Rollick.Engine.Tests.UI;

public sealed class ScriptClickTests
{
    private static UiFixture Screens()
    {
        var ui = new UiFixture();
        var home = ui.Canvas("Home");
        ui.Button(home, "PlayClick", new Vector2(960, 900));
        ui.Button(home, "CloseClick", new Vector2(100, 100));
        var popup = ui.Canvas("PopupRevive", "Popup");
        var panel = ui.Panel(popup, "Panel", new Vector2(960, 540), new Vector2(800, 600));
        // The position counts from the panel's top-left corner (560, 240), so this button is
        // centred at (1260, 340) on the canvas.
        ui.Button(panel.GetComponent<UiRect>()!, "CloseClick", new Vector2(700, 100));
        ui.Step();
        ui.Events.Clear();
        return ui;
    }

    [Theory]
    [InlineData("PlayClick", "PlayClick")]
    [InlineData("CloseClick", "CloseClick")]                    // the front-most canvas wins a shared name...
    [InlineData("PopupRevive/Panel/CloseClick", "CloseClick")]  // ...and a path can say which one
    [InlineData("Panel/CloseClick", "CloseClick")]
    public void A_click_by_name_or_path_makes_the_events_of_a_tap(string target, string button)
    {
        using var ui = Screens();

        // The three events are there as soon as this returns; no frame is stepped.
        Assert.True(ui.Runtime.Input.TryClick(target));

        Assert.Equal([$"{button} pressed", $"{button} released", $"{button} clicked"], ui.Events);
    }

    [Fact]
    public void The_name_alone_picks_the_button_on_the_front_canvas()
    {
        using var ui = Screens();
        var found = ui.Runtime.Ui.FindClickable("CloseClick");
        // Both buttons have the same name, so only their parents tell them apart: Panel on the
        // popup, Home on the screen below.
        Assert.Equal("Panel", found!.Transform.Parent!.GameObject.Name);
        Assert.Equal("Home", ui.Runtime.Ui.FindClickable("Home/CloseClick")!.Transform.Parent!.GameObject.Name);
    }

    [Theory]
    [InlineData("NoSuchClick")]
    [InlineData("Home/Panel/CloseClick")]
    [InlineData("PlayClick:inactive")]
    [InlineData("PlayClick:off")]
    public void A_missing_or_unusable_button_is_not_clicked(string target)
    {
        using var ui = Screens();
        // Looked up while still usable, so that it can be switched off below. The part after the
        // colon is only this test's own switch and is cut away before the click.
        var play = ui.Runtime.Ui.FindClickable("PlayClick")!;
        if (target.EndsWith(":inactive")) play.GameObject.SetActive(false);
        if (target.EndsWith(":off")) play.Interactable = false;

        Assert.False(ui.Runtime.Input.TryClick(target.Split(':')[0]));
        Assert.Empty(ui.Events);
    }

    [Fact]
    public void The_script_waits_for_a_button_to_appear_and_fails_the_run_when_it_never_does()
    {
        using var ui = new UiFixture();
        var script = InputScript.Parse("0.1 click LaterClick\n0.2 click NeverClick");
        // Creating the player is enough to have it run along with the stepped frames; the variable
        // is needed only to read the failures.
        var player = new ScriptPlayer(ui.Runtime, script, "test.txt");
        var canvas = ui.Canvas("Home");
        // Half a second passes, well beyond the 0.1 at which the first click is due, so that click
        // is already waiting.
        ui.Step(30);
        Assert.Empty(ui.Events);

        ui.Button(canvas, "LaterClick", new Vector2(960, 540));
        ui.Step(2);
        Assert.Equal(["LaterClick pressed", "LaterClick released", "LaterClick clicked"], ui.Events);

        // One second beyond the limit makes sure the wait for NeverClick has run out. The run then
        // asks to quit with code 1, and the late but successful first click is not among the
        // failures.
        ui.Test.StepSeconds(ScriptPlayer.CLICK_WAIT_SECONDS + 1);
        Assert.Equal(1, ui.Runtime.QuitRequested);
        Assert.Contains("NeverClick", Assert.Single(player.Failures));
    }
}
