using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using static Rollick.Game.Home.HomeWidgets;

namespace Rollick.Game.Home;

/// <summary>
/// Builds one level entry in its world's section: a disc with the number, a lock for levels
/// ahead, a boss badge and the earned stars. The entry object is "Level&lt;n&gt;" and its button
/// "LoadLevel", so a script clicks "Level12/LoadLevel".
/// </summary>
public static class ElementLevelBuilder
{
    public static ElementLevel Build(GameObject section, int level)
    {
        var boss = MapLayout.IsBossLevel(level);
        var size = boss ? MapLayout.BOSS_ENTRY_SIZE : MapLayout.ENTRY_SIZE;
        var o = Box(section, $"Level{level}", MapLayout.EntryPosition(level), new Vector2(size));

        var shadow = Shape(o, "Shadow", new Vector2(size / 2 + 4, size / 2 + 10), new Vector2(size), new Color(0, 0, 0, 90), size / 2);
        shadow.RaycastTarget = false;
        var disc = Shape(o, "LoadLevel", new Vector2(size / 2), new Vector2(size), Color.White, size / 2, INK, 6);
        disc.RaycastTarget = true;
        var button = disc.GameObject.AddComponent<Button>();
        button.TargetGraphic = disc;

        var number = Label(disc.GameObject, "Number", Vector2.Zero, new Vector2(size, size * 0.6f), "", 52, null, new Vector2(0.5f));
        number.Rect.Pivot = new Vector2(0.5f);
        number.Outline = INK;
        number.OutlineWidth = 4;
        var lockIcon = Picture(disc.GameObject, "Lock", new Vector2(0, -14), new Vector2(size * 0.5f), "icon/lock", null, new Vector2(0.5f));

        var badge = Box(o, "Boss", new Vector2(size / 2, -22), new Vector2(150, 50));
        Shape(badge, "Plate", new Vector2(75, 25), new Vector2(150, 50), new Color(60, 20, 40), 22, GOLD, 4);
        var bossText = Label(badge, "Text", new Vector2(75, 25), new Vector2(140, 46), "BOSS", 34, GOLD);
        bossText.Outline = INK;

        // The stars sit on the disc's lower rim, curving with it, so they stay clear of the next entry down the path.
        var row = Box(o, "Stars", new Vector2(size / 2, size - 2), new Vector2(132, 48));
        var stars = row.AddComponent<StarController>();
        stars.images = new Image[3];
        for (var i = 0; i < 3; i++)
            stars.images[i] = Picture(row, $"Star{i + 1}", new Vector2(24 + i * 42, i == 1 ? 30 : 20), new Vector2(44), "icon/star");

        var entry = o.AddComponent<ElementLevel>();
        entry.txtLevel = number;
        entry.disc = disc;
        entry.lockIcon = lockIcon;
        entry.bossBadge = badge;
        entry.stars = stars;
        button.Clicked += entry.LoadLevel;
        return entry;
    }
}
