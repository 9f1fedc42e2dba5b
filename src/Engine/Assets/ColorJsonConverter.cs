using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>Writes a colour as [r, g, b, a]; the colour type keeps public fields, which the serializer skips by default.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = JsonFloats.ReadArray(ref reader, 3, 4);
        return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1f);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        => JsonFloats.WriteArray(writer, value.r, value.g, value.b, value.a);
}
