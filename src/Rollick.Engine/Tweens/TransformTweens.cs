using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Tweens;

/// <summary>
/// Tweens started straight from a transform (<c>Transform.LocalMoveYTo(y, 0.2f)</c>), run by the
/// runtime of the scene the transform is in. The transform must be in a loaded scene.
/// </summary>
public static class TransformTweens
{
    public static TweenHandle MoveTo(this Transform t, Vector2 to, float duration) => Runner(t).Move(t, to, duration);
    public static TweenHandle MoveXTo(this Transform t, float x, float duration) => Runner(t).MoveX(t, x, duration);
    public static TweenHandle MoveYTo(this Transform t, float y, float duration) => Runner(t).MoveY(t, y, duration);
    public static TweenHandle LocalMoveTo(this Transform t, Vector2 to, float duration) => Runner(t).LocalMove(t, to, duration);
    public static TweenHandle LocalMoveXTo(this Transform t, float x, float duration) => Runner(t).LocalMoveX(t, x, duration);
    public static TweenHandle LocalMoveYTo(this Transform t, float y, float duration) => Runner(t).LocalMoveY(t, y, duration);
    public static TweenHandle ScaleTo(this Transform t, Vector2 to, float duration) => Runner(t).Scale(t, to, duration);
    public static TweenHandle ScaleTo(this Transform t, float to, float duration) => Runner(t).Scale(t, to, duration);
    public static TweenHandle RotateTo(this Transform t, float degrees, float duration) => Runner(t).Rotate(t, degrees, duration);
    public static TweenHandle LocalRotateTo(this Transform t, float degrees, float duration) => Runner(t).LocalRotate(t, degrees, duration);

    /// <summary>Ends the tweens of this transform; with <paramref name="complete"/> they jump to their ends and run their completions.</summary>
    public static int KillTweens(this Transform t, bool complete = false) =>
        t.GameObject.Scene?.Runtime.Tweens.Kill(t, complete) ?? 0;

    private static TweenRunner Runner(Transform t) =>
        t.GameObject.Scene?.Runtime.Tweens
        ?? throw new InvalidOperationException($"cannot tween '{t.GameObject.Name}': it is not in a loaded scene");
}
