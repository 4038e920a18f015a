/*
 * Turns an animation name and a time into a RigFrame, with no stored state, so equal inputs give
 * equal poses. Evaluate looks up the duration, wraps or clamps the time, and passes a pose method
 * the seconds t, the progress p from 0 to 1, or both. Cycles tied to p repeat with the pass, while
 * blinks and shakes tied to t keep their speed in seconds. A new animation needs an entry in
 * Duration and in Evaluate's switch, as well as in the Animations list.
 */
namespace Rollick.Game.Art;

/// <summary>
/// The hero skeleton's animations as pure functions of time, shared by the in-game art and the
/// sheets so that both show the same motion. Time is seconds into the animation.
/// </summary>
internal static class HeroRig
{
    public const string IDLE = "idle";
    public const string BEWILDERED = "bewildered";
    public const string WIN = "win";
    public const string LOSE = "lose";
    public const string DIE = "die";
    public const string DIE_WATER = "dieWater";
    public const string MENU = "menu";

    public static readonly IReadOnlyList<string> Animations = [IDLE, BEWILDERED, WIN, LOSE, DIE, DIE_WATER, MENU];

    /// <summary>
    /// A duration of 0 doubles as the mark of an unknown name, so every real animation needs a
    /// positive one.
    /// </summary>
    public static bool Has(string animation) => Duration(animation) > 0f;

    /// <summary>Seconds of one pass; 0 for an animation the hero does not have.</summary>
    public static float Duration(string animation) => animation switch
    {
        IDLE => 2.4f,
        BEWILDERED => 1.6f,
        WIN => 0.8f,
        LOSE => 0.9f,
        DIE => 1.0f,
        DIE_WATER => 1.6f,
        MENU => 2.0f,
        _ => 0f,
    };

    /// <summary>The pose at <paramref name="time"/>; a looped animation wraps, a one-shot holds its last moment. Unknown names show idle.</summary>
    public static RigFrame Evaluate(string animation, float time, bool loop)
    {
        var duration = Duration(animation);
        // Swapping both name and duration keeps the idle timing right and avoids dividing by zero
        // below.
        if (duration <= 0f) { animation = IDLE; duration = Duration(IDLE); }
        var t = loop ? Wrap(time, duration) : Math.Clamp(time, 0f, duration);
        var p = t / duration;
        return animation switch
        {
            BEWILDERED => Bewildered(t, p),
            WIN => Win(p),
            LOSE => Lose(t, p),
            DIE => Die(t, p),
            DIE_WATER => DieWater(p),
            MENU => Menu(t, p),
            _ => Idle(t, p),
        };
    }

    private static RigFrame Idle(float t, float p)
    {
        // One whole breath and two whole wing beats fit in a pass, so the loop joins without a
        // jump.
        var breath = MathF.Sin(p * MathF.Tau);
        var sy = 1f + 0.035f * breath;
        var blink = t is > 1.9f and < 2.02f || t is > 2.14f and < 2.24f;
        // Moving the ball by half its change in height keeps its underside at -0.5: at sy = 1.035
        // it rises 0.0175. Other poses use the same term.
        return new RigFrame(0f, (sy - 1f) * 0.5f, 1f - 0.025f * breath, sy, 0f, 0f, 0.015f * breath, 0.01f * breath,
            1f + 0.06f * MathF.Sin(p * MathF.Tau * 2f), blink ? EyeExpression.Closed : EyeExpression.Open, MouthShape.Smile);
    }

    private static RigFrame Bewildered(float t, float p)
    {
        // The glance follows a sine and the tilt a cosine, so the tilt is strongest as the face
        // passes the middle. The blink falls around 0.8 s, at one such crossing.
        var look = MathF.Sin(p * MathF.Tau);
        var blink = t is > 0.74f and < 0.84f;
        return new RigFrame(0f, 0f, 1f, 1f, 7f * MathF.Cos(p * MathF.Tau), 0.07f * look, 0.01f, 0.02f * MathF.Abs(look),
            1f, blink ? EyeExpression.Closed : EyeExpression.Open, MouthShape.Round);
    }

