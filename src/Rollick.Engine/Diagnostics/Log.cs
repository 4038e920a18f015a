namespace Rollick.Engine.Diagnostics;

/// <summary>
/// The game's log: every line goes to stderr and, once a data folder is known, to its log file.
/// Errors and warnings are also kept in memory for the run report and the on-screen notice: the
/// latest <see cref="KEPT_ERRORS"/> errors, with a count of all, so a hook that throws every frame
/// cannot grow memory without end.
/// </summary>
public static class Log
{
    public const int KEPT_ERRORS = 200;

    private static readonly object gate = new();
    private static readonly Queue<string> errors = new();
    // Errors logged in all, kept or not: the index the next one gets.
    private static int errorCount;
    private static LogFile? file;

    public static LogLevel MinimumConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>The latest errors kept (at most <see cref="KEPT_ERRORS"/>), oldest first.</summary>
    public static IReadOnlyList<string> Errors
    {
        get { lock (gate) return errors.ToArray(); }
    }

    /// <summary>Errors logged since start (or since <see cref="ResetForTests"/>), including those no longer kept.</summary>
    public static int ErrorCount
    {
        get { lock (gate) return errorCount; }
    }

    /// <summary>The kept errors among those logged after the first <paramref name="mark"/> (a run's own errors).</summary>
    public static string[] ErrorsSince(int mark)
    {
        lock (gate)
        {
            var firstKept = errorCount - errors.Count;
            return errors.Skip(Math.Max(0, mark - firstKept)).ToArray();
        }
    }

    /// <summary>How many errors logged after the first <paramref name="mark"/> are no longer kept.</summary>
    public static int ErrorsDroppedSince(int mark)
    {
        lock (gate) return Math.Max(0, errorCount - errors.Count - Math.Max(0, mark));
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
            if (level == LogLevel.Error)
            {
                errors.Enqueue(message);
                errorCount++;
                if (errors.Count > KEPT_ERRORS) errors.Dequeue();
            }
            if (level >= MinimumConsoleLevel) Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
        if (level >= LogLevel.Warning) Notice?.Invoke(level, message);
    }

    public static void ResetForTests()
    {
        lock (gate)
        {
            errors.Clear();
            errorCount = 0;
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
