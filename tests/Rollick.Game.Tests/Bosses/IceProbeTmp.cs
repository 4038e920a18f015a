/*
 * Runs the level 90 ice monster's fight for 1,920 steps and writes a timed trace of its state to a
 * text file, with no assertions.
 */
using Rollick.Game.Bosses;
namespace Rollick.Game.Tests.Bosses;
public sealed class IceProbeTmp
{
    [Fact]
    public void Probe()
    {
        using var fight = new BossFight<BossIceMonster>(90);
        var boss = fight.Boss;
        var t0 = fight.Play.GameTime;
        var lines = new List<string>();
        string last = "";
        for (var i = 0; i < 60 * 32; i++)
        {
            fight.Play.Step();
            var key = $"{boss.state} {boss.Stompable} {boss.anim?.CurrentAnimation}";
            // Logged on every change of key, plus each 30th step while nothing changes.
            if (key != last || i % 30 == 0) lines.Add($"{fight.Play.GameTime - t0:F2} x={boss.Transform.Position.X:F2} y={boss.Transform.Position.Y:F2} {key}");
            last = key;
        }
        File.WriteAllLines("/tmp/ice/probe.txt", lines);
    }
}
