/*
 * Registers the development scenes under their names, which GameStart does before it looks up the
 * name given on the command line; a name missing by then ends the start with a usage error that
 * lists the known ones.
 */
using Rollick.Development;
using Rollick.Engine;

namespace Rollick;

/// <summary>Scenes for development, reachable with --scene NAME only.</summary>
internal static class DevelopmentScenes
{
    public static void Register(Runtime runtime)
    {
        SamplerScene.Register(runtime);
        // Hands over the method itself, so registering builds nothing.
        runtime.Scenes.RegisterNamed("ui", UiDemoScene.Build);
        Rollick.Engine.Drawing.Showcase.DrawingShowcase.Register(runtime);
        runtime.Scenes.RegisterNamed(Game.Sound.SoundTour.SCENE, Game.Sound.SoundTour.Build);
        runtime.Scenes.RegisterNamed(Game.Art.ArtTour.SCENE, Game.Art.ArtTour.Build);
        runtime.Scenes.RegisterNamed(Game.Enemies.EnemyTour.SCENE, Game.Enemies.EnemyTour.Build);
        runtime.Scenes.RegisterNamed(Game.Mechanisms.MechanismTour.SCENE, Game.Mechanisms.MechanismTour.Build);
    }
}
