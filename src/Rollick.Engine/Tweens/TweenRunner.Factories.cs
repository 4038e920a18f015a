/*
 * Turns each request into a pooled tween: a factory rents one through Rent, which also records the
 * target and its owner, then sets the accessor for the property, packs the end value into a
 * Vector4 and returns a handle. The target's value is neither read nor written here; Begin reads
 * the start later, called from Advance or Finish. Property, accessor and packed slot must agree,
 * since the tween's Read and Write choose by property alone.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Tweens;

/// <summary>Starting tweens. Each starts from the target's value when its delay is over and ends on exactly the value asked for.</summary>
public sealed partial class TweenRunner
{
    public TweenHandle Move(Transform transform, Vector2 to, float duration) => OnTransform(TweenProperty.Position, transform, new Vector4(to, 0, 0), duration);
    public TweenHandle MoveX(Transform transform, float x, float duration) => OnTransform(TweenProperty.PositionX, transform, new Vector4(x, 0, 0, 0), duration);
    /// <summary>
    /// The end value sits in the y slot because Write takes v.Y for this property; put in x, it
    /// would be ignored and the transform would head for y = 0.
    /// </summary>
    public TweenHandle MoveY(Transform transform, float y, float duration) => OnTransform(TweenProperty.PositionY, transform, new Vector4(0, y, 0, 0), duration);
    public TweenHandle LocalMove(Transform transform, Vector2 to, float duration) => OnTransform(TweenProperty.LocalPosition, transform, new Vector4(to, 0, 0), duration);
    public TweenHandle LocalMoveX(Transform transform, float x, float duration) => OnTransform(TweenProperty.LocalPositionX, transform, new Vector4(x, 0, 0, 0), duration);
    public TweenHandle LocalMoveY(Transform transform, float y, float duration) => OnTransform(TweenProperty.LocalPositionY, transform, new Vector4(0, y, 0, 0), duration);
    public TweenHandle Scale(Transform transform, Vector2 to, float duration) => OnTransform(TweenProperty.LocalScale, transform, new Vector4(to, 0, 0), duration);
    /// <summary>
    /// One factor for both axes: 2 becomes (2, 2).
    /// </summary>
    public TweenHandle Scale(Transform transform, float to, float duration) => Scale(transform, new Vector2(to), duration);

    /// <summary>Turns to a world rotation in degrees the short way round.</summary>
    public TweenHandle Rotate(Transform transform, float degrees, float duration) => OnTransform(TweenProperty.Rotation, transform, new Vector4(degrees, 0, 0, 0), duration);

    /// <summary>
    /// Begin picks the short way: from 350 to 10 degrees the tween runs up to 370, and the last
    /// write then sets 10 exactly.
    /// </summary>
    public TweenHandle LocalRotate(Transform transform, float degrees, float duration) => OnTransform(TweenProperty.LocalRotation, transform, new Vector4(degrees, 0, 0, 0), duration);

    public TweenHandle Color(IColorTarget target, Color to, float duration)
    {
        var t = Rent(TweenProperty.Color, target, duration);
        t.ColorTarget = target;
        t.To = to.ToVector4();
        return new TweenHandle(t);
    }

    /// <summary>Fades a tint's alpha, leaving its colour.</summary>
    public TweenHandle Fade(IColorTarget target, float alpha, float duration)
    {
        var t = Rent(TweenProperty.ColorAlpha, target, duration);
        t.ColorTarget = target;
        // Only w matters: Write rounds it into the alpha byte of the colour the target has at that
        // moment, so a tint changed meanwhile keeps its new rgb.
        t.To = new Vector4(0, 0, 0, alpha);
        return new TweenHandle(t);
    }

    public TweenHandle Fade(IAlphaTarget target, float alpha, float duration)
    {
        var t = Rent(TweenProperty.Alpha, target, duration);
        t.AlphaTarget = target;
        t.To = new Vector4(alpha, 0, 0, 0);
        return new TweenHandle(t);
    }

    public TweenHandle Fill(IFillTarget target, float amount, float duration)
    {
        var t = Rent(TweenProperty.Fill, target, duration);
        t.FillTarget = target;
        t.To = new Vector4(amount, 0, 0, 0);
        return new TweenHandle(t);
    }

    /// <summary>
    /// Tweens any float (a camera's size, a volume). <paramref name="target"/> is what
    /// <see cref="Kill"/> finds it by; when it is a component, object or transform, the tween also
    /// ends with it.
    /// </summary>
    public TweenHandle Float(object target, Func<float> get, Action<float> set, float to, float duration)
    {
        var t = Rent(TweenProperty.Float, target, duration);
        t.GetFloat = get;
        t.SetFloat = set;
        t.To = new Vector4(to, 0, 0, 0);
        return new TweenHandle(t);
    }

    /// <summary>
    /// Calls get once, when the tween begins, and set on each step from then on; values are not
    /// clamped, so a back ease passes outside the range.
    /// </summary>
    public TweenHandle Vector(object target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration)
    {
        var t = Rent(TweenProperty.Vector2, target, duration);
        t.GetVector = get;
        t.SetVector = set;
        t.To = new Vector4(to, 0, 0);
        return new TweenHandle(t);
    }

    private TweenHandle OnTransform(TweenProperty property, Transform transform, Vector4 to, float duration)
    {
        // Rent stores the transform as Target and its game object as Owner, so Kill finds the
        // tween by either, and it ends once that object is destroyed.
        var t = Rent(property, transform, duration);
        t.Transform = transform;
        t.To = to;
        return new TweenHandle(t);
    }
}
