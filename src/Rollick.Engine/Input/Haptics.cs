namespace Rollick.Engine.Input;

/// <summary>
/// The stand-in for phone haptics: short rumble patterns on the pad the player last used. Patterns
/// are timed motor levels, advanced each frame on real time so they run while the game is paused.
/// Without a pad every call does nothing.
/// </summary>
public sealed class Haptics
{
    public static readonly HapticStep[] LIGHT_TAP = [new(0f, 0.35f, 0.05f)];

    public static readonly HapticStep[] FAILURE =
    [
        new(0.8f, 0.8f, 0.12f), new(0f, 0f, 0.08f),
        new(0.8f, 0.8f, 0.12f), new(0f, 0f, 0.08f),
        new(0.5f, 0.5f, 0.2f),
    ];

    private readonly GamePads pads;
    private HapticStep[]? pattern;
    private int step;
    private float elapsed;
    private int pad = -1;

    internal Haptics(GamePads pads) => this.pads = pads;

    public bool IsPlaying => pattern is not null;
    public float LowMotor { get; private set; }
    public float HighMotor { get; private set; }

    /// <summary>The light-impact tap (radio buttons, small confirmations).</summary>
    public void LightTap() => Play(LIGHT_TAP);

    /// <summary>The failure pattern (the hero getting hurt).</summary>
    public void Failure() => Play(FAILURE);

    /// <summary>Plays a pattern on the pad last used; a later pattern replaces a running one.</summary>
    public void Play(HapticStep[] steps)
    {
        if (steps.Length == 0 || pads.ActiveIndex < 0) return;
        if (pad >= 0 && pad != pads.ActiveIndex) Output(0, 0);
        pattern = steps;
        step = 0;
        elapsed = 0;
        pad = pads.ActiveIndex;
        Output(steps[0].Low, steps[0].High);
    }

    public void Stop()
    {
        if (pattern is null) return;
        pattern = null;
        Output(0, 0);
    }

    internal void Advance(float realDelta)
    {
        if (pattern is null) return;
        if (!pads.IsConnected(pad)) { pattern = null; LowMotor = HighMotor = 0; return; }
        elapsed += realDelta;
        while (elapsed >= pattern[step].Seconds)
        {
            elapsed -= pattern[step].Seconds;
            step++;
            if (step >= pattern.Length) { Stop(); return; }
        }
        var s = pattern[step];
        if (s.Low != LowMotor || s.High != HighMotor) Output(s.Low, s.High);
    }

    private void Output(float low, float high)
    {
        LowMotor = low;
        HighMotor = high;
        if (pad >= 0) pads.Vibrate(pad, low, high);
    }
}
