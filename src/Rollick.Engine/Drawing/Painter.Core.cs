using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Drawing;

// The painter's state: what it draws into, the space being drawn, the clip stack. A painter made
// with `new Painter()` is bound to nothing: it measures text but draws nothing, which is what
// tests of renderables need. Colours given to the painter are straight (not premultiplied); it
// premultiplies them, and the opacity, on the way into the batch.
public sealed partial class Painter
{
    private readonly Stack<Rectangle> clips = new();
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private DrawBatch? batch;
    private TextureAtlas? atlas;
    private FontLibrary? fonts;
    private FontQuadSink? textSink;
    private Matrix toScreen = Matrix.Identity;
    private float upSign = -1f;

    public Painter() { }

    internal Painter(FontLibrary? fonts) => this.fonts = fonts;

    /// <summary>The part of the current space that is on screen (world units through the camera, or the virtual screen).</summary>
    public RectF View { get; private set; } = new(0, 0, Hosting.Display.VIRTUAL_WIDTH, Hosting.Display.VIRTUAL_HEIGHT);

    /// <summary>False when a circle of <paramref name="radius"/> about <paramref name="center"/> is wholly off screen: renderables skip such pieces.</summary>
    public bool InView(Vector2 center, float radius)
    {
        var v = View;
        return center.X + radius >= v.X && center.X - radius <= v.Right && center.Y + radius >= v.Y && center.Y - radius <= v.Bottom;
    }

    /// <summary>True while bound to a device; an unbound painter draws nothing.</summary>
    public bool CanDraw => batch is not null && atlas is not null;

    /// <summary>One pixel of the virtual screen in the current space's units: the width of an edge's soft fringe.</summary>
    private float Px => UnitsPerPixel;

    internal void Bind(DrawBatch batch, TextureAtlas atlas, FontLibrary fonts, FontQuadSink textSink)
    {
        this.batch = batch;
        this.atlas = atlas;
        this.fonts = fonts;
        this.textSink = textSink;
    }

    /// <summary>Starts drawing in a space: world through a camera view, or the virtual screen.</summary>
    internal void BeginSpace(RenderSpace space, CameraView view)
    {
        Space = space;
        if (space == RenderSpace.World)
        {
            toScreen = view.ToScreenMatrix();
            UnitsPerPixel = 1 / view.PixelsPerUnit;
            upSign = 1f;
            View = RectF.FromCenter(view.Center, new Vector2(2 * view.Size * Camera.ASPECT, 2 * view.Size));
        }
        else
        {
            toScreen = Matrix.Identity;
            UnitsPerPixel = 1f;
            upSign = -1f;
            View = new RectF(0, 0, Hosting.Display.VIRTUAL_WIDTH, Hosting.Display.VIRTUAL_HEIGHT);
        }
        clips.Clear();
        Opacity = 1f;
        batch?.Begin(toScreen, null);
    }

    /// <summary>Called after each renderable: a clip or opacity it forgot to undo does not leak into the next.</summary>
    internal void AfterRenderable()
    {
        Opacity = 1f;
        if (clips.Count == 0) return;
        clips.Clear();
        batch?.SetScissor(null);
    }

    internal void Flush() => batch?.Flush();

    /// <summary>A straight colour times the opacity, premultiplied for the blend state.</summary>
    private Color Premultiply(Color c)
    {
        var a = c.A / 255f * Math.Clamp(Opacity, 0f, 1f);
        if (a <= 0) return Color.Transparent;
        return new Color((byte)(c.R * a + 0.5f), (byte)(c.G * a + 0.5f), (byte)(c.B * a + 0.5f), (byte)(c.A * Math.Clamp(Opacity, 0f, 1f) + 0.5f));
    }

    /// <summary>Reserves room on the white block of the bound page; returns the first vertex and the white's coordinates.</summary>
    private int ReserveWhite(int vertices, int indices, out Vector2 white)
    {
        white = atlas!.WhiteOn(batch!.Texture, out var page);
        return batch.Reserve(page, vertices, indices);
    }

    /// <summary>
    /// False when a picture over these bounds would be wholly off screen, so it is not drawn (nor
    /// built, nor kept on the card for it). One within half a view of the screen is readied in the
    /// background and kept, so that scrolling to it finds it there; a large picture (a map
    /// section's backdrop) costs a hundred milliseconds to build.
    /// </summary>
    private bool Visible(string name, float minX, float minY, float maxX, float maxY)
    {
        var v = View;
        if (maxX >= v.X && minX <= v.Right && maxY >= v.Y && minY <= v.Bottom) return true;
        var mx = v.Width * PREFETCH_MARGIN;
        var my = v.Height * PREFETCH_MARGIN;
        if (maxX >= v.X - mx && minX <= v.Right + mx && maxY >= v.Y - my && minY <= v.Bottom + my) atlas!.Prefetch(name);
        return false;
    }

    private const float PREFETCH_MARGIN = 0.5f;

    private bool TryRegion(string name, out AtlasRegion region)
    {
        if (atlas!.TryGet(name, out region)) return true;
        if (reportedMissing.Add(name)) Log.Warn($"picture '{name}' is not in the picture library; it is not drawn");
        return false;
    }

    /// <summary>A point given as (x right, y up) relative to an origin, in the current space.</summary>
    private Vector2 Local(Vector2 origin, float x, float yUp, float cos, float sin) =>
        new(origin.X + x * cos - yUp * sin, origin.Y + upSign * (x * sin + yUp * cos));

    public partial void PushClip(RectF rect)
    {
        var a = Vector2.Transform(rect.Min, toScreen);
        var b = Vector2.Transform(rect.Max, toScreen);
        var r = Rectangle.Intersect(
            new Rectangle((int)MathF.Floor(MathF.Min(a.X, b.X)), (int)MathF.Floor(MathF.Min(a.Y, b.Y)),
                (int)MathF.Ceiling(MathF.Abs(b.X - a.X)), (int)MathF.Ceiling(MathF.Abs(b.Y - a.Y))),
            clips.Count > 0 ? clips.Peek() : new Rectangle(0, 0, Hosting.Display.VIRTUAL_WIDTH, Hosting.Display.VIRTUAL_HEIGHT));
        clips.Push(r);
        batch?.SetScissor(r);
    }

    public partial void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        batch?.SetScissor(clips.Count > 0 ? clips.Peek() : null);
    }
}
