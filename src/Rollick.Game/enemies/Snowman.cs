using Rollick.Engine.Core;

namespace Rollick.Game.Enemies;

/// <summary>The snowman of the ice levels: hops between two points the level places.</summary>
public sealed class Snowman : HoppingEnemy
{
    public Transform? pos1;
    public Transform? pos2;

    protected override float LeftX => pos1?.Position.X ?? float.NegativeInfinity;
    protected override float RightX => pos2?.Position.X ?? float.PositiveInfinity;
    protected override bool TurnsInclusively => false;
}
