using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Core;
using Rollick.Engine.UI;

namespace Rollick.Game.Home;

/// <summary>
/// Keys and pad on the map: the arrows and the d-pad move the focus from entry to entry (the list
/// keeps the focused one in view), Enter or pad A chooses it; Page Up and Page Down jump a world.
/// The wheel and dragging scroll the list itself.
/// </summary>
public sealed class MapKeys : Component
{
    public MapController map = null!;

    protected override void Start()
    {
        var current = map.Entry(Math.Clamp(Rollick.Game.State.GameData.LevelUnlock, 1, map.entries.Count));
        var button = current?.disc.GetComponent<Button>();
        if (button is not null && GetComponent<Canvas>() is { } canvas) canvas.FirstSelected = button;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.WasKeyPressed(Keys.PageDown)) map.ScrollToWorld(map.VisibleWorld + 1);
        else if (input.WasKeyPressed(Keys.PageUp)) map.ScrollToWorld(map.VisibleWorld - 1);
    }
}
