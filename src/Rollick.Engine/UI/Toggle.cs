using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.UI;

/// <summary>
/// An on/off switch clicked like a button. In a <see cref="ToggleGroup"/> it is a radio button:
/// clicking the one that is on does nothing unless the group allows all off. Draws a check box at
/// its left edge, or the on and off pictures over its rectangle when they are set.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Raised with the new state whenever it changes by a click or by <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
        }
    }

    public string? OnPicture { get; set; }
    public string? OffPicture { get; set; }
    public Color BoxColor { get; set; } = new(250, 250, 250);
    public Color CheckColor { get; set; } = new(60, 170, 80);

    internal override bool IsClickable => true;

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal override void OnPointerUp(Vector2 position, bool over)
    {
        if (!IsPressed) return;
        base.OnPointerUp(position, over);
        if (over && IsUsable) Flip();
    }

    internal override void OnSubmit() => Tap();

    private void Flip()
    {
        if (isOn && group is { AllowSwitchOff: false }) return;
        Set(!isOn, notify: true);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (value) group?.TurnedOn(this, notify);
        if (notify && Changed is { } changed)
        {
            try { changed(value); }
            catch (Exception e) when (SceneRuntime is not null) { SceneRuntime.ReportError($"'{Name}' changed", e); }
        }
        if (notify) group?.Notify(this, value);
    }

    protected internal override void Draw(in UiDrawArgs args)
    {
        var r = args.ToSpace(args.Rect);
        var p = args.Painter;
        var picture = isOn ? OnPicture : OffPicture;
        if (!string.IsNullOrEmpty(picture))
        {
            p.Picture(picture, r, Tinted(Color.White));
            return;
        }
        var side = MathF.Min(r.Width, r.Height);
        var box = new RectF(r.X, r.Y + (r.Height - side) / 2, side, side);
        p.RoundedRect(box, side * 0.2f, Tinted(BoxColor), Tinted(new Color(70, 70, 90)), args.Length(3));
        if (isOn) p.RoundedRect(box.Inflate(-side * 0.22f), side * 0.12f, Tinted(CheckColor));
    }
}
