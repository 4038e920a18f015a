using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Input;
using Rollick.Engine.Tests.UI;

namespace Rollick.Engine.Tests.Input;

/// <summary>Presses that go down and up between two polls, as the window's events report them.</summary>
public sealed class ShortTapTests
{
    public static TheoryData<string, bool, bool, int> KeyCases => new()
    {
        // events since the last frame, P held at the poll before, at this poll, pause presses seen
        { "down up", false, false, 1 },        // a quick tap the poll never saw
        { "down", false, true, 1 },            // an ordinary press: the poll sees it, counted once
        { "down", true, true, 0 },             // key repeat while held
        { "up down", true, true, 1 },          // let go and pressed again between polls
        { "up", true, false, 0 },              // a plain release
        { "down up down up", false, false, 1 }, // two taps in one frame still make one press in it
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void Key_events_between_polls_make_one_press(string events, bool heldBefore, bool heldNow, int presses)
    {
        using var test = new TestRuntime();
        var devices = new FakeDevices();
        devices.Attach(test.Runtime);
        var input = test.Runtime.Input;
        var raised = 0;
        input.PausePressed += () => raised++;
        devices.Keyboard = heldBefore ? new KeyboardState(Keys.P) : default;
        test.Step();
        raised = 0;

        foreach (var e in events.Split(' ')) input.KeyEvent(Keys.P, e == "down");
        devices.Keyboard = heldNow ? new KeyboardState(Keys.P) : default;
        test.Step();

        Assert.Equal(presses, raised);
        Assert.Equal(presses > 0, input.WasKeyPressed(Keys.P));
        Assert.Empty(input.KeyTaps); // the window typed the key's character already: a field must not type it again
        test.Step(); // nothing carries over to the next frame
        Assert.False(input.WasPressed(InputOperations.PAUSE));
    }

    [Fact]
    public void A_click_begun_and_ended_between_polls_clicks_the_button_where_it_went_down()
    {
        using var ui = new UiFixture();
        var mouse = default(MouseState);
        MouseOnly(ui, () => mouse);
        var screen = ui.Canvas("Screen");
        ui.Button(screen, "PlayClick", new Vector2(400, 300));
        ui.Step();

        // The pointer has moved off by the time the frame polls; the click happened on the button.
        mouse = new MouseState(1500, 900, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        ui.Runtime.Input.MouseButtonEvent(true, new Point(400, 300));
        ui.Runtime.Input.MouseButtonEvent(false, new Point(400, 300));
        ui.Step();
        ui.Step();

        Assert.Equal(["PlayClick pressed", "PlayClick released", "PlayClick clicked"], ui.Events);
    }

    [Fact]
    public void A_click_the_poll_saw_is_not_counted_twice()
    {
        using var ui = new UiFixture();
        var mouse = default(MouseState);
        MouseOnly(ui, () => mouse);
        var screen = ui.Canvas("Screen");
        ui.Button(screen, "PlayClick", new Vector2(400, 300));
        ui.Step();

        ui.Runtime.Input.MouseButtonEvent(true, new Point(400, 300));
        mouse = new MouseState(400, 300, 0, ButtonState.Pressed, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        ui.Step();
        ui.Runtime.Input.MouseButtonEvent(false, new Point(400, 300));
        mouse = new MouseState(400, 300, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        ui.Step();

        Assert.Equal(["PlayClick pressed", "PlayClick released", "PlayClick clicked"], ui.Events);
    }

    private static void MouseOnly(UiFixture ui, Func<MouseState> mouse) => ui.Runtime.Input.EnableDevices(ui.Runtime.Display, new DeviceSource
    {
        Keyboard = static () => default,
        Mouse = mouse,
        Pad = static _ => GamePadState.Default,
        PadName = static _ => "none",
        Vibrate = static (_, _, _) => { },
    });
}
