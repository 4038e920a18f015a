using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Rewards;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// One entry of the level map. Choosing it plays the level when it is not past the current one;
/// without a life (and outside an unlimited-life period) it opens the life refill instead, even
/// when locked. Entries draw no character, so they keep no character listener.
/// </summary>
public sealed class ElementLevel : Component
{
    public Text txtLevel = null!;
    public int level;
    public Image disc = null!;
    public Image lockIcon = null!;
    public GameObject bossBadge = null!;
    public StarController stars = null!;

    public bool IsLocked => level > GameData.LevelUnlock;
    public bool IsCurrent => level == GameData.LevelUnlock;

    public void Init(int level)
    {
        this.level = level;
        txtLevel.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Refresh();
    }

    /// <summary>Redraws the entry for the current progress: locked, played (with its stars), current, boss.</summary>
    public void Refresh()
    {
        var locked = IsLocked;
        var boss = MapLayout.IsBossLevel(level);
        var world = Constants.WorldOfLevel(level);
        disc.Color = locked ? new Color(128, 128, 140) : boss ? new Color(200, 40, 60) : IsCurrent ? HomeWidgets.GOLD : MapLayout.WorldColor(world);
        disc.OutlineColor = IsCurrent ? Color.White : HomeWidgets.INK;
        disc.OutlineWidth = IsCurrent ? 10 : 6;
        lockIcon.GameObject.SetActive(locked);
        txtLevel.Color = locked ? new Color(220, 220, 228) : Color.White;
        txtLevel.Size = locked ? 34 : 52;
        txtLevel.Rect.AnchoredPosition = locked ? new Vector2(0, 34) : Vector2.Zero;
        bossBadge.SetActive(boss);
        var earned = GameData.GetLevelStars(level);
        stars.GameObject.SetActive(!locked && !IsCurrent);
        stars.SetStar(Math.Max(0, earned));
        Transform.LocalScale = new Vector2(IsCurrent ? 1.15f : 1f);
    }

    /// <summary>The entry's button.</summary>
    public void LoadLevel()
    {
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_CLICK);
        if (GameData.Life <= 0 && !GameData.UnlimitedLife)
        {
            UILifeRefillPopup.Setup()?.Show();
            return;
        }
        if (level > GameData.LevelUnlock) return;
        GameData.LevelUnlock = level;
        MapController.instance?.RefreshEntries();
        if (level > Constants.MAX_LEVEL || !Gameplay.Levels.LevelLibrary.InContent(Runtime.Assets.ContentRoot).Exists(level))
        {
            ComingSoon.Setup()?.Show();
            return;
        }
        UIHomeScene.instance?.PlayButtonClick();
    }
}
