using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Game.Gameplay;
using static Rollick.Game.Gameplay.LevelBuilder;

namespace Rollick.Game.Mechanisms;

/// <summary>The shared pieces of the mechanisms' looks: metal housings, beams, sparks, discs.</summary>
internal static class MechanismLooks
{
    public static readonly Color Steel = new(150, 160, 175);
    public static readonly Color DarkSteel = new(90, 95, 110);
    public static readonly Color Danger = new(230, 50, 50);
    public static readonly Color Warning = new(250, 200, 60);
    public static readonly Color Beam = new(255, 40, 70, 230);
    public static readonly Color IceBlue = new(190, 235, 255, 235);
    public static readonly Color Wood = new(176, 120, 64);

    public static ShapeRenderer Disc(GameObject o, float radius, Color color, string layer = "Default", int order = 0)
    {
        var disc = Shape(o, new Vector2(radius * 2), color, layer);
        disc.Kind = ShapeKind.Circle;
        disc.Radius = radius;
        disc.SortingOrder = order;
        return disc;
    }

    public static ShapeRenderer Polygon(GameObject o, Vector2[] points, Color color, int order = 0, string layer = "Default")
    {
        var shape = Shape(o, Vector2.One, color, layer);
        shape.Kind = ShapeKind.Polygon;
        shape.Points = points;
        shape.SortingOrder = order;
        return shape;
    }

    /// <summary>A beam drawn in world space, in front of the ground, with no points until it fires.</summary>
    public static LineRenderer BeamLine(GameObject o, float width = 0.14f)
    {
        var line = o.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.Width = width;
        line.Color = Beam;
        line.SortingLayer = "Default";
        line.SortingOrder = 6;
        return line;
    }

    /// <summary>The spark where a beam ends: a hot core in a glow.</summary>
    public static GameObject Spark(GameObject parent)
    {
        var spark = Child(parent, "HitEffect");
        var glow = Disc(spark, 0.28f, new Color(255, 120, 90, 150), "Default", 7);
        glow.Outline = Color.Transparent;
        var core = Disc(Child(spark, "Core"), 0.13f, new Color(255, 245, 200), "Default", 8);
        core.Outline = Color.Transparent;
        spark.SetActive(false);
        return spark;
    }

    /// <summary>A laser's housing: a steel cap with a red lens on the side the beam leaves from (local -y).</summary>
    public static void Emitter(GameObject o)
    {
        Shape(o, new Vector2(0.9f, 0.55f), Steel, "Default").SortingOrder = 3;
        var band = Shape(Child(o, "Band", new Vector2(0, 0.12f)), new Vector2(0.9f, 0.12f), Warning, "Default");
        band.SortingOrder = 4;
        ThemeTint.Mark(o, ThemeTint.Part.Accent, band);
        Disc(Child(o, "Lens", new Vector2(0, -0.3f)), 0.16f, Danger, "Default", 4);
    }
}
