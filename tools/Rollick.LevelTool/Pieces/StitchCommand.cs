namespace Rollick.LevelTool.Pieces;

public static class StitchCommand
{
    public static int List() => 0;
    public static int Run(string theme, string[] pieces, string output) => 0;
}
