using System.Diagnostics;
using Rollick.Engine;

namespace Rollick.Bench;

/// <summary>
/// The physics layer against the physics library stepping the same level world, in the same
/// steps: each level route played through the script player, and each level with the hero standing
/// at the start. Per step, the time of the whole layer's step (syncing moved bodies and colliders,
/// forces, the library's step, write-back, kinematic sensing, stays) against the library's step
/// inside it; median of `rounds` rounds (budget: layer at most 1.2 times the library).
/// `physics-layer [rounds] [routes|standing]`.
/// </summary>
public static class PhysicsLayerMeasurement
{
    public const int STANDING_FRAMES = 3000;

    public static void Run()
    {
        var rounds = BenchRoutes.IntArgument("physics-layer", 3);
        Console.WriteLine($"{"case",-18} {"steps",7} {"library µs",11} {"layer µs",9} {"layer/library",14}   (per step, median of {rounds} rounds; budget 1.2)");
        var ratios = new List<double>();
        var args = Environment.GetCommandLineArgs();
        var only = args.Contains("standing") ? "standing" : args.Contains("routes") ? "routes" : null;
        foreach (var route in only == "standing" ? [] : BenchRoutes.Levels())
        {
            var level = BenchRoutes.LevelOf(route);
            ratios.Add(Measure($"Level{level} route", rounds, () => RoutePlay.Start(level, route)));
        }
        for (var level = 1; level <= (only == "routes" ? 0 : 10); level++)
        {
            var l = level;
            ratios.Add(Measure($"Level{level} standing", rounds, () => RoutePlay.Start(l, null, STANDING_FRAMES)));
        }
        Console.WriteLine($"worst layer/library ratio {ratios.Max():0.00}, median {Median(ratios):0.00}");
    }

    private static double Measure(string name, int rounds, Func<RoutePlay> start)
    {
        var library = new List<double>();
        var layer = new List<double>();
        long steps = 0;
        var shape = "";
        for (var round = -1; round < rounds; round++)
        {
            using var play = start();
            long engineTicks = 0, stepTicks = 0, engineAt = 0, stepAt = 0, indexAt = 0;
            Rollick.Engine.Physics.PhysicsWorld? physics = null;
            steps = 0;
            play.Run(() =>
            {
                var scene = play.Runtime.Scenes.Active;
                physics = scene.HasPhysics ? scene.Physics : null;
                (engineAt, stepAt, indexAt) = physics is null ? (0, 0, 0) : (physics.EngineStepTicks, physics.StepTicks, physics.StepIndex);
            }, () =>
            {
                if (physics is null || play.Runtime.Scenes.Active.Physics != physics) return;
                engineTicks += physics.EngineStepTicks - engineAt;
                stepTicks += physics.StepTicks - stepAt;
                steps += physics.StepIndex - indexAt;
            });
            if (play.Runtime.Scenes.Active.HasPhysics)
            {
                var p = play.Runtime.Scenes.Active.Physics;
                shape = $"{p.BodyCount} bodies ({p.MoverCount} not static), {p.ColliderCount} colliders, {p.SensePairCount} kinematic test pairs, {p.TouchingPairCount} pairs touching at the end, {p.Teleports / (double)p.StepIndex:0.00} teleports, {p.Rebuilds / (double)p.StepIndex:0.00} rebuilds and {p.BroadphaseReports / (double)p.StepIndex:0.0} broad-phase reports a step";
            }
            if (round < 0 || steps == 0) continue;
            library.Add(engineTicks * 1e6 / Stopwatch.Frequency / steps);
            layer.Add(stepTicks * 1e6 / Stopwatch.Frequency / steps);
        }
        var lib = Median(library);
        var all = Median(layer);
        Console.WriteLine($"{name,-18} {steps,7} {lib,11:0.00} {all,9:0.00} {all / lib,14:0.00}   {shape}");
        return all / lib;
    }

    private static double Median(List<double> values) => values.Count == 0 ? double.NaN : values.Order().ElementAt(values.Count / 2);
}
