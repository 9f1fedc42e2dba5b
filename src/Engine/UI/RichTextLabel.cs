namespace Tavern.Engine;

/// <summary>A rich text label: markup on by default, and an optional four-corner colour gradient preset.</summary>
public sealed class RichTextLabel : TextGraphic
{
    public RichTextLabel() => fontSize = 36f;

    /// <summary>Another name for <see cref="TextGraphic.supportRichText"/>, as rich labels call it.</summary>
    public bool richText
    {
        get => supportRichText;
        set => supportRichText = value;
    }

    public bool enableVertexGradient { get; set; }
    public TextColorGradient? colorGradientPreset { get; set; }
}
