using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

/// <summary>
/// Bursts and streams of short-lived particles (dust, sparks, coins' glitter, rain). Simulated in
/// Update with the runtime's random numbers, on game time unless <see cref="UnscaledTime"/>;
/// particles live in the world once emitted (or move with the object when
/// <see cref="SimulateInWorld"/> is off). Motion is in the space's own coordinates, so a screen
/// system's gravity falls with positive y. The pool is made when the system is (and again when
/// <see cref="MaxParticles"/> changes), so with the scene that builds it, not in the frame of play
/// that first shows an effect kept switched off until then (an enemy's explosion): nothing is
/// allocated while playing.
/// </summary>
public sealed partial class ParticleSystem : RenderableComponent, IPictureSet
{
    private Particle[] pool = new Particle[DEFAULT_MAX_PARTICLES];
    private int maxParticles = DEFAULT_MAX_PARTICLES;
    public const int DEFAULT_MAX_PARTICLES = 200;
    private float emitDebt;
    private float cycleTime;

    // Emission
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = value;
            EnsurePool();
        }
    }

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Seconds of one emission cycle; with <see cref="Loop"/> cycles repeat (bursts included).</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles start within this radius of the object.</summary>
    public float EmitRadius { get; set; }

    // Motion
    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Degrees, anticlockwise from the +x axis, relative to the object's rotation.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full spread in degrees around <see cref="Direction"/> (360: every way).</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Acceleration in units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Velocity kept per second (1: none lost).</summary>
    public float Damping { get; set; } = 1f;

    public float StartRotationMin { get; set; }
    public float StartRotationMax { get; set; }
    public float AngularVelocityMin { get; set; }
    public float AngularVelocityMax { get; set; }

    // Looks
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(255, 255, 255, 0);
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;

    /// <summary>Each particle's size is multiplied by a factor drawn from [this, 1].</summary>
    public float SizeVariation { get; set; } = 1f;

    /// <summary>A picture of the library; null draws <see cref="Shape"/>.</summary>
    public string? Picture { get; set; }

    public ParticleShape Shape { get; set; }

    public bool SimulateInWorld { get; set; } = true;
    public bool UnscaledTime { get; set; }

    // State
    public int ParticleCount { get; private set; }

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while emitting or while particles are left.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public override bool Visible => ParticleCount > 0;

    /// <summary>Starts emitting from the start of a cycle (a burst, if any, comes at once). Particles already out carry on.</summary>
    public void Play()
    {
        EnsurePool();
        IsPlaying = true;
        cycleTime = 0;
        emitDebt = 0;
        Emit(Burst);
    }

    /// <summary>Stops emitting; particles already out live out their lives (or go at once with <paramref name="clear"/>).</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => ParticleCount = 0;

    public void Restart()
    {
        Clear();
        Play();
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (a one-off puff).</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (var i = 0; i < count && ParticleCount < pool.Length; i++) Spawn();
    }

    public void NamePictures(ICollection<string> names)
    {
        if (Picture is { } picture) names.Add(picture);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        Clear();
    }

    protected internal override void Update()
    {
        var dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0) return;
        Simulate(dt);
    }
}
