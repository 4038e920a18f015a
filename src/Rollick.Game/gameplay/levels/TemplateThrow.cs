using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// How a kind throws the hero who lands on it (a spring): towards <see cref="Head"/> (from the
/// node, turned by the node's own rotation) with the push in the int field <see cref="ForceField"/>
/// per unit of that offset, applied for one physics step. The solver follows the throw's arc.
/// </summary>
public sealed record TemplateThrow(string ForceField, Vector2 Head)
{
    /// <summary>One physics step, over which a push acts on the hero (mass 1).</summary>
    public const float STEP_SECONDS = 0.02f;

    /// <summary>The hero's speed as the throw leaves him.</summary>
    public Vector2 Velocity(LevelNode node)
    {
        var turn = MathHelper.ToRadians(node.Rotation);
        var head = Vector2.Transform(Head, Matrix.CreateRotationZ(turn));
        return head * node.Fields.Int(ForceField) * STEP_SECONDS;
    }
}
