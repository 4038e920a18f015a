/*
 * Collects an outline in a builder and makes an SKPath from it only when the pen is used where a
 * path is expected. That path is cached, and the pen owns it: the next drawing call or Dispose
 * disposes it, so a caller must finish with it before then and must not dispose it.
 */
using SkiaSharp;

namespace Rollick.LevelTool;

/// <summary>Draws an outline point by point and hands it to the canvas as a path.</summary>
public sealed class PathPen : IDisposable
{
    private readonly SKPathBuilder builder = new();
    private SKPath? path;

    public void MoveTo(SKPoint p) => Change().MoveTo(p);

    public void MoveTo(float x, float y) => Change().MoveTo(x, y);

    public void LineTo(SKPoint p) => Change().LineTo(p);

    public void LineTo(float x, float y) => Change().LineTo(x, y);

    public void CubicTo(float x1, float y1, float x2, float y2, float x3, float y3) => Change().CubicTo(x1, y1, x2, y2, x3, y3);

    public void QuadTo(SKPoint control, SKPoint end) => Change().QuadTo(control, end);

    public void ArcTo(SKRect oval, float startDegrees, float sweepDegrees) => Change().ArcTo(oval, startDegrees, sweepDegrees, false);

    public void Close() => Change().Close();

    public static implicit operator SKPath(PathPen pen) => pen.path ??= pen.builder.Snapshot();

    public void Dispose()
    {
        path?.Dispose();
        builder.Dispose();
    }

    /// <summary>
    /// Drops the cached path before handing out the builder, so the next conversion takes a new
    /// snapshot.
    /// </summary>
    private SKPathBuilder Change()
    {
        path?.Dispose();
        path = null;
        return builder;
    }
}
