using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Hosting;

namespace Rollick.Engine.Drawing;

/// <summary>
/// An orthographic camera: it looks at its object's world position (plus <see cref="ShakeOffset"/>)
/// and shows <see cref="Size"/> units above and below the centre, on the 16:9 virtual screen.
/// The main camera of a runtime is the first live one tagged "MainCamera", else the first live one.
/// </summary>
public sealed class Camera : Component
{
    public const string MAIN_TAG = "MainCamera";
    public const float ASPECT = Display.VIRTUAL_WIDTH / (float)Display.VIRTUAL_HEIGHT;

    private RenderRegistry? registry;
    private Routines.Routine? shaking;

    /// <summary>Half the view height in world units (the gameplay camera uses 4.5).</summary>
    public float Size { get; set; } = 4.5f;

    public Color Background { get; set; } = new(96, 170, 230);

    /// <summary>Added to the position when drawing; the game drives it to shake the view.</summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>The camera object's world position (tweenable like any position).</summary>
    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public float Aspect => ASPECT;
    public float Height => 2 * Size;
    public float Width => 2 * Size * ASPECT;

    /// <summary>The centre of the view as drawn, shake included.</summary>
    public Vector2 ViewCenter => Transform.Position + ShakeOffset;

    public float PixelsPerUnit => Display.VIRTUAL_HEIGHT / (2 * Size);

    /// <summary>The world rectangle in view.</summary>
    public RectF ViewRect => RectF.FromCenter(ViewCenter, new Vector2(Width, Height));

    public static Camera? MainOf(Runtime runtime)
    {
        var cameras = RenderRegistry.For(runtime).Cameras;
        Camera? first = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c.GameObject.CompareTag(MAIN_TAG)) return c;
            first ??= c;
        }
        return first;
    }

    /// <summary>A world point in virtual-screen pixels (y down).</summary>
    public Vector2 WorldToScreen(Vector2 world) => CameraView.Of(this).WorldToScreen(world);

    /// <summary>A virtual-screen pixel (y down) in world units.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => CameraView.Of(this).ScreenToWorld(screen);

    /// <summary>Shakes the view for <paramref name="duration"/> game seconds by up to <paramref name="magnitude"/> units, then rests.</summary>
    public void Shake(float duration, float magnitude)
    {
        StopRoutine(shaking);
        shaking = StartRoutine(ShakeRoutine(duration, magnitude));
    }

    private IEnumerator<object?> ShakeRoutine(float duration, float magnitude)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            var r = Runtime.Random;
            ShakeOffset = new Vector2((float)(r.NextDouble() * 2 - 1) * magnitude, (float)(r.NextDouble() * 2 - 1) * magnitude);
            yield return null;
        }
        ShakeOffset = Vector2.Zero;
    }

    protected internal override void OnEnable()
    {
        registry ??= RenderRegistry.For(Runtime);
        registry.AddCamera(this);
    }

    protected internal override void OnDisable()
    {
        registry?.RemoveCamera(this);
        ShakeOffset = Vector2.Zero;
    }

    internal override bool ReceivesFrameHooks => false;
}
