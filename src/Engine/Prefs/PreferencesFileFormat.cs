using System.Text.Json;

namespace Tavern.Engine;

/// <summary>
/// The store's file: {"format":1,"strings":{...},"ints":{...}}, keys in ordinal order.
/// Anything else (a torn or zero-filled file, a value of another kind, text that is not UTF-8) is not a store.
/// </summary>
public static class PreferencesFileFormat
{
    public const int Version = 1;

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            var keys = values.Keys.ToList();
            keys.Sort(StringComparer.Ordinal);
            json.WriteStartObject();
            json.WriteNumber("format", Version);
            json.WriteStartObject("strings");
            foreach (var key in keys)
                if (values[key].Text is { } text) json.WriteString(key, text);
            json.WriteEndObject();
            json.WriteStartObject("ints");
            foreach (var key in keys)
                if (!values[key].IsText) json.WriteNumber(key, values[key].Number);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The values of a whole store file, or none when the bytes are not one.</summary>
    public static Dictionary<string, PreferenceValue>? Read(byte[] data)
    {
        try
        {
            using var document = JsonDocument.Parse(data);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var version) || version != Version
                || !root.TryGetProperty("strings", out var strings) || strings.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("ints", out var ints) || ints.ValueKind != JsonValueKind.Object)
                return null;

            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var entry in strings.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String) return null;
                values[entry.Name] = PreferenceValue.Of(entry.Value.GetString() ?? "");
            }
            foreach (var entry in ints.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var number)) return null;
                values[entry.Name] = PreferenceValue.Of(number);
            }
            return values;
        }
        // Bytes that are not UTF-8 or escapes of lone surrogates surface only when a name or text is decoded.
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }
}
