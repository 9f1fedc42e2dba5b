/*
 * Lets System.Text.Json read and write wDataList types as arrays. The serializer asks CanConvert
 * about a type, then CreateConverter closes the private Converter over that type and the two type
 * arguments found on its wDataList base. Rows pass through the serializer with the same options,
 * so other converters registered there still apply to them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Stores a <see cref="wDataList{T,SIndex}"/> (or a class derived from it) as a plain JSON array
/// of its rows; the list is enumerable but not a collection the serializer can fill by itself.
/// </summary>
public sealed class wDataListJsonConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// The parameterless constructor is required because Converter has a new() constraint; closing
    /// it over a type without one would throw.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => FindListBase(typeToConvert) is not null
        && typeToConvert.GetConstructor(Type.EmptyTypes) is not null;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        var args = FindListBase(typeToConvert)!.GetGenericArguments();
        var converter = typeof(Converter<,,>).MakeGenericType(typeToConvert, args[0], args[1]);
        return (JsonConverter)Activator.CreateInstance(converter)!;
    }

    private static Type? FindListBase(Type? type)
    {
        // Climbs the base types, so a non-generic class derived from wDataList is found as well.
        for (; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(wDataList<,>))
                return type;
        }
        return null;
    }

    private sealed class Converter<TList, T, SIndex> : JsonConverter<TList>
        where TList : wDataList<T, SIndex>, new()
        where T : class
        where SIndex : struct, Enum
    {
        public override TList? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            var rows = JsonSerializer.Deserialize<List<T>>(ref reader, options);
            var result = new TList();
            if (rows is not null) result.list = rows;
            return result;
        }

        /// <summary>
        /// A null list is written as an empty array, so it reads back as an empty list.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, TList value, JsonSerializerOptions options)
            => JsonSerializer.Serialize(writer, value.list ?? new List<T>(), options);
    }
}
