/*
 * Pins down the bytes of the preferences file: one JSON object with a format number, a section of
 * texts and a section of integers, each with its keys in ordinal order. The writer, with and
 * without a cache of encoded texts, is compared with fixed text, with itself, and with a plain
 * JSON writer kept here as the reference. Reading the bytes back must give the same values.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tavern.Engine.Tests;

public sealed class PreferencesFileFormatTests
{
    [Fact]
    public void Texts_holding_JSON_keep_their_quotes_escaped_with_a_backslash()
    {
        var values = new Dictionary<string, PreferenceValue> { ["b"] = PreferenceValue.Of("{\"k\":\"\\\"\"}<&>"), ["a"] = PreferenceValue.Of(1) };
        var text = System.Text.Encoding.UTF8.GetString(PreferencesFileFormat.Write(values));
        // Each quote in the text becomes \" and its backslash \\, while <, & and > stay as they
        // are. The section of texts comes first, so b stands before a.
        Assert.Equal("{\"format\":1,\"strings\":{\"b\":\"{\\\"k\\\":\\\"\\\\\\\"\\\"}<&>\"},\"ints\":{\"a\":1}}", text);
    }

    [Fact]
    public void Texts_encoded_once_give_the_same_bytes_as_encoding_them_each_time()
    {
        // Kept across the writes below, so later ones meet texts it has already encoded.
        var encoded = new PreferencesFileFormat.EncodedTexts();
        var values = new Dictionary<string, PreferenceValue>
        {
            ["vorna_tumbel_01"] = PreferenceValue.Of("{\"keys\":[\"slot\"],\"values\":[\"{\\\"mony\\\":5}\"]}"),
            ["language_setting"] = PreferenceValue.Of("ゲーム\n\u0000"),
            ["DataInit"] = PreferenceValue.Of(1),
        };
        Assert.Equal(PreferencesFileFormat.Write(values), PreferencesFileFormat.Write(values, encoded));

        // One text changed, one key gone and one key new: a cache that went by key alone would
        // still write the old text here.
        values["vorna_tumbel_01"] = PreferenceValue.Of("{\"keys\":[],\"values\":[]}");
        values.Remove("language_setting");
        values["vorna_tumbel_02"] = PreferenceValue.Of("");
        Assert.Equal(PreferencesFileFormat.Write(values), PreferencesFileFormat.Write(values, encoded));
        Assert.Equal(values, PreferencesFileFormat.Read(PreferencesFileFormat.Write(values, encoded)));
    }
    // The file as the store wrote it before it streamed: one JSON writer over the whole file, keys in ordinal order.
    private static byte[] WrittenTheOldWay(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        // Ordinal order goes by code unit, so "Z" comes before "z" and "é" after both; a culture's
        // order could move the bytes.
        var keys = values.Keys.ToList();
        keys.Sort(StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds output back until it is flushed; leaving the block does that, so the
        // buffer is read only afterwards.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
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
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// For the empty store both sections must still be written, as empty objects.
    /// </summary>
    public static TheoryData<string, Dictionary<string, PreferenceValue>> Stores => new()
    {
        { "empty", new() },
        { "only integers", new() { ["b"] = PreferenceValue.Of(int.MinValue), ["a"] = PreferenceValue.Of(int.MaxValue), ["c"] = PreferenceValue.Of(0) } },
        { "only texts", new() { ["z"] = PreferenceValue.Of(""), ["Z"] = PreferenceValue.Of("x"), ["é"] = PreferenceValue.Of("ü") } },
        {
            "saves of every kind of character", new()
            {
                ["vorna_tumbel_01"] = PreferenceValue.Of("{\"keys\":[\"slot\"],\"values\":[\"{\\\"name\\\":\\\"a\\\\b\\\"}\"]}"),
                ["language_setting"] = PreferenceValue.Of("ゲーム\n\t\r\u0000\u001f\u007f<>&'+\u2028😀"),
                ["key with \"quotes\" and \\"] = PreferenceValue.Of("/"),
                ["DataInit"] = PreferenceValue.Of(1),
                ["negative"] = PreferenceValue.Of(-42),
            }
        },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void The_streamed_file_has_the_bytes_of_the_file_written_the_old_way(string what, Dictionary<string, PreferenceValue> values)
    {
        var old = WrittenTheOldWay(values);
        var encoded = new PreferencesFileFormat.EncodedTexts();
        // Asked before anything is written, with an empty cache, Size must already give the exact
        // byte count.
        Assert.Equal(old.Length, PreferencesFileFormat.Size(values, encoded));
        using var stream = new MemoryStream();
        PreferencesFileFormat.WriteTo(stream, values, encoded);
        Assert.True(old.AsSpan().SequenceEqual(stream.ToArray()), what);
        // and again with every text already encoded
        Assert.True(old.AsSpan().SequenceEqual(PreferencesFileFormat.Write(values, encoded)), what);
        Assert.Equal(values, PreferencesFileFormat.Read(old));
    }
}
