/*
 * Picks a command by the shape of the argument array and hands the work to ArtSheets or
 * SoundExport, whose result becomes the exit code.
 */
using Rollick.Game.Art;

namespace Rollick.ArtTool;

/// <summary>
/// rollick-art: writes the art docs' picture sheets and lists (or exports) every synthesized sound.
/// Exit codes: 0 done, 2 a wrong command line.
/// </summary>
public static class Program
{
    private const string USAGE = """
        usage: rollick-art sheets [dir]    write the art docs' PNG sheets (default docs/art)
               rollick-art sounds [dir]    print every sound group and tune with its length, peak and loudness;
                                           with a folder, also write each clip and tune there as WAV
        """;

    public static int Main(string[] args)
    {
        // List patterns match on exact length, so no arguments, an unknown word or a surplus
        // argument all reach the default case. The default sheet folder is relative and so depends
        // on the working directory.
        switch (args)
        {
            case ["sheets"]:
                return Sheets(Path.Combine("docs", "art"));
            case ["sheets", var dir]:
                return Sheets(dir);
            case ["sounds"]:
                return SoundExport.Run(null);
            case ["sounds", var dir]:
                return SoundExport.Run(dir);
            default:
                Console.Error.WriteLine(USAGE);
                return 2;
        }
    }

    private static int Sheets(string directory)
    {
        foreach (var path in ArtSheets.WriteAll(directory)) Console.WriteLine(path);
        return 0;
    }
}
