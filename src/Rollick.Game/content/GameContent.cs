using System.Diagnostics;
using Rollick.Engine;
using Rollick.Engine.Diagnostics;
using Rollick.Game.Content.Art;
using Rollick.Game.Content.Sound;

namespace Rollick.Game.Content;

/// <summary>Puts the code-made content into a runtime: the pictures, the hero skeleton's art and the sounds.</summary>
public static class GameContent
{
    public static void Install(Runtime runtime)
    {
        var clock = Stopwatch.StartNew();
        // Sounds synthesize in the background while the pictures are made; Register waits for them at the end.
        _ = GameSound.Prepare();
        // A window's atlas takes every picture at once, one at a time: build them all now, on every
        // core. Headless runs never need pixels, so they build nothing until something asks.
        if (runtime.Settings.Headless) GameArt.Register(runtime.Pictures);
        else GameArt.RegisterBuilt(runtime.Pictures, GameArt.Builders.Keys);
        runtime.Skeletons.Register(new HeroArt());
        GameSound.Register(runtime.Audio);
        Log.Info($"content: {runtime.Pictures.Count} pictures{(runtime.Settings.Headless ? " registered" : " built")}, {GameSound.Groups.Count} sound groups and {GameSound.Playlists.Count} tunes in {clock.ElapsedMilliseconds} ms");
    }
}
