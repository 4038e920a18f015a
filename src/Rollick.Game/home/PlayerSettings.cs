using Rollick.Engine;
using Rollick.Engine.Diagnostics;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// The desktop settings beside the audio mutes, under keys of our own: fullscreen, the key and pad
/// bindings (one line, as the bindings table writes it), the on-screen buttons, pausing when the
/// window loses focus, and the local event log's switch. The page addresses are settings too, with
/// sensible values until a player or a build changes them.
/// </summary>
public static class PlayerSettings
{
    public const string KEY_FULLSCREEN = "settings_fullscreen";
    public const string KEY_BINDINGS = "settings_bindings";
    public const string KEY_SHOW_TOUCH_BUTTONS = "settings_show_touch_buttons";
    public const string KEY_PAUSE_ON_FOCUS_LOSS = "settings_pause_on_focus_loss";
    public const string KEY_EVENT_LOG = Constants.KEY.ANALYTICS_LOG_ENABLED;
    public const string KEY_CAMERA_SHAKE = "settings_camera_shake";
    public const string KEY_LESS_FLASHING = "settings_less_flashing";

    public const string KEY_COMMUNITY_PAGE = "page_community";
    public const string KEY_PRIVACY_PAGE = "page_privacy";
    public const string KEY_TERMS_PAGE = "page_terms";
    public const string KEY_STORE_PAGE = "page_store";

    public const string DEFAULT_COMMUNITY_PAGE = "https://rollick.game/community";
    public const string DEFAULT_PRIVACY_PAGE = "https://rollick.game/privacy";
    public const string DEFAULT_TERMS_PAGE = "https://rollick.game/terms";
    public const string DEFAULT_STORE_PAGE = "https://rollick.game/get";

    public static bool FullScreen
    {
        get => GameData.GetBool(KEY_FULLSCREEN, false);
        set => GameData.SetBool(KEY_FULLSCREEN, value);
    }

    public static bool ShowTouchButtons
    {
        get => GameData.GetBool(KEY_SHOW_TOUCH_BUTTONS, false);
        set => GameData.SetBool(KEY_SHOW_TOUCH_BUTTONS, value);
    }

    public static bool PauseOnFocusLoss
    {
        get => GameData.GetBool(KEY_PAUSE_ON_FOCUS_LOSS, true);
        set => GameData.SetBool(KEY_PAUSE_ON_FOCUS_LOSS, value);
    }

    /// <summary>How much the camera shakes on hits, bosses and blasts, in percent: 100, 25 or 0.</summary>
    public static int CameraShake
    {
        get => ShakeLevels.Normalise(SDKPlayPrefs.GetInt(KEY_CAMERA_SHAKE, ShakeLevels.FULL));
        set => SDKPlayPrefs.SetInt(KEY_CAMERA_SHAKE, ShakeLevels.Normalise(value));
    }

    /// <summary>The shake's share of its full strength.</summary>
    public static float ShakeScale => CameraShake / 100f;

    /// <summary>The white flashes of hits and explosions are dimmed.</summary>
    public static bool LessFlashing
    {
        get => GameData.GetBool(KEY_LESS_FLASHING, false);
        set => GameData.SetBool(KEY_LESS_FLASHING, value);
    }

    public static bool EventLog
    {
        get => GameData.GetBool(KEY_EVENT_LOG, true);
        set => GameData.SetBool(KEY_EVENT_LOG, value);
    }

    public static string CommunityPage => Page(KEY_COMMUNITY_PAGE, DEFAULT_COMMUNITY_PAGE);
    public static string PrivacyPage => Page(KEY_PRIVACY_PAGE, DEFAULT_PRIVACY_PAGE);
    public static string TermsPage => Page(KEY_TERMS_PAGE, DEFAULT_TERMS_PAGE);
    public static string StorePage => Page(KEY_STORE_PAGE, DEFAULT_STORE_PAGE);

    private static string Page(string key, string fallback)
    {
        var value = SDKPlayPrefs.GetString(key, "");
        return string.IsNullOrWhiteSpace(value) ? fallback : value;
    }

    /// <summary>Puts the stored bindings into the input system; a bad line is reported and the defaults stay.</summary>
    public static void ApplyBindings(Runtime runtime)
    {
        var line = SDKPlayPrefs.GetString(KEY_BINDINGS, "");
        if (string.IsNullOrWhiteSpace(line)) return;
        try
        {
            runtime.Input.Bindings.Load(line, $"setting '{KEY_BINDINGS}'");
        }
        catch (FormatException e)
        {
            Log.Warn($"{e.Message}; the default controls are used and the stored line is kept");
        }
    }

    public static void SaveBindings(Runtime runtime) => SDKPlayPrefs.SetString(KEY_BINDINGS, runtime.Input.Bindings.Serialize());
}
