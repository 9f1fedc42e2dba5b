/// <summary>The question before a seed is planted; a seed on sale shows itself, its price and the money that would remain.</summary>
public class Farm_SeedSelectDialog : FarmDialog<Farm_SeedSelectDialog>
{
    public Text? messageText;
    public SceneObject? buyObject;
    public ParamObject? itemObject;

    public void Init(string message, ItemLabel item_label)
    {
        Open();
        if (messageText.IsAlive()) messageText!.text = message;
        bool buy = item_label != ItemLabel.NONE;
        if (buyObject.IsAlive()) buyObject!.SetActive(buy);
        if (!buy)
        {
            if (yesButton.IsAlive()) yesButton!.interactable = true;
            return;
        }
        SetPrice(MFarm.SeedPrice(item_label), GlobalParam.mony);
        if (itemObject.IsAlive()) MItem.SetName(itemObject!, 0, 0, item_label, GlobalDefine.FCOLOR_DEFAULT, false);
    }
}
