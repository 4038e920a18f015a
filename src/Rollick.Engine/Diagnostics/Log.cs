namespace Rollick.Engine.Diagnostics;

/// <summary>
/// The game's log: every line goes to stderr and, once a data folder is known, to its log file.
/// Errors and warnings are also kept in memory for the run report and the on-screen notice.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly List<string> errors = new();
    private static LogFile? file;

    public static LogLevel MinimumConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Errors logged since start (or since <see cref="ResetForTests"/>), oldest first.</summary>
    public static IReadOnlyList<string> Errors
    {
        get { lock (gate) return errors.ToArray(); }
    }

    public static int ErrorCount
    {
        get { lock (gate) return errors.Count; }
    }

    /// <summary>Errors logged after the first <paramref name="mark"/> ones (a run's own errors).</summary>
    public static string[] ErrorsSince(int mark)
    {
        lock (gate) return errors.Skip(Math.Min(mark, errors.Count)).ToArray();
    }

    /// <summary>Raised for warnings and errors, on the thread that logged them.</summary>
    public static event Action<LogLevel, string>? Notice;

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = LogFile.Open(path);
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Error(string message, Exception e) => Write(LogLevel.Error, $"{message}: {e}");
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {Tag(level)} {message}";
        lock (gate)
        {
            if (level == LogLevel.Error) errors.Add(message);
            if (level >= MinimumConsoleLevel) Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
        if (level >= LogLevel.Warning) Notice?.Invoke(level, message);
    }

    public static void ResetForTests()
    {
        lock (gate) errors.Clear();
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
