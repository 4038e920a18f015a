using Rollick.Engine.Input;

namespace Rollick.Engine.Tests.Input;

public sealed class ScriptGrammarTests
{
    // The operations a game lets its scripts press, as the game passes them.
    private static readonly string[] ACTIONS = ["left", "right", "jump"];

    [Theory]
    [InlineData("2.5 press left", "2.5", ScriptCommand.Press, "left")]
    [InlineData("+2 real key Escape", "+2 real", ScriptCommand.Key, "Escape")]
    [InlineData("+0.25 REAL click Canvas/Play  Button", "+0.25 real", ScriptCommand.Click, "Canvas/Play  Button")]
    [InlineData("  +1e1 real   expect hero.dead false", "+10 real", ScriptCommand.Expect, "hero.dead")]
    public void A_line_is_a_trigger_a_command_and_its_argument(string line, string trigger, ScriptCommand command, string argument)
    {
        var e = Assert.Single(InputScript.Parse(line, actions: ACTIONS));
        Assert.Equal(trigger, e.When.ToString());
        Assert.Equal(command, e.Command);
        Assert.Equal(argument, e.Argument);
    }

    [Theory]
    [InlineData("+2 press left", "'+2' is not a time")]
    [InlineData("+x real press left", "'+x' is not a time")]
    [InlineData("+-1 real press left", "is not a time")]
    [InlineData("+2 real", "incomplete")]
    [InlineData("real press left", "'real' is not a time")]
    public void A_bad_trigger_is_refused_with_the_grammar(string line, string message)
    {
        var e = Assert.Throws<ScriptException>(() => InputScript.Parse(line, "route.input", ACTIONS));
        Assert.Contains(message, e.Message);
        if (message.Contains("not a time")) Assert.Contains("+<seconds> real", e.Message);
    }

    // Relative lines may sit between timed ones; the timed ones still keep their order.
    [Fact]
    public void Timed_lines_keep_their_order_across_relative_waits()
    {
        Assert.Equal(3, InputScript.Parse("1 press left\n+5 real release left\n1 press right", actions: ACTIONS).Count);
        var e = Assert.Throws<ScriptException>(() => InputScript.Parse("2 press left\n+1 real release left\n1 press right", "r", ACTIONS));
        Assert.Equal(3, e.Line);
    }

    // Game time stands still, real time goes on: a real wait counts from when the line before ran.
    [Fact]
    public void A_real_wait_counts_from_the_line_before_whatever_the_time_scale()
    {
        using var test = new TestRuntime();
        var player = new ScriptPlayer(test.Runtime, InputScript.Parse("0 press left\n+1 real release left\n+1 real press jump", actions: ACTIONS), "t");
        test.Runtime.Time.TimeScale = 0;
        test.StepSeconds(0.9f);
        Assert.Equal(1, player.LinesRun);
        test.StepSeconds(0.2f);
        Assert.Equal(2, player.LinesRun);
        test.StepSeconds(0.9f);
        Assert.Equal(2, player.LinesRun);
        test.StepSeconds(0.2f);
        Assert.True(player.Finished);
        Assert.Equal(0, test.Runtime.Time.GameTime);
    }
}
