using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Core;
using Rollick.Engine.Input;

namespace Rollick.Engine.UI;

// Keyboard and pad navigation over the usable controls of the front-most navigable canvas, and
// typing into the field being edited.
public sealed partial class UiSystem
{
    /// <summary>Holding a direction repeats the move after this long, then every REPEAT_SECONDS (real time).</summary>
    private const float REPEAT_DELAY = 0.45f;
    private const float REPEAT_SECONDS = 0.12f;

    /// <summary>
    /// A screen that has just come up ignores Enter, Space and the pad's A this long (real time): a
    /// player still mashing jump as a popup opens must not press its button unseen.
    /// </summary>
    public const float SUBMIT_SETTLE_SECONDS = 0.5f;

    private readonly List<Selectable> candidates = new(32);
    private readonly List<Selectable> scratch = new(32);
    private readonly List<UiElement> elementScratch = new(32);
    private Point repeatDirection;
    private float repeatTimer;

    /// <summary>The control the keys and the pad work; the last control pressed also takes it.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>True while the player navigates with keys or a pad: the focused control shows its ring.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>The field being typed into, if any.</summary>
    public InputField? Editing { get; private set; }

    /// <summary>Moves the focus to a control (shown at once when <paramref name="visible"/>).</summary>
    public void Focus(Selectable? control, bool visible = true)
    {
        Focused = control;
        FocusVisible = visible && control is not null;
        if (control is not null) RevealInList(control);
    }

    internal void BeginEdit(InputField field)
    {
        if (Editing == field) return;
        if (Editing is not null) EndEdit();
        Editing = field;
        Focused = field;
        field.MoveCaret(field.Value.Length);
        input.KeyboardCaptured = true;
    }

    internal void EndEdit()
    {
        var field = Editing;
        if (field is null) return;
        Editing = null;
        input.KeyboardCaptured = false;
        field.Ended();
    }

    private void RouteEditing()
    {
        var field = Editing;
        if (field is null) return;
        if (!field.IsUsable) { EndEdit(); return; }
        var text = input.TextThisFrame;
        for (var i = 0; i < text.Count; i++) field.Type(text[i]);
        // Scripted taps type as the keys would (lower case, as with no shift held).
        var taps = input.KeyTaps;
        for (var i = 0; i < taps.Count; i++)
            if (TapCharacter(taps[i]) is { } c) field.Type(c);

        if (input.WasKeyPressed(Keys.Back)) field.Backspace();
        if (input.WasKeyPressed(Keys.Delete)) field.Delete();
        if (input.WasKeyPressed(Keys.Left)) field.MoveCaret(field.Caret - 1);
        if (input.WasKeyPressed(Keys.Right)) field.MoveCaret(field.Caret + 1);
        if (input.WasKeyPressed(Keys.Home)) field.MoveCaret(0);
        if (input.WasKeyPressed(Keys.End)) field.MoveCaret(field.Value.Length);
        if (input.WasKeyPressed(Keys.Enter))
        {
            field.Submit();
            EndEdit();
            input.ConsumePress(InputOperations.SUBMIT);
        }
        else if (input.WasKeyPressed(Keys.Escape) || input.WasPressed(InputOperations.BACK))
        {
            // Escape stops typing; it does not also close the screen.
            EndEdit();
            input.ConsumePress(InputOperations.BACK);
        }
    }

    private static char? TapCharacter(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => (char)('a' + (key - Keys.A)),
        >= Keys.D0 and <= Keys.D9 => (char)('0' + (key - Keys.D0)),
        >= Keys.NumPad0 and <= Keys.NumPad9 => (char)('0' + (key - Keys.NumPad0)),
        Keys.Space => ' ',
        Keys.OemMinus or Keys.Subtract => '-',
        Keys.OemPeriod or Keys.Decimal => '.',
        _ => null,
    };

    private void RouteNavigation(float realDelta)
    {
        if (Focused is { IsUsable: false }) Focused = null;
        if (Editing is not null) return;
        var direction = NavigationDirection(realDelta);
        // Alt+Enter is the window's fullscreen switch, not a press of the focused control.
        var submit = input.WasPressed(InputOperations.SUBMIT) && !input.IsKeyDown(Keys.LeftAlt) && !input.IsKeyDown(Keys.RightAlt);
        if (direction == Point.Zero && !submit && !FocusVisible) return;

        var canvas = FrontNavigableCanvas();
        if (canvas is null) return;
        if (submit && realClock - canvas.ShownAt < SUBMIT_SETTLE_SECONDS)
        {
            input.ConsumePress(InputOperations.SUBMIT);
            submit = false;
        }
        if (Focused is null || !candidates.Contains(Focused))
        {
            // Nothing had the focus yet, or a new screen came up while the player was using keys:
            // the screen's first control takes it.
            StartFocus(canvas);
            if (submit) input.ConsumePress(InputOperations.SUBMIT);
            return;
        }
        if (!FocusVisible)
        {
            // The first key after pointer use only shows where the focus is.
            if (direction != Point.Zero || submit) FocusVisible = true;
            if (submit) input.ConsumePress(InputOperations.SUBMIT);
            return;
        }
        if (submit)
        {
            input.ConsumePress(InputOperations.SUBMIT);
            Focused.OnSubmit();
            return;
        }
        if (direction == Point.Zero || Focused.OnNavigate(direction)) return;
        var next = Nearest(Focused, direction, candidates);
        if (next is not null) Focus(next);
    }

