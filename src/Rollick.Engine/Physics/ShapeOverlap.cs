using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using EngineTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Rollick.Engine.Physics;

/// <summary>
/// Exact overlap of two shape pieces through the engine's contact generators, which work on the
/// stack; the engine's general overlap test builds new vertex lists on every call. Shapes within
/// the polygon skin of each other count as overlapping, as they would for contacts.
/// </summary>
internal sealed class ShapeOverlap
{
    private readonly EdgeShape edgeA = new(default, default);
    private readonly EdgeShape edgeB = new(default, default);

    public bool Test(Shape a, int childA, ref EngineTransform xfA, Shape b, int childB, ref EngineTransform xfB)
    {
        if (a is ChainShape chainA) a = ChildEdge(chainA, childA, edgeA);
        if (b is ChainShape chainB) b = ChildEdge(chainB, childB, edgeB);
        return TouchesByContacts(a, ref xfA, b, ref xfB);
    }

    /// <summary>Whether the contact generator for the two pieces (no chains) gives a contact point.</summary>
    internal static bool TouchesByContacts(Shape a, ref EngineTransform xfA, Shape b, ref EngineTransform xfB)
    {
        var manifold = new Manifold();
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref manifold, ca, ref xfA, cb, ref xfB);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref manifold, pa, ref xfA, cb, ref xfB);
                break;
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref manifold, pb, ref xfB, ca, ref xfA);
                break;
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref manifold, pa, ref xfA, pb, ref xfB);
                break;
            case (EdgeShape ea, CircleShape cb):
                Collision.CollideEdgeAndCircle(ref manifold, ea, ref xfA, cb, ref xfB);
                break;
            case (CircleShape ca, EdgeShape eb):
                Collision.CollideEdgeAndCircle(ref manifold, eb, ref xfB, ca, ref xfA);
                break;
            case (EdgeShape ea, PolygonShape pb):
                Collision.CollideEdgeAndPolygon(ref manifold, ea, ref xfA, pb, ref xfB);
                break;
            case (PolygonShape pa, EdgeShape eb):
                Collision.CollideEdgeAndPolygon(ref manifold, eb, ref xfB, pa, ref xfA);
                break;
            default:
                return false; // two lines have no inside to overlap
        }
        return manifold.PointCount > 0;
    }

    private static EdgeShape ChildEdge(ChainShape chain, int index, EdgeShape into)
    {
        var v = chain.Vertices;
        into.Set(v[index], v[index + 1 < v.Count ? index + 1 : 0]);
        return into;
    }
}
