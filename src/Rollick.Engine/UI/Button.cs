using Microsoft.Xna.Framework;

namespace Rollick.Engine.UI;

/// <summary>
/// A push button. Pressing it raises <see cref="Pressed"/>; letting go raises <see cref="Released"/>,
/// then <see cref="Clicked"/> when the pointer is still over it. Dragging the pointer off the button
/// releases it at once without a click (so a held on-screen arrow stops when the finger slides
/// away). Enter, Space or pad A on the focused button, and the script's click, make the same three
/// events in the same order. The game names each button's object after the operation its click
/// calls ("NextLevelClick"), which is also how the script finds it.
/// </summary>
public sealed class Button : Selectable
{
    public event Action? Pressed;
    public event Action? Released;
    public event Action? Clicked;

    internal override bool IsClickable => true;

    internal override void OnPointerDown(Vector2 position)
    {
        base.OnPointerDown(position);
        Raise(Pressed, "pressed");
    }

    internal override void OnPointerUp(Vector2 position, bool over)
    {
        if (!IsPressed) return;
        base.OnPointerUp(position, over);
        Raise(Released, "released");
        if (over && IsUsable) Raise(Clicked, "clicked");
    }

    internal override void OnSubmit() => Tap();

    /// <summary>Clicks the button from code, through the same steps as a tap.</summary>
    public void Click()
    {
        if (IsUsable) Tap();
    }

    private void Raise(Action? handler, string what)
    {
        if (handler is null) return;
        // Not Runtime.Guard: its message would be built on every click; this builds it only on an error.
        try { handler(); }
        catch (Exception e) when (SceneRuntime is not null) { SceneRuntime.ReportError($"'{Name}' {what}", e); }
    }
}
