/*
 * Copies the data tables into a temporary content root, replaces one Gifts.json entry with null
 * and runs the launcher on that root, which must end with the bad-content exit code, an exact
 * message on standard error and no crash file.
 */
namespace Rollick.Tests.Startup;

/// <summary>A start over a copy of the content folder with one data table spoiled.</summary>
public sealed class BadContentTests
{
    [Fact]
    public void A_refused_table_stops_the_start_with_the_file_the_path_and_the_reason_and_no_crash_report()
    {
        using var content = new TempFolder();
        var root = content.Path;
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Data"), "*.json"))
            File.Copy(file, Path.Combine(root, "Data", Path.GetFileName(file)));
        var gifts = Path.Combine(root, "Data", "Gifts.json");
        const string ENTRY = "{\"type\": \"Coin\", \"quantity\": 40}";
        var text = File.ReadAllText(gifts);
        // IndexOf takes the first match, and the message asserted below names
        // levels[0].resourceItems[0], so the first such text in the table has to be that entry.
        var at = text.IndexOf(ENTRY, StringComparison.Ordinal);
        Assert.True(at >= 0, $"fixture text '{ENTRY}' is not in Gifts.json");
        // A bare null keeps the JSON well formed, so the refusal concerns the entry and not the
        // syntax.
        File.WriteAllText(gifts, text[..at] + "null" + text[(at + ENTRY.Length)..]);

        using var data = new TempFolder();
        var errors = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts it back even when
        // the run throws.
        Console.SetError(errors);
        int code;
        try { code = Launcher.Run(["--headless", "--frames", "1", "--data-dir", data.Path], contentRoot: root); }
        finally { Console.SetError(before); }

        Assert.Equal(Launcher.EXIT_BAD_CONTENT, code);
        Assert.Contains($"rollick: the game's data file {Path.Combine(root, "Data/Gifts.json")} cannot be used: $.levels[0].resourceItems[0]: null is not an entry of this table", errors.ToString());
        Assert.Empty(Directory.GetFiles(data.Path, "crash-*"));
    }
}
