namespace Rollick.Game.Art;

/// <summary>
/// The drawn looks of a boss. Calm and Angry are awake (a thorned boss shows its thorns), Tell is
/// the wind-up a player learns to read before an attack, Spiky the monster in the air (its head
/// cannot be landed on), Sleep the time it can be stomped, Hurt a hit.
/// </summary>
internal enum BossPose
{
    Calm,
    Angry,
    Tell,
    Spiky,
    Sleep,
    Hurt,
}
