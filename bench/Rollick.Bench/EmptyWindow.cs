using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Rollick.Bench;

/// <summary>
/// The start-up baseline: an empty MonoGame window of the game's size that clears its first frame,
/// writes when that was (in the words of the game's log line) into DIR/rollick.log and quits.
/// `empty-window --data-dir DIR`, started by `startup` as a process of its own.
/// </summary>
public sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    private readonly string logPath;

    private EmptyWindow(string logPath)
    {
        this.logPath = logPath;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    public static void Measure()
    {
        var args = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(args, "--data-dir");
        var dir = at >= 0 && args.Length > at + 1 ? args[at + 1] : Path.GetTempPath();
        using var window = new EmptyWindow(Path.Combine(dir, "rollick.log"));
        window.Run();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        using var process = Process.GetCurrentProcess();
        var ms = (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalMilliseconds;
        File.WriteAllText(logPath, string.Create(CultureInfo.InvariantCulture, $"first frame drawn {ms:0} ms after the process started\n"));
        Exit();
    }
}
