namespace Rollick.Engine.Timing;

/// <summary>
/// The frame's clock, owned by the runtime's loop and handed to what runs; nothing reads a global
/// clock. Game time is real time times the time scale; physics takes fixed 0.02 s steps of game
/// time from an accumulator that is clamped so a long frame cannot spiral.
/// </summary>
public sealed class FrameTime
{
    public const float FIXED_STEP = 0.02f;

    /// <summary>At most this many physics steps in one frame; the rest of a long frame is dropped.</summary>
    public const int MAX_STEPS_PER_FRAME = 5;

    private float timeScale = 1f;
    private float accumulator;
    private double realTimeGameLastMoved;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the step length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Scaled seconds of this frame, wherever it is read.</summary>
    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime => FIXED_STEP;

    /// <summary>Game seconds since start: stands still while the time scale is 0.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    /// <summary>Real seconds since game time last moved (or since start): how long the game has stood still.</summary>
    public double RealSecondsFrozen => RealTime - realTimeGameLastMoved;

    public long FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>
    /// True while the game is paused away from the player (the window lost focus or was
    /// minimised): game time stands still whatever the time scale, real time goes on.
    /// </summary>
    public bool Frozen { get; internal set; }

    /// <summary>Real seconds spent frozen since start.</summary>
    public double AwaySeconds { get; private set; }

    /// <summary>The frame rate the window host aims at (the headless host ignores it).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The global time scale; 0 stops physics, game-time routines and game-time tweens.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Starts a frame of <paramref name="realDelta"/> real seconds and returns the physics steps it holds.</summary>
    internal int BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        FrameDelta = Frozen ? 0 : realDelta * timeScale;
        RealTime += realDelta;
        if (Frozen) AwaySeconds += realDelta;
        GameTime += FrameDelta;
        if (FrameDelta > 0) realTimeGameLastMoved = RealTime;

        accumulator += FrameDelta;
        var steps = (int)(accumulator / FIXED_STEP);
        if (steps > MAX_STEPS_PER_FRAME)
        {
            steps = MAX_STEPS_PER_FRAME;
            accumulator = 0;
        }
        else
        {
            accumulator -= steps * FIXED_STEP;
        }
        // Float residue must not drop a step that a whole number of steps asked for.
        if (FIXED_STEP - accumulator < 1e-5f) { steps++; accumulator = 0; }
        return steps;
    }

    internal void CountFixedStep() => FixedStepCount++;
}
