/// <summary>The name part of the enchanting result: the piece's icon, its new mark and its name.</summary>
public class Kajiya_BuffResultObject_NameInfo : Behaviour
{
    public SceneObject? hideObject;
    public Image? iconImage;
    public Image? newImage;
    public Text? nameText;

    public void Init(EquipInfo piece)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        RegiRowView.SetIcon(iconImage, GameSystem.I!.excel.GetData(piece.label)?.IconName ?? "");
        if (newImage.IsAlive()) newImage!.enabled = GlobalParam.newEquipList[(int)piece.label] == 1;
        if (nameText.IsAlive()) MItem.SetName(nameText!, piece, false);
    }
}
