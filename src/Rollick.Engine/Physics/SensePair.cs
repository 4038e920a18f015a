using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Rollick.Engine.Physics;

/// <summary>
/// One piece of a collider on a kinematic body and one piece of a static or kinematic collider
/// whose padded boxes overlap in the engine's broad phase, with the filters of the kinematic test
/// passing (one of the two a trigger, each in the other's mask). Kept while those boxes overlap,
/// with what the last exact test found, where the two bodies were then and the pieces' bounds there.
/// </summary>
internal sealed class SensePair
{
    public Fixture FixtureA = null!;
    public Fixture FixtureB = null!;
    public Collider A = null!;
    public Collider B = null!;
    public int ChildA;
    public int ChildB;
    public int ProxyA;
    public int ProxyB;
    public int Index;

    public int CheckedLayout;
    public bool Tested;
    public bool Overlapping;
    public Vector2 TestedPositionA;
    public Vector2 TestedPositionB;
    public float TestedRotationA;
    public float TestedRotationB;
    public AABB BoundsA;
    public AABB BoundsB;

    public static long Key(int proxyA, int proxyB) => proxyA < proxyB ? ((long)proxyA << 32) | (uint)proxyB : ((long)proxyB << 32) | (uint)proxyA;
}
