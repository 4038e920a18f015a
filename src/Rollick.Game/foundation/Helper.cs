using System.Globalization;
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;

namespace Rollick.Game.Foundation;

/// <summary>Small operations used all over the game: delayed actions, weighted draws, countdown texts, text filters.</summary>
public static class Helper
{
    /// <summary>
    /// A routine that waits <paramref name="timeDelay"/> seconds of game time, then runs the action.
    /// It does nothing until a component starts it, and it dies with that component's object.
    /// </summary>
    public static IEnumerator<object?> StartAction(Action action, float timeDelay)
    {
        yield return Wait.ForSeconds(timeDelay);
        action();
    }

    /// <summary>A routine that waits until <paramref name="condition"/> holds (checked once a frame), then runs the action.</summary>
    public static IEnumerator<object?> StartAction(Action action, Func<bool> condition)
    {
        yield return Wait.Until(condition);
        action();
    }

    /// <summary>An index drawn with probability proportional to its weight, from the runtime's random source.</summary>
    public static int RandomByWeight(int[] weights) => RandomByWeight(weights, GameRuntime.Current.Random);

    /// <summary>
    /// An index drawn with probability proportional to its weight. With all weights 0 (or none) the
    /// result is 0, whatever the weight of index 0.
    /// </summary>
    public static int RandomByWeight(IReadOnlyList<int> weights, Random random)
    {
        var total = 0;
        for (var i = 0; i < weights.Count; i++) total += weights[i];
        var r = (total > 0 ? random.Next(total) : 0) + 1;
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] >= r) return i;
            r -= weights[i];
        }
        return 0;
    }

    /// <summary>
    /// A countdown text: "mm:ss" up to an hour (3600 gives "60:00"), "hh:mm:ss" above. A moment
    /// already passed (negative seconds) shows "00:00" rather than negative digits.
    /// </summary>
    public static string getFormattedTimeFromSeconds(long seconds)
    {
        if (seconds < 0) seconds = 0;
        return seconds <= 3600
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }

    /// <summary>
    /// Turns <paramref name="target"/> a step towards facing along <paramref name="direction"/>
    /// (its "up" along the direction's perpendicular, as the game's arrows and eyes are drawn).
    /// Call once a frame: the step is the frame time times <paramref name="speed"/>.
    /// </summary>
    public static void LookAtToDirection(Vector2 direction, Transform target, float speed)
    {
        var goal = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI) + 90f;
        var current = target.Rotation;
        var fraction = Math.Clamp(GameRuntime.Current.Time.DeltaTime * speed, 0f, 1f);
        // A turn about one axis interpolated spherically is a turn along the shorter arc.
        var delta = ((goal - current) % 360f + 540f) % 360f - 180f;
        target.Rotation = current + delta * fraction;
    }

    /// <summary>The point <paramref name="distance"/> away from <paramref name="fromPoint"/> along a unit <paramref name="direction"/>.</summary>
    public static Vector2 GetPointDistanceFromObject(float distance, Vector2 direction, Vector2 fromPoint)
    {
        var unit = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        return fromPoint + direction + (distance - 1f) * unit;
    }

    /// <summary>True when every character is a decimal digit of any script; true for an empty text.</summary>
    public static bool isAllDigit(string str)
    {
        foreach (var c in str)
            if (!char.IsDigit(c)) return false;
        return true;
    }

    /// <summary>The text with every character that is not a decimal digit (of any script) removed.</summary>
    public static string getDigitOnly(string str) => Keep(str, static c => char.IsDigit(c));

    /// <summary>The text with every white-space character removed.</summary>
    public static string getNonWhiteSpace(string str) => Keep(str, static c => !char.IsWhiteSpace(c));

    /// <summary>Whether the device needs the tracking-permission prompt; never on the desktop.</summary>
    public static bool FromIOS14() => false;

    /// <summary>Whether the device needs the newer tracking-permission prompt; never on the desktop.</summary>
    public static bool FromIOS145() => false;

    private static string Keep(string str, Func<char, bool> keep)
    {
        var kept = new System.Text.StringBuilder(str.Length);
        foreach (var c in str)
            if (keep(c)) kept.Append(c);
        return kept.ToString();
    }
}
