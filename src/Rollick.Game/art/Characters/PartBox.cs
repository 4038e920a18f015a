namespace Rollick.Game.Art;

/// <summary>
/// Where a part's picture sits on the rig, in character units (the ball is 1 across, y down from
/// the ball's centre, as the part is drawn): the centre of its box and the box's size.
/// </summary>
internal readonly record struct PartBox(float X, float Y, float Width, float Height)
{
    public int PixelWidth(float pixelsPerUnit) => (int)MathF.Ceiling(Width * pixelsPerUnit);
    public int PixelHeight(float pixelsPerUnit) => (int)MathF.Ceiling(Height * pixelsPerUnit);
}
