using Rollick.Development;
using Rollick.Engine;

namespace Rollick;

/// <summary>Scenes for development, reachable with --scene NAME only.</summary>
internal static class DevelopmentScenes
{
    public static void Register(Runtime runtime)
    {
        SamplerScene.Register(runtime);
        runtime.Scenes.RegisterNamed("ui", UiDemoScene.Build);
        Rollick.Engine.Drawing.Showcase.DrawingShowcase.Register(runtime);
        runtime.Scenes.RegisterNamed(Game.Content.Sound.SoundTour.SCENE, Game.Content.Sound.SoundTour.Build);
        runtime.Scenes.RegisterNamed(Game.Content.Art.ArtTour.SCENE, Game.Content.Art.ArtTour.Build);
    }
}
