/// <summary>
/// One slot of a board of slots (the smithy's workbench, the free cooking board): what it holds, its delete button
/// while it holds something, and whether it is enabled and selected. The board that owns it says what taps do.
/// </summary>
public class Kajiya_SlotObject_Info : Behaviour
{
    public Image? windowImage;
    public Image? iconImage;
    public Text? itemNameText;
    public SceneObject? deleteButtonObject;
    public Button? buttonObject;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    public void SetActive(bool flag)
    {
        SetFrame(flag ? Color.white : GlobalDefine.BCOLOR_DISABLE);
        if (buttonObject.IsAlive()) buttonObject!.interactable = flag;
    }

    /// <summary>A slot that takes no tap is drawn disabled whatever the selection.</summary>
    public void SetSelect(bool flag)
    {
        if (!buttonObject.IsAlive() || !buttonObject!.interactable)
        {
            SetActive(false);
            return;
        }
        SetFrame(flag ? GlobalDefine.BCOLOR_SELECT : Color.white);
    }

    public bool IsSelectable() => buttonObject.IsAlive() && buttonObject!.interactable;

    /// <summary>A piece of equipment, its name coloured as enchanted pieces are.</summary>
    public void SetParam(EquipInfo? piece)
    {
        bool has = piece is not null && piece.label != EquipLabel.NONE;
        Show(has, has ? Excel.GetData(piece!.label)?.IconName ?? "" : "");
        if (itemNameText.IsAlive()) MItem.SetName(itemNameText!, has ? piece : null, false);
    }

    public void SetParam(RuneLabel label)
    {
        Show(label != RuneLabel.NONE, label == RuneLabel.NONE ? "" : Excel.GetData(label)?.IconName ?? "");
        if (itemNameText.IsAlive()) MItem.SetName(itemNameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    public void SetParam(FoodLabel label)
    {
        Show(label != FoodLabel.NONE, label == FoodLabel.NONE ? "" : Excel.GetData(label)?.IconName ?? "");
        if (itemNameText.IsAlive()) MItem.SetName(itemNameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    public void SetParam(ToolLabel label)
    {
        Show(label != ToolLabel.NONE, label == ToolLabel.NONE ? "" : Excel.GetData(label)?.IconName ?? "");
        if (itemNameText.IsAlive()) MItem.SetName(itemNameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    private void Show(bool has, string icon)
    {
        RegiRowView.SetIcon(iconImage, has ? icon : "");
        if (deleteButtonObject.IsAlive()) deleteButtonObject!.SetActive(has);
    }

    private void SetFrame(Color color)
    {
        if (windowImage.IsAlive()) windowImage!.color = color;
    }
}
