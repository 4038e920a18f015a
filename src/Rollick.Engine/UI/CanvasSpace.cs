namespace Rollick.Engine.UI;

public enum CanvasSpace
{
    /// <summary>Laid out on the 1920x1080 virtual screen, drawn over the world.</summary>
    Screen,

    /// <summary>Placed in the world by the canvas object's transform (a health bar over a boss).</summary>
    World,
}
