/*
 * Checks that the game's pictures exist, have sensible sizes and show something. Expected turns
 * the name lists below into theory rows, and other tests go through the whole library or the names
 * found in the JSON data tables. Pictures come from the shared ArtLibraryFixture, which keeps what
 * it has built, so several tests can look at one picture cheaply. The pixel helpers at the end
 * read the Rgba bytes directly, four to a pixel in rows from offset 0, with alpha as the fourth.
 */
using System.Text.Json;
using Rollick.Engine.Drawing;
using Rollick.Game.Art;

namespace Rollick.Game.Tests.Content;

/// <summary>Every picture the game's tables and screens name is produced, at the size asked, and shows something.</summary>
public sealed class ArtNamesTests(ArtLibraryFixture art) : IClassFixture<ArtLibraryFixture>
{
    /// <summary>
    /// HeroArtTests compares this list with the hero's skins, so a skin added or removed here must
    /// change there too. The order is free, as both sides are sorted first.
    /// </summary>
    public static readonly string[] Skins =
    [
        "Grumbloo", "BigBomb", "JungleBoy", "ChuckBolt", "Mummy", "LittleAngel", "Patrick", "Iron", "Spider", "ForzenPrincess",
        "Meow", "Misaki", "Maler", "Kaona", "BatBall", "Draman", "Darkman", "EvaX", "Robox",
    ];

    private static readonly string[] icons =
    [
        "coin", "gem", "life", "key", "star", "video", "settings", "shop", "wheel", "gift", "chest", "close", "back", "play",
        "pause", "music", "sound", "vibration", "lock", "spin_ticket", "unlimited_life", "double_coin",
    ];

    private static readonly string[] ui =
    [
        "panel", "ribbon", "button_primary", "button_primary_pressed", "button_primary_disabled", "button_secondary",
        "button_secondary_pressed", "button_secondary_disabled", "toggle_on", "toggle_off", "tab_on", "tab_off", "bar_back", "bar_fill", "counter",
    ];

    private static readonly string[] objects =
    [
        "coin_0", "coin_1", "coin_2", "coin_3", "coin_4", "coin_5", "coin_6", "coin_7", "coin_bag", "heart", "key",
        "flag_down", "flag_up", "finish", "boss_door", "cage", "spikes", "thorns", "box",
    ];

    private static readonly string[] themeLayers = ["sky", "far", "mid", "near", "terrain_fill", "terrain_edge", "water", "decorations"];

    private static readonly string[] effects = ["spark", "dust", "drop", "splash", "confetti_0", "star", "smoke", "explosion", "aura_ring", "praise_banner"];

