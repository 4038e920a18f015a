/*
 * Forwards every call to GameData: plain values go straight to GameData.Store, while booleans and
 * dates go through GameData's own helpers. It keeps no state of its own, so a key written here is
 * the same entry GameData sees.
 */
namespace Rollick.Game.State;

/// <summary>The settings store for code outside <see cref="GameData"/>, with the same stored date format.</summary>
public static class SDKPlayPrefs
{
    public static int GetInt(string key, int def = 0) => GameData.Store.GetInt(key, def);
    public static void SetInt(string key, int value) => GameData.Store.SetInt(key, value);
    public static float GetFloat(string key, float def = 0f) => GameData.Store.GetFloat(key, def);
    public static void SetFloat(string key, float value) => GameData.Store.SetFloat(key, value);
    public static string GetString(string key, string def = "") => GameData.Store.GetString(key, def);
    public static void SetString(string key, string value) => GameData.Store.SetString(key, value);
    public static bool HasKey(string key) => GameData.Store.HasKey(key);
    public static void DeleteKey(string key) => GameData.Store.DeleteKey(key);
    /// <summary>
    /// Clears the whole shared store, entries written through GameData included.
    /// </summary>
    public static void DeleteAll() => GameData.Store.DeleteAll();
    /// <summary>
    /// Uses GameData's helper, not the store, so both sides read and write a flag the same way.
    /// </summary>
    public static bool GetBool(string key, bool def = false) => GameData.GetBool(key, def);
    public static void SetBool(string key, bool value) => GameData.SetBool(key, value);
    public static DateTime GetDateTime(string key, DateTime def) => GameData.GetDateTime(key, def);
    public static void SetDateTime(string key, DateTime value) => GameData.SetDateTime(key, value);
}
