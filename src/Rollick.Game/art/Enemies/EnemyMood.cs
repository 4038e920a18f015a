namespace Rollick.Game.Art;

/// <summary>What a creature's face shows: at rest, attacking, just hit, or beaten.</summary>
internal enum EnemyMood
{
    Calm,
    Angry,
    Hurt,
    Dead,
}
