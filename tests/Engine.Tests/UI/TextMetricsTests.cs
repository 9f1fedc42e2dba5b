/*
 * Pins how RichText.Strip and TextMetrics read marked-up text. Sizes follow from the text and
 * point size alone, so each expected number can be worked out by hand. Strip decides what counts
 * as a tag, and the measuring tests then check that tags take no width while a size tag changes
 * the characters inside it.
 */
namespace Tavern.Engine.Tests.UI;

public class TextMetricsTests
{
    /// <summary>
    /// A tag goes only when its name is known and its argument fits: size needs a number or
    /// percentage, color needs a value, b and closing tags take none. Anything else stays as
    /// literal text.
    /// </summary>
    [Theory]
    [InlineData("<b>Bold</b> <i>it</i>", "Bold it")]
    [InlineData("<color=#FF0000>red</color>", "red")]
    [InlineData("<color=red>x</color>y", "xy")]
    [InlineData("<size=30>big</size>", "big")]
    [InlineData("<size=150%>big</size>", "big")]
    [InlineData("<B>x</B>", "x")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<unknown>x", "<unknown>x")]
    [InlineData("<color>x", "<color>x")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<b=1>x", "<b=1>x")]
    [InlineData("</color=red>x", "</color=red>x")]
    [InlineData("<b", "<b")]
    [InlineData("", "")]
    [InlineData("価格 <color=#FFD700>100</color> G", "価格 100 G")]
    public void Strip_removes_known_tags_only(string text, string expected)
    {
        Assert.Equal(expected, RichText.Strip(text));
    }

    // half-width characters are 0.5 em, full-width 1 em; a line is 1.2 em high at its largest size
    [Theory]
    [InlineData("abc", 20f, 30f, 24f)]
    [InlineData("あいう", 20f, 60f, 24f)]
    [InlineData("ＡＢ", 20f, 40f, 24f)]
    [InlineData("ﾊﾝｶｸ", 20f, 40f, 24f)]
    [InlineData("漢字ab", 10f, 30f, 12f)]
    [InlineData("ab\nあいう", 20f, 60f, 48f)]
    [InlineData("あいう\nab\n", 20f, 60f, 72f)]
    [InlineData("<size=40>A</size>b", 20f, 30f, 48f)]
    [InlineData("<size=10>ab</size>", 20f, 10f, 12f)]
    [InlineData("<size=150%>a</size>", 20f, 15f, 36f)]
    [InlineData("<color=#ff0000>赤</color>x", 20f, 30f, 24f)]
    [InlineData("<b>x</b>", 10f, 5f, 12f)]
    [InlineData("", 20f, 0f, 0f)]
    public void Preferred_size_follows_the_fixed_metric(string text, float size, float width, float height)
    {
        // Width is the widest line, not the sum: "ab\nあいう" at 20 has lines of 20 and 60, giving
        // 60.
        Assert.Equal(width, TextMetrics.PreferredWidth(text, size), 3);
        // Line heights add up, and a trailing newline opens one more line: "あいう\nab\n" is 3 × 24 =
        // 72. Empty text has no line at all, so 0.
        Assert.Equal(height, TextMetrics.PreferredHeight(text, size), 3);
    }

    /// <summary>
    /// With tags read, the same text at the same size measures only 5.
    /// </summary>
    [Fact]
    public void Tags_count_as_characters_when_rich_text_is_off()
    {
        // "<b>x</b>" is 8 half-width characters at 10 points
        Assert.Equal(40f, TextMetrics.PreferredWidth("<b>x</b>", 10f, richText: false), 3);
    }

    [Fact]
    public void Emoji_outside_the_basic_plane_is_one_full_width_character()
    {
        // The character is a surrogate pair, two chars in the string; counting each as full-width
        // would give 40.
        Assert.Equal(20f, TextMetrics.PreferredWidth("\U0001F37A", 20f), 3);
    }
}
