/*
 * Converts a JSON object to a string-keyed dictionary and back, passing each value to a converter
 * it creates itself, so the options are not searched for one.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A name-keyed map whose values need their own converter (colours, vectors).</summary>
public class JsonMapConverter<TValue, TValueConverter> : JsonConverter<Dictionary<string, TValue>>
    where TValueConverter : JsonConverter<TValue>, new()
{
    private readonly TValueConverter m_Value = new();

    public override Dictionary<string, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("expected an object");
        // Ordinal keys keep names that differ only in case apart.
        var map = new Dictionary<string, TValue>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString() ?? throw new JsonException("expected a property name");
            // Steps from the property name to its value, where the value converter starts. That
            // converter must stop on the value's last token, or the loop would not land on the
            // next name.
            reader.Read();
            // The indexer lets a repeated name overwrite the earlier value instead of throwing.
            map[key] = m_Value.Read(ref reader, typeof(TValue), options)!;
        }
        return map;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<string, TValue> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (key, v) in value)
        {
            writer.WritePropertyName(key);
            m_Value.Write(writer, v, options);
        }
        writer.WriteEndObject();
    }
}
