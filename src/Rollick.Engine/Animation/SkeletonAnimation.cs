using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Animation;

/// <summary>
/// A character drawn by skeleton art: a kind (registered by the game), a skin (the character's look), and named
/// animations played once or looped on a few tracks. This component only keeps time; the art
/// registered for its kind in <see cref="Runtime.Skeletons"/> says how long each animation lasts and
/// draws the pose. Time moves in the Update hook, by game time unless <see cref="UseRealTime"/>
/// (figures in popups that stop the game), times <see cref="TimeScale"/>.
/// </summary>
public sealed partial class SkeletonAnimation : Component, IRenderable, IColorTarget, IPictureSet
{
    public const int TRACK_COUNT = 4;
    private const string COMPLETED = "a skeleton's completion listener";

    private readonly SkeletonTrack[] tracks = new SkeletonTrack[TRACK_COUNT];
    private string skin = "";

    public SkeletonAnimation()
    {
        for (var i = 0; i < TRACK_COUNT; i++) tracks[i] = new SkeletonTrack(i);
    }

    public SkeletonAnimation(string kind, string skin = "") : this()
    {
        Kind = kind;
        this.skin = skin;
    }

    /// <summary>Which art draws it: a kind the game registered with the skeleton art.</summary>
    public string Kind { get; set; } = "";

    /// <summary>
    /// The look. Changing it resets the skeleton to its setup pose; the same skin again changes
    /// nothing. A skin the art lacks is refused with a warning (once) and the current one stays.
    /// </summary>
    public string Skin
    {
        get => skin;
        set
        {
            if (value == skin) return;
            if (Art is { } art && !art.Skins.Contains(value))
            {
                WarnOnce(value, $"skeleton '{Kind}' on '{GameObject?.Name}' has no skin '{value}'; keeping '{skin}'");
                return;
            }
            skin = value;
            SetToSetupPose();
        }
    }

    /// <summary>Multiplies the animation speed; 0 holds every track still.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Advance by real time, so the figure moves while the game's time scale is 0.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>
    /// True from <see cref="SetToSetupPose"/> until an animation next moves the skeleton; the art is
    /// then handed no animation and draws the skin's neutral pose.
    /// </summary>
    public bool InSetupPose { get; private set; } = true;

    /// <summary>
    /// Raised each time an animation reaches its end: once for a once-through play (the track is
    /// then done), at every pass for a loop. Listeners may start another animation.
    /// </summary>
    public event Action<SkeletonAnimation, SkeletonTrack>? Completed;

    public IReadOnlyList<SkeletonTrack> Tracks => tracks;

    /// <summary>The current animation of a track (its Animation is empty while idle).</summary>
    public SkeletonTrack GetCurrent(int track) => tracks[CheckTrack(track)];

    /// <summary>The name playing on track 0, or empty.</summary>
    public string CurrentAnimation => tracks[0].Animation;

    /// <summary>Resets bones and attachments to the skin's neutral pose; the tracks keep playing and re-pose it on their next step.</summary>
    public void SetToSetupPose() => InSetupPose = true;

    /// <summary>
    /// Plays <paramref name="animation"/> on a track from its start, replacing what the track played.
    /// An animation the art lacks is refused with a warning (once per name) and the track keeps what
    /// it had. Returns the track either way.
    /// </summary>
    public SkeletonTrack SetAnimation(int track, string animation, bool loop)
    {
        var entry = tracks[CheckTrack(track)];
        var art = Art;
        if (art is not null && !art.HasAnimation(animation))
        {
            WarnOnce(animation, $"skeleton '{Kind}' on '{GameObject?.Name}' has no animation '{animation}'; keeping '{entry.Animation}'");
            return entry;
        }
        entry.Animation = animation;
        entry.Loop = loop;
        entry.Time = 0;
        entry.Done = false;
        entry.Duration = art?.Duration(animation) ?? SkeletonArtRegistry.FALLBACK_DURATION;
        return entry;
    }

    public void ClearTrack(int track) => tracks[CheckTrack(track)].Clear();

    public void ClearTracks()
    {
        foreach (var t in tracks) t.Clear();
    }

    /// <summary>Starts over as a fresh figure: the skin, empty tracks, the setup pose, then the starting animation on track 0 if one is given.</summary>
    public void Initialize(string skinName, string? startingAnimation = null, bool loop = true)
    {
        Skin = skinName;
        ClearTracks();
        SetToSetupPose();
        if (!string.IsNullOrEmpty(startingAnimation)) SetAnimation(0, startingAnimation, loop);
    }

    protected internal override void Update()
    {
        var dt = (UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * TimeScale;
        foreach (var track in tracks)
        {
            if (track.IsEmpty) continue;
            InSetupPose = false;
            if (track.Done || dt <= 0f) continue;
            track.Time += dt;
            if (track.Time < track.Duration) continue;
            if (track.Loop && track.Duration > 0f)
            {
                track.Time %= track.Duration;
            }
            else
            {
                track.Time = track.Duration;
                track.Done = true;
            }
            RaiseCompleted(track);
        }
    }

    private void RaiseCompleted(SkeletonTrack track)
    {
        try { Completed?.Invoke(this, track); }
        catch (Exception e) { Runtime.ReportError(COMPLETED, e); }
    }

    private ISkeletonArt? Art => GameObject?.Scene?.Runtime.Skeletons.Get(Kind);

    private static int CheckTrack(int track) =>
        (uint)track < TRACK_COUNT ? track : throw new ArgumentOutOfRangeException(nameof(track), track, $"a skeleton has tracks 0 to {TRACK_COUNT - 1}");

    /// <summary>Every picture the skin may draw in any of its animations.</summary>
    public void NamePictures(ICollection<string> names) => Art?.NamePictures(skin, names);

    /// <summary>Every picture another skin of this skeleton would draw (for what may switch the look, such as a character to try).</summary>
    public void NamePictures(string otherSkin, ICollection<string> names) => Art?.NamePictures(otherSkin, names);
}
