using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The gameplay camera: follows the hero sideways within the level's scroll limits and upwards or
/// downwards only when the hero leaves the band around the middle; stands still on boss levels,
/// where only <see cref="Shake"/> moves it.
/// </summary>
public sealed class CameraMove : Component
{
    public const float DEPTH = -10f;
    /// <summary>Fraction of the remaining distance covered per second (0.12 per 0.02 s step).</summary>
    public const float FOLLOW_RATE = 6f;
    /// <summary>A run starts with the view's centre this far above the hero.</summary>
    public const float START_LIFT = 1.5f;
    public const float ZOOM_SECONDS = 1f;
    /// <summary>How far inside the view's edges the hero's centre is always kept: the ball and half a unit.</summary>
    public const float KEEP_IN = PlayerMovement.BALL_RADIUS + 0.5f;

    public static CameraMove? instance;

    public Transform? player;
    public Transform? posMin;
    public Transform? posMax;
    public float height;
    public float width;
    public Vector2 camTarget;
    public Vector2 tempPosPlayer;
    public Transform? borderL;
    public Transform? borderR;
    public Transform? posSafe1;
    public Transform? posSafe2;
    public float x;

    private Camera? cam;

    public Camera? Camera => cam ??= GetComponent<Camera>();

    // The zoom tween's reach into the camera, made once: a zoom area crossed in play allocates nothing.
    private readonly Func<float> sizeNow;
    private readonly Action<float> resize;

    public CameraMove()
    {
        sizeNow = () => Camera?.Size ?? 0f;
        resize = v =>
        {
            if (Camera is { } c) c.Size = v;
        };
    }

    /// <summary>Width of the view in world units at the current zoom.</summary>
    public float ViewWidth => Camera?.Width ?? 16f;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        height = 2 * (Camera?.Size ?? 4.5f);
        width = height * Engine.Drawing.Camera.ASPECT;
        player = GameController.instance?.player?.Transform ?? PlayerMovement.instance?.Transform;
        if (player is not null) tempPosPlayer = player.Position;
        var at = Transform.Position;
        if (borderL is not null) borderL.Position = new Vector2(at.X - width / 2, borderL.Position.Y);
        if (borderR is not null) borderR.Position = new Vector2(at.X + width / 2, borderR.Position.Y);
    }

    /// <summary>Places the camera for the start of a run; called once the hero is placed.</summary>
    public void SetCam()
    {
        height = 2 * (Camera?.Size ?? 4.5f);
        width = height * Engine.Drawing.Camera.ASPECT;
        player ??= PlayerMovement.instance?.Transform;
        if (player is null) return;
        var hero = player.Position;
        tempPosPlayer = hero;
        x = ClampX(hero.X);
        // A run opens with the hero a little below the middle of the view, inside the scroll limits.
        // After a checkpoint or a revive the view jumps onto the hero the same way, rather than
        // gliding from the level start or sinking the hero to the middle (which hides the scenery
        // behind the ground until the hero next leaves the band).
        camTarget = new Vector2(x, hero.Y + START_LIFT);
        Transform.Position = camTarget;
        if (MapLevel.instance is { levelBoss: true })
        {
            SetSolid(posMin);
            SetSolid(posMax);
        }
    }

    private static void SetSolid(Transform? wall)
    {
        var collider = wall?.GameObject.GetComponent<Collider>();
        if (collider is not null) collider.IsTrigger = false;
    }

    // The lower bound is tested first: when the limits cross, the lower one wins left of it.
    private float ClampX(float heroX)
    {
        var lo = (posMin?.Position.X ?? float.NegativeInfinity) + width / 2;
        var hi = (posMax?.Position.X ?? float.PositiveInfinity) - width / 2;
        if (heroX < lo) return lo;
        if (heroX > hi) return hi;
        return heroX;
    }

    protected override void FixedStep()
    {
        if (player is null || GameController.instance is { die: true } || MapLevel.instance is { levelBoss: true }) return;
        var hero = player.Position;
        if (hero != tempPosPlayer)
        {
            x = ClampX(hero.X);
            tempPosPlayer = hero;
        }
        var at = Transform.Position;
        if (posSafe1 is not null && hero.Y > posSafe1.Position.Y) camTarget = new Vector2(x, at.Y + (hero.Y - posSafe1.Position.Y));
        else if (posSafe2 is not null && hero.Y < posSafe2.Position.Y) camTarget = new Vector2(x, at.Y + (hero.Y - posSafe2.Position.Y));
        var goal = new Vector2(x, camTarget.Y);
        Transform.Position = KeepInView(Vector2.Lerp(at, goal, MathF.Min(1f, FOLLOW_RATE * Time.FixedDeltaTime)), hero);
    }

    // The smooth follow trails a fast hero (a fall, a bounce off the cage) by speed / FOLLOW_RATE;
    // past the band that would carry the ball off the screen, so the view is pushed along to keep
    // it KEEP_IN inside every edge. Sideways the scroll limits still win.
    private Vector2 KeepInView(Vector2 centre, Vector2 hero)
    {
        var half = new Vector2(ViewWidth / 2, Camera?.Size ?? height / 2) - new Vector2(KEEP_IN);
        if (half.X <= 0 || half.Y <= 0) return centre;
        var y = Math.Clamp(centre.Y, hero.Y - half.Y, hero.Y + half.Y);
        var pushedX = Math.Clamp(centre.X, hero.X - half.X, hero.X + half.X);
        var lo = (posMin?.Position.X ?? float.NegativeInfinity) + ViewWidth / 2;
        var hi = (posMax?.Position.X ?? float.PositiveInfinity) - ViewWidth / 2;
        var x = pushedX == centre.X || lo > hi ? centre.X : Math.Clamp(pushedX, lo, hi);
        return new Vector2(x, y);
    }

    /// <summary>
    /// Shakes the camera for <paramref name="duration"/> game seconds, then puts it back exactly
    /// where it was; the player's camera-shake setting scales the swing (a quarter, or none).
    /// </summary>
    public Routine Shake(float duration, float magnitude) => StartRoutine(ShakeRoutine(duration, magnitude * Home.PlayerSettings.ShakeScale));

    private IEnumerator<object?> ShakeRoutine(float duration, float magnitude)
    {
        var rest = Transform.LocalPosition;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            // Around the remembered place: on a boss level the camera may stand anywhere.
            var r = (float)(Runtime.Random.NextDouble() * 2 - 1);
            Transform.LocalPosition = new Vector2(rest.X + r * magnitude, Transform.LocalPosition.Y);
            yield return Wait.FixedStep;
        }
        Transform.LocalPosition = rest;
    }

    /// <summary>Zooms out (or anywhere) over a second, stopping any zoom under way.</summary>
    public void ZoomTo(float size)
    {
        var camera = Camera;
        if (camera is null) return;
        Runtime.Tweens.Kill(camera);
        Runtime.Tweens.Float(camera, sizeNow, resize, size, ZOOM_SECONDS);
    }

    /// <summary>Back to the normal zoom; when it is there already only running zooms stop.</summary>
    public void ZoomIn(float size)
    {
        var camera = Camera;
        if (camera is null) return;
        Runtime.Tweens.Kill(camera);
        if (camera.Size != size) Runtime.Tweens.Float(camera, sizeNow, resize, size, ZOOM_SECONDS);
    }
}
