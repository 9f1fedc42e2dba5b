namespace Tavern.Engine;

/// <summary>Conversions between what a Java call returns or takes and the types the caller names.</summary>
public static class JavaValues
{
    /// <summary>
    /// The value as <typeparamref name="T"/>: the value itself, a number widened or narrowed as
    /// Java would convert a primitive, or the default for none; anything else is refused.
    /// </summary>
    public static T To<T>(object? value, string what)
    {
        if (value is T typed) return typed;
        if (value is null)
        {
            if (default(T) is null || !typeof(T).IsValueType) return default!;
            throw new JavaBridgeException($"{what} gave null where {typeof(T).Name} was expected");
        }
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (IsNumber(value) && IsNumberType(target))
        {
            try { return (T)Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture); }
            catch (OverflowException) { throw new JavaBridgeException($"{what} gave {value}, which does not fit {typeof(T).Name}"); }
        }
        throw new JavaBridgeException($"{what} gave {value.GetType().Name} where {typeof(T).Name} was expected");
    }

    /// <summary>Argument <paramref name="index"/> as <typeparamref name="T"/>; a missing one is refused.</summary>
    public static T Arg<T>(object?[] args, int index, string what)
    {
        if (index >= args.Length)
            throw new JavaBridgeException($"{what} takes at least {index + 1} arguments, got {args.Length}");
        return To<T>(args[index], $"{what} argument {index}");
    }

    /// <summary>Argument <paramref name="index"/>, which must be an object of the runtime.</summary>
    public static IJavaObject Object(object?[] args, int index, string what)
        => Arg<IJavaObject?>(args, index, what) ?? throw new JavaBridgeException($"{what} argument {index} is null");

    public static string Describe(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        bool flag => flag ? "true" : "false",
        IJavaObject obj => obj.ToString() ?? obj.ClassName,
        JavaRunnable => "Runnable",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? value.GetType().Name,
    };

    private static bool IsNumber(object value) => value is int or long or short or byte or float or double;

    private static bool IsNumberType(Type type)
        => type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
           || type == typeof(float) || type == typeof(double);
}
