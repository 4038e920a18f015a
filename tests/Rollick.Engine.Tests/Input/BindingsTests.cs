/*
 * Checks the table that maps keys and pad buttons to named operations, and the input that reads
 * it. The first tests set device states or queue taps, step the runtime frame by frame and look at
 * held, pressed and released, or at the back and pause events. The later ones use InputBindings
 * alone, for saving, loading, resetting and refusing bad lines. Operations of a game's own must be
 * added before a saved line can name them.
 */
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Input;

namespace Rollick.Engine.Tests.Input;

public sealed class BindingsTests
{
    // Operations of a game's own, added as a game adds them.
    private const string LEFT = "left";
    private const string JUMP = "jump";

    /// <summary>
    /// Adds to the given table and returns the same instance, so it serves both the runtime's
    /// bindings and fresh ones. A table meant to load a line with "left" or "jump" has to pass
    /// through here first.
    /// </summary>
    private static InputBindings WithGameOperations(InputBindings bindings)
    {
        bindings.Add(LEFT, [Keys.Left, Keys.A], [Buttons.DPadLeft]);
        bindings.Add(JUMP, [Keys.Space], [Buttons.A]);
        return bindings;
    }

    [Fact]
    public void A_remapped_key_drives_the_operation_and_the_old_key_no_longer_does()
    {
        using var test = new TestRuntime();
        var input = test.Runtime.Input;
        var devices = new FakeDevices();
        devices.Attach(test.Runtime);
        WithGameOperations(input.Bindings);
        input.Bindings.Set(JUMP, [Keys.K]);

        // The old default key is down, yet the operation must stay up, because Set replaced the
        // key list and did not extend it.
        devices.Keyboard = new KeyboardState(Keys.Space);
        test.Step();
        Assert.False(input.IsHeld(JUMP));

        devices.Keyboard = new KeyboardState(Keys.K);
        test.Step();
        Assert.True(input.WasPressed(JUMP));
        // The keyboard state is unchanged, so this frame has no new edge: the operation stays held
        // but no longer counts as pressed.
        test.Step();
        Assert.True(input.IsHeld(JUMP));
        Assert.False(input.WasPressed(JUMP));

        devices.Keyboard = default;
        test.Step();
        Assert.True(input.WasReleased(JUMP));

        // A scripted tap goes through the same table.
        input.TapKey(Keys.K);
        test.Step();
        Assert.True(input.WasPressed(JUMP));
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
        // Five idle frames would show a tap that repeats or stays down as extra entries in the
        // list.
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
        // A frame with nothing pressed comes first, so the button below arrives as a change from
        // up to down.
        test.Step();

        // Slot 1 rather than 0 shows that a pad need not be the first to be heard. The button
        // stays down for ten frames and must still raise one event.
        devices.Pads[1] = FakeDevices.Pad(button);
        test.Step(10);

        Assert.Equal([operation], raised);
        Assert.True(test.Runtime.Input.AnyGamePadConnected);
    }

    [Fact]
    public void The_table_survives_a_round_trip_and_a_bad_line_changes_nothing()
    {
        var bindings = WithGameOperations(new InputBindings());
        bindings.Set(LEFT, [Keys.J], [Buttons.X]);
        var saved = bindings.Serialize();

        var loaded = WithGameOperations(new InputBindings());
        loaded.Load(saved);
        Assert.Equal(saved, loaded.Serialize());
        Assert.Equal([Keys.J], loaded[LEFT].Keys);

        // The first entry is valid and only the second has an unknown key. LEFT must still be J
        // afterwards, so a line is applied whole or not at all.
        var error = Assert.Throws<FormatException>(() => loaded.Load("left=Left;jump=Space,Spcae", "settings 'input_bindings'"));
        Assert.Contains("settings 'input_bindings'", error.Message);
        Assert.Contains("jump", error.Message);
        Assert.Contains("Spcae", error.Message);
        Assert.Equal([Keys.J], loaded[LEFT].Keys);

        // A line from an older build with fewer operations keeps the defaults of the rest.
        loaded.Load("jump=pad:Y");
        Assert.Equal([Keys.J], loaded[LEFT].Keys);
        Assert.Equal([Buttons.Y], loaded[JUMP].Buttons);
        // The line named only a pad button, so jump's keys become empty and do not fall back to
        // Space. An operation that is named is replaced in full; one left out, like LEFT, stays as
        // it was.
        Assert.Empty(loaded[JUMP].Keys);
    }

    [Fact]
    public void A_game_operation_keeps_its_defaults_through_a_reset_and_an_unknown_one_is_refused()
    {
        var bindings = WithGameOperations(new InputBindings());
        // The built-in operations come first, then the game's own in the order they were added.
        Assert.Equal(["back", "pause", "nav_up", "nav_down", "nav_left", "nav_right", "submit", LEFT, JUMP], bindings.Operations);
        bindings.Set(JUMP, [Keys.K], []);
        bindings.ResetToDefaults();
        Assert.Equal([Keys.Space], bindings[JUMP].Keys);
        Assert.Equal([Buttons.A], bindings[JUMP].Buttons);

        var bare = new InputBindings();
        var error = Assert.Throws<FormatException>(() => bare.Load("jump=Space"));
        Assert.Contains("'jump' is not an operation", error.Message);
    }
}
