using System.Globalization;
using System.Text;

namespace Tavern.Engine;

/// <summary>The markup labels understand: &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;s&gt;, &lt;color=…&gt; and &lt;size=…&gt;, each with its closing form.</summary>
public static class RichText
{
    private static readonly string[] s_Names = { "b", "i", "u", "s", "color", "size" };

    /// <summary>Reads a known tag starting at <paramref name="index"/>; anything else (a lone '&lt;', an unknown name) is plain text.</summary>
    public static bool TryReadTag(string text, int index, out RichTextTag tag)
    {
        tag = default;
        if (index >= text.Length || text[index] != '<') return false;
        int end = text.IndexOf('>', index + 1);
        if (end < 0) return false;
        var body = text.AsSpan(index + 1, end - index - 1);
        bool closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        string? value = null;
        int eq = body.IndexOf('=');
        if (eq >= 0)
        {
            if (closing) return false;
            value = body[(eq + 1)..].ToString().Trim('"');
            body = body[..eq];
            if (value.Length == 0) return false;
        }
        foreach (var n in s_Names)
        {
            if (!body.Equals(n, StringComparison.OrdinalIgnoreCase)) continue;
            // colour and size need a value to open; the style tags take none
            bool needsValue = n is "color" or "size";
            if (!closing && needsValue != (value != null)) return false;
            if (n == "size" && value != null && !TryParseSize(value, 1f, out _)) return false;
            tag = new RichTextTag(n, value, closing, end - index + 1);
            return true;
        }
        return false;
    }

    /// <summary>The text a player reads: every known tag removed, everything else kept.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length;)
        {
            if (TryReadTag(text, i, out var tag)) { i += tag.length; continue; }
            sb.Append(text[i]);
            i++;
        }
        return sb.ToString();
    }

    /// <summary>A size value: points ("30"), or a percentage of the current size ("150%").</summary>
    public static bool TryParseSize(string value, float currentSize, out float size)
    {
        size = 0f;
        var v = value.Trim();
        bool percent = v.EndsWith('%');
        if (percent) v = v[..^1];
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n < 0f || float.IsInfinity(n)) return false;
        size = percent ? currentSize * n / 100f : n;
        return true;
    }
}
