namespace Rollick.Engine.Diagnostics;

/// <summary>An append-only log file that rolls over to ".1" when it grows past its limit.</summary>
internal sealed class LogFile : IDisposable
{
    public const long MAX_BYTES = 1 << 20;
    private readonly string path;
    private StreamWriter writer;

    private LogFile(string path)
    {
        this.path = path;
        writer = OpenWriter();
    }

    public static LogFile? Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path) && new FileInfo(path).Length > MAX_BYTES) Roll(path);
            return new LogFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log file '{path}' cannot be opened: {e.Message}");
            return null;
        }
    }

    public void WriteLine(string line)
    {
        try
        {
            writer.WriteLine(line);
            if (writer.BaseStream.Length > MAX_BYTES)
            {
                writer.Dispose();
                Roll(path);
                writer = OpenWriter();
            }
        }
        catch (IOException)
        {
            // A full disk must not take the game down with it; stderr still has the line.
        }
    }

    public void Dispose() => writer.Dispose();

    private StreamWriter OpenWriter() => new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    private static void Roll(string path)
    {
        var old = path + ".1";
        if (File.Exists(old)) File.Delete(old);
        File.Move(path, old);
    }
}
