using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;

namespace Rollick.Game.Gameplay;

/// <summary>
/// One flight of a world effect to a HUD counter, kept by the HUD for the next one: its tween's
/// getter, setter and end are made once, so a key's or a heart's flight allocates nothing. The
/// counter is on the screen and the effect in the world: the flight aims at the world point under
/// the counter as the camera stands at each moment.
/// </summary>
internal sealed class HudFlight
{
    private readonly Func<float> get;
    private readonly Action<float> set;
    private readonly Action end;
    private TweenHandle tween;
    private GameObject? fx;
    private UiElement? target;
    private Camera? camera;
    private Action? arrived;
    private Vector2 from;
    private float progress;

    public HudFlight()
    {
        get = () => progress;
        set = Step;
        end = End;
    }

    /// <summary>Free when its last flight has landed or its tween was stopped.</summary>
    public bool Free => !tween.IsActive;

    public void Fly(TweenRunner tweens, GameObject fx, UiElement target, Camera camera, float seconds, Ease ease, Action arrived)
    {
        this.fx = fx;
        this.target = target;
        this.camera = camera;
        this.arrived = arrived;
        from = fx.Transform.Position;
        progress = 0f;
        tween = tweens.Float(fx, get, set, 1f, seconds).Ease(ease).OnComplete(end);
    }

    private void Step(float t)
    {
        progress = t;
        if (fx is null || target is null || camera is null) return;
        var to = camera.ScreenToWorld(target.Rect.ScreenRect.Center);
        fx.Transform.Position = Vector2.LerpPrecise(from, to, t);
    }

    private void End()
    {
        var landed = arrived;
        fx = null;
        target = null;
        camera = null;
        arrived = null;
        landed?.Invoke();
    }
}
