namespace Rollick.LevelTool;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: rollick-level validate | render <level> <png>");
        return args.Length == 0 ? 2 : 0;
    }
}
