using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

/// <summary>
/// The JSON form of saved records: public fields in declared order (a base class's first), no
/// properties, enumerations as integers, vectors as {"x","y"(,"z")}, no white space, quotes escaped
/// as \" rather than \u0022. Reading accepts other spacing, any number form of an integral value,
/// trailing NULs, and leaves members the text lacks as the constructor made them.
/// </summary>
public static class wSaveDataJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    public static string Write<T>(T obj) where T : class
        => JsonSerializer.Serialize(obj, obj?.GetType() ?? typeof(T), Options);

    /// <summary>The record of a text, or none (with the reason) when the text is not one.</summary>
    public static T? Read<T>(string? json, out string error) where T : class
    {
        error = "";
        if (json is null)
        {
            error = "no text";
            return null;
        }
        try
        {
            var record = JsonSerializer.Deserialize<T>(json.AsSpan().TrimEnd('\0'), Options);
            if (record is null) error = "null";
            return record;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsInDeclaredOrder } },
        };
        options.Converters.Add(new SaveNumberJsonConverters.Int32Converter());
        options.Converters.Add(new SaveNumberJsonConverters.Int64Converter());
        options.Converters.Add(new SaveNumberJsonConverters.SingleConverter());
        options.Converters.Add(new SaveNumberJsonConverters.DoubleConverter());
        options.Converters.Add(new SaveEnumJsonConverterFactory());
        options.Converters.Add(new SaveVectorJsonConverters.Vector2Converter());
        options.Converters.Add(new SaveVectorJsonConverters.Vector3Converter());
        options.MakeReadOnly(populateMissingResolver: false);
        return options;
    }

    // A record's members are its public fields only; the serializer would add properties and order them first.
    private static void FieldsInDeclaredOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var fields = new List<(JsonPropertyInfo property, int depth, int token)>();
        foreach (var property in info.Properties)
        {
            if (property.AttributeProvider is not FieldInfo field) continue;
            fields.Add((property, Depth(field.DeclaringType), field.MetadataToken));
        }
        fields.Sort((a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.token.CompareTo(b.token));
        info.Properties.Clear();
        foreach (var (property, _, _) in fields) info.Properties.Add(property);
    }

    private static int Depth(Type? type)
    {
        int depth = 0;
        for (var t = type?.BaseType; t is not null; t = t.BaseType) depth++;
        return depth;
    }
}
