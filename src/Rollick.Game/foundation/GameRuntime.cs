using Rollick.Engine;

namespace Rollick.Game.Foundation;

/// <summary>
/// The runtime the game's statics work against. The game runs one runtime per process; it is set
/// by <c>GameData.Bind</c> before any scene is built, and tests bind each fresh runtime again.
/// </summary>
public static class GameRuntime
{
    private static Runtime? current;

    public static Runtime Current =>
        current ?? throw new InvalidOperationException("no runtime is bound: call GameData.Bind(runtime) first");

    public static bool IsBound => current is not null;

    internal static void Set(Runtime runtime)
    {
        current = runtime;
        InstanceSlots.Install(runtime);
    }
}
