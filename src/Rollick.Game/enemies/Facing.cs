using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Game.Enemies;

/// <summary>
/// Which way a creature looks. The art faces left at a positive horizontal scale; turning flips
/// only the sign, so a creature a level made bigger or smaller keeps its size.
/// </summary>
public static class Facing
{
    public static void FaceLeft(Transform t, bool left)
    {
        var s = t.LocalScale;
        var x = MathF.Abs(s.X);
        var want = new Vector2(left ? x : -x, s.Y);
        if (s != want) t.LocalScale = want;
    }

    public static bool IsFacingLeft(Transform t) => t.LocalScale.X >= 0;
}
