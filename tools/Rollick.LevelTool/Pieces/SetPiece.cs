using System.Text.Json.Nodes;

namespace Rollick.LevelTool.Pieces;

/// <summary>
/// An authored stretch of level (tools/Rollick.LevelTool/pieces/&lt;name&gt;.json): a fragment of
/// the level format, its terrain and objects placed from x 0 to <see cref="Length"/> with the
/// ground at the entry at height <see cref="Entry"/> and at the exit at <see cref="Exit"/>.
/// Terrain styles `ground` and `block` become the theme's.
/// </summary>
public sealed record SetPiece(string Name, string Teaches, float Length, float Entry, float Exit, JsonArray Terrain, JsonArray Objects)
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "pieces");

    public static IReadOnlyList<string> Names() =>
        Directory.GetFiles(Folder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal).ToList();

    public static SetPiece Load(string name)
    {
        var file = Path.Combine(Folder, name + ".json");
        if (!File.Exists(file)) throw new ToolException($"stitch: no piece '{name}'; pieces: {string.Join(", ", Names())}");
        JsonObject json;
        try { json = JsonNode.Parse(File.ReadAllText(file))!.AsObject(); }
        catch (System.Text.Json.JsonException e) { throw new ToolException($"{file}: not valid JSON: {e.Message}"); }
        float Number(string field) => json[field]?.GetValue<float>() ?? throw new ToolException($"{file}: '{field}' is missing");
        return new SetPiece(name, (string?)json["teaches"] ?? "", Number("length"), Number("entry"), Number("exit"),
            json["terrain"]?.AsArray() ?? throw new ToolException($"{file}: 'terrain' is missing"),
            json["objects"]?.AsArray() ?? []);
    }

    /// <summary>The templates the piece's objects use.</summary>
    public IEnumerable<string> Templates => Objects.Select(o => (string?)o?["template"] ?? "");
}
