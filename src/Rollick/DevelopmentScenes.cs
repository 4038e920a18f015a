using Rollick.Engine;

namespace Rollick;

/// <summary>Scenes for development, reachable with --scene NAME only.</summary>
internal static class DevelopmentScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.RegisterNamed("ui", UiDemoScene.Build);
        Rollick.Engine.Drawing.Showcase.DrawingShowcase.Register(runtime);
    }
}
