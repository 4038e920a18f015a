namespace Rollick.Engine.Drawing;

/// <summary>
/// A component that may draw, or switch to, pictures it is not drawing now: every frame of an
/// animation, a skin's other parts, a broken look, the effects it spawns. When a scene comes in the
/// drawing pass asks every such component in the scene, switched on or not, and has all the names
/// built before the first frame, so that nothing is built during play.
/// </summary>
public interface IPictureSet
{
    /// <summary>Adds the name of every picture this component may draw while its scene is loaded.</summary>
    void NamePictures(ICollection<string> names);
}
