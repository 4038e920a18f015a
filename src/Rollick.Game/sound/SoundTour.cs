using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Routines;
using Rollick.Engine.Scenes;

namespace Rollick.Game.Sound;

/// <summary>
/// The "sounds" development scene: the first seconds of every playlist, then every sound group's
/// variations one after another, then the run quits. For listening, and for recording the lot with
/// OpenAL's wave output (docs/art.md). Times are real seconds, so a time scale cannot stretch it.
/// </summary>
public sealed class SoundTour : Component
{
    public const string SCENE = "sounds";
    public const float TUNE_SECONDS = 6f;
    private const float GAP_SECONDS = 0.35f;
    private const float LOOP_SECONDS = 1.5f;

    public static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera");
        scene.CreateObject("Sound tour").AddComponent<SoundTour>();
    }

    protected override void Start() => StartRoutine(Tour());

    private IEnumerator<object?> Tour()
    {
        var audio = Runtime.Audio;
        foreach (var playlist in GameSound.Playlists)
        {
            Log.Info($"sound tour: playlist {playlist}");
            audio.StartPlaylist(playlist);
            yield return Wait.ForRealSeconds(TUNE_SECONDS);
        }
        audio.StopAllPlaylists();
        foreach (var name in GameSound.Groups)
        {
            var group = audio.GetGroup(name);
            if (group is null) continue;
            Log.Info($"sound tour: {name} ({group.Variations.Count})");
            foreach (var clip in group.Variations)
            {
                audio.PlaySound(name);
                yield return Wait.ForRealSeconds((group.Loop ? LOOP_SECONDS : (float)clip.Seconds) + GAP_SECONDS);
                if (group.Loop) audio.StopAllOfSound(name);
            }
        }
        Runtime.Quit();
    }
}
