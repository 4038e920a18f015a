using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Animation;

/// <summary>
/// A flip-book drawn like a sprite: the current picture of its <see cref="FrameClip"/>, centred on
/// the object, <see cref="Size"/> world units (times the object's scale). Advances in the Update
/// hook on game time unless <see cref="UseRealTime"/>. A once-through clip holds its last frame and
/// raises <see cref="Finished"/>; an <see cref="Animator"/> may drive it from states.
/// </summary>
public sealed class FrameAnimation : Component, IRenderable, IColorTarget, IPictureSet
{
    private const string FINISHED = "a frame animation's finish listener";
    private float elapsed;

    public FrameAnimation() { }

    public FrameAnimation(FrameClip clip, Vector2 size)
    {
        Clip = clip;
        Size = size;
    }

    public FrameClip? Clip { get; private set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool UseRealTime { get; set; }

    /// <summary>Start the clip over each time the component becomes enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Hide once a once-through clip has ended, instead of holding its last frame.</summary>
    public bool HideWhenDone { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsDone { get; private set; }
    public int Frame { get; private set; }

    public string? CurrentPicture => Clip is { } c ? c.Pictures[Frame] : null;

    public void NamePictures(ICollection<string> names)
    {
        if (Clip is null) return;
        foreach (var picture in Clip.Pictures) names.Add(picture);
    }

    public event Action<FrameAnimation>? Finished;

    public RenderSpace Space { get; set; } = RenderSpace.World;
    public string SortingLayer { get; set; } = SortingLayers.DEFAULT;
    public int SortingOrder { get; set; }

    public bool Visible => IsActiveAndEnabled && Clip is not null && Color.A > 0 && !(IsDone && HideWhenDone);

    /// <summary>Plays a clip from its first frame (or carries on when it is already the one playing and <paramref name="restart"/> is false).</summary>
    public void Play(FrameClip clip, bool restart = true)
    {
        if (!restart && ReferenceEquals(clip, Clip) && IsPlaying) return;
        Clip = clip;
        Restart();
    }

    /// <summary>Starts the current clip over from its first frame.</summary>
    public void Restart()
    {
        elapsed = 0;
        Frame = 0;
        IsDone = false;
        IsPlaying = Clip is not null;
    }

    /// <summary>Holds the current frame.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Restart();
    }

    protected internal override void Update()
    {
        if (!IsPlaying || Clip is not { } clip) return;
        elapsed += UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var frame = (int)(elapsed * clip.FrameRate);
        var count = clip.Pictures.Count;
        if (clip.Loop)
        {
            Frame = frame % count;
            return;
        }
        if (frame < count)
        {
            Frame = frame;
            return;
        }
        Frame = count - 1;
        IsPlaying = false;
        IsDone = true;
        try { Finished?.Invoke(this); }
        catch (Exception e) { Runtime.ReportError(FINISHED, e); }
    }

    public void Draw(Painter painter)
    {
        if (CurrentPicture is not { } picture) return;
        var t = Transform;
        var scale = t.LossyScale;
        var size = new Vector2(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Y));
        painter.Picture(picture, t.Position, size, t.Rotation, Color, FlipX ^ (scale.X < 0), scale.Y < 0);
    }
}
