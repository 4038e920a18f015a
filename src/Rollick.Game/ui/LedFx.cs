using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>
/// The ring of lamps around the lucky wheel. Every child is a lamp whose first child shows it
/// unlit and second lit. The lamps pop in pairwise from both ends each time the ring shows,
/// chase while the wheel turns and flash together when it stops. All on real time.
/// </summary>
public sealed class LedFx : EnhancedComponent
{
    public const float CHASE_STEP = 0.07f;
    public const float FLASH_STEP = 0.1f;
    public const int FLASHES = 8;

    public readonly List<Transform> led = new();
    public readonly List<Vector2> ledStart = new();
    public readonly List<int> activeLed = new();
    public bool stopLed;
    private Engine.Routines.Routine? popIn;

    protected override void OnCreated()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var lamp = Transform.GetChild(i);
            led.Add(lamp);
            ledStart.Add(lamp.LocalScale);
            var unlit = lamp.ChildCount > 0 ? lamp.GetChild(0).GameObject : null;
            activeLed.Add(unlit is { ActiveSelf: false } ? 1 : 0);
            lamp.LocalScale = Vector2.Zero;
        }
    }

    protected override void OnEnable()
    {
        stopLed = false;
        popIn = StartRoutine(PopIn());
    }

    protected override void OnDisable() => StopRoutine(popIn);

    public void OnOffLed() => StartRoutine(Chase());

    public void OnOffAllLed() => StartRoutine(FlashAll());

    public void ResetLed()
    {
        for (var i = 0; i < led.Count; i++) SetLit(led[i], activeLed[i] == 1);
    }

    private IEnumerator<object?> PopIn()
    {
        foreach (var lamp in led) lamp.LocalScale = Vector2.Zero;
        yield return Wait.ForRealSeconds(0.8f);
        for (var i = 0; i < led.Count / 2; i++)
        {
            var j = led.Count - 1 - i;
            led[i].ScaleTo(ledStart[i], 0.1f).RealTime();
            led[j].ScaleTo(ledStart[j], 0.1f).RealTime();
            yield return Wait.ForRealSeconds(0.1f);
        }
    }

    private IEnumerator<object?> Chase()
    {
        if (stopLed) yield break;
        while (true)
        {
            foreach (var lamp in led)
            {
                SetLit(lamp, !IsLit(lamp));
                yield return Wait.ForRealSeconds(CHASE_STEP);
            }
            if (stopLed) yield break;
        }
    }

    private IEnumerator<object?> FlashAll()
    {
        stopLed = true;
        if (Home.PlayerSettings.LessFlashing)
        {
            // Five blinks a second is the kind of flashing the comfort switch is for: the lamps
            // light up together and stay lit for as long as the blinking would have lasted.
            foreach (var lamp in led) SetLit(lamp, true);
            yield return Wait.ForRealSeconds(FLASHES * 2 * FLASH_STEP);
            ResetLed();
            yield break;
        }
        for (var n = 0; n < FLASHES; n++)
        {
            foreach (var lamp in led) SetLit(lamp, false);
            yield return Wait.ForRealSeconds(FLASH_STEP);
            foreach (var lamp in led) SetLit(lamp, true);
            yield return Wait.ForRealSeconds(FLASH_STEP);
        }
        ResetLed();
    }

    internal static bool IsLit(Transform lamp) => lamp.ChildCount > 1 && lamp.GetChild(1).GameObject.ActiveSelf;

    private static void SetLit(Transform lamp, bool lit)
    {
        if (lamp.ChildCount > 0) lamp.GetChild(0).GameObject.SetActive(!lit);
        if (lamp.ChildCount > 1) lamp.GetChild(1).GameObject.SetActive(lit);
    }
}
