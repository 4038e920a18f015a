/*
 * Checks that damaged content tables are refused with an error that names the file, the JSON path
 * and the reason. The constructor copies the JSON tables into a temporary folder of the instance's
 * own, and a test then edits one table by replacing text or dropping lines. A GameFixture opened
 * on that folder runs either the table loader or the whole install, which must throw a
 * DataException. The edit has to be on disk before the load, and Dispose removes the folder at the
 * end.
 */
using Rollick.Game.State;

namespace Rollick.Game.Tests.State;

/// <summary>The strict loader over small broken copies of the content folder.</summary>
public sealed class DataLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own folder
    /// and one case's damage does not reach the next.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "rollick-data-" + Guid.NewGuid().ToString("N"));

    public DataLoaderTests()
    {
        // The tables come from the content copied beside the test assembly. Only the JSON files
        // directly in Data are taken, so a spoiled copy leaves the source as it was.
        var source = Path.Combine(AppContext.BaseDirectory, "content", "Data");
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        foreach (var file in Directory.GetFiles(source, "*.json")) File.Copy(file, Path.Combine(root, "Data", Path.GetFileName(file)));
    }

    /// <summary>
    /// Runs after the test method has returned, when the fixture in its using declaration is
    /// already disposed and no longer works on the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Columns are the file, the text to find, its replacement, the expected JSON path and a
    /// fragment of the expected message. Only the first match is replaced, so each index in a path
    /// follows from where that text first stands in the table; reordering content can move it. In
    /// the first Revive.json row the third price becomes 150, equal to the second, so the error
    /// sits at prices[2]: prices must rise strictly. The CharacterEvaX row reports index 18, the
    /// second holder of the duplicated detail.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Breakages => new()
    {
        { "LevelRewards.json", "\"totalCoin\": 20", "\"totalCoin\": \"twenty\"", "$.levelRewards[0].totalCoin", "could not be converted" },
        { "LevelRewards.json", "{\"totalCoin\": 20}", "{\"totalCoin\": 20, \"bonus\": 1}", "$.levelRewards[0].bonus", "bonus" },
        { "LevelRewards.json", "{\"totalCoin\": 20}", "{}", "$.levelRewards[0]", "totalCoin" },
        { "LevelRewards.json", "{\"totalCoin\": 20}", "{\"totalCoin\": 0}", "$.levelRewards[0].totalCoin", "positive" },
        { "Gifts.json", "\"type\": \"Coin\", \"quantity\": 40}", "\"type\": \"Coins\", \"quantity\": 40}", "$.levels[0].resourceItems[0].type", "could not be converted" },
        { "Gifts.json", "\"detail\": \"CharacterBigBomb\"", "\"detail\": \"CharacterAny\"", "$.levels[0].resourceItems[9].detail", "CharacterAny" },
        { "Revive.json", "[100, 150, 250, 400, 600]", "[100, 150, 150, 400, 600]", "$.levels[0].prices[2]", "more than" },
        { "Revive.json", "[100, 150, 250, 400, 600]", "[100, 150, 250, 400]", "$.levels[0].prices", "exactly 5" },
        { "Characters.json", "\"skinName\": \"BigBomb\"", "\"skinName\": \"Bigbomb\"", "$.characters[1].skinName", "'BigBomb'" },
        { "Characters.json", "\"animName\": \"win\"", "\"animName\": \"dance\"", "$.characters[1].animName", "dance" },
        { "Characters.json", "\"detail\": \"CharacterRobox\"", "\"detail\": \"CharacterEvaX\"", "$.characters[18].detail", "twice" },
        { "Characters.json", "\"isPremium\": false,", "", "$.characters[0]", "isPremium" },
        { "Gifts.json", "{\"type\": \"Coin\", \"quantity\": 40}", "null", "$.levels[0].resourceItems[0]", "null is not an entry of this table" },
        { "LevelRewards.json", "{\"totalCoin\": 20}", "null", "$.levelRewards[0]", "null is not an entry of this table" },
        { "Backgrounds.json", "\"loading/world1\"", "null", "$.backgrounds[0]", "null is not an entry of this table" },
        { "ResourcePictures.json", "\"Coin\": \"icon/coin\"", "\"Coin\": null", "$.defaultResourceTypeSprites.Coin", "null" },
        { "Gifts.json", "{\"type\": \"Coin\", \"quantity\": 40}", "{\"quantity\": 40}", "$.levels[0].resourceItems[0].type", "must be one of Coin, Gem" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_bad_value_names_the_file_the_path_and_the_reason(string file, string find, string replace, string path, string reason)
    {
        var full = Path.Combine(root, "Data", file);
        var text = File.ReadAllText(full);
        var at = text.IndexOf(find, StringComparison.Ordinal);
        // A missing text gives -1, and the slice below would then throw a range error that says
        // nothing about the cause. This stops first and names the text that the content no longer
        // holds.
        Assert.True(at >= 0, $"fixture text '{find}' is not in {file}");
        File.WriteAllText(full, text[..at] + replace + text[(at + find.Length)..]);

        using var game = new GameFixture(contentRoot: root);
        var e = Assert.Throws<DataException>(() => DataAssets.LoadAll(game.Runtime));
        Assert.Equal("Data/" + file, e.File);
        Assert.Equal(path, e.JsonPath);
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData("Characters.json", "\"char/BigBomb/portrait\"", "\"char/BigBomb/portrat\"", "$.characters[1].sprite", "no picture is named 'char/BigBomb/portrat'")]
    [InlineData("ResourcePictures.json", "\"icon/gem_pile\"", "\"icon/gem_heap\"", "$.resourceSpriteListDictionary.Gem.sprites[1]", "no picture is named 'icon/gem_heap'")]
    [InlineData("Backgrounds.json", "\"loading/world2\"", "\"loading/world9\"", "$.backgrounds[1]", "no picture is named 'loading/world9'")]
    public void A_picture_name_the_game_does_not_draw_is_refused_at_install(string file, string find, string replace, string path, string reason)
    {
        Spoil(file, find, replace);

        using var game = new GameFixture(contentRoot: root);
        // The replaced names are still well-formed strings, so the tables keep their shape and
        // only a check against the pictures the game knows can refuse them. That is why this test
        // goes through the whole install.
        var e = Assert.Throws<DataException>(() => RollickGame.Install(game.Runtime, new GameLaunch()));
        Assert.Equal(("Data/" + file, path), (e.File, e.JsonPath));
        Assert.Contains(reason, e.Reason);
    }

    /// <summary>
    /// Replaces the first ordinal match of the text in the copied table and fails the test if there
    /// is none. Call it before the install, which reads the file from disk.
    /// </summary>
    private void Spoil(string file, string find, string replace)
    {
        var full = Path.Combine(root, "Data", file);
        var text = File.ReadAllText(full);
        var at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, $"fixture text '{find}' is not in {file}");
        File.WriteAllText(full, text[..at] + replace + text[(at + find.Length)..]);
    }

    [Fact]
    public void A_short_table_says_how_many_rows_it_needs()
    {
        var full = Path.Combine(root, "Data", "Boosters.json");
        var lines = File.ReadAllLines(full).ToList();
        // Relies on one row per line and two closing lines at the end, which makes the third line
        // from the end the last row.
        lines.RemoveAt(lines.Count - 3);
        // The row before it is now last, and its comma has to go: a trailing comma would be a
        // syntax error and hide the row count error wanted here.
        lines[^3] = lines[^3].TrimEnd(',');
        File.WriteAllLines(full, lines);

        using var game = new GameFixture(contentRoot: root);
        var e = Assert.Throws<DataException>(() => DataAssets.LoadAll(game.Runtime));
        Assert.Equal("$.levels", e.JsonPath);
        Assert.Contains("133 rows", e.Reason);
    }

    [Fact]
    public void A_missing_character_is_named()
    {
        var full = Path.Combine(root, "Data", "Characters.json");
        // Drops the character's row, which works because a row sits on a single line. Later rows
        // follow it, so the commas left behind still make valid JSON.
        var lines = File.ReadAllLines(full).Where(l => !l.Contains("CharacterMeow")).ToArray();
        File.WriteAllLines(full, lines);

        using var game = new GameFixture(contentRoot: root);
        var e = Assert.Throws<DataException>(() => DataAssets.LoadAll(game.Runtime));
        Assert.Contains("CharacterMeow is missing", e.Message);
    }
}
