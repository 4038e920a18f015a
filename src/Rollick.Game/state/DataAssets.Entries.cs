using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Rollick.Game.State;

public static partial class DataAssets
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, bool MayBeNull)[]> fieldsByType = new();

    /// <summary>
    /// What the serializer lets through and the table checks would trip over: a null entry of a
    /// list or a dictionary, a null in a field that may not hold one, and a choice (an enumeration)
    /// left out, which reads as a value that is none of its names. The first one found is refused
    /// with its path.
    /// </summary>
    private static void CheckEntries(object table, string file) => CheckEntries(table, file, "$");

    private static void CheckEntries(object value, string file, string path)
    {
        switch (value)
        {
            case string:
                return;
            case IDictionary dictionary:
                foreach (DictionaryEntry entry in dictionary)
                {
                    var at = $"{path}.{entry.Key}";
                    Require(entry.Value is not null, file, at, "null is not an entry of this table");
                    CheckEntries(entry.Value!, file, at);
                }
                return;
            case IList list:
                for (var i = 0; i < list.Count; i++)
                {
                    var at = $"{path}[{i}]";
                    Require(list[i] is not null, file, at, "null is not an entry of this table");
                    CheckEntries(list[i]!, file, at);
                }
                return;
        }
        var type = value.GetType();
        if (type.IsEnum)
        {
            Require(Enum.IsDefined(type, value), file, path, $"must be one of {string.Join(", ", Enum.GetNames(type))}; none was given");
            return;
        }
        if (type.IsPrimitive || type.Namespace != typeof(DataAssets).Namespace) return;
        foreach (var (field, mayBeNull) in fieldsByType.GetOrAdd(type, FieldsOf))
        {
            var at = $"{path}.{field.Name}";
            var fieldValue = field.GetValue(value);
            if (fieldValue is null)
            {
                Require(mayBeNull, file, at, "must not be null");
                continue;
            }
            CheckEntries(fieldValue, file, at);
        }
    }

    private static (FieldInfo, bool)[] FieldsOf(Type type)
    {
        var nullability = new NullabilityInfoContext();
        return type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => !f.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute)))
            .Select(f => (f, nullability.Create(f).ReadState == NullabilityState.Nullable))
            .ToArray();
    }
}
