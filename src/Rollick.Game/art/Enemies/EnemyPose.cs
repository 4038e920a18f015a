namespace Rollick.Game.Art;

/// <summary>The drawn looks of a creature; the skeleton art plays them with motion on top.</summary>
internal enum EnemyPose
{
    Idle,
    Step,
    Attack,
    Hurt,
    Dead,
}
