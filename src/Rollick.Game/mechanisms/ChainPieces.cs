using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Mechanisms;

/// <summary>The pieces a <see cref="Chain"/> is made of: iron links and wooden planks, each a body hinged at its left end.</summary>
public static class ChainPieces
{
    public const float LINK_WIDTH = 0.5f;
    public const float PLANK_WIDTH = 1f;

    /// <summary>A link at <paramref name="at"/> (relative to the chain's object).</summary>
    public static GameObject Link(GameObject chain, Vector2 at) => Piece(chain, "Link", at, new Vector2(LINK_WIDTH, 0.18f), MechanismLooks.DarkSteel, 0.3f);

    public static GameObject Plank(GameObject chain, Vector2 at) => Piece(chain, "Plank", at, new Vector2(PLANK_WIDTH, 0.3f), MechanismLooks.Wood, 0.6f);

    // Placed before its body and hinge are made, so the hinge is anchored where the piece stands.
    private static GameObject Piece(GameObject chain, string name, Vector2 at, Vector2 size, Color color, float mass)
    {
        var o = Child(chain, name, at);
        o.Layer = Foundation.Constants.LAYER.LAND;
        o.Tag = Foundation.Constants.TAG_LAND;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = mass;
        o.AddComponent<BoxCollider>().Size = size;
        Shape(o, size, color, "Default").CornerRadius = size.Y / 2;
        var hinge = o.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector2(-size.X / 2, 0);
        return o;
    }
}
