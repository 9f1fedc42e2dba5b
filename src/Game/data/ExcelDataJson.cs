using System.Text.Json;

/// <summary>The JSON form of the table assets: public fields, enums as numbers, row lists as arrays.</summary>
public static class ExcelDataJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions { IncludeFields = true };
        options.Converters.Add(new wDataListJsonConverterFactory());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    public static byte[] Serialize(object dataObject) => JsonSerializer.SerializeToUtf8Bytes(dataObject, dataObject.GetType(), Options);

    public static object? Deserialize(ReadOnlySpan<byte> json, Type dataObjectType) => JsonSerializer.Deserialize(json, dataObjectType, Options);
}
