namespace Rollick.Engine.Routines;

/// <summary>
/// What a routine yields. Waits hold no per-routine state, so one instance can be shared by every
/// routine (the game keeps its common ones as constants).
/// </summary>
public abstract class Wait
{
    /// <summary>Game seconds: stretches with the time scale and stands still while it is 0.</summary>
    public static WaitSeconds ForSeconds(float seconds) => new(seconds);

    /// <summary>Real seconds, whatever the time scale.</summary>
    public static WaitRealSeconds ForRealSeconds(float seconds) => new(seconds);

    /// <summary>Until the condition holds; checked once a frame after the update hooks.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static readonly WaitForFixedStep FixedStep = new();
    public static readonly WaitForEndOfFrame EndOfFrame = new();
}

public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitForFixedStep : Wait;

public sealed class WaitForEndOfFrame : Wait;
