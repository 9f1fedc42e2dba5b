using System.Buffers;
using System.Buffers.Text;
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

    /// <summary>The file's bytes, all in one array (tools and tests; the store streams them with <see cref="WriteTo"/>).</summary>
    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values, EncodedTexts? encoded = null)
    {
        encoded ??= new EncodedTexts();
        using var buffer = new MemoryStream((int)Math.Min(Size(values, encoded), int.MaxValue));
        WriteTo(buffer, values, encoded);
        return buffer.ToArray();
    }

    /// <summary>The number of bytes <see cref="WriteTo"/> writes; encodes the texts that changed.</summary>
    public static long Size(IReadOnlyDictionary<string, PreferenceValue> values, EncodedTexts encoded)
    {
        long size = s_Head.Length + s_Middle.Length + s_Tail.Length;
        int strings = 0, ints = 0;
        foreach (var (key, value) in values)
        {
            size += encoded.Name(key).Length + 1;
            if (value.Text is { } text)
            {
                size += encoded.Token(key, text).Length;
                strings++;
            }
            else
            {
                size += Digits(value.Number);
                ints++;
            }
        }
        return size + Math.Max(0, strings - 1) + Math.Max(0, ints - 1);
    }

    /// <summary>
    /// Writes the file straight into <paramref name="stream"/>, keys in ordinal order, each text as its encoded
    /// token: no copy of the whole file is made. The bytes are those a JSON writer without white space gives.
    /// </summary>
    public static void WriteTo(Stream stream, IReadOnlyDictionary<string, PreferenceValue> values, EncodedTexts encoded)
    {
        var keys = new string[values.Count];
        int n = 0;
        foreach (var key in values.Keys) keys[n++] = key;
        Array.Sort(keys, StringComparer.Ordinal);
        Span<byte> number = stackalloc byte[11];

        stream.Write(s_Head);
        bool first = true;
        foreach (var key in keys)
        {
            if (values[key].Text is not { } text) continue;
            Member(stream, encoded.Name(key), ref first);
            stream.Write(encoded.Token(key, text));
        }
        stream.Write(s_Middle);
        first = true;
        foreach (var key in keys)
        {
            var value = values[key];
            if (value.IsText) continue;
            Member(stream, encoded.Name(key), ref first);
            Utf8Formatter.TryFormat(value.Number, number, out int written);
            stream.Write(number[..written]);
        }
        stream.Write(s_Tail);
        encoded.Forget(values);
    }

    private static readonly byte[] s_Head = "{\"format\":1,\"strings\":{"u8.ToArray();
    private static readonly byte[] s_Middle = "},\"ints\":{"u8.ToArray();
    private static readonly byte[] s_Tail = "}}"u8.ToArray();

    private static void Member(Stream stream, byte[] name, ref bool first)
    {
        if (!first) stream.WriteByte((byte)',');
        first = false;
        stream.Write(name);
        stream.WriteByte((byte)':');
    }

    private static int Digits(int number)
    {
        Span<byte> digits = stackalloc byte[11];
        Utf8Formatter.TryFormat(number, digits, out int written);
        return written;
    }

    /// <summary>
    /// The JSON string tokens of the names and texts last written, by key; a text is encoded again only when it
    /// is another string, in a buffer kept from one flush to the next.
    /// </summary>
    public sealed class EncodedTexts
    {
        // a buffer grown past this by one huge text is let go again
        private const int KeptScratchBytes = 4 << 20;

        // per key: the text, and its token in the first bytes of an array that the key's next text may reuse
        private readonly Dictionary<string, (string text, byte[] bytes, int length)> m_Tokens = new(StringComparer.Ordinal);
        private readonly Dictionary<string, byte[]> m_Names = new(StringComparer.Ordinal);
        private ArrayBufferWriter<byte>? m_Scratch;
        private Utf8JsonWriter? m_Json;

        public ReadOnlySpan<byte> Token(string key, string text)
        {
            bool had = m_Tokens.TryGetValue(key, out var known);
            if (had && ReferenceEquals(known.text, text)) return known.bytes.AsSpan(0, known.length);
            var token = EncodeToScratch(text);
            // a save replaces its slot's text with one of about the same size: its array is filled again instead of a new one
            var bytes = had && known.bytes.Length >= token.Length && known.bytes.Length <= token.Length * 2
                ? known.bytes
                : new byte[token.Length + token.Length / 8];
            token.CopyTo(bytes);
            m_Tokens[key] = (text, bytes, token.Length);
            ReleaseHugeScratch();
            return bytes.AsSpan(0, token.Length);
        }

        /// <summary>The key as a member name (the same token as the key written as a text).</summary>
        public byte[] Name(string key)
        {
            if (!m_Names.TryGetValue(key, out var name)) m_Names[key] = name = Encode(key);
            return name;
        }

        private byte[] Encode(string text)
        {
            var token = EncodeToScratch(text).ToArray();
            ReleaseHugeScratch();
            return token;
        }

        // The token in the scratch buffer, valid until the next encoding.
        private ReadOnlySpan<byte> EncodeToScratch(string text)
        {
            var scratch = m_Scratch ??= new ArrayBufferWriter<byte>(4096);
            scratch.ResetWrittenCount();
            if (m_Json is null) m_Json = new Utf8JsonWriter(scratch, s_Options);
            else m_Json.Reset(scratch);
            m_Json.WriteStringValue(text);
            m_Json.Flush();
            return scratch.WrittenSpan;
        }

        private void ReleaseHugeScratch()
        {
            if (m_Scratch is null || m_Scratch.Capacity <= KeptScratchBytes) return;
            m_Scratch = null;
            m_Json!.Dispose();
            m_Json = null;
        }

        internal void Forget(IReadOnlyDictionary<string, PreferenceValue> values)
        {
            if (m_Tokens.Count > values.Count)
                foreach (var key in m_Tokens.Keys.Where(k => !values.ContainsKey(k)).ToList()) m_Tokens.Remove(key);
            if (m_Names.Count > values.Count)
                foreach (var key in m_Names.Keys.Where(k => !values.ContainsKey(k)).ToList()) m_Names.Remove(key);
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
