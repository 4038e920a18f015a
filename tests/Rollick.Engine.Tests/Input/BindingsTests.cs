using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Input;

namespace Rollick.Engine.Tests.Input;

public sealed class BindingsTests
{
    [Fact]
    public void A_remapped_key_drives_the_operation_and_the_old_key_no_longer_does()
    {
        using var test = new TestRuntime();
        var input = test.Runtime.Input;
        var devices = new FakeDevices();
        devices.Attach(test.Runtime);
        input.Bindings.Set(InputOperations.JUMP, [Keys.K]);

        devices.Keyboard = new KeyboardState(Keys.Space);
        test.Step();
        Assert.False(input.IsHeld(InputOperations.JUMP));

        devices.Keyboard = new KeyboardState(Keys.K);
        test.Step();
        Assert.True(input.WasPressed(InputOperations.JUMP));
        test.Step();
        Assert.True(input.IsHeld(InputOperations.JUMP));
        Assert.False(input.WasPressed(InputOperations.JUMP));

        devices.Keyboard = default;
        test.Step();
        Assert.True(input.WasReleased(InputOperations.JUMP));

        // A scripted tap goes through the same table.
        input.TapKey(Keys.K);
        test.Step();
        Assert.True(input.WasPressed(InputOperations.JUMP));
    }

    [Theory]
    [InlineData(Keys.Escape, "back")]
    [InlineData(Keys.P, "pause")]
    public void A_tapped_key_raises_its_operation_once_per_tap(Keys key, string operation)
    {
        using var test = new TestRuntime();
        var input = test.Runtime.Input;
        var raised = new List<string>();
        input.BackPressed += () => raised.Add("back");
        input.PausePressed += () => raised.Add("pause");

        input.TapKey(key);
        test.Step();
        input.TapKey(key); // the very next frame: still a second press
        test.Step();
        test.Step(5);

        Assert.Equal([operation, operation], raised);
    }

    [Theory]
    [InlineData(Buttons.B, "back")]
    [InlineData(Buttons.Back, "back")]
    [InlineData(Buttons.Start, "pause")]
    public void Pad_buttons_raise_back_and_pause_on_the_press_only(Buttons button, string operation)
    {
        using var test = new TestRuntime();
        var devices = new FakeDevices();
        devices.Attach(test.Runtime);
        var raised = new List<string>();
        test.Runtime.Input.BackPressed += () => raised.Add("back");
        test.Runtime.Input.PausePressed += () => raised.Add("pause");
        test.Step();

        devices.Pads[1] = FakeDevices.Pad(button);
        test.Step(10);

        Assert.Equal([operation], raised);
        Assert.True(test.Runtime.Input.AnyGamePadConnected);
    }

    [Fact]
    public void The_table_survives_a_round_trip_and_a_bad_line_changes_nothing()
    {
        var bindings = new InputBindings();
        bindings.Set(InputOperations.LEFT, [Keys.J], [Buttons.X]);
        var saved = bindings.Serialize();

        var loaded = new InputBindings();
        loaded.Load(saved);
        Assert.Equal(saved, loaded.Serialize());
        Assert.Equal([Keys.J], loaded[InputOperations.LEFT].Keys);

        var error = Assert.Throws<FormatException>(() => loaded.Load("left=Left;jump=Space,Spcae", "settings 'input_bindings'"));
        Assert.Contains("settings 'input_bindings'", error.Message);
        Assert.Contains("jump", error.Message);
        Assert.Contains("Spcae", error.Message);
        Assert.Equal([Keys.J], loaded[InputOperations.LEFT].Keys);

        // A line from an older build with fewer operations keeps the defaults of the rest.
        loaded.Load("jump=pad:Y");
        Assert.Equal([Keys.J], loaded[InputOperations.LEFT].Keys);
        Assert.Equal([Buttons.Y], loaded[InputOperations.JUMP].Buttons);
        Assert.Empty(loaded[InputOperations.JUMP].Keys);
    }
}
