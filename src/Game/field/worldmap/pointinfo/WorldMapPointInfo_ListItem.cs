/// <summary>A row of the area lists (and of the farm's stock list): an icon, a name and a count.</summary>
public class WorldMapPointInfo_ListItem : Behaviour
{
    public Image? iconImage;
    public Text? nameText;
    public Text? numText;

    public void SetIcon(string sprite_name)
    {
        if (!iconImage.IsAlive()) return;
        iconImage!.enabled = sprite_name.Length > 0;
        iconImage.sprite = GlobalParam.GetSystemAtlas01(sprite_name);
    }

    public void SetName(string text, Color color)
    {
        if (!nameText.IsAlive()) return;
        nameText!.text = text;
        nameText.color = color;
    }

    public void SetNum(string text, Color color)
    {
        if (!numText.IsAlive()) return;
        numText!.text = text;
        numText.color = color;
    }
}
