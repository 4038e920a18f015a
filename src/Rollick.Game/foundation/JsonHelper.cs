using System.Text.Json;

namespace Rollick.Game.Foundation;

/// <summary>Reads and writes a bare JSON array of records through a wrapper with one field, <c>array</c>.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public static T[] getJsonArray<T>(string json)
    {
        var wrapped = "{ \"array\": " + json + "}";
        return JsonSerializer.Deserialize<Wrapper<T>>(wrapped, options)?.array ?? [];
    }

    public static string arrayToJson<T>(T[] array)
    {
        var text = JsonSerializer.Serialize(new Wrapper<T> { array = array }, options);
        var start = text.IndexOf(':') + 1;
        return text[start..text.LastIndexOf('}')];
    }

    private sealed class Wrapper<T>
    {
        public T[]? array;
    }
}
