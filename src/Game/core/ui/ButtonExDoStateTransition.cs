/// <summary>The colour table of a button's images and labels, by button state.</summary>
public class ButtonExDoStateTransition : Behaviour
{
    private const float Grey200 = 200f / 255f;
    private const float Grey144 = 144f / 255f;

    public List<Graphic> imageList = new();
    public List<TextGraphic> textMeshList = new();
    public ButtonExColorType colorType;

    /// <summary>
    /// Each colour array is indexed by ButtonExState: 0 normal, 1 pressed, 2 disabled. One with
    /// fewer than three entries makes DoStateTransition throw for the missing state.
    /// </summary>
    public Color[] normal_Image = { Color.white, new(Grey200, Grey200, Grey200), new(Grey144, Grey144, Grey144) };
    public Color[] normal_Text = { Color.white, Color.white, new(0.5f, 0.5f, 0.5f) };
    /// <summary>
    /// A disabled command button also turns half transparent (alpha 0.5), while a disabled normal
    /// one only goes grey.
    /// </summary>
    public Color[] command_Image = { Color.white, new(Grey200, Grey200, Grey200), new(Grey144, Grey144, Grey144, 0.5f) };
    public Color[] command_Text = { Color.white, Color.white, new(1f, 1f, 1f, 0.5f) };
    // kept for the scenes; no state change applies it
    public Color[] tab_Image = { Color.white, Color.white, new(136f / 255f, 149f / 255f, 186f / 255f) };

    public void DoStateTransition(ButtonExState state)
    {
        // Pressed is 1, so a Normal button gets images at 200/255, about 0.78 grey, while its
        // labels stay white.
        int i = (int)state;
        if (colorType == ButtonExColorType.Normal) SetColor(normal_Image[i], normal_Text[i]);
        else if (colorType == ButtonExColorType.Command) SetColor(command_Image[i], command_Text[i]);
    }

    public void SetColor(Color image_color, Color text_color)
    {
        // Destroyed or empty entries are skipped. The whole colour is replaced, alpha included.
        foreach (var image in imageList) if (image.IsAlive()) image.color = image_color;
        foreach (var text in textMeshList) if (text.IsAlive()) text.color = text_color;
    }
}
