namespace Rollick.Game.Content.Art;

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
        return written;
    }
}
