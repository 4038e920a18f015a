using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.State;
using static Rollick.Game.Home.HomeWidgets;

namespace Rollick.Game.Home;

/// <summary>
/// The level list of the map: when first active it builds one section per world under
/// <see cref="contentWorld"/> and the 134 entries on their winding path, then scrolls the
/// current entry into view and marks it with the selected character.
/// </summary>
public sealed class MapController : Component
{
    public static MapController? instance;

    public UiRect contentWorld = null!;
    public ScrollList scroll = null!;
    public readonly List<ElementLevel> entries = new();

    private bool built;
    private Image? marker;

    protected override void OnEnable()
    {
        if (!IsLive(instance)) instance = this;
        if (built) return;
        built = true;
        for (var world = 0; world < MapLayout.WorldCount; world++) BuildSection(world);
        for (var level = 1; level <= Constants.MAX_LEVEL; level++)
        {
            var entry = ElementLevelBuilder.Build(contentWorld.Transform.Children[Constants.WorldOfLevel(level)].GameObject, level);
            entry.Init(level);
            entries.Add(entry);
        }
        scroll.Arrange();
        BuildMarker();
        ScrollToCurrent();
    }

    private bool IsLive(MapController? other) => other is { IsDestroyed: false } && other.Scene?.Runtime == Runtime;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The entry for a level (1-based), or null past the list.</summary>
    public ElementLevel? Entry(int level) => level >= 1 && level <= entries.Count ? entries[level - 1] : null;

    /// <summary>Redraws every entry after the current level changed.</summary>
    public void RefreshEntries()
    {
        for (var i = 0; i < entries.Count; i++) entries[i].Refresh();
        PlaceMarker();
    }

    /// <summary>Scrolls so the current entry sits a third of the way across the screen.</summary>
    public void ScrollToCurrent()
    {
        var level = Math.Clamp(GameData.LevelUnlock, 1, Constants.MAX_LEVEL);
        var x = Constants.WorldOfLevel(level) * MapLayout.SECTION_WIDTH + MapLayout.EntryPosition(level).X;
        scroll.Offset = x - 640;
    }

    /// <summary>Scrolls to the start of a world's section (0-based).</summary>
    public void ScrollToWorld(int world) => scroll.Offset = world * MapLayout.SECTION_WIDTH;

    /// <summary>The world whose section fills most of the screen.</summary>
    public int VisibleWorld => Math.Clamp((int)((scroll.Offset + 960) / MapLayout.SECTION_WIDTH), 0, MapLayout.WorldCount - 1);

    private void BuildSection(int world)
    {
        var section = Child(contentWorld.GameObject, $"World{world + 1}");
        section.AddComponent<UiRect>().SizeDelta = new Vector2(MapLayout.SECTION_WIDTH, MapLayout.SECTION_HEIGHT);
        var bg = section.AddComponent<BGController>();
        bg.world = world;
        var ribbon = Sliced(section, "Ribbon", new Vector2(700, 200), new Vector2(900, 130), "ui/ribbon").GameObject;
        var title = Label(ribbon, "Title", new Vector2(450, 58), new Vector2(760, 90), $"World {world + 1} · {MapLayout.WorldName(world)}", 56);
        title.Outline = INK;
        title.OutlineWidth = 5;
        var first = world * Constants.LEVEL_PER_WORLD + 1;
        var last = Math.Min(Constants.MAX_LEVEL, first + Constants.LEVEL_PER_WORLD - 1);
        for (var level = first; level < last; level++) PathDots(section, MapLayout.EntryPosition(level), MapLayout.EntryPosition(level + 1));
        if (last == Constants.MAX_LEVEL) EndSign(section, MapLayout.EntryPosition(last));
    }

    // Two dots spread evenly over the open stretch between two discs, none hidden under a disc.
    private static void PathDots(GameObject section, Vector2 from, Vector2 to)
    {
        var clear = Math.Min(0.45f, MapLayout.ENTRY_SIZE / 2 / Vector2.Distance(from, to));
        for (var k = 1; k <= 2; k++)
        {
            var at = Vector2.Lerp(from, to, MathHelper.Lerp(clear, 1 - clear, k / 3f));
            Shape(section, "Dot", at, new Vector2(22), new Color(255, 250, 235, 230), 11, INK, 3);
        }
    }

    private static void EndSign(GameObject section, Vector2 last)
    {
        var sign = Sliced(section, "MoreSoon", last + new Vector2(360, -40), new Vector2(420, 150), "ui/panel").GameObject;
        Label(sign, "Text", new Vector2(210, 75), new Vector2(360, 110), "More levels\ncoming soon!", 40, INK);
    }

    private void BuildMarker()
    {
        var holder = Child(contentWorld.Transform.Children[0].GameObject, "CurrentMarker");
        holder.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(130), new Vector2(0.5f));
        Shape(holder, "Halo", new Vector2(65), new Vector2(130), new Color(255, 255, 255, 200), 65, GOLD, 6);
        marker = Picture(holder, "Portrait", new Vector2(65), new Vector2(120), GameData.SelectedCharacterInfo?.sprite);
        PlaceMarker();
    }

    // The marker lives in the current world's section, drawn after its entries.
    private void PlaceMarker()
    {
        if (marker is null) return;
        var level = GameData.LevelUnlock;
        var holder = marker.Transform.Parent!;
        if (level > Constants.MAX_LEVEL)
        {
            holder.GameObject.SetActive(false);
            return;
        }
        holder.SetParent(contentWorld.Transform.Children[Constants.WorldOfLevel(level)], keepWorld: false);
        holder.SetAsLastSibling();
        holder.GameObject.GetComponent<UiRect>()!.AnchoredPosition = MapLayout.EntryPosition(level) - new Vector2(0, 150);
        holder.GameObject.SetActive(true);
    }

    // The marker bobs over the current entry on real time, so it moves under a paused popup too.
    protected override void Update()
    {
        if (marker is null) return;
        var bob = MathF.Sin((float)Time.RealTime * 4f) * 10f;
        marker.Transform.Parent!.LocalPosition = new Vector2(0, bob);
    }
}
