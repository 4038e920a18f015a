namespace Rollick.Engine.Animation;

/// <summary>
/// The art of one kind of skeleton (a name the game gives it): which skins and animations it has, how
/// long each animation lasts, and how to draw a pose. The game's art builder provides these; the
/// skeleton component only keeps time and asks the art to draw.
/// </summary>
public interface ISkeletonArt
{
    string Kind { get; }
    IReadOnlyCollection<string> Skins { get; }
    bool HasAnimation(string animation);

    /// <summary>Seconds of one pass of the animation.</summary>
    float Duration(string animation);

    void Draw(Drawing.Painter painter, in SkeletonPose pose);

    /// <summary>Adds every picture any animation of the skin may draw (art that does not say is built as it is first drawn).</summary>
    void NamePictures(string skin, ICollection<string> names) { }

    /// <summary>
    /// The size the skin is drawn at, in world units at scale 1, centred on the skeleton's origin
    /// (the hero keeps its distance from walls by half its width). Art that does not say is 1 by 1.
    /// </summary>
    Microsoft.Xna.Framework.Vector2 Size(string skin) => Microsoft.Xna.Framework.Vector2.One;
}
