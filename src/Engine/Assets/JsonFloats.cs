/*
 * Moves short float arrays between JSON and memory for the value converters; reading enforces a
 * length range, while writing emits whatever it is given.
 */
using System.Text.Json;

namespace Tavern.Engine;

/// <summary>Shared reading and writing of small float arrays for the value converters.</summary>
internal static class JsonFloats
{
    /// <summary>
    /// Starts on the opening bracket and ends on the closing one, as the serializer requires of a
    /// converter. With min 3 and max 4, three numbers pass, while two or five throw once the array
    /// has been read.
    /// </summary>
    public static float[] ReadArray(ref Utf8JsonReader reader, int min, int max)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected an array of numbers");
        var list = new List<float>(max);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("expected a number");
            list.Add(reader.GetSingle());
        }
        if (list.Count < min || list.Count > max) throw new JsonException($"expected {min} to {max} numbers, found {list.Count}");
        return list.ToArray();
    }

    public static void WriteArray(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
