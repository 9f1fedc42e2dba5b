/// <summary>The demo's caption with the name of the effect shown.</summary>
public class FT_TemplateText : Behaviour
{
    public const string CAPTION = "Effect: ";

    public string showName = "";
    public Text? text;

    protected override void Update()
    {
        if (text.IsAlive()) text!.text = CAPTION + showName;
    }
}
