/*
 * Renders the art documentation as PNG files in one directory. WriteAll hands each file name, with
 * a drawing callback, to its local Add, which builds the path, runs the callback and then records
 * the path. The returned list therefore holds the paths in writing order, and an exception from a
 * callback ends the run before that path is recorded. The sheets differ in the callback: some are
 * methods of the sheet classes, others are grids over a list of named picture builders.
 */
namespace Rollick.Game.Art;

/// <summary>Writes the art documentation's PNGs (docs/art/), all drawn by the game's own builders.</summary>
public static class ArtSheets
{
    public static IReadOnlyList<string> WriteAll(string directory)
    {
        var written = new List<string>();
        void Add(string file, Action<string> write)
        {
            var path = Path.Combine(directory, file);
            write(path);
            written.Add(path);
        }
        Add("characters.png", CharacterSheets.WriteLineUp);
        Add("poses.png", CharacterSheets.WritePoses);
        foreach (var theme in ThemeLooks.All) Add($"world_{theme.Number}.png", p => WorldSheets.WriteLevelView(p, theme));
        Add("maps.png", WorldSheets.WriteMaps);
        Add("objects.png", p => WorldSheets.WriteGrid(p, "Level objects", ObjectArt.All(), 6, 180, ArtKit.Hex(0xBDEBFF), ArtKit.Hex(0xFFF4D6)));
        Add("ui_kit.png", UiSheets.WriteKit);
        Add("icons.png", p => WorldSheets.WriteGrid(p, "Icons", IconArt.All(), 9, 140, ArtKit.Hex(0xFFF4D6), ArtKit.Hex(0xFFD9E6)));
        Add("enemies.png", p => WorldSheets.WriteGrid(p, "Creatures: idle, step, attack, hurt, beaten", EnemyArtKinds.Pictures().Select(p => (p.Name.Split('/')[^2] + " " + p.Name.Split('/')[^1], p.Build)), 10, 150, ArtKit.Hex(0xBDEBFF), ArtKit.Hex(0xE4F7D2)));
        // The 6 given to BossSheet must equal the column count given to WriteGrid, because the
        // padding lines up only at that width.
        Add("bosses.png", p => WorldSheets.WriteGrid(p, "Bosses in every pose", BossSheet(6), 6, 170, ArtKit.Hex(0xBDEBFF), ArtKit.Hex(0xFFE9C7)));
        Add("effects.png", p => WorldSheets.WriteGrid(p, "Effects", Effects.All(), 7, 160, ArtKit.Hex(0x9C8FD6), ArtKit.Hex(0xD9D0F5)));
        return written;
    }

    // Every boss a row of its poses (the arena bosses, the factory machines, played as creature
    // skeletons, and the ice monster), then what they raise, drop, fire and throw.
    private static IEnumerable<(string Name, Func<Engine.Drawing.Picture> Build)> BossSheet(int columns)
    {
        // Cuts the first five characters off each name and shortens the variant part, so
        // "boss/x/default/idle" becomes "x/idle". A slash still left marks a pose; a name without
        // one is a prop.
        var all = BossArtKinds.Pictures().Concat(FactoryIceArtKinds.Pictures()).Concat(IceMonsterSkeleton.Pictures())
            .Select(p => (Name: p.Name["boss/".Length..].Replace("/default/", "/"), p.Build)).ToList();
        var blank = ("", (Func<Engine.Drawing.Picture>)(() => Engine.Drawing.Picture.Draw(1, 1, _ => { })));
        foreach (var boss in all.Where(p => p.Name.Contains('/')).GroupBy(p => p.Name[..p.Name.IndexOf('/')]))
        {
            // Padding fills the last row, so the next boss starts at the left: eight poses in six
            // columns get four blanks.
            var row = boss.Select(p => (p.Name.Replace('/', ' '), p.Build)).ToList();
            while (row.Count % columns != 0) row.Add(blank);
            foreach (var cell in row) yield return cell;
        }
        foreach (var prop in all.Where(p => !p.Name.Contains('/'))) yield return prop;
    }
}
