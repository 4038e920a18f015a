using Rollick.Engine.Platform;

namespace Rollick.Engine.Diagnostics;

/// <summary>Writes what is known about an unhandled error next to the log, so a player can send it.</summary>
public static class CrashReport
{
    public static string? Write(string dataFolder, Exception error)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = Path.Combine(dataFolder, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.txt");
            File.WriteAllText(path,
                $"{PlatformInfo.PRODUCT_NAME} {PlatformInfo.Version} on {PlatformInfo.Name} ({Environment.OSVersion})\n" +
                $"at {DateTime.UtcNow:u}\n\n{error}\n\nLast errors:\n{string.Join('\n', Log.Errors.TakeLast(20))}\n");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"could not write a crash report: {e.Message}");
            return null;
        }
    }
}
