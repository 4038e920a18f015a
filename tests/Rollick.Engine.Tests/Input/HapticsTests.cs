/*
 * Checks the Failure rumble pattern through the vibration calls that FakeDevices records: no calls
 * without a pad, and with pads a timed pattern on one of them that ends by switching the motors
 * off.
 */
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Input;

namespace Rollick.Engine.Tests.Input;

public sealed class HapticsTests
{
    [Fact]
    public void Without_a_pad_haptics_do_nothing()
    {
        using var test = new TestRuntime();
        var devices = new FakeDevices();
        devices.Attach(test.Runtime);
        test.Step();

        test.Runtime.Input.Haptics.Failure();
        test.Step(5);

        Assert.False(test.Runtime.Input.Haptics.IsPlaying);
        Assert.Empty(devices.Rumble);
    }

    [Fact]
    public void A_pattern_plays_on_real_time_on_the_pad_last_used_and_ends_silent()
    {
        using var test = new TestRuntime();
        var devices = new FakeDevices();
        devices.Attach(test.Runtime);
        // Both pads are connected and idle at first; the press on pad 2 alone then makes it the
        // last used, so a rumble on pad 0 would be wrong.
        devices.Pads[0] = FakeDevices.Pad();
        devices.Pads[2] = FakeDevices.Pad();
        test.Step();
        devices.Pads[2] = FakeDevices.Pad(Buttons.A);
        test.Step();
        test.Runtime.Time.TimeScale = 0; // a paused game still rumbles

        test.Runtime.Input.Haptics.Failure();
        // 0.1 s falls inside the first pulse, so the low motor is on.
        test.StepSeconds(0.1f);
        Assert.Equal(0.8f, test.Runtime.Input.Haptics.LowMotor);
        test.StepSeconds(0.05f); // 0.15 s in: the first gap
        Assert.Equal(0f, test.Runtime.Input.Haptics.LowMotor);
        // Long enough for the rest of the pattern to run out.
        test.StepSeconds(1f);

        Assert.False(test.Runtime.Input.Haptics.IsPlaying);
        Assert.All(devices.Rumble, r => Assert.Equal(2, r.Pad));
        Assert.Equal((2, 0f, 0f), devices.Rumble[^1]);
        Assert.Equal(6, devices.Rumble.Count); // five steps, then off
    }
}
