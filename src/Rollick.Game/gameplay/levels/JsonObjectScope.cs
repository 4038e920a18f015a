using System.Text.Json;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The properties of one JSON object being read, so that a property given twice and every
/// property nobody asked for are reported with their paths.
/// </summary>
internal sealed class JsonObjectScope
{
    private readonly Dictionary<string, JsonElement> properties = new(StringComparer.Ordinal);
    private readonly HashSet<string> taken = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public JsonObjectScope(JsonElement element, string path, List<string> duplicates)
    {
        Path = path;
        foreach (var p in element.EnumerateObject())
        {
            if (properties.TryAdd(p.Name, p.Value)) order.Add(p.Name);
            else duplicates.Add(p.Name);
        }
    }

    public string Path { get; }

    public IReadOnlyList<string> Names => order;

    public string PathOf(string name) => $"{Path}.{name}";

    public bool TryTake(string name, out JsonElement value)
    {
        if (!properties.TryGetValue(name, out value)) return false;
        taken.Add(name);
        return value.ValueKind != JsonValueKind.Null;
    }

    public bool Has(string name) => properties.ContainsKey(name);

    public IEnumerable<string> Untaken() => order.Where(n => !taken.Contains(n));
}
