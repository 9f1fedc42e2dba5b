using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

/// <summary>
/// The readable JSON form of the table assets: public fields, enums as numbers, row lists as arrays,
/// and zero numbers, zero labels and empty texts left out (every column starts at 0 or "", so a
/// reader gets them back as they were). Tools and the content build's tests read and compare it;
/// the bundle ships the compact stored form (<see cref="ExcelTableCodec"/>), which reads faster.
/// </summary>
public static class ExcelDataJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions(ExcelDataJsonContext.Default.Options)
        {
            TypeInfoResolver = ExcelDataJsonContext.Default.WithAddedModifier(SkipZeros),
            // Japanese texts as they are, not as \u escapes: a third of the size and no unescaping on load.
            Encoder = JavaScriptEncoder.Create(System.Text.Unicode.UnicodeRanges.All),
        };
        options.MakeReadOnly();
        return options;
    }

    private static void SkipZeros(JsonTypeInfo typeInfo)
    {
        foreach (var property in typeInfo.Properties)
        {
            var type = property.PropertyType;
            if (type == typeof(string))
                property.ShouldSerialize = static (_, value) => value is not string { Length: 0 };
            else if (type == typeof(int))
                property.ShouldSerialize = static (_, value) => value is not 0;
            else if (type == typeof(float))
                property.ShouldSerialize = static (_, value) => value is not 0f;
            else if (type.IsEnum)
                property.ShouldSerialize = static (_, value) => value is null || Convert.ToInt32(value) != 0;
        }
    }

    public static byte[] Serialize(object dataObject) => JsonSerializer.SerializeToUtf8Bytes(dataObject, dataObject.GetType(), Options);

    public static object? Deserialize(ReadOnlySpan<byte> json, Type dataObjectType) => JsonSerializer.Deserialize(json, dataObjectType, Options);
}
