using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A boss's sliding laser gun. <see cref="ShowLaser"/> is one cycle the boss waits for: the gun
/// shows <see cref="disHeight"/> below this object, slides <see cref="disMove"/> out sideways, waits
/// <see cref="timeDelay"/>, fires a <see cref="disShoot"/> beam for <see cref="timeShoot"/>, slides back
/// and hides; run it on the gun and wait for it: <c>yield return gun.StartRoutine(gun.ShowLaser(1))</c>.
/// <see cref="TurnOff"/> also ends a beam at once (the boss's reset).
/// </summary>
public sealed class LaserBoss : Component
{
    public int layerMask = LaserBeam.MASK;
    public LineRenderer? beamLine;
    public Transform? body;
    public Transform? startPoint;
    public GameObject? effectPoint;
    public float disShoot = 6f;
    public float timeShoot = 2f;
    public float speedMove = 3f;
    public float disHeight = 0.25f;
    public float disMove = 1.6f;
    public float timeDelay = 1f;
    public bool isShooting;
    public int dirShoot;

    // At the first frame rather than at creation, so a boss that adds the gun and then sets its
    // parts has them hidden too.
    protected override void Start()
    {
        beamLine ??= GetComponent<LineRenderer>();
        effectPoint?.SetActive(false);
        body?.GameObject.SetActive(false);
        if (beamLine is not null) beamLine.Points = [];
    }

    public IEnumerator<object?> ShowLaser(int dir)
    {
        if (body is null) yield break;
        var own = Transform.Position;
        var rest = new Vector2(own.X, own.Y - disHeight);
        body.Rotation = dir > 0 ? 180 : 0;
        body.Position = rest;
        body.GameObject.SetActive(true);
        yield return StartRoutine(Slide(new Vector2(own.X + disMove * dir, rest.Y)));
        var from = startPoint?.Position ?? body.Position;
        if (effectPoint is not null) effectPoint.Transform.Position = new Vector2(from.X + disShoot * dir, from.Y);
        yield return Wait.ForSeconds(timeDelay);
        dirShoot = dir;
        TurnOn();
        yield return Wait.ForSeconds(timeShoot);
        TurnOff();
        yield return StartRoutine(Slide(rest));
        body.GameObject.SetActive(false);
        yield return null;
    }

    private IEnumerator<object?> Slide(Vector2 to)
    {
        while (MathF.Abs(body!.Position.X - to.X) > 0.01f)
        {
            var step = speedMove * Time.DeltaTime;
            var dx = to.X - body.Position.X;
            body.Position = new Vector2(body.Position.X + MathF.Sign(dx) * MathF.Min(step, MathF.Abs(dx)), to.Y);
            yield return null;
        }
    }

    public void TurnOn()
    {
        var from = startPoint?.Position ?? Transform.Position;
        if (beamLine is not null)
        {
            beamLine.UseWorldSpace = true;
            beamLine.Width = 0.4f;
            beamLine.Points = [from, effectPoint?.Transform.Position ?? from + new Vector2(disShoot * dirShoot, 0)];
        }
        effectPoint?.SetActive(true);
        isShooting = true;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_LASER);
    }

    public void TurnOff()
    {
        isShooting = false;
        if (beamLine is not null) beamLine.Points = [];
        effectPoint?.SetActive(false);
    }

    // The drawn beam keeps its length; whatever it crosses, the hero dies on it.
    protected override void Update()
    {
        if (!isShooting || startPoint is null) return;
        if (Scene!.Physics.Raycast(startPoint.Position, new Vector2(dirShoot, 0), disShoot, out var hit, layerMask)
            && hit.GameObject.CompareTag(Constants.TAG_PLAYER))
            hit.GameObject.GetComponent<PlayerMovement>()?.DieInstant();
    }
}
