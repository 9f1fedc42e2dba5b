using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Label columns and label arrays as plain numbers. The serializer's own enum converter handles
/// names, flags and policies the tables never use, and compiling it once per label type made up
/// most of the tables' first-load time; this one is a few lines per type.
/// </summary>
public sealed class ExcelEnumJsonConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert)
        => IsIntEnum(typeToConvert) || (typeToConvert.IsArray && IsIntEnum(typeToConvert.GetElementType()!));

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        var converter = typeToConvert.IsArray
            ? typeof(ArrayConverter<>).MakeGenericType(typeToConvert.GetElementType()!)
            : typeof(ValueConverter<>).MakeGenericType(typeToConvert);
        return (JsonConverter)Activator.CreateInstance(converter)!;
    }

    private static bool IsIntEnum(Type type) => type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int);

    private sealed class ValueConverter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
    {
        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            int value = reader.GetInt32();
            return Unsafe.As<int, TEnum>(ref value);
        }

        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options)
            => writer.WriteNumberValue(Unsafe.As<TEnum, int>(ref value));
    }

    private sealed class ArrayConverter<TEnum> : JsonConverter<TEnum[]> where TEnum : struct, Enum
    {
        public override TEnum[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a label array was expected");
            var values = new List<TEnum>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                int value = reader.GetInt32();
                values.Add(Unsafe.As<int, TEnum>(ref value));
            }
            return values.ToArray();
        }

        public override void Write(Utf8JsonWriter writer, TEnum[] value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var item in value)
            {
                var copy = item;
                writer.WriteNumberValue(Unsafe.As<TEnum, int>(ref copy));
            }
            writer.WriteEndArray();
        }
    }
}
