/*
 * Checks the input script language and its player. The grammar tests parse single lines into a
 * trigger, a command and an argument, or expect a ScriptException whose message shows the accepted
 * forms. The player tests then step a runtime and count LinesRun to see when each line becomes
 * due: at a game time, after a real or game wait since the line before, or once a subject reaches
 * a place. Lines run in order, so a waiting line holds back those after it.
 */
using Rollick.Engine.Input;

namespace Rollick.Engine.Tests.Input;

public sealed class ScriptGrammarTests
{
    // The operations a game lets its scripts press, as the game passes them.
    private static readonly string[] ACTIONS = ["left", "right", "jump"];

    private static IReadOnlyList<ScriptEvent> Parse(string text, string source = "<input>") => InputScript.Parse(text, source, ACTIONS);

    [Theory]
    [InlineData("2.5 press left", "2.5", ScriptCommand.Press, "left")]
    [InlineData("+2 real key Escape", "+2 real", ScriptCommand.Key, "Escape")]
    [InlineData("+0.25 REAL click Canvas/Play  Button", "+0.25 real", ScriptCommand.Click, "Canvas/Play  Button")]
    [InlineData("  +1e1 real   expect hero.dead false", "+10 real", ScriptCommand.Expect, "hero.dead")]
    [InlineData("+0.5 release jump", "+0.5", ScriptCommand.Release, "jump")]
    [InlineData("@x>=23.4 press jump", "@x>=23.4", ScriptCommand.Press, "jump")]
    [InlineData("@Y<=-2 release right", "@y<=-2", ScriptCommand.Release, "right")]
    [InlineData("@Boss.x<=-2.5 press left", "@boss.x<=-2.5", ScriptCommand.Press, "left")]
    public void A_line_is_a_trigger_a_command_and_its_argument(string line, string trigger, ScriptCommand command, string argument)
    {
        var e = Assert.Single(Parse(line));
        Assert.Equal(trigger, e.When.ToString());
        Assert.Equal(command, e.Command);
        Assert.Equal(argument, e.Argument);
    }

    /// <summary>
    /// An error quotes the trigger as far as it was read: "+x real" is reported as '+x'. A line
    /// that ends after a valid trigger is "incomplete" instead, so it need not list the trigger
    /// forms.
    /// </summary>
    [Theory]
    [InlineData("+ press left", "'+' is not a time")]
    [InlineData("@x>23 press left", "'@x>23' is not a time")]
    [InlineData("@z>=1 press left", "'@z>=1' is not a time")]
    [InlineData("@x>=far press left", "is not a time")]
    [InlineData("@boss.z>=1 press left", "'@boss.z>=1' is not a time")]
    [InlineData("@boss2.x>=1 press left", "is not a time")]
    [InlineData("@.x>=1 press left", "is not a time")]
    [InlineData("+x real press left", "'+x' is not a time")]
    [InlineData("+-1 real press left", "is not a time")]
    [InlineData("+2 real", "incomplete")]
    [InlineData("real press left", "'real' is not a time")]
    public void A_bad_trigger_is_refused_with_the_grammar(string line, string message)
    {
        var e = Assert.Throws<ScriptException>(() => Parse(line, "route.input"));
        Assert.Contains(message, e.Message);
        if (message.Contains("not a time")) Assert.Contains("+<seconds> real", e.Message);
        if (message.Contains("not a time")) Assert.Contains("@x>=N", e.Message);
    }

    // Relative lines may sit between timed ones; the timed ones still keep their order.
    [Fact]
    public void Timed_lines_keep_their_order_across_relative_waits()
    {
        // Two timed lines may share the same time; only going back is refused.
        Assert.Equal(3, Parse("1 press left\n+5 real release left\n1 press right").Count);
        var e = Assert.Throws<ScriptException>(() => Parse("2 press left\n+1 real release left\n1 press right", "r"));
        Assert.Equal(3, e.Line);
    }

