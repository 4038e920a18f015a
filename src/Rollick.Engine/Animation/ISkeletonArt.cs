namespace Rollick.Engine.Animation;

/// <summary>
/// The art of one kind of skeleton ("hero", "enemy/turtle"): which skins and animations it has, how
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
}
