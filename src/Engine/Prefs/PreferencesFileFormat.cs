using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tavern.Engine;

/// <summary>
/// The store's file: {"format":1,"strings":{...},"ints":{...}}, keys in ordinal order.
/// Anything else (a torn or zero-filled file, a value of another kind, text that is not UTF-8) is not a store.
/// </summary>
public static class PreferencesFileFormat
{
    public const int Version = 1;

    // The saves are JSON texts inside strings: escaping their quotes as \u0022 would make the file half as large again and slow.
    private static readonly JsonWriterOptions s_Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The file's bytes; <paramref name="encoded"/> keeps each text's encoded form, so a flush encodes only what changed.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values, EncodedTexts? encoded = null)
    {
        var keys = values.Keys.ToList();
        keys.Sort(StringComparer.Ordinal);
        var tokens = encoded is null ? null : new byte[]?[keys.Count];
        int size = 64;
        for (int i = 0; i < keys.Count; i++)
        {
            size += keys[i].Length * 2 + 16;
            if (tokens is not null && values[keys[i]].Text is { } t) size += (tokens[i] = encoded!.Token(keys[i], t)).Length;
        }
        // straight into one buffer of about the file's size: a writer over a stream would buffer the whole file again
        var buffer = new ArrayBufferWriter<byte>(size);
        using (var json = new Utf8JsonWriter(buffer, s_Options))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Version);
            json.WriteStartObject("strings");
            for (int i = 0; i < keys.Count; i++)
            {
                if (values[keys[i]].Text is not { } text) continue;
                if (tokens is null)
                {
                    json.WriteString(keys[i], text);
                    continue;
                }
                json.WritePropertyName(keys[i]);
                json.WriteRawValue(tokens[i], skipInputValidation: true);
            }
            json.WriteEndObject();
            json.WriteStartObject("ints");
            foreach (var key in keys)
                if (!values[key].IsText) json.WriteNumber(key, values[key].Number);
            json.WriteEndObject();
            json.WriteEndObject();
            encoded?.Forget(values);
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The JSON string tokens of the texts last written, by key; a text is encoded again only when it is another string.</summary>
    public sealed class EncodedTexts
    {
        private readonly Dictionary<string, (string text, byte[] token)> m_Tokens = new(StringComparer.Ordinal);

        public byte[] Token(string key, string text)
        {
            if (m_Tokens.TryGetValue(key, out var known) && ReferenceEquals(known.text, text)) return known.token;
            using var buffer = new MemoryStream(text.Length + 16);
            using (var json = new Utf8JsonWriter(buffer, s_Options)) json.WriteStringValue(text);
            var token = buffer.ToArray();
            m_Tokens[key] = (text, token);
            return token;
        }

        internal void Forget(IReadOnlyDictionary<string, PreferenceValue> values)
        {
            if (m_Tokens.Count <= values.Count) return;
            foreach (var key in m_Tokens.Keys.Where(k => !values.ContainsKey(k)).ToList()) m_Tokens.Remove(key);
        }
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