    // Game time stands still, real time goes on: a real wait counts from when the line before ran.
    [Fact]
    public void A_real_wait_counts_from_the_line_before_whatever_the_time_scale()
    {
        using var test = new TestRuntime();
        var player = new ScriptPlayer(test.Runtime, Parse("0 press left\n+1 real release left\n+1 real press jump"), "t");
        // Set before the first step, so game time stays at 0 for the whole run, and the first line
        // is still due because its time is 0.
        test.Runtime.Time.TimeScale = 0;
        test.StepSeconds(0.9f);
        Assert.Equal(1, player.LinesRun);
        test.StepSeconds(0.2f);
        Assert.Equal(2, player.LinesRun);
        // About 2.0 s in all. The second line ran just after 1 s, so the third is due just after 2
        // s and is still waiting here.
        test.StepSeconds(0.9f);
        Assert.Equal(2, player.LinesRun);
        test.StepSeconds(0.2f);
        Assert.True(player.Finished);
        Assert.Equal(0, test.Runtime.Time.GameTime);
    }

    /// <summary>
    /// Stands in for the game: Position is the hero's place, and PlaceOf knows the single name
    /// "boss". Null means there is no such thing at the moment.
    /// </summary>
    private sealed class Subject : IScriptSubject
    {
        public Microsoft.Xna.Framework.Vector2? Position { get; set; }
        public Microsoft.Xna.Framework.Vector2? Boss { get; set; }

        public Microsoft.Xna.Framework.Vector2? PlaceOf(string name) => name == "boss" ? Boss : null;
    }

    // A place waits for the subject however long it takes; a game wait counts from the line
    // before, so it starts only once the place was reached; no subject, no place.
    [Fact]
    public void A_place_waits_for_the_subject_and_a_game_wait_counts_from_it()
    {
        using var test = new TestRuntime();
        var subject = new Subject();
        test.Runtime.Input.ScriptSubject = subject;
        var player = new ScriptPlayer(test.Runtime, Parse("0 press right\n@x>=5 press jump\n+0.5 release jump\n@y<=1 release right"), "t");
        test.StepSeconds(1);
        Assert.Equal(1, player.LinesRun);
        // Just short of 5, so the line must go on waiting; the next position, exactly 5, meets the
        // >= test.
        subject.Position = new(4.9f, 3);
        test.StepSeconds(1);
        Assert.Equal(1, player.LinesRun);
        subject.Position = new(5f, 3);
        test.Step();
        Assert.Equal(2, player.LinesRun);
        // The half second starts when the place was reached. Had it counted from the first line,
        // about two seconds back, the release would have run at once.
        test.StepSeconds(0.45f);
        Assert.Equal(2, player.LinesRun);
        test.StepSeconds(0.1f);
        Assert.Equal(3, player.LinesRun);
        subject.Position = null;
        test.StepSeconds(1);
        Assert.Equal(3, player.LinesRun);
        subject.Position = new(6, 1);
        test.Step();
        Assert.True(player.Finished);
    }

    // A named place follows the thing the game names, not the hero; a name the game does not know never comes.
    [Fact]
    public void A_named_place_follows_the_named_thing()
    {
        using var test = new TestRuntime();
        var subject = new Subject { Position = new(-9, 0) };
        test.Runtime.Input.ScriptSubject = subject;
        var player = new ScriptPlayer(test.Runtime, Parse("@boss.x<=-2 press jump\n@hero.x>=0 release jump"), "t");
        test.StepSeconds(0.5f);
        // The hero at x = -9 would satisfy the condition, so a count of 0 shows that his place is
        // not used for the boss.
        Assert.Equal(0, player.LinesRun);
        subject.Boss = new(-1.9f, 1);
        test.Step();
        Assert.Equal(0, player.LinesRun);
        subject.Boss = new(-2f, 1);
        test.Step();
        Assert.Equal(1, player.LinesRun);
        subject.Position = new(5, 0);
        test.StepSeconds(1);
        Assert.Equal(1, player.LinesRun);
    }
}
