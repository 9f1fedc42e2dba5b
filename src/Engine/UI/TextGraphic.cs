namespace Tavern.Engine;

/// <summary>
/// A text label: its string, size and colour, and a preferred size from the engine's fixed text metric
/// (<see cref="TextMetrics"/>) so layouts come out the same on every machine.
/// </summary>
public abstract class TextGraphic : Graphic
{
    private string m_Text = "";

    /// <summary>Null reads back as empty.</summary>
    public string text
    {
        get => m_Text;
        set => m_Text = value ?? "";
    }

    public float fontSize { get; set; } = 14f;

    /// <summary>Whether markup tags are read as markup (and left out of the measure) rather than shown.</summary>
    public bool supportRichText { get; set; } = true;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public float preferredWidth => TextMetrics.PreferredWidth(m_Text, fontSize, supportRichText);
    public float preferredHeight => TextMetrics.PreferredHeight(m_Text, fontSize, supportRichText);

    /// <summary>The text as the player reads it, markup removed.</summary>
    public string GetParsedText() => supportRichText ? RichText.Strip(m_Text) : m_Text;

    public void SetText(string value) => text = value;

    /// <summary>Sizes the rectangle to the preferred width and height.</summary>
    public override void SetNativeSize()
    {
        var rt = rectTransform;
        if (rt == null) return;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(preferredWidth, preferredHeight);
    }

    public override string ToString() => $"{base.ToString()} \"{m_Text}\"";
}
