using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.UI;

/// <summary>
/// A single-line text field (the player's name). A click, or Enter on the focused field, starts
/// typing: the window's text input goes into the field at the caret, Left, Right, Home and End move
/// the caret, Backspace and Delete erase, Enter submits and Escape or a click elsewhere stops.
/// While it types, the keyboard drives no game operation.
/// </summary>
public sealed class InputField : Selectable
{
    private const float PADDING = 16f;
    private const float BLINK_SECONDS = 0.5f;

    private string value = "";
    private int caret;
    private string beforeCaret = "";

    /// <summary>Raised with the text after every edit (not by <see cref="SetTextWithoutNotify"/>).</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when typing stops, however it stops.</summary>
    public event Action<string>? EditEnded;

    public string Value
    {
        get => value;
        set => SetText(value, notify: true);
    }

    public int MaxLength { get; set; } = 16;
    public string Placeholder { get; set; } = "";
    public float TextSize { get; set; } = 40;
    public Color TextColor { get; set; } = new(40, 40, 60);
    public Color PlaceholderColor { get; set; } = new(120, 120, 140);
    public Color BackgroundColor { get; set; } = Color.White;
    public string? BackgroundPicture { get; set; }

    public bool IsEditing => SceneRuntime?.Ui.Editing == this;
    public int Caret => caret;

    public void SetTextWithoutNotify(string text) => SetText(text, notify: false);

    /// <summary>Starts typing into this field (focuses it).</summary>
    public void BeginEdit()
    {
        if (IsUsable) SceneRuntime?.Ui.BeginEdit(this);
    }

    internal override void OnPointerUp(Vector2 position, bool over)
    {
        if (!IsPressed) return;
        base.OnPointerUp(position, over);
        if (over) BeginEdit();
    }

    internal override void OnSubmit() => BeginEdit();

    internal override bool IsClickable => true;

    /// <summary>One printable character at the caret (control characters are the keys' business).</summary>
    internal void Type(char c)
    {
        if (char.IsControl(c) || value.Length >= MaxLength) return;
        Edit(value.Insert(caret, c.ToString()), caret + 1);
    }

    internal void Backspace()
    {
        if (caret > 0) Edit(value.Remove(caret - 1, 1), caret - 1);
    }

    internal void Delete()
    {
        if (caret < value.Length) Edit(value.Remove(caret, 1), caret);
    }

    internal void MoveCaret(int to)
    {
        caret = Math.Clamp(to, 0, value.Length);
        beforeCaret = value[..caret];
    }

    internal void Submit() => Raise(Submitted, "submitted");

    internal void Ended() => Raise(EditEnded, "edit ended");

    private void Edit(string text, int newCaret)
    {
        value = text;
        MoveCaret(newCaret);
        Raise(Changed, "changed");
    }

    private void SetText(string text, bool notify)
    {
        text ??= "";
        if (text.Length > MaxLength) text = text[..MaxLength];
        if (text == value) return;
        value = text;
        MoveCaret(value.Length);
        if (notify) Raise(Changed, "changed");
    }

    private void Raise(Action<string>? handler, string what)
    {
        if (handler is null) return;
        try { handler(value); }
        catch (Exception e) when (SceneRuntime is not null) { SceneRuntime.ReportError($"'{Name}' {what}", e); }
    }

    protected internal override void Draw(in UiDrawArgs args)
    {
        var p = args.Painter;
        var r = args.ToSpace(args.Rect);
        if (!string.IsNullOrEmpty(BackgroundPicture)) p.Sliced(BackgroundPicture, r, Tinted(BackgroundColor));
        else p.RoundedRect(r, args.Length(12), Tinted(BackgroundColor), Tinted(new Color(70, 70, 90)), args.Length(3));

        var size = args.Length(TextSize);
        var pad = args.Length(PADDING);
        var inner = new RectF(r.X + pad, r.Y, MathF.Max(0, r.Width - 2 * pad), r.Height);
        var editing = IsEditing;
        var showPlaceholder = value.Length == 0 && !editing;
        var shown = showPlaceholder ? Placeholder : value;
        var lineHeight = p.MeasureText("Ag", size).Y;
        var y = inner.Center.Y - lineHeight / 2;

        // Keep the caret in view: shift the text left once it runs past the field.
        var caretX = p.MeasureText(beforeCaret, size).X;
        var shift = editing ? MathF.Max(0, caretX - inner.Width) : 0;
        p.PushClip(inner);
        if (shown.Length > 0)
            p.Text(shown, new Vector2(inner.X - shift, y), new TextStyle(size, Tinted(showPlaceholder ? PlaceholderColor : TextColor), TextAlign.Left));
        var realTime = SceneRuntime?.Time.RealTime ?? 0;
        if (editing && (int)(realTime / BLINK_SECONDS) % 2 == 0)
        {
            var x = inner.X + caretX - shift;
            p.Line(new Vector2(x, y + lineHeight * 0.1f), new Vector2(x, y + lineHeight * 0.9f), args.Length(3), Tinted(TextColor));
        }
        p.PopClip();
    }
}
