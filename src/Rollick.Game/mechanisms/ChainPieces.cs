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

    public static GameObject Link(GameObject chain) => Piece(chain, "Link", new Vector2(LINK_WIDTH, 0.18f), MechanismLooks.DarkSteel, 0.3f);

    public static GameObject Plank(GameObject chain) => Piece(chain, "Plank", new Vector2(PLANK_WIDTH, 0.3f), MechanismLooks.Wood, 0.6f);

    private static GameObject Piece(GameObject chain, string name, Vector2 size, Color color, float mass)
    {
        var o = Child(chain, name);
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
