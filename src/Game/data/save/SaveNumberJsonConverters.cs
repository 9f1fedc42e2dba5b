using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Numbers of saved records as another writer may have put them: an integer may come as 5.0 or 5e0,
/// a float as any JSON number. Written as the serializer writes them.
/// </summary>
public static class SaveNumberJsonConverters
{
    public sealed class Int32Converter : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            => reader.TryGetInt32(out var value) ? value : checked((int)Integral(ref reader, int.MinValue, int.MaxValue));

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    public sealed class Int64Converter : JsonConverter<long>
    {
        public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            => reader.TryGetInt64(out var value) ? value : (long)Integral(ref reader, long.MinValue, long.MaxValue);

        public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    public sealed class SingleConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            => Single(ref reader);

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    public sealed class DoubleConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("expected a number");
            if (reader.TryGetDouble(out var value) && double.IsFinite(value)) return value;
            return Clamped(ref reader, double.MinValue, double.MaxValue);
        }

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    /// <summary>
    /// A float as any JSON number. A valid number beyond a float's range is damage to that one field: it is read
    /// as the largest float of its sign (logged), since an infinity could never be written again.
    /// </summary>
    public static float Single(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException("expected a number");
        if (reader.TryGetSingle(out var value) && float.IsFinite(value)) return value;
        if (reader.TryGetDouble(out var wide) && Math.Abs(wide) <= float.MaxValue) return (float)wide;
        return (float)Clamped(ref reader, float.MinValue, float.MaxValue);
    }

    private static double Clamped(ref Utf8JsonReader reader, double min, double max)
    {
        var text = reader.HasValueSequence ? Encoding.UTF8.GetString(reader.ValueSequence) : Encoding.UTF8.GetString(reader.ValueSpan);
        var clamped = text.StartsWith('-') ? min : max;
        Log.Warning($"[wSaveData] the saved number {text} is beyond its field's range and reads as {clamped}");
        return clamped;
    }

    /// <summary>An integral value written in another number form (5.0, 5E+00); anything else is not an integer.</summary>
    public static double Integral(ref Utf8JsonReader reader, double min, double max)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out var value))
            throw new JsonException("expected a number");
        if (value != Math.Floor(value) || value < min || value > max)
            throw new JsonException($"expected an integer, found {value}");
        return value;
    }
}
