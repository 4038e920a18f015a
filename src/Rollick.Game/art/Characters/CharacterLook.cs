using SkiaSharp;

namespace Rollick.Game.Art;

/// <summary>
/// One character's look: the ball's colours and pattern, its face and its accessory. The second and
/// third colours are the accessory's and the pattern's.
/// </summary>
internal sealed record CharacterLook(
    string Skin,
    SKColor Body,
    SKColor Accent,
    SKColor Detail,
    BodyPattern Pattern,
    EyeStyle Eyes,
    MouthStyle Mouth,
    Accessory Accessory,
    bool Cheeks = true)
{
    /// <summary>Accessories with a part behind the ball (wings, legs, capes, tails).</summary>
    public bool HasBack => Accessory is Accessory.Halo or Accessory.Legs or Accessory.Crown or Accessory.CatEars
        or Accessory.BatEars or Accessory.Horns or Accessory.Headband or Accessory.Wrapping;
}
