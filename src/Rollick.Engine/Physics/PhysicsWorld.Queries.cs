/*
 * Answers ray and overlap questions about the colliders of this world. Each public query ends in
 * CastRay or Overlap, which store the mask, the trigger choice and the shape in fields, run the
 * engine's search and let OnRayHit or OnOverlapCandidate write the outcome back into fields. Both
 * callbacks pass a fixture through Accepts first. Because the state is shared, one query must
 * finish before the next one starts. A null result list is what selects "closest" or "first" over
 * "all", so it has to be set before the search runs.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using EngineTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Rollick.Engine.Physics;

// Ray casts and overlap tests against layer masks. Triggers are skipped unless asked for. A
// ray that starts inside a polygon does not report that polygon. Queries see colliders enabled
// this frame too (their shapes are built first). Nothing here allocates, except the variants
// that return a new array.
public sealed partial class PhysicsWorld
{
    /// <summary>Rays longer than this are cut to it.</summary>
    public const float MAX_RAY_DISTANCE = 10_000f;

    private static readonly Comparison<RaycastHit> byDistance = (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate overlapCallback;
    /// <summary>
    /// Reused by each circle query, which sets the radius anew; the radius given here is only a
    /// starting value.
    /// </summary>
    private readonly CircleShape queryCircle = new(0.5f, 0f);
    private readonly ShapeOverlap shapeOverlap = new();
    /// <summary>
    /// One polygon per exact width and height, built by the first query of that size. The angle is
    /// not part of the key, since the turn is carried by queryTransform.
    /// </summary>
    private readonly Dictionary<Vector2, PolygonShape> queryBoxes = new();
    private readonly List<RaycastHit> scratchHits = new();
    private int queryMask;
    private bool queryTriggers;
    /// <summary>
    /// Length of the current ray after the cut, needed to turn the engine's fraction into a
    /// distance.
    /// </summary>
    private float rayLength;
    private RaycastHit closestHit;
    private bool hasClosest;
    /// <summary>
    /// Null while only the closest hit is wanted; otherwise the caller's list, held for the length
    /// of the cast.
    /// </summary>
    private List<RaycastHit>? rayResults;
    /// <summary>
    /// Null stands for a point query, which tests queryPoint instead of a shape.
    /// </summary>
    private Shape? queryShape;
    private EngineTransform queryTransform;
    private Vector2 queryPoint;
    private List<Collider>? overlapResults;
    private Collider? firstOverlap;

    /// <summary>The closest collider on the ray within <paramref name="distance"/>.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit hit, int layerMask = CollisionMatrix.ALL_LAYERS, bool includeTriggers = false)
    {
        // Reset before the cast, because CastRay may return without searching; the result is then
        // false with a default hit.
        hasClosest = false;
        closestHit = default;
        rayResults = null;
        CastRay(origin, direction, distance, layerMask, includeTriggers);
        hit = closestHit;
        return hasClosest;
    }

    /// <summary>Every collider on the ray, nearest first, one hit each; fills <paramref name="results"/> (cleared first) and returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit> results, int layerMask = CollisionMatrix.ALL_LAYERS, bool includeTriggers = false)
    {
        results.Clear();
        rayResults = results;
        CastRay(origin, direction, distance, layerMask, includeTriggers);
        // Lets go of the caller's list.
        rayResults = null;
        // The sort is not stable, so hits at equal distance come in no fixed order.
        if (results.Count > 1) results.Sort(byDistance);
        return results.Count;
    }

    public RaycastHit[] RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask = CollisionMatrix.ALL_LAYERS, bool includeTriggers = false)
    {
        RaycastAll(origin, direction, distance, scratchHits, layerMask, includeTriggers);
        var array = scratchHits.ToArray();
        // Drops the references to colliders but keeps the capacity for the next call.
        scratchHits.Clear();
        return array;
    }

    /// <summary>
    /// The tiny box only gathers candidates; the exact answer comes from the fixture's own point
    /// test in Touches.
    /// </summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = CollisionMatrix.ALL_LAYERS, bool includeTriggers = false) =>
        Overlap(null, point, new AABB(point, 0.001f, 0.001f), layerMask, includeTriggers, null);

    public int OverlapPointAll(Vector2 point, List<Collider> results, int layerMask = CollisionMatrix.ALL_LAYERS, bool includeTriggers = false)
    {
        results.Clear();
        Overlap(null, point, new AABB(point, 0.001f, 0.001f), layerMask, includeTriggers, results);
        return results.Count;
    }

    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask = CollisionMatrix.ALL_LAYERS, bool includeTriggers = false) =>
        OverlapCircleCore(center, radius, layerMask, includeTriggers, null);

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider> results, int layerMask = CollisionMatrix.ALL_LAYERS, bool includeTriggers = false)
    {
        results.Clear();
        OverlapCircleCore(center, radius, layerMask, includeTriggers, results);
        return results.Count;
    }

    /// <summary>The first collider overlapping a box of <paramref name="size"/> turned by <paramref name="angle"/> degrees.</summary>
    public Collider? OverlapBox(Vector2 center, Vector2 size, float angle = 0, int layerMask = CollisionMatrix.ALL_LAYERS, bool includeTriggers = false) =>
        OverlapBoxCore(center, size, angle, layerMask, includeTriggers, null);

    public int OverlapBoxAll(Vector2 center, Vector2 size, float angle, List<Collider> results, int layerMask = CollisionMatrix.ALL_LAYERS, bool includeTriggers = false)
    {
        results.Clear();
        OverlapBoxCore(center, size, angle, layerMask, includeTriggers, results);
        return results.Count;
    }

    private void CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask, bool includeTriggers)
    {
        // Written as a negation so that a NaN distance is refused along with zero and negative
        // ones. A direction shorter than about 1e-6 is refused too, as it cannot be normalized
        // reliably.
        if (disposed || !(distance > 0) || direction.LengthSquared() < 1e-12f) return;
        FlushPending();
        direction.Normalize();
        // A distance of 20000 becomes 10000, so a hit at fraction 0.25 is reported at 2500.
        rayLength = MathF.Min(distance, MAX_RAY_DISTANCE);
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        world.RayCast(rayCallback, origin, origin + direction * rayLength);
    }

    /// <summary>
    /// The collider may be null when this returns false, so callers use it only after true.
    /// </summary>
    private bool Accepts(Fixture fixture, out Collider collider)
    {
        collider = (fixture.Tag as Collider)!;
        if (collider is null || collider.world != this) return false;
        if (fixture.IsSensor && !queryTriggers) return false;
        return CollisionMatrix.MaskHas(queryMask, collider.GameObject.Layer);
    }

    // The engine reports fixtures in no particular order: returning the fraction clips the ray
    // to the closest so far, 1 keeps it whole, -1 ignores the fixture.
    private float OnRayHit(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var collider)) return -1;
        var hit = new RaycastHit(collider, point, normal, fraction * rayLength);
        if (rayResults is null)
        {
            if (!hasClosest || hit.Distance < closestHit.Distance)
            {
                closestHit = hit;
                hasClosest = true;
            }
            return fraction;
        }
        // A collider can own several fixtures: with pieces hit at 5 and then 3, its single entry
        // is replaced by the one at 3.
        for (var i = 0; i < rayResults.Count; i++)
        {
            if (rayResults[i].Collider != collider) continue;
            if (hit.Distance < rayResults[i].Distance) rayResults[i] = hit;
            return 1;
        }
        rayResults.Add(hit);
        return 1;
    }

    private Collider? OverlapCircleCore(Vector2 center, float radius, int layerMask, bool includeTriggers, List<Collider>? results)
    {
        // Also refuses NaN. The "all" variant has cleared its list by then, so it returns 0.
        if (!(radius > 0)) return null;
        queryCircle.Radius = radius;
        // The centre is carried by the transform, so the shape itself stays at the origin.
        queryCircle.Position = Vector2.Zero;
        queryTransform = new EngineTransform(center, 0f);
        return Overlap(queryCircle, center, new AABB(center, radius * 2, radius * 2), layerMask, includeTriggers, results);
    }

    private Collider? OverlapBoxCore(Vector2 center, Vector2 size, float angle, int layerMask, bool includeTriggers, List<Collider>? results)
    {
        if (!(size.X > 0 && size.Y > 0)) return null;
        if (!queryBoxes.TryGetValue(size, out var box))
        {
            // CreateRectangle takes half extents, hence the halving.
            box = new PolygonShape(PolygonTools.CreateRectangle(size.X / 2, size.Y / 2), 0f);
            queryBoxes[size] = box;
        }
        var radians = MathHelper.ToRadians(angle);
        queryTransform = new EngineTransform(center, radians);
        var (s, c) = MathF.SinCos(radians);
        // Full width and height of the upright box around the turned one: a 4 by 2 box at 90
        // degrees gives 2 by 4, at 30 degrees about 4.46 by 3.73.
        var extent = new Vector2(MathF.Abs(c * size.X) + MathF.Abs(s * size.Y), MathF.Abs(s * size.X) + MathF.Abs(c * size.Y));
        return Overlap(box, center, new AABB(center, extent.X, extent.Y), layerMask, includeTriggers, results);
    }

    /// <summary>
    /// With a list, the matches go into it and the return value is null; without one, the first
    /// match in the engine's order is returned, which need not be the nearest.
    /// </summary>
    private Collider? Overlap(Shape? shape, Vector2 point, AABB bounds, int layerMask, bool includeTriggers, List<Collider>? results)
    {
        if (disposed) return null;
        FlushPending();
        queryShape = shape;
        queryPoint = point;
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        overlapResults = results;
        firstOverlap = null;
        world.QueryAABB(overlapCallback, ref bounds);
        overlapResults = null;
        queryShape = null;
        var first = firstOverlap;
        firstOverlap = null;
        return first;
    }

    // Candidates come by padded bounding box; each is confirmed against the exact shape.
    private bool OnOverlapCandidate(Fixture fixture)
    {
        // True tells the engine to go on searching, false ends the search.
        if (!Accepts(fixture, out var collider) || !Touches(fixture)) return true;
        if (overlapResults is null)
        {
            firstOverlap = collider;
            return false;
        }
        // A collider made of several fixtures is listed once.
        if (!overlapResults.Contains(collider)) overlapResults.Add(collider);
        return true;
    }

    private bool Touches(Fixture fixture)
    {
        if (queryShape is null) return fixture.TestPoint(ref queryPoint);
        fixture.Body.GetTransform(out var bodyTransform);
        // A shape may consist of several children, such as the edges of a chain; one overlapping
        // child is enough.
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
            if (shapeOverlap.Test(queryShape, 0, ref queryTransform, fixture.Shape, child, ref bodyTransform)) return true;
        return false;
    }
}
