/*
 * Checks how text from outside becomes settings and script events, without starting the game. The
 * option tests feed word lists to CommandLine.Parse, and the script tests feed text to
 * InputScript.Parse with the game's action names. Good input is compared value by value, and bad
 * input must throw an exception whose message tells the user what to correct.
 */
using Rollick.Engine.Input;
using Rollick.Game.Foundation;

namespace Rollick.Tests.Hosting;

public sealed class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = CommandLine.Parse([
            "--data-dir", "/tmp/d", "--frames", "10", "--seconds", "2.5", "--level", "3", "--input", "a.input",
            "--screenshot", "a.png@1.5", "--screenshot", "b.png", "--report", "r.json", "--seed", "-4",
            "--scene", "sampler", "--video", "fail", "--windowed", "--mute",
        ]);
        Assert.Equal(("/tmp/d", 10L, 2.5, 3, "a.input"), (o.DataDir, o.Frames!.Value, o.Seconds!.Value, o.Level!.Value, o.InputPath));
        // The number after '@' is the time of the shot; without one the time is null. A repeated
        // --screenshot adds to the list in the order given.
        Assert.Equal([("a.png", (double?)1.5), ("b.png", null)], o.Screenshots.Select(s => (s.Path, s.AtSeconds)));
        // --windowed is read as FullScreen being false, and the seed may be negative.
        Assert.Equal(("r.json", -4, "sampler", "fail", false, true), (o.ReportPath, o.Seed!.Value, o.Scene, o.Video, o.FullScreen!.Value, o.Mute));
    }

    /// <summary>
    /// A following option is not taken as a value, so '--level --headless' lacks one, while '-1'
    /// after --seconds is taken and then refused as a number.
    /// </summary>
    [Theory]
    [InlineData("--level 0", "--level '0' must be a level from 1 to 134")]
    [InlineData("--level 135", "--level '135' must be a level from 1 to 134")]
    [InlineData("--level 99999999999", "--level '99999999999' is not a whole number")]
    [InlineData("--data-dir ", "--data-dir needs a value, not an empty one")]
    [InlineData("--report  ", "--report needs a value, not an empty one")]
    [InlineData("--frames x", "--frames 'x' must be a whole number")]
    [InlineData("--seconds -1", "--seconds '-1' must be a number of seconds")]
    [InlineData("--video maybe", "--video 'maybe': use one of ready, none, fail")]
    [InlineData("--report", "--report needs a value")]
    [InlineData("--level --headless", "--level needs a value")]
    [InlineData("--screenshot shot.jpg", "must end in .png")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--fly", "unknown option '--fly'")]
    public void ABadOptionIsRefusedWithWhatIsWrong(string args, string message)
    {
        // Split keeps empty entries: '--data-dir ' becomes the option and an empty word, while
        // '--report' alone has no second word, and the two get different messages.
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AScriptIsReadInFileOrderWithCommentsAndBlankLines()
    {
        var events = InputScript.Parse("""
            # a route
            0.5 press right
            1   key Escape   # back
            1.2 click NextLevelClick
            2   release right

            3 expect hero.dead false
            """, actions: GameInput.ACTIONS);
        Assert.Equal(
            [(2, ScriptCommand.Press, "right"), (3, ScriptCommand.Key, "Escape"), (4, ScriptCommand.Click, "NextLevelClick"), (5, ScriptCommand.Release, "right"), (7, ScriptCommand.Expect, "hero.dead")],
            events.Select(e => (e.Line, e.Command, e.Argument)));
        Assert.Equal("false", events[^1].Value);
    }

    [Theory]
    [InlineData("1 press up", 1, "'up' is not an action; use left, right or jump")]
    [InlineData("x press left", 1, "'x' is not a time")]
    [InlineData("1 jump", 1, "incomplete")]
    [InlineData("1 dance left", 1, "unknown command 'dance'")]
    [InlineData("1 key Banana", 1, "'Banana' is not a key name")]
    [InlineData("2 press left\n1 release left", 2, "earlier than the line before")]
    [InlineData("# ok\n1 expect lives", 2, "expect needs a field and a value")]
    public void ABadScriptLineIsRefusedWithItsNumber(string text, int line, string message)
    {
        var e = Assert.Throws<ScriptException>(() => InputScript.Parse(text, "route.input", GameInput.ACTIONS));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"route.input:{line}: ", e.Message);
        Assert.Contains(message, e.Message);
    }
}
