namespace Rollick.Engine.Drawing;

/// <summary>What the drawing pass needs to know of a picture besides its pixels: its size, pivot and nine-slice borders.</summary>
public sealed record PictureShape(int Width, int Height, float PivotX, float PivotY, Thickness Slices);
