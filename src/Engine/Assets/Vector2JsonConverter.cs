/*
 * Converts a Vector2 to and from a JSON array through JsonFloats.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>Writes a 2D vector as [x, y].</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = JsonFloats.ReadArray(ref reader, 2, 2);
        // Index 0 is x and 1 is y, the order Write uses, so both must change together.
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        => JsonFloats.WriteArray(writer, value.x, value.y);
}
