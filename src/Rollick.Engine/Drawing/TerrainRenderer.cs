using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

/// <summary>
/// Ground drawn from a polygon outline (local coordinates, either winding): the inside filled with
/// a picture tiled on the world grid (so neighbouring pieces line up), an optional outline, and an
/// edge picture (grass, snow, metal lip) laid as a strip along every edge that faces upwards. The
/// mesh is built when the outline, the pictures or the object's placement change, not per frame.
/// </summary>
public sealed partial class TerrainRenderer : RenderableComponent
{
    private readonly List<Vector2> fillPositions = new();
    private readonly List<Vector2> fillUvs = new();
    private readonly List<int> fillIndices = new();
    private readonly List<Vector2> edgePositions = new();
    private readonly List<Vector2> edgeUvs = new();
    private readonly List<int> edgeIndices = new();
    private Vector2[] world = [];
    private Vector2[] points = [];
    private string? fillPicture;
    private string? edgePicture;
    private Vector2 fillTileSize = new(2, 2);
    private float edgeHeight = 0.5f;
    private float edgeRaise = 0.3f;
    private float edgeTileLength;
    private float maxTopSlope = 55f;
    private int builtVersion = -1;
    private bool dirty = true;

    public Vector2[] Points { get => points; set { points = value ?? []; dirty = true; } }

    /// <summary>The tiled picture inside; null fills with <see cref="FillColor"/> alone.</summary>
    public string? FillPicture { get => fillPicture; set { fillPicture = value; dirty = true; } }

    public Vector2 FillTileSize { get => fillTileSize; set { fillTileSize = value; dirty = true; } }

    /// <summary>Tint of the fill picture, or the fill itself without one.</summary>
    public Color FillColor { get; set; } = Color.White;

    /// <summary>The picture laid along upward edges; its top is the outer side. Null: no strip.</summary>
    public string? EdgePicture { get => edgePicture; set { edgePicture = value; dirty = true; } }

    public Color EdgeColor { get; set; } = Color.White;

    /// <summary>Thickness of the edge strip in units.</summary>
    public float EdgeHeight { get => edgeHeight; set { edgeHeight = value; dirty = true; } }

    /// <summary>Part of the strip that stands out above the outline (0..1); the rest overlaps the fill.</summary>
    public float EdgeRaise { get => edgeRaise; set { edgeRaise = value; dirty = true; } }

    /// <summary>Length of one repeat of the edge picture; 0 keeps the picture's proportions.</summary>
    public float EdgeTileLength { get => edgeTileLength; set { edgeTileLength = value; dirty = true; } }

    /// <summary>Edges steeper than this (degrees from level) get no strip.</summary>
    public float MaxTopSlope { get => maxTopSlope; set { maxTopSlope = value; dirty = true; } }

    public Color OutlineColor { get; set; } = Color.Transparent;
    public float OutlineWidth { get; set; }

    public override bool Visible => points.Length >= 3;

    /// <summary>Triangles in the fill mesh and quads in the edge strip (for tests and tools).</summary>
    public (int FillTriangles, int EdgeQuads) MeshSize
    {
        get
        {
            EnsureBuilt();
            return (fillIndices.Count / 3, edgeIndices.Count / 6);
        }
    }

    internal (List<Vector2> Positions, List<Vector2> Uvs, List<int> Indices) FillMesh
    {
        get
        {
            EnsureBuilt();
            return (fillPositions, fillUvs, fillIndices);
        }
    }

    /// <summary>Drawn only: the update hooks are not called.</summary>
    internal override bool ReceivesFrameHooks => false;

    public override void Draw(Painter painter)
    {
        EnsureBuilt();
        if (fillPicture is not null)
            painter.Mesh(fillPicture, CollectionsMarshal.AsSpan(fillPositions), CollectionsMarshal.AsSpan(fillUvs), CollectionsMarshal.AsSpan(fillIndices), FillColor);
        else
            painter.Polygon(world, FillColor);
        if (OutlineWidth > 0 && OutlineColor.A > 0) painter.Polyline(world, OutlineWidth, OutlineColor, loop: true);
        if (edgePicture is not null)
            painter.Mesh(edgePicture, CollectionsMarshal.AsSpan(edgePositions), CollectionsMarshal.AsSpan(edgeUvs), CollectionsMarshal.AsSpan(edgeIndices), EdgeColor);
    }

    private void EnsureBuilt()
    {
        if (!dirty && builtVersion == Transform.Version) return;
        dirty = false;
        builtVersion = Transform.Version;
        if (world.Length != points.Length) world = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) world[i] = Transform.TransformPoint(points[i]);
        BuildFill();
        BuildEdges();
    }
}
