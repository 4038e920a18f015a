/*
 * Turns the override file into a dictionary of checked values. Fetch reads the bytes under a size
 * cap and hands the text to Parse, which tests each entry against the kind in defaults and the
 * limits in ranges. Nothing is published here: the caller, InitializeRemoteConfig, stores the
 * result. Null means that no usable document was found, while an object whose entries were all
 * refused gives an empty dictionary; readers get the defaults in both cases.
 */
using System.Globalization;
using System.Text.Json;
using Rollick.Engine.Diagnostics;

namespace Rollick.Game.Services;

public static partial class RemoteConfigManager
{
    /// <summary>
    /// Reads the overrides (off the main thread). A missing file means none; a file larger than
    /// <see cref="MAX_FILE_BYTES"/>, a malformed file, an unknown key, a value whose type differs
    /// from its default or a number outside its key's range is logged with the key and ignored,
    /// never fatal.
    /// </summary>
    internal static IReadOnlyDictionary<string, RemoteValue>? Fetch(string? path)
    {
        // The path is null when no data folder has been bound. Having no overrides is a normal
        // state, so this exit logs nothing.
        if (path is null || !File.Exists(path)) return null;
        string text;
        try
        {
            // Read no more than the cap allows: the name may point at a device or a file that never ends.
            using var file = File.OpenRead(path);
            // The one extra byte tells a full file from an oversized one: 65536 bytes pass, while
            // a 65537th fills the buffer and trips the check below.
            var buffer = new byte[MAX_FILE_BYTES + 1];
            var length = 0;
            // Read may return fewer bytes than asked for, so the loop continues until it returns 0
            // at the end of the file or the buffer is full.
            int read;
            while (length < buffer.Length && (read = file.Read(buffer, length, buffer.Length - length)) > 0) length += read;
            if (length > MAX_FILE_BYTES)
            {
                Log.Warn($"remote configuration '{path}': larger than {MAX_FILE_BYTES / 1024} KB; keeping the defaults");
                return null;
            }
            text = System.Text.Encoding.UTF8.GetString(buffer, 0, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"remote configuration '{path}': cannot read it ({e.Message}); keeping the defaults");
            return null;
        }
        return Parse(text, path);
    }

    /// <summary>
    /// The source is used only to label the log messages; nothing is opened here.
    /// </summary>
    internal static IReadOnlyDictionary<string, RemoteValue>? Parse(string text, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Log.Warn($"remote configuration '{source}': not valid JSON ({e.Message}); keeping the defaults");
            return null;
        }
        // The document's elements are valid only until it is disposed, so each entry is converted
        // to a RemoteValue, which keeps no reference to it, inside this block.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"remote configuration '{source}': expected an object of key to value, found {document.RootElement.ValueKind}; keeping the defaults");
                return null;
            }
            // A name that occurs twice is visited twice, and the last usable value wins.
            var values = new Dictionary<string, RemoteValue>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!defaults.TryGetValue(entry.Name, out var fallback))
                {
                    Log.Warn($"remote configuration '{source}': '{entry.Name}' is not a known key; ignored");
                    continue;
                }
                // A kind mismatch gives null and skips the range check. For example,
                // time_refill_life_seconds = 30 converts to a Number but lies below its minimum of
                // 60, so it is logged and left out, and Value later returns 900.
                if (ToValue(entry.Value, fallback.Kind) is { } value && IsUsable(entry.Name, value))
                    values[entry.Name] = value;
                else
                    Log.Warn($"remote configuration '{source}': '{entry.Name}' = {entry.Value.GetRawText()} is not {Expected(entry.Name, fallback.Kind)}; keeping its default {fallback}");
            }
            return values;
        }
    }

    /// <summary>
    /// Kinds are never converted into one another: "900" in quotes is refused for a Number key, as
    /// is a JSON null for any key. A number too large for a double comes out as infinity, which
    /// InRange then rejects.
    /// </summary>
    private static RemoteValue? ToValue(JsonElement element, RemoteValueKind kind) => (kind, element.ValueKind) switch
    {
        (RemoteValueKind.Number, JsonValueKind.Number) => RemoteValue.Of(element.GetDouble()),
        (RemoteValueKind.Boolean, JsonValueKind.True) => RemoteValue.Of(true),
        (RemoteValueKind.Boolean, JsonValueKind.False) => RemoteValue.Of(false),
        (RemoteValueKind.Text, JsonValueKind.String) => RemoteValue.Of(element.GetString()!),
        _ => null,
    };

    // The golden-time hour is shown and scheduled as "HH:mm"; anything else would break both.
    private static bool IsUsable(string key, RemoteValue value) =>
        InRange(key, value)
        && (key != StringConstants.RC_GOLDEN_TIME
            || TimeOnly.TryParseExact(value.AsString(), "HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out _));

    /// <summary>
    /// Only words the warning; the decision has been made by ToValue and IsUsable. The ranged case
    /// must stay ahead of the plain Number case, which would otherwise hide the limits.
    /// </summary>
    private static string Expected(string key, RemoteValueKind kind) => kind switch
    {
        RemoteValueKind.Number when ranges.TryGetValue(key, out var range) =>
            $"a number from {range.Min.ToString(CultureInfo.InvariantCulture)} to {range.Max.ToString(CultureInfo.InvariantCulture)}",
        RemoteValueKind.Number => "a number",
        RemoteValueKind.Boolean => "true or false",
        _ when key == StringConstants.RC_GOLDEN_TIME => "a text of the form HH:mm",
        _ => "a text",
    };
}
