using Microsoft.Xna.Framework;

namespace Rollick.Engine.UI;

/// <summary>One pointer held down: what it pressed and whether a list has taken it over as a drag.</summary>
internal sealed class PointerPress
{
    public bool Active;
    public int Id;
    public long SeenFrame;
    public Vector2 Start;
    public Selectable? Target;
    public ScrollList? ScrollCandidate;
    public ScrollList? Scrolling;

    public void Begin(int id, Vector2 start, Selectable? target, ScrollList? scroll, long frame)
    {
        Active = true;
        Id = id;
        Start = start;
        Target = target;
        ScrollCandidate = scroll;
        Scrolling = null;
        SeenFrame = frame;
    }

    public void End()
    {
        Active = false;
        Target = null;
        ScrollCandidate = null;
        Scrolling = null;
    }
}
