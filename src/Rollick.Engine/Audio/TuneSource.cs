namespace Rollick.Engine.Audio;

/// <summary>
/// One tune of a playlist, held only while it is wanted. A tune made from a clip is always there;
/// one made from a render function is rendered in the background when the player asks for it (a
/// playlist about to play) and dropped again when the player lets it go, so only the music playing
/// now and the one played before it take memory. Its length is known before it is rendered, so a
/// silent run keeps the music's position without rendering anything.
/// </summary>
public sealed class TuneSource
{
    private readonly Func<SoundClip>? render;
    private readonly object gate = new();
    private volatile SoundClip? clip;
    private volatile Exception? failure;
    private bool rendering;
    private bool wanted;

    /// <summary>A tune rendered on demand; <paramref name="render"/> must return exactly <paramref name="sampleCount"/> samples at <paramref name="sampleRate"/>.</summary>
    public TuneSource(string name, int sampleRate, int sampleCount, Func<SoundClip> render)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"tune '{name}' needs a positive sample rate");
        if (sampleCount <= 0) throw new ArgumentOutOfRangeException(nameof(sampleCount), sampleCount, $"tune '{name}' needs samples");
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        this.render = render;
    }

    private TuneSource(string name, SoundClip clip)
    {
        Name = name;
        SampleRate = clip.SampleRate;
        SampleCount = clip.Samples.Length;
        this.clip = clip;
    }

    /// <summary>A tune that is already made and stays in memory.</summary>
    public static TuneSource Of(SoundClip clip, string name = "tune") => new(name, clip);

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }
    public double Seconds => SampleCount / (double)SampleRate;

    /// <summary>False for a tune made from a clip: it is never dropped.</summary>
    public bool IsRenderedOnDemand => render is not null;

    /// <summary>The samples, once rendered (null before, and after <see cref="Release"/>).</summary>
    public SoundClip? Clip => clip;

    /// <summary>Why the render failed, if it did; the player then leaves this tune silent.</summary>
    public Exception? Failure => failure;

    /// <summary>Raised on the rendering thread when a render has finished (the runtime settles its garbage).</summary>
    public event Action? Rendered;

    /// <summary>Starts rendering in the background unless the tune is there, under way or failed. Main thread.</summary>
    public void Request()
    {
        if (render is null) return;
        lock (gate)
        {
            wanted = true;
            if (clip is not null || rendering || failure is not null) return;
            rendering = true;
        }
        _ = Task.Run(RenderNow);
    }

    /// <summary>Drops the samples of an on-demand tune (a render under way is dropped when it ends).</summary>
    public void Release()
    {
        if (render is null) return;
        lock (gate)
        {
            wanted = false;
            clip = null;
        }
    }

    /// <summary>The samples now, rendering them on this thread if needed (tools and tests; the player never waits).</summary>
    public SoundClip Get()
    {
        if (clip is { } ready) return ready;
        var made = Checked(render!());
        lock (gate)
        {
            if (wanted) clip ??= made;
        }
        return made;
    }

    private void RenderNow()
    {
        SoundClip? made = null;
        Exception? error = null;
        try { made = Checked(render!()); }
        catch (Exception e) { error = e; }
        lock (gate)
        {
            rendering = false;
            if (error is not null) failure = error;
            else if (wanted) clip = made;
        }
        Rendered?.Invoke();
    }

    private SoundClip Checked(SoundClip made)
    {
        if (made.SampleRate != SampleRate || made.Samples.Length != SampleCount)
            throw new InvalidOperationException($"tune '{Name}' rendered {made.Samples.Length} samples at {made.SampleRate} Hz; {SampleCount} at {SampleRate} Hz were declared");
        return made;
    }
}
