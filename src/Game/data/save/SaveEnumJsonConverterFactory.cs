/*
 * Stores int-backed enums as plain JSON numbers; the factory builds one closed Converter per enum
 * type, and that reinterprets the value's four bytes in both directions.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Enumerations of saved records as their integer values, read in any integral number form.</summary>
public sealed class SaveEnumJsonConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// Enums of another underlying size are turned down, because the converter's Unsafe.As reads
    /// exactly an int.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum && Enum.GetUnderlyingType(typeToConvert) == typeof(int);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
        => (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
    {
        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // 5.0 fails TryGetInt32 and goes through Integral, which returns 5; 5.5 throws a
            // JsonException there.
            int value = reader.TryGetInt32(out var exact) ? exact : (int)SaveNumberJsonConverters.Integral(ref reader, int.MinValue, int.MaxValue);
            return Unsafe.As<int, TEnum>(ref value);
        }

        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options)
            => writer.WriteNumberValue(Unsafe.As<TEnum, int>(ref value));
    }
}
