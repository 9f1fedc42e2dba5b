/// <summary>A list row or tab widget: numbered text, image, sprite-switcher and button cells.</summary>
public class ParamObject : Behaviour
{
    public Text?[] textObject = Array.Empty<Text?>();
    public Image?[] imageObject = Array.Empty<Image?>();
    public SpriteChanger?[] spriteChangerObject = Array.Empty<SpriteChanger?>();
    public Button?[] buttonObject = Array.Empty<Button?>();
    public GlobalDefine.CallbackSelectID? selectCallback;

    /// <summary>Sets text cell <paramref name="no"/>; nothing for a number outside the cells or a missing cell.</summary>
    public void SetText(int no, string message, Color color)
    {
        if (no < 0 || no >= textObject.Length) return;
        var text = textObject[no];
        if (!text.IsAlive()) return;
        text!.text = message;
        text.color = color;
    }

    /// <summary>Shows the system atlas's sprite of that name in image cell <paramref name="no"/>; an empty name hides the image.</summary>
    public void SetIcon(int no, string file_name)
    {
        if (no < 0 || no >= imageObject.Length) return;
        var image = imageObject[no];
        if (!image.IsAlive()) return;
        if (string.IsNullOrEmpty(file_name))
        {
            image!.enabled = false;
            return;
        }
        image!.enabled = true;
        image.sprite = GlobalParam.GetSystemAtlas01(file_name);
    }
}