    private static RigFrame Win(float p)
    {
        // The first three quarters of the pass are the hop, highest at p = 0.375; the rest is the
        // landing, where air stays at 1.
        var air = Math.Clamp(p / 0.75f, 0f, 1f);
        var height = 0.32f * MathF.Sin(MathF.PI * air);
        var land = p > 0.75f ? 0.12f * MathF.Sin(MathF.PI * (p - 0.75f) / 0.25f) : 0f;
        var stretch = p < 0.75f ? 0.06f * MathF.Cos(MathF.PI * air) : 0f;
        // The landing squash peaks at p = 0.875, with sy = 0.88 and a width of 1.12.
        var sy = 1f - land + stretch;
        return new RigFrame(0f, height + (sy - 1f) * 0.5f, 1f + land - stretch * 0.5f, sy, 0f, 0f, 0.02f, -0.06f * MathF.Cos(MathF.PI * air),
            1f + 0.3f * MathF.Sin(p * MathF.Tau * 2f), EyeExpression.Happy, MouthShape.Open);
    }

    private static RigFrame Lose(float t, float p)
    {
        var fade = 1f - p;
        // Seven shakes a second, fading to nothing at the end, so a held last frame is still. The
        // squash fades faster, by the square.
        var shake = MathF.Sin(t * MathF.Tau * 7f) * fade;
        var squash = 0.1f * fade * fade;
        return new RigFrame(0.03f * shake, -squash * 0.5f, 1f + squash, 1f - squash, -9f * shake, 0.02f * shake, -0.02f, 0f,
            0.85f, EyeExpression.Hurt, MouthShape.Sad);
    }

    private static RigFrame Die(float t, float p)
    {
        // Swells along a quarter sine until p = 0.35, then holds 0.22 while the shaking starts. At
        // the end, t = 1 completes 11 whole shakes, so the held frame is practically upright.
        var swell = p < 0.35f ? 0.22f * MathF.Sin(MathF.PI * 0.5f * p / 0.35f) : 0.22f;
        var shake = p < 0.35f ? 0f : MathF.Sin(t * MathF.Tau * 11f);
        return new RigFrame(0.025f * shake, swell * 0.5f, 1f + swell, 1f + swell * 0.8f, 12f * shake, 0f, 0.03f, 0.08f * swell,
            1.2f, EyeExpression.Dead, MouthShape.Round);
    }

    private static RigFrame DieWater(float p)
    {
        // The ball floats between -0.16 and -0.04, with its rocking one radian ahead of the bob.
        var bob = MathF.Sin(p * MathF.Tau);
        return new RigFrame(0f, -0.1f + 0.06f * bob, 1f, 1f, 10f * MathF.Sin(p * MathF.Tau + 1f), 0f, 0.02f, 0.03f * bob,
            0.9f + 0.1f * bob, EyeExpression.Dizzy, MouthShape.Round);
    }

    private static RigFrame Menu(float t, float p)
    {
        var sway = MathF.Sin(p * MathF.Tau);
        // The absolute value turns one sway into two bounces. The ball is tallest (1.04) at the
        // bottom of each, and 2 - sy narrows it to match.
        var bounce = MathF.Abs(MathF.Sin(p * MathF.Tau));
        var eyes = t is > 0.8f and < 1.25f ? EyeExpression.Happy : t is > 1.7f and < 1.8f ? EyeExpression.Closed : EyeExpression.Open;
        var sy = 1f + 0.04f * (1f - bounce);
        return new RigFrame(0f, 0.05f * bounce + (sy - 1f) * 0.5f, 2f - sy, sy, 6f * sway, 0.03f * sway, 0.01f, 0.02f * bounce,
            1f + 0.18f * MathF.Sin(p * MathF.Tau * 2f), eyes, eyes == EyeExpression.Happy ? MouthShape.Open : MouthShape.Smile);
    }

    private static float Wrap(float time, float duration)
    {
        // The remainder keeps the sign of time: -0.5 over 2.4 gives -0.5, which becomes 1.9.
        var t = time % duration;
        return t < 0f ? t + duration : t;
    }
}
