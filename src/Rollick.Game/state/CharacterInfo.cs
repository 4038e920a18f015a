using System.Text.Json.Serialization;

namespace Rollick.Game.State;

/// <summary>One playable character of the table in content/Data/Characters.json.</summary>
public sealed class CharacterInfo
{
    public const string ANIM_IDLE = "idle";
    public const string ANIM_WIN = "win";
    public const string ANIM_BEWILDERED = "bewildered";

    [JsonRequired] public string name = "";
    [JsonRequired] public ResourceDetail detail;

    /// <summary>Skin of the hero skeleton: the detail's member name without "Character".</summary>
    [JsonRequired] public string skinName = "";

    /// <summary>Animation shown in menus: "idle", "win" or "bewildered".</summary>
    [JsonRequired] public string animName = "";

    /// <summary>A premium character (granted by the daily check, tried for one video in the shop).</summary>
    [JsonRequired] public bool isPremium;

    /// <summary>Picture for the HUD and menus: "char/&lt;skin&gt;/portrait".</summary>
    [JsonRequired] public string sprite = "";

    /// <summary>Shop price, in <see cref="priceCurrency"/>; 0 for the hero everyone owns.</summary>
    public int price;

    /// <summary>Coin or Gem.</summary>
    public ResourceType priceCurrency = ResourceType.Coin;

    /// <summary>Rewarded videos that unlock an ordinary character in the shop.</summary>
    public int videosToUnlock;

    /// <summary>The skin name a detail must have: its member name without the "Character" prefix.</summary>
    public static string SkinOf(ResourceDetail detail) => detail.ToString()["Character".Length..];

    public override string ToString() => $"{detail} ({name})";
}
