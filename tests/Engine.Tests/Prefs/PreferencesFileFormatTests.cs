namespace Tavern.Engine.Tests;

public sealed class PreferencesFileFormatTests
{
    [Fact]
    public void Texts_holding_JSON_keep_their_quotes_escaped_with_a_backslash()
    {
        var values = new Dictionary<string, PreferenceValue> { ["b"] = PreferenceValue.Of("{\"k\":\"\\\"\"}<&>"), ["a"] = PreferenceValue.Of(1) };
        var text = System.Text.Encoding.UTF8.GetString(PreferencesFileFormat.Write(values));
        Assert.Equal("{\"format\":1,\"strings\":{\"b\":\"{\\\"k\\\":\\\"\\\\\\\"\\\"}<&>\"},\"ints\":{\"a\":1}}", text);
    }

    [Fact]
    public void Texts_encoded_once_give_the_same_bytes_as_encoding_them_each_time()
    {
        var encoded = new PreferencesFileFormat.EncodedTexts();
        var values = new Dictionary<string, PreferenceValue>
        {
            ["vorna_tumbel_01"] = PreferenceValue.Of("{\"keys\":[\"slot\"],\"values\":[\"{\\\"mony\\\":5}\"]}"),
            ["language_setting"] = PreferenceValue.Of("ゲーム\n\u0000"),
            ["DataInit"] = PreferenceValue.Of(1),
        };
        Assert.Equal(PreferencesFileFormat.Write(values), PreferencesFileFormat.Write(values, encoded));

        values["vorna_tumbel_01"] = PreferenceValue.Of("{\"keys\":[],\"values\":[]}");
        values.Remove("language_setting");
        values["vorna_tumbel_02"] = PreferenceValue.Of("");
        Assert.Equal(PreferencesFileFormat.Write(values), PreferencesFileFormat.Write(values, encoded));
        Assert.Equal(values, PreferencesFileFormat.Read(PreferencesFileFormat.Write(values, encoded)));
    }
}
