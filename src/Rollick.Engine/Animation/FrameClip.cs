namespace Rollick.Engine.Animation;

/// <summary>A flip-book: picture names shown one after another at a frame rate, looping or once.</summary>
public sealed record FrameClip
{
    public FrameClip(string name, IReadOnlyList<string> pictures, float frameRate = 12f, bool loop = true)
    {
        if (pictures.Count == 0) throw new ArgumentException($"frame clip '{name}' has no pictures", nameof(pictures));
        if (!(frameRate > 0f)) throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, $"frame clip '{name}' needs a frame rate above 0");
        Name = name;
        Pictures = pictures;
        FrameRate = frameRate;
        Loop = loop;
    }

    public string Name { get; }
    public IReadOnlyList<string> Pictures { get; }
    public float FrameRate { get; }
    public bool Loop { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration => Pictures.Count / FrameRate;
}