    /// <summary>Each expected name with its size (0 where any size will do).</summary>
    public static TheoryData<string, int, int> Expected()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var skin in Skins)
        {
            data.Add($"char/{skin}/portrait", 256, 256);
            data.Add($"char/{skin}/body", 0, 0);
        }
        foreach (var icon in icons) data.Add($"icon/{icon}", 128, 128);
        foreach (var piece in ui) data.Add($"ui/{piece}", 0, 0);
        foreach (var obj in objects) data.Add($"obj/{obj}", 0, 0);
        // Each of the six themes needs all the layers and also one full background, the only theme
        // picture with a fixed size.
        for (var n = 1; n <= 6; n++)
        {
            foreach (var layer in themeLayers) data.Add($"theme/{n}/{layer}", 0, 0);
            data.Add($"BG/Theme{n}", 1920, 1080);
        }
        foreach (var fx in effects) data.Add($"fx/{fx}", 0, 0);
        return data;
    }

    [Theory]
    [MemberData(nameof(Expected))]
    public void Named_picture_is_built_at_its_size_and_is_not_blank(string name, int width, int height)
    {
        var picture = art.Get(name);
        Assert.True(picture is not null, $"no picture is registered as \"{name}\"");
        if (width > 0) Assert.Equal((width, height), (picture.Width, picture.Height));
        // Pictures without a fixed size still have to stay within 2048 pixels each way.
        Assert.InRange(picture.Width, 1, 2048);
        Assert.InRange(picture.Height, 1, 2048);
        Assert.True(OpaqueShare(picture) > 0.01, $"\"{name}\" is almost entirely transparent");
    }

    // A gradient paint whose own colour was transparent once drew nothing at all, and the rain
    // picture went blank without anyone naming it: every registered picture must show something
    // (but a character's accessory layer, which some characters leave empty).
    [Fact]
    public void No_registered_picture_is_blank()
    {
        // The pictures are built in parallel, which the fixture's concurrent dictionary allows.
        // The limit is lower than in the named test, 0.2% against 1%, so sparse pictures pass
        // here. Sorting gives a failure the same list whatever order the threads finish in.
        var blank = art.Library.Names.Where(name => !name.EndsWith("/front", StringComparison.Ordinal)).AsParallel()
            .Where(name => OpaqueShare(art.Get(name)!) <= 0.002).OrderBy(n => n).ToList();
        Assert.Empty(blank);
    }

    [Fact]
    public void Every_picture_the_data_tables_name_is_registered()
    {
        var data = Path.Combine(AppContext.BaseDirectory, "content", "Data");
        var missing = new List<string>();
        foreach (var file in new[] { "Characters.json", "ResourcePictures.json", "Backgrounds.json" })
        {
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, file)));
            // A slash marks a string as a picture name; other text in the tables is skipped. The
            // names are only looked up here, not built.
            foreach (var name in Strings(json.RootElement).Where(s => s.Contains('/')))
                if (!art.Library.Has(name)) missing.Add($"{file}: {name}");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Stretchable_pieces_have_nine_slice_borders_that_fit_inside_them()
    {
        foreach (var name in new[] { "ui/panel", "ui/ribbon", "ui/button_primary", "ui/button_secondary_pressed", "ui/bar_back", "ui/bar_fill", "ui/counter", "ui/tab_on" })
        {
            var p = art.Get(name)!;
            Assert.False(p.Slices.IsZero, $"{name} has no nine-slice borders");
            // The borders must add up to less than the size, leaving at least one pixel in the
            // middle to stretch. A piece 40 wide can have 19 on the left and 20 on the right, but
            // not 20 and 20.
            Assert.True(p.Slices.Left + p.Slices.Right < p.Width && p.Slices.Top + p.Slices.Bottom < p.Height, $"{name}'s borders overlap");
        }
    }

    [Theory]
    [InlineData("theme/1/terrain_fill")]
    [InlineData("theme/3/terrain_fill")]
    [InlineData("theme/5/terrain_fill")]
    public void Terrain_fill_is_square_and_tiles_without_a_seam(string name)
    {
        var p = art.Get(name)!;
        Assert.Equal(p.Width, p.Height);
        // Across the seam (last column to first) the picture changes no more than between two neighbouring columns inside it.
        var seam = ColumnDifference(p, p.Width - 1, 0);
        var inside = Enumerable.Range(1, p.Width - 2).Average(x => ColumnDifference(p, x, x + 1));
        // The limit grows with the picture's own roughness, and the added 2 leaves room when the
        // fill is nearly flat. With an average of 3 inside, the seam may differ by up to 14.
        Assert.True(seam <= inside * 4 + 2, $"seam difference {seam:0.0} against {inside:0.0} inside");
    }

    [Fact]
    public void The_coin_turns_through_distinct_frames()
    {
        // Frame 0 shows the coin widest, and the frame halfway through the turn shows it edge-on.
        // If frame 0 is 90 pixels wide, the middle one must be under 30.
        var widths = Enumerable.Range(0, ObjectArt.COIN_FRAMES).Select(i => OpaqueWidth(art.Get($"obj/coin_{i}")!)).ToArray();
        Assert.True(widths[0] > widths[ObjectArt.COIN_FRAMES / 2] * 3, $"the coin should be thinnest edge-on: {string.Join(", ", widths)}");
    }

    /// <summary>
    /// Walks the JSON recursively and yields string values at any depth. Property names are not
    /// yielded, and numbers, booleans and nulls give nothing. The walk is lazy, so it has to be
    /// used up before the JsonDocument is disposed.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };

    /// <summary>
    /// The share of pixels, from 0 to 1, with alpha above 16; fainter ones count as empty. A 256 by
    /// 256 picture has 65,536 pixels, so passing the 1% check takes at least 656.
    /// </summary>
    private static double OpaqueShare(Picture p)
    {
        var opaque = 0;
        for (var i = 3; i < p.Rgba.Length; i += 4) if (p.Rgba[i] > 16) opaque++;
        return opaque / (double)(p.Width * p.Height);
    }

    /// <summary>
    /// Counts the mostly opaque pixels of the middle row only, so a gap in that row lowers the
    /// result. In a 64 by 64 picture, x = 5 on row 32 has its alpha at (32 * 64 + 5) * 4 + 3 =
    /// 8215.
    /// </summary>
    private static int OpaqueWidth(Picture p)
    {
        var row = p.Height / 2;
        var count = 0;
        for (var x = 0; x < p.Width; x++) if (p.Rgba[(row * p.Width + x) * 4 + 3] > 128) count++;
        return count;
    }

    /// <summary>
    /// The mean difference per colour channel between two columns, from 0 to 255, with alpha left
    /// out. For a picture 2 pixels high, differences that sum to 30 give 30 / (2 * 3) = 5.
    /// </summary>
    private static double ColumnDifference(Picture p, int a, int b)
    {
        double sum = 0;
        for (var y = 0; y < p.Height; y++)
        for (var c = 0; c < 3; c++)
            sum += Math.Abs(p.Rgba[(y * p.Width + a) * 4 + c] - p.Rgba[(y * p.Width + b) * 4 + c]);
        return sum / (p.Height * 3);
    }
}
