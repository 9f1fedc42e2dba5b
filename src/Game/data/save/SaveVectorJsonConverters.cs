/*
 * Reads and writes vectors as JSON objects, so that saved records can hold them as plain fields.
 * Each converter writes its own members, but both read through ReadMembers, which gathers x, y and
 * z in any order into one Vector3. wSaveDataJson registers both converters in its options.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Vectors of saved records as {"x":..,"y":..(,"z":..)}; a missing member reads as 0, an unknown one is skipped.</summary>
public static class SaveVectorJsonConverters
{
    public sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // A z in the text is read and then dropped: {"x":1,"y":2,"z":3} gives (1, 2).
            var v = ReadMembers(ref reader, options);
            return new Vector2(v.x, v.y);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.x);
            writer.WriteNumber("y", value.y);
            writer.WriteEndObject();
        }
    }

    public sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            => ReadMembers(ref reader, options);

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.x);
            writer.WriteNumber("y", value.y);
            writer.WriteNumber("z", value.z);
            writer.WriteEndObject();
        }
    }

    private static Vector3 ReadMembers(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        // Any other token, such as an array, throws; wSaveDataJson.Read catches that, and the
        // whole record reads as none.
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("expected a vector object");
        var v = new Vector3();
        // Stops on the closing brace without reading past it, because the serializer expects a
        // converter to end on its value's last token.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("expected a member name");
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "x": v.x = SaveNumberJsonConverters.Single(ref reader); break;
                case "y": v.y = SaveNumberJsonConverters.Single(ref reader); break;
                case "z": v.z = SaveNumberJsonConverters.Single(ref reader); break;
                // Skips a nested object or array whole, so its closing brace cannot end the loop
                // early.
                default: reader.Skip(); break;
            }
        }
        return v;
    }
}
