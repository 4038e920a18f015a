using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Routines;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A spinning ball with four beams along its origins' up axes (top, right, bottom, left, the
/// first four children of their parent). Its <see cref="Rotator"/> turns it; in
/// <see cref="Mode.RANDOM"/> the spin flips at random intervals up to <see cref="_randomTime"/>.
/// Far from the hero (<see cref="ACTIVE_DISTANCE"/> across) the spin and the beams stop.
/// </summary>
public sealed class LaserBall : Component
{
    public const float ACTIVE_DISTANCE = 23f;

    public enum Mode { NORMAL = 0, RANDOM = 1 }

    /// <summary>Beam origins in the order top, right, bottom, left.</summary>
    public Transform[] origins = [];
    public LineRenderer[] lines = [];
    /// <summary>One end spark per beam, by the origin's place among its siblings.</summary>
    public GameObject[] particles = [];
    public Mode mode = Mode.NORMAL;
    public float _randomTime = 7f;
    public float randomTime = 7f;
    public float disLaser = 10f;
    public int layerMask = LaserBeam.MASK;
    public int noPlayerMask = LaserBeam.NO_PLAYER_MASK;
    public bool isDisable;
    public Rotator? rotator;

    protected override void OnCreated()
    {
        rotator ??= GetComponent<Rotator>();
        foreach (var p in particles) p.SetActive(false);
        randomTime = _randomTime;
        if (mode == Mode.RANDOM) StartRoutine(Flip());
    }

    public void OnTurningOffLaser()
    {
        isDisable = true;
        for (var i = 0; i < lines.Length; i++) LaserBeam.Show(lines[i], particles.Length > i ? particles[i] : null, false);
        if (rotator is not null) rotator.disable = true;
    }

    public void OnTurningOnLaser()
    {
        isDisable = false;
        for (var i = 0; i < lines.Length; i++) LaserBeam.Show(lines[i], particles.Length > i ? particles[i] : null, true);
        if (rotator is not null) rotator.disable = false;
    }

    protected override void FixedStep()
    {
        if (isDisable || !HeroReach.Near(this, ACTIVE_DISTANCE))
        {
            if (rotator is not null) rotator.disable = true;
            return;
        }
        if (rotator is { disable: true }) rotator.disable = false;
        for (var i = 0; i < origins.Length && i < lines.Length; i++)
        {
            var origin = origins[i];
            var spark = origin.GetSiblingIndex() is var at && at < particles.Length ? particles[at] : null;
            LaserBeam.Cast(Scene!.Physics, origin.Position, origin.Up, disLaser, lines[i], spark, layerMask, noPlayerMask);
        }
    }

    private IEnumerator<object?> Flip()
    {
        yield return null;
        while (true)
        {
            randomTime = _randomTime - 2f + (float)Runtime.Random.NextDouble() * 2f;
            yield return Wait.ForSeconds(MathF.Max(0.1f, randomTime));
            if (rotator is not null)
                rotator.rotateDirection = rotator.rotateDirection == Rotator.Direction.LEFT ? Rotator.Direction.RIGHT : Rotator.Direction.LEFT;
        }
    }
}
