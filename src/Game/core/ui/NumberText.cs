using System.Globalization;

/// <summary>A text that shows a whole number: redrawn only when the number it shows changes.</summary>
public static class NumberText
{
    /// <summary>Shows <paramref name="value"/> in decimal; a text that already shows it gets no new string.</summary>
    public static void Set(Text? text, int value)
    {
        if (!text.IsAlive()) return;
        if (Shows(text.text, value)) return;
        text.text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether <paramref name="shown"/> is exactly the decimal form of <paramref name="value"/>.</summary>
    public static bool Shows(string shown, int value)
    {
        Span<char> digits = stackalloc char[11];
        return value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture)
               && shown.AsSpan().SequenceEqual(digits[..written]);
    }
}
