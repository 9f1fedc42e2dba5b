namespace Tavern.Engine;

/// <summary>One markup tag found in a label's text, such as &lt;size=30&gt; or &lt;/color&gt;.</summary>
public readonly record struct RichTextTag(string name, string? value, bool closing, int length);
