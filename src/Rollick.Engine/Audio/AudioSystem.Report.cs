using System.Text.Json.Nodes;

namespace Rollick.Engine.Audio;

/// <summary>
/// What was asked to play: a ring of the latest sounds and playlist starts, readable by tests,
/// and the "audio" field of the run report.
/// </summary>
public sealed partial class AudioSystem
{
    public const int HISTORY_CAPACITY = 256;
    private const int REPORTED_RECENT = 20;

    private readonly SoundRequest[] history = new SoundRequest[HISTORY_CAPACITY];
    private int historyNext;
    private long requests;

    /// <summary>Sounds and playlist starts so far (the history keeps the latest <see cref="HISTORY_CAPACITY"/>).</summary>
    public long RequestCount => requests;

    /// <summary>The latest requests, oldest first (a copy).</summary>
    public IReadOnlyList<SoundRequest> History
    {
        get
        {
            var count = (int)Math.Min(requests, HISTORY_CAPACITY);
            var list = new List<SoundRequest>(count);
            var start = requests > HISTORY_CAPACITY ? historyNext : 0;
            for (var i = 0; i < count; i++) list.Add(history[(start + i) % HISTORY_CAPACITY]);
            return list;
        }
    }

    /// <summary>How many times a sound of the group started, among the kept history.</summary>
    public int TimesPlayed(string name)
    {
        var n = 0;
        foreach (var r in History)
            if (r.Kind == SoundRequestKind.Sound && r.Name == name) n++;
        return n;
    }

    private void Record(SoundRequestKind kind, string name)
    {
        history[historyNext] = new SoundRequest(kind, name, GameTime, realTime);
        historyNext = (historyNext + 1) % HISTORY_CAPACITY;
        requests++;
    }

    private void Contribute(JsonObject report)
    {
        var recent = new JsonArray();
        var all = History;
        for (var i = Math.Max(0, all.Count - REPORTED_RECENT); i < all.Count; i++)
            recent.Add($"{all[i].Name}@{all[i].GameTime:0.###}");
        report["audio"] = new JsonObject
        {
            ["device"] = IsAudible,
            ["output"] = OutputName,
            ["playlist"] = CurrentPlaylist,
            ["music_muted"] = PlaylistMuted,
            ["mixer_muted"] = MixerMuted,
            ["run_muted"] = RunMuted,
            ["music_muted_setting"] = MusicMutedSetting,
            ["mixer_muted_setting"] = MixerMutedSetting,
            ["music_volume"] = MusicVolume,
            ["effects_volume"] = EffectsVolume,
            ["playing"] = PlayingCount(),
            ["requests"] = RequestCount,
            ["recent"] = recent,
        };
    }
}
