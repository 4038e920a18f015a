using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Ui;

/// <summary>The two haptic taps, played as rumble on the pad last used, only while the player has vibration on.</summary>
public static class Vibration
{
    /// <summary>The failure pattern (the hero getting hurt).</summary>
    public static void SetVibration()
    {
        if (GameData.VibrationEnabled) GameRuntime.Current.Input.Haptics.Failure();
    }

    /// <summary>The light tap (radio buttons).</summary>
    public static void VibrateLight()
    {
        if (GameData.VibrationEnabled) GameRuntime.Current.Input.Haptics.LightTap();
    }
}
