/// <summary>Rich-text markup for log lines.</summary>
public static class WrappingString
{
    /// <summary>
    /// Coloring("hi", "red") gives &lt;color=red&gt;hi&lt;/color&gt;. The text is not escaped, so
    /// tags already inside it stay in effect.
    /// </summary>
    public static string Coloring(string str, string color) => string.Format("<color={0}>{1}</color>", color, str);
    public static string Red(string str) => Coloring(str, "red");
    public static string Green(string str) => Coloring(str, "green");
    public static string Blue(string str) => Coloring(str, "blue");
    public static string Scp(string str) => Coloring(str, "#00ffffff");
    public static string Resource(string str) => Coloring(str, "#ff00ffff");
    public static string Error(string str) => Coloring(str, "#ff8000ff");
    /// <summary>
    /// Resize("hi", 11) gives &lt;size=11&gt;hi&lt;/size&gt;; the invariant culture keeps the
    /// number's form independent of the device's language.
    /// </summary>
    public static string Resize(string str, int size) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, str);
    public static string Medium(string str) => Resize(str, 11);
    public static string Small(string str) => Resize(str, 9);
    public static string Large(string str) => Resize(str, 16);
    /// <summary>
    /// The helpers return plain strings and can be nested: Bold(Red("x")) gives
    /// &lt;b&gt;&lt;color=red&gt;x&lt;/color&gt;&lt;/b&gt;, closed in the right order.
    /// </summary>
    public static string Bold(string str) => string.Format("<b>{0}</b>", str);
    public static string Italic(string str) => string.Format("<i>{0}</i>", str);
}
