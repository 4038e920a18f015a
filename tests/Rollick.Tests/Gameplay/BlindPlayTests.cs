using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Rollick.Tests.Gameplay;

/// <summary>
/// Past level 12 a level is a challenge: a player who only holds right and taps jump at a steady
/// beat (every 1 to 1.5 s) does not finish it, however many lives the run gives him.
/// </summary>
public sealed class BlindPlayTests
{
    private const int FIRST_CHALLENGE = 13;

    public static TheoryData<int, double> Cases
    {
        get
        {
            var cases = new TheoryData<int, double>();
            foreach (var level in LevelFiles.ShippedNumbers().Where(n => n >= FIRST_CHALLENGE))
                foreach (var beat in new[] { 1.0, 1.25, 1.5 })
                    cases.Add(level, beat);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Holding_right_and_jumping_on_a_beat_does_not_finish_the_level(int level, double beat)
    {
        using var folder = new TempFolder();
        var script = Path.Combine(folder.Path, "blind.input");
        File.WriteAllText(script, BlindScript(beat, seconds: 150));
        var report = Path.Combine(folder.Path, "report.json");
        Launcher.Run(["--headless", "--seed", "1", "--level", level.ToString(CultureInfo.InvariantCulture), "--seconds", "150",
            "--input", script, "--data-dir", folder.Path, "--report", report]);

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.True((int)json["level_unlock"]! == level, $"level {level} finished blind (a jump every {beat} s): {json["hero"]?.ToJsonString()}");
    }

    private static string BlindScript(double beat, double seconds)
    {
        var text = new StringBuilder("0.1 press right\n");
        for (var t = 0.1; t < seconds; t += beat)
            text.Append(CultureInfo.InvariantCulture, $"{t:0.###} press jump\n{t + 0.15:0.###} release jump\n");
        return text.ToString();
    }
}
