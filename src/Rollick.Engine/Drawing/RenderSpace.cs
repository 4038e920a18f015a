namespace Rollick.Engine.Drawing;

/// <summary>Where a renderable's coordinates live.</summary>
public enum RenderSpace
{
    /// <summary>World units, y up, seen through the scene's camera.</summary>
    World,

    /// <summary>Virtual-screen pixels of the 1920x1080 reference, y down (screen-space canvases).</summary>
    Screen,
}
