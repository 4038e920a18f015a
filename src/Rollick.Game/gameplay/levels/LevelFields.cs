using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The field values of one node: every field its template declares, from the file where it gives
/// one and from the catalogue's default otherwise. Builders read them by name and type; asking for
/// a field the template lacks, or with the wrong type, is a programming error and says so.
/// </summary>
public sealed class LevelFields
{
    public static readonly LevelFields Empty = new("", new Dictionary<string, object?>());

    private readonly string template;
    private readonly IReadOnlyDictionary<string, object?> values;

    public LevelFields(string template, IReadOnlyDictionary<string, object?> values)
    {
        this.template = template;
        this.values = values;
    }

    public IEnumerable<string> Names => values.Keys;

    public bool Has(string name) => values.ContainsKey(name);

    public int Int(string name) => Get<int>(name);

    public float Float(string name) => Get<float>(name);

    public bool Bool(string name) => Get<bool>(name);

    public string String(string name) => Get<string>(name);

    public Vector2 Vector(string name) => Get<Vector2>(name);

    public IReadOnlyList<Vector2> Vectors(string name) => Get<IReadOnlyList<Vector2>>(name);

    /// <summary>A node reference: the referred node's name, or null when the file left it out.</summary>
    public string? Ref(string name)
    {
        if (!values.TryGetValue(name, out var value)) throw Unknown(name);
        return (string?)value;
    }

    /// <summary>A list of node names; empty when the file left it out.</summary>
    public IReadOnlyList<string> Refs(string name)
    {
        if (!values.TryGetValue(name, out var value)) throw Unknown(name);
        return value as IReadOnlyList<string> ?? [];
    }

    /// <summary>The raw value (boxed), for tools that list fields.</summary>
    public object? Raw(string name) => values.TryGetValue(name, out var value) ? value : throw Unknown(name);

    private T Get<T>(string name)
    {
        if (!values.TryGetValue(name, out var value)) throw Unknown(name);
        if (value is T typed) return typed;
        throw new InvalidOperationException($"field '{name}' of template '{template}' holds {value?.GetType().Name ?? "nothing"}, not {typeof(T).Name}");
    }

    private KeyNotFoundException Unknown(string name) => new($"template '{template}' declares no field '{name}'");
}
