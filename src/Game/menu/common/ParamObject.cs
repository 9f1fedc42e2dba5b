using System.Globalization;

/// <summary>A list row or tab widget: numbered text, image and sprite-switcher cells, and one tap callback.</summary>
public class ParamObject : Behaviour
{
    public Text?[] textObject = Array.Empty<Text?>();
    public Image?[] imageObject = Array.Empty<Image?>();
    public SpriteChanger?[] spriteChangerObject = Array.Empty<SpriteChanger?>();
    public GlobalDefine.CallbackSelectID? m_Callback;
    public int m_CallbackNo;

    // every cell operation quietly skips a number outside the array or an empty entry
    private Text? TextCell(int no) => no >= 0 && no < textObject.Length && textObject[no].IsAlive() ? textObject[no] : null;

    private Image? ImageCell(int no) => no >= 0 && no < imageObject.Length && imageObject[no].IsAlive() ? imageObject[no] : null;

    public void SetText(int no, string message)
    {
        var text = TextCell(no);
        if (text.IsAlive()) text!.text = message;
    }

    /// <summary>Sets text cell <paramref name="no"/>; nothing for a number outside the cells or a missing cell.</summary>
    public void SetText(int no, string message, Color color)
    {
        var text = TextCell(no);
        if (!text.IsAlive()) return;
        text!.text = message;
        text.color = color;
    }

    public void SetText(int no, int param) => SetText(no, param.ToString(CultureInfo.InvariantCulture));

    public void SetText(int no, int param, Color color) => SetText(no, param.ToString(CultureInfo.InvariantCulture), color);

    public void SetText(int no, SystemStringLabel label)
    {
        if (!TextCell(no).IsAlive()) return;
        SetText(no, GlobalText.GetText(label));
    }

    public void SetText(int no, SystemStringLabel label, Color color)
    {
        if (!TextCell(no).IsAlive()) return;
        SetText(no, GlobalText.GetText(label), color);
    }

    public void SetTextEnable(int no, bool flag)
    {
        var text = TextCell(no);
        if (text.IsAlive()) text!.enabled = flag;
    }

    public void SetImageEnable(int no, bool flag)
    {
        var image = ImageCell(no);
        if (image.IsAlive()) image!.enabled = flag;
    }

    /// <summary>Shows the system atlas's sprite of that name in image cell <paramref name="no"/>; an empty name hides the image.</summary>
    public void SetIcon(int no, string? file_name)
    {
        var image = ImageCell(no);
        if (!image.IsAlive()) return;
        if (string.IsNullOrEmpty(file_name))
        {
            image!.enabled = false;
            return;
        }
        image!.enabled = true;
        image.sprite = GlobalParam.GetSystemAtlas01(file_name);
    }

    public void SetCallback(GlobalDefine.CallbackSelectID? callback, int callback_no)
    {
        m_Callback = callback;
        m_CallbackNo = callback_no;
    }

    public void OnSelect() => m_Callback?.Invoke(m_CallbackNo);
}
