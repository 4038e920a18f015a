using Microsoft.Xna.Framework;

namespace Rollick.Game.Enemies;

/// <summary>The snowman the ice monster summons: its turning points are set by the boss, and exactly 0.4 from one counts as reaching it.</summary>
public sealed class SnowmanBoss : HoppingEnemy
{
    public Vector2 pos1;
    public Vector2 pos2;
    /// <summary>Turning points along x from where it starts, for one a level places (the boss sets <see cref="pos1"/> and <see cref="pos2"/> itself).</summary>
    public Vector2? offsets;

    protected override void Start()
    {
        base.Start();
        if (offsets is { } o)
        {
            var at = Transform.Position;
            pos1 = new Vector2(at.X + o.X, at.Y);
            pos2 = new Vector2(at.X + o.Y, at.Y);
        }
    }

    protected override float LeftX => pos1.X;
    protected override float RightX => pos2.X;
    protected override bool TurnsInclusively => true;
}
