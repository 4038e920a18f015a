using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0 to 1 unless set), shown as
/// a track with a fill and a handle. The pointer sets it where it presses and drags; the arrow
/// keys and d-pad along the slider's axis step it while it has the focus. Not interactable, it is
/// a plain progress bar.
/// </summary>
public sealed class Slider : Selectable
{
    private float value;
    private float minValue;
    private float maxValue = 1f;

    /// <summary>Raised with the new value whenever it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public event Action<float>? ValueChanged;

    public bool Vertical { get; set; }
    public bool WholeNumbers { get; set; }

    /// <summary>A key press moves the value by this fraction of the range.</summary>
    public float KeyStep { get; set; } = 0.1f;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Value = this.value; }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Value = this.value; }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0 to 1 of the range.</summary>
    public float Normalized
    {
        get => maxValue == minValue ? 0 : (value - minValue) / (maxValue - minValue);
        set => Value = MathHelper.Lerp(minValue, maxValue, Math.Clamp(value, 0f, 1f));
    }

    public string? TrackPicture { get; set; }
    public string? FillPicture { get; set; }
    public string? HandlePicture { get; set; }
    public Color TrackColor { get; set; } = new(40, 40, 60, 200);
    public Color FillColor { get; set; } = new(90, 200, 90);
    public Color HandleColor { get; set; } = Color.White;

    /// <summary>Handle diameter as a fraction of the slider's thickness; 0 hides it (progress bars).</summary>
    public float HandleSize { get; set; } = 1.4f;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    internal override void OnPointerDown(Vector2 position)
    {
        base.OnPointerDown(position);
        SetFromPointer(position);
    }

    internal override void OnPointerDrag(Vector2 position) => SetFromPointer(position);

    internal override bool OnNavigate(Point direction)
    {
        var along = Vertical ? -direction.Y : direction.X;
        if (along == 0 || !IsUsable) return false;
        var step = (maxValue - minValue) * KeyStep;
        if (WholeNumbers) step = MathF.Max(1, MathF.Round(step));
        Value = value + along * step;
        return true;
    }

    private void SetFromPointer(Vector2 position)
    {
        if (!IsUsable) return;
        var r = Rect.ScreenRect;
        // Vertical sliders grow upwards, so the top of the rectangle is the maximum.
        var t = Vertical ? (r.Bottom - position.Y) / MathF.Max(1, r.Height) : (position.X - r.X) / MathF.Max(1, r.Width);
        Normalized = t;
    }

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        if (!notify || ValueChanged is not { } handler) return;
        try { handler(v); }
        catch (Exception e) when (SceneRuntime is not null) { SceneRuntime.ReportError($"'{Name}' value", e); }
    }

    protected internal override void Draw(in UiDrawArgs args)
    {
        var p = args.Painter;
        var r = args.Rect;
        var thickness = Vertical ? r.Width : r.Height;
        var n = Normalized;
        var fill = Vertical
            ? new RectF(r.X, r.Bottom - r.Height * n, r.Width, r.Height * n)
            : new RectF(r.X, r.Y, r.Width * n, r.Height);
        DrawPart(p, TrackPicture, args.ToSpace(r), Tinted(TrackColor), thickness / 2 * args.Canvas.ToSpaceLength(1));
        if (n > 0) DrawPart(p, FillPicture, args.ToSpace(fill), Tinted(FillColor), thickness / 2 * args.Canvas.ToSpaceLength(1));
        if (HandleSize <= 0 || !Interactable) return;
        var centre = Vertical ? new Vector2(r.Center.X, fill.Y) : new Vector2(fill.Right, r.Center.Y);
        var radius = thickness * HandleSize / 2;
        var c = args.ToSpace(centre);
        if (!string.IsNullOrEmpty(HandlePicture))
            p.Picture(HandlePicture, c, new Vector2(args.Canvas.ToSpaceLength(radius * 2)), 0, Tinted(HandleColor));
        else
            p.Circle(c, args.Canvas.ToSpaceLength(radius), Tinted(HandleColor), Tinted(new Color(60, 60, 80)), args.Canvas.ToSpaceLength(3));
    }

    private static void DrawPart(Painter p, string? picture, RectF r, Color color, float radius)
    {
        if (!string.IsNullOrEmpty(picture)) p.Sliced(picture, r, color);
        else p.RoundedRect(r, radius, color);
    }
}
