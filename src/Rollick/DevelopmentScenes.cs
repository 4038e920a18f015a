using Rollick.Engine;

namespace Rollick;

/// <summary>Scenes for development, reachable with --scene NAME only.</summary>
internal static class DevelopmentScenes
{
    public static void Register(Runtime runtime)
    {
        Rollick.Engine.Drawing.Showcase.DrawingShowcase.Register(runtime);
    }
}
