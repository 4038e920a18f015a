namespace Rollick.Engine.UI;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle (turned by the object's rotation).</summary>
    Simple,

    /// <summary>Nine-sliced: the picture's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only the part given by <see cref="Image.FillAmount"/> is drawn.</summary>
    Filled,
}
