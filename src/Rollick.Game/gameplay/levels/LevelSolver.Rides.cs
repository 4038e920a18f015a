using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

public static partial class LevelSolver
{
    /// <summary>How fast a ride goes when its kind names no speed.</summary>
    private const float RIDE_SPEED = 2f;

    /// <summary>
    /// The top of a moving platform or lift at one of its stops, and the stops it rides to from
    /// there (by time). Any kind on the land layer whose fields draw as a path or a place moves
    /// its top between those stops and the node.
    /// </summary>
    private sealed record Ride(Vector2 From, Vector2 To, float HalfWidth, float Seconds);

    private static List<Ride> Rides(LevelFile level, LevelTemplateCatalog catalog, List<(Vector2 A, Vector2 B)> tops)
    {
        var rides = new List<Ride>();
        foreach (var node in level.AllNodes())
        {
            var template = catalog.Get(node.Template);
            if (template.Role != TemplateRole.Mechanism || template.Layer != LevelVocabulary.LAYER_LAND || template.BlocksUntilOpened) continue;
            var stops = new List<Vector2> { node.WorldPosition };
            foreach (var field in template.Fields)
            {
                if (field.Drawing == FieldDrawing.Path) stops.AddRange(node.Fields.Vectors(field.Name).Select(o => node.WorldPosition + o));
                else if (field.Drawing == FieldDrawing.Place) stops.Add(node.WorldPosition + node.Fields.Vector(field.Name));
            }
            var half = template.SizeOf(node) / 2;
            if (stops.Count < 2)
            {
                // A kind that stays put (a cloud) is only a place to stand.
                if (template.Foothold) tops.Add((node.WorldPosition + new Vector2(-half.X, half.Y), node.WorldPosition + half));
                continue;
            }
            var speed = template.Field("speed") is { Kind: FieldKind.Float } ? node.Fields.Float("speed") : RIDE_SPEED;
            var lift = new Vector2(0, half.Y);
            foreach (var stop in stops) tops.Add((stop + lift - new Vector2(half.X, 0), stop + lift + new Vector2(half.X, 0)));
            // To and fro between neighbouring stops.
            for (var i = 1; i < stops.Count; i++)
            {
                var seconds = Vector2.Distance(stops[i - 1], stops[i]) / MathF.Max(0.1f, speed);
                rides.Add(new Ride(stops[i - 1] + lift, stops[i] + lift, half.X, seconds));
                rides.Add(new Ride(stops[i] + lift, stops[i - 1] + lift, half.X, seconds));
            }
        }
        return rides;
    }

    private static bool OnTop(Vector2 foothold, Vector2 top, float halfWidth) =>
        MathF.Abs(foothold.X - top.X) <= halfWidth + 0.01f && MathF.Abs(foothold.Y - LevelMetrics.HERO_RADIUS - 0.05f - top.Y) < 0.05f;
}
