using System.Diagnostics;
using Rollick.Engine;
using Rollick.Engine.Diagnostics;
using Rollick.Game.Art;
using Rollick.Game.Sound;

namespace Rollick.Game;

/// <summary>Puts the code-made content into a runtime: the pictures, the hero skeleton's art and the sounds.</summary>
public static class GameContent
{
    public static void Install(Runtime runtime)
    {
        var clock = Stopwatch.StartNew();
        // Synthesis is usually under way already (the launcher starts it first thing); this only makes sure it runs.
        _ = GameSound.Prepare();
        // Pictures are built when first drawn (a window's atlas uploads them and drops the pixels), or
        // when first measured; nothing is built here.
        GameArt.Register(runtime.Pictures);
        runtime.Skeletons.Register(new HeroArt());
        foreach (var art in EnemyArt.All) runtime.Skeletons.Register(art);
        foreach (var art in BossArt.All) runtime.Skeletons.Register(art);
        foreach (var art in FactoryIceArtKinds.All) runtime.Skeletons.Register(art);
        runtime.Skeletons.Register(new IceMonsterSkeleton());
        var soundsAt = clock.ElapsedMilliseconds;
        GameSound.Register(runtime.Audio);
        Log.Info($"content: {runtime.Pictures.Count} pictures registered, {GameSound.Groups.Count} sound groups and {GameSound.Playlists.Count} tunes in {clock.ElapsedMilliseconds} ms ({clock.ElapsedMilliseconds - soundsAt} ms of it waiting for the sounds)");
    }
}
