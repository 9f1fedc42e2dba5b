namespace Tavern.Engine;

/// <summary>
/// A fixed, font-free measure of text so layouts are the same on every machine:
/// a full-width character (kana, CJK, full-width forms, emoji) is one em wide, any other
/// character half an em, and a line is <see cref="LineSpacing"/> ems high at its largest size.
/// </summary>
public static class TextMetrics
{
    public const float HalfWidth = 0.5f;
    public const float FullWidth = 1f;
    public const float LineSpacing = 1.2f;

    public static bool IsFullWidth(int codePoint) =>
        codePoint is >= 0x1100 and <= 0x115F
        or >= 0x2E80 and <= 0x303E
        or >= 0x3041 and <= 0x33FF
        or >= 0x3400 and <= 0x4DBF
        or >= 0x4E00 and <= 0x9FFF
        or >= 0xA000 and <= 0xA4CF
        or >= 0xAC00 and <= 0xD7A3
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFE30 and <= 0xFE4F
        or >= 0xFF00 and <= 0xFF60
        or >= 0xFFE0 and <= 0xFFE6
        or >= 0x10000;

    /// <summary>Width of the widest line, in canvas units.</summary>
    public static float PreferredWidth(string? text, float fontSize, bool richText = true)
    {
        Measure(text, fontSize, richText, out var width, out _);
        return width;
    }

    /// <summary>Sum of the line heights; empty text is 0 high.</summary>
    public static float PreferredHeight(string? text, float fontSize, bool richText = true)
    {
        Measure(text, fontSize, richText, out _, out var height);
        return height;
    }

    public static void Measure(string? text, float fontSize, bool richText, out float width, out float height)
    {
        width = 0f;
        height = 0f;
        if (string.IsNullOrEmpty(text)) return;
        var sizes = new Stack<float>();
        float size = fontSize, line = 0f, lineMax = 0f;
        for (int i = 0; i < text.Length;)
        {
            if (richText && RichText.TryReadTag(text, i, out var tag))
            {
                if (tag.name == "size")
                {
                    if (tag.closing) size = sizes.Count > 0 ? sizes.Pop() : fontSize;
                    else if (RichText.TryParseSize(tag.value!, size, out var s)) { sizes.Push(size); size = s; }
                }
                i += tag.length;
                continue;
            }
            char c = text[i];
            if (c == '\n')
            {
                width = MathF.Max(width, line);
                height += (lineMax > 0f ? lineMax : size) * LineSpacing;
                line = 0f;
                lineMax = 0f;
                i++;
                continue;
            }
            int cp = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? char.ConvertToUtf32(c, text[i + 1]) : c;
            i += cp >= 0x10000 ? 2 : 1;
            if (cp == '\r' || cp < 0x20) continue;
            line += size * (IsFullWidth(cp) ? FullWidth : HalfWidth);
            lineMax = MathF.Max(lineMax, size);
        }
        width = MathF.Max(width, line);
        // an empty line is as high as the size in force where it ends
        height += (lineMax > 0f ? lineMax : size) * LineSpacing;
    }
}
