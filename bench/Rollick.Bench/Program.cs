using BenchmarkDotNet.Running;

namespace Rollick.Bench;

/// <summary>
/// Micro-benchmarks run through BenchmarkDotNet (`dotnet run -c Release --project bench/Rollick.Bench -- --filter '*'`);
/// whole-game measurements have commands of their own (`-- frames`), listed by `-- list`.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && GameMeasurements.TryRun(args)) return 0;
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
