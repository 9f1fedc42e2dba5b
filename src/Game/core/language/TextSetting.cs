/// <summary>Names the font setting a text was laid out with; no behaviour in the running game.</summary>
public class TextSetting : Behaviour
{
    public FontParamLabel debugFontLabel;
}
