/*
 * Keeps the player's identity values in the settings store held by GameData, so reading or writing
 * a property throws InvalidOperationException until GameData.Bind has run. Values are not cached
 * here: each read asks the store and passes a default for a missing key. The one thing held in
 * memory is the list of name listeners, which GameData.Bind empties through Reset, so listeners
 * must register after binding.
 */
using Rollick.Game.Foundation;

namespace Rollick.Game.State;

/// <summary>The player's identity: display name, numeric id and the identifiers kept for the outside services.</summary>
public static class QVData
{
    public const string DEFAULT_PLAYER_NAME = "No Name";

    private static Action<string>? playerNameChanged;

    /// <summary>The display name; writing it tells the listeners, even when the name is the same.</summary>
    public static string PlayerName
    {
        get => GameData.Store.GetString(Constants.KEY.QV_PLAYER_NAME, DEFAULT_PLAYER_NAME);
        set
        {
            // Stored before the listeners run, so one that reads PlayerName gets the new name, and
            // one that throws cannot undo the write.
            GameData.Store.SetString(Constants.KEY.QV_PLAYER_NAME, value);
            playerNameChanged?.Invoke(value);
        }
    }

    /// <summary>A numeric player id; −1 = none.</summary>
    public static int PlayerId
    {
        get => GameData.Store.GetInt(Constants.KEY.QV_PLAYER_ID, -1);
        set => GameData.Store.SetInt(Constants.KEY.QV_PLAYER_ID, value);
    }

    public static string DeviceId
    {
        get => GameData.Store.GetString(Constants.KEY.DEVICE_ID, "");
        set => GameData.Store.SetString(Constants.KEY.DEVICE_ID, value);
    }

    /// <summary>The cloud-messaging token last received.</summary>
    public static string FcmToken
    {
        get => GameData.Store.GetString(Constants.KEY.FCM_TOKEN, "");
        set => GameData.Store.SetString(Constants.KEY.FCM_TOKEN, value);
    }

    /// <summary>
    /// Independent of FcmToken: storing another token leaves this flag as it was.
    /// </summary>
    public static bool FcmTokenReported
    {
        get => GameData.GetBool(Constants.KEY.QV_FCM_TOKEN_REPORTED, false);
        set => GameData.SetBool(Constants.KEY.QV_FCM_TOKEN_REPORTED, value);
    }

    public static string AdvertisingId
    {
        get => GameData.Store.GetString(Constants.KEY.QV_ADVERTISING_ID, "");
        set => GameData.Store.SetString(Constants.KEY.QV_ADVERTISING_ID, value);
    }

    public static bool ReferralEventConfigured
    {
        get => GameData.GetBool(Constants.KEY.REFERRAL_EVENT_CONFIGURED, false);
        set => GameData.SetBool(Constants.KEY.REFERRAL_EVENT_CONFIGURED, value);
    }

    public static string RefferalDynamicLink
    {
        get => GameData.Store.GetString(Constants.KEY.REFERRAL_DYNAMIC_LINK, "");
        set => GameData.Store.SetString(Constants.KEY.REFERRAL_DYNAMIC_LINK, value);
    }

    public static bool ReferralReported
    {
        get => GameData.GetBool(Constants.KEY.REFERRAL_REPORTED, false);
        set => GameData.SetBool(Constants.KEY.REFERRAL_REPORTED, value);
    }

    /// <summary>
    /// Registering the same action twice makes it run twice per write.
    /// </summary>
    public static void RegisterPlayerNameChangedListener(Action<string> action) => playerNameChanged += action;

    /// <summary>
    /// Takes out one matching registration; a newly written lambda matches none, so callers must
    /// keep the delegate they registered.
    /// </summary>
    public static void RemovePlayerNameChangedListener(Action<string> action) => playerNameChanged -= action;

    internal static void Reset() => playerNameChanged = null;
}