    private void StartFocus(Canvas canvas)
    {
        var first = canvas.FirstSelected is { } own && candidates.Contains(own) ? own : null;
        if (first is null && canvas.NavigationGroup is { } group)
            foreach (var other in canvases)
                if (other.NavigationGroup == group && other.FirstSelected is { } theirs && candidates.Contains(theirs)) { first = theirs; break; }
        Focus(first ?? candidates[0]);
    }

    private Point NavigationDirection(float realDelta)
    {
        Point held = Point.Zero;
        if (input.IsHeld(InputOperations.NAV_UP)) held = new Point(0, -1);
        else if (input.IsHeld(InputOperations.NAV_DOWN)) held = new Point(0, 1);
        else if (input.IsHeld(InputOperations.NAV_LEFT)) held = new Point(-1, 0);
        else if (input.IsHeld(InputOperations.NAV_RIGHT)) held = new Point(1, 0);

        Point pressed = Point.Zero;
        if (input.WasPressed(InputOperations.NAV_UP)) pressed = new Point(0, -1);
        else if (input.WasPressed(InputOperations.NAV_DOWN)) pressed = new Point(0, 1);
        else if (input.WasPressed(InputOperations.NAV_LEFT)) pressed = new Point(-1, 0);
        else if (input.WasPressed(InputOperations.NAV_RIGHT)) pressed = new Point(1, 0);

        if (pressed != Point.Zero)
        {
            repeatDirection = pressed;
            repeatTimer = REPEAT_DELAY;
            return pressed;
        }
        if (held == Point.Zero || held != repeatDirection)
        {
            repeatDirection = Point.Zero;
            return Point.Zero;
        }
        repeatTimer -= realDelta;
        if (repeatTimer > 0) return Point.Zero;
        repeatTimer += REPEAT_SECONDS;
        return held;
    }

    /// <summary>The front-most screen canvas that is navigable and has usable controls; fills <see cref="candidates"/>.</summary>
    private Canvas? FrontNavigableCanvas()
    {
        foreach (var c in canvases)
        {
            if (c.Space != CanvasSpace.Screen || !c.Visible || !c.Navigable) continue;
            candidates.Clear();
            CollectCandidates(c);
            if (candidates.Count > 0)
            {
                if (c.NavigationGroup is { } group)
                    foreach (var other in canvases)
                        if (other != c && other.NavigationGroup == group && other.Space == CanvasSpace.Screen && other.Visible && other.Navigable) CollectCandidates(other);
                return c;
            }
            // A screen with nothing to press that covers everything (a loading screen) keeps the
            // keys from reaching the screens under it, as its background keeps the pointer.
            if (CoversScreen(c)) return null;
        }
        candidates.Clear();
        return null;
    }

    private void CollectCandidates(Canvas canvas)
    {
        scratch.Clear();
        UiTree.Collect(canvas.GameObject, scratch);
        foreach (var s in scratch)
            if (s.Navigable && s.IsUsable) candidates.Add(s);
        scratch.Clear();
    }

    private bool CoversScreen(Canvas canvas)
    {
        elementScratch.Clear();
        UiTree.Collect(canvas.GameObject, elementScratch);
        var screen = canvas.RootRect;
        var covers = false;
        foreach (var e in elementScratch)
        {
            if (!e.RaycastTarget) continue;
            var r = e.Rect.ScreenRect;
            if (r.X <= screen.X && r.Y <= screen.Y && r.Right >= screen.Right && r.Bottom >= screen.Bottom) { covers = true; break; }
        }
        elementScratch.Clear();
        return covers;
    }

    /// <summary>
    /// The control nearest in a direction: only controls whose centre lies ahead count, and a
    /// sideways offset weighs twice a distance straight ahead, so a control in line wins over a
    /// slightly nearer one off to the side.
    /// </summary>
    internal static Selectable? Nearest(Selectable from, Point direction, IReadOnlyList<Selectable> among)
    {
        var origin = from.Rect.ScreenRect.Center;
        var dir = new Vector2(direction.X, direction.Y);
        var side = new Vector2(-dir.Y, dir.X);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < among.Count; i++)
        {
            var s = among[i];
            if (s == from) continue;
            var d = s.Rect.ScreenRect.Center - origin;
            var ahead = Vector2.Dot(d, dir);
            if (ahead <= 1f) continue;
            var score = ahead + 2f * MathF.Abs(Vector2.Dot(d, side));
            if (score < bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    private static void RevealInList(Selectable control)
    {
        for (var t = control.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollList>() is { IsActiveAndEnabled: true } list) list.Reveal(control.Rect);
            if (t.GameObject.GetComponent<Canvas>() is not null) return;
        }
    }
}
