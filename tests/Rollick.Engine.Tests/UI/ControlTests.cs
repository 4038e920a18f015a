/*
 * Drives toggles, a text field, a slider and an on-screen operation button through scripted input
 * and checks both their state and the events they raise. Tests build their controls on a fresh
 * UiFixture, step a frame so the canvas is live, then act. Tap, Press and Release step frames
 * themselves, while TapKey, ForwardText and the wheel only queue input that needs a following
 * Step.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.UI;

namespace Rollick.Engine.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void Radio_buttons_keep_one_on_and_the_group_reports_each_change_once()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Shop");
        var group = ui.Runtime.Scenes.Active.CreateObject("Tabs", canvas.Transform).AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var t = toggles[i] = ui.Panel(canvas, $"Tab{i}", new Vector2(400 + 500 * i, 200), new Vector2(300, 100)).AddComponent<Toggle>();
            // The starting state is set before the group and the Changed handler are attached, so
            // the setup itself leaves no entry in changes.
            t.IsOn = i == 0;
            t.Group = group;
            // The handler needs its own copy: a for loop shares one i among its closures, and they
            // would all report 3.
            var index = i;
            t.Changed += on => changes.Add($"{index}:{on}");
        }
        var reported = new List<int>();
        group.SelectionChanged += reported.Add;
        ui.Step();

        ui.Tap(new Vector2(1400, 200));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal(["0:False", "2:True"], changes);
        Assert.Equal([2], reported);

        // Clicking the one that is on changes nothing.
        ui.Tap(new Vector2(1400, 200));
        Assert.Equal([2], reported);
        Assert.Equal(2, group.SelectedIndex);
    }

    [Fact]
    public void A_text_field_types_forwarded_text_and_keeps_the_keys_from_the_game()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Profile");
        var field = ui.Panel(canvas, "NameField", new Vector2(960, 540), new Vector2(600, 90)).AddComponent<InputField>();
        field.MaxLength = 6;
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        var backs = 0;
        var pauses = 0;
        ui.Runtime.Input.BackPressed += () => backs++;
        ui.Runtime.Input.PausePressed += () => pauses++;
        ui.Step();

        ui.Tap(new Vector2(960, 540));
        Assert.True(field.IsEditing);
        // These six characters, space included, fill MaxLength exactly, so the field is full
        // before P arrives.
        foreach (var c in "Pip Pa") ui.Runtime.Input.ForwardText(c);
        ui.Runtime.Input.TapKey(Keys.P); // a seventh letter, past the limit; and P must not pause
        ui.Step();
        Assert.Equal("Pip Pa", field.Value);

        // Backspace removes the last letter, giving "Pip P", and Home puts the caret at the front,
        // so the '!' lands before the text. A frame between the keys keeps that order.
        ui.Runtime.Input.TapKey(Keys.Back);
        ui.Step();
        ui.Runtime.Input.TapKey(Keys.Home);
        ui.Step();
        ui.Runtime.Input.ForwardText('!');
        ui.Step();
        Assert.Equal("!Pip P", field.Value);

        ui.Runtime.Input.TapKey(Keys.Enter);
        ui.Step();
        Assert.Equal(["!Pip P"], submitted);
        Assert.False(field.IsEditing);
        Assert.Equal(0, pauses);

        // Escape while typing stops typing; only the next Escape is the back operation.
        field.BeginEdit();
        ui.Runtime.Input.TapKey(Keys.Escape);
        ui.Step();
        Assert.False(field.IsEditing);
        Assert.Equal(0, backs);
        ui.Runtime.Input.TapKey(Keys.Escape);
        ui.Step();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void A_slider_follows_the_pointer_it_was_pressed_with_even_off_its_track()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Settings");
        var slider = ui.Panel(canvas, "Music", new Vector2(960, 540), new Vector2(1000, 40)).AddComponent<Slider>();
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        ui.Step();

        // The track is 1000 wide around x 960, so it runs from 460 to 1460: 710 gives 250 / 1000 =
        // 0.25 and 1210 gives 0.75. From the second press on y is 700, far below the track, and
        // only the held pointer keeps the slider moving.
        ui.Press(new Vector2(710, 540));
        Assert.Equal(0.25f, slider.Value, 3);
        ui.Press(new Vector2(1210, 700));
        Assert.Equal(0.75f, slider.Value, 3);
        // Past the right end the value is clamped to 1. The release at the same spot changes
        // nothing, hence three reported values and not four.
        ui.Press(new Vector2(2000, 700));
        ui.Release(new Vector2(2000, 700));
        Assert.Equal(1f, slider.Value, 3);
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void An_on_screen_control_holds_its_operation_while_pressed()
    {
        using var ui = new UiFixture();
        var hud = ui.Canvas("Hud");
        hud.Navigable = false;
        var left = ui.Button(hud, "MoveLeft", new Vector2(200, 900));
        left.GameObject.AddComponent<OperationButton>().Operation = "left";
        ui.Step();

        ui.Press(new Vector2(200, 900));
        // Press has already stepped one frame; the operation shows up as pressed in the frame
        // after it. WasPressed and WasReleased are checked right at the edge, IsHeld a few frames
        // later.
        ui.Step();
        Assert.True(ui.Runtime.Input.WasPressed("left"));
        ui.Step(3);
        Assert.True(ui.Runtime.Input.IsHeld("left"));

        ui.Release(new Vector2(200, 900));
        ui.Step();
        Assert.True(ui.Runtime.Input.WasReleased("left"));
    }
}
