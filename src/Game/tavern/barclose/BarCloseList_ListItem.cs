/// <summary>One register slot on the business day: the dish, its stock of the morning and the orders counted so far.</summary>
public class BarCloseList_ListItem : Behaviour
{
    public Image? frameImage;
    public Image? iconImage;
    public Text? nameText;
    public SceneObject? soldOutObject;
    public Image? arrowImage;
    public Image? faceImage;
    public Image? monyImage;
    public Text? priceText;
    public Text? numText;
    public Text? orderText;

    public void SetItem(int pos)
    {
        var slot = GlobalParam.registerList[pos];
        if (slot.label != RecipeLabel.NONE)
        {
            RegiRowView.SetDish(slot, iconImage, nameText, arrowImage, faceImage, monyImage, priceText, numText);
            NumberText.Set(orderText, slot.orderCountUpNum);
            if (soldOutObject.IsAlive()) soldOutObject.SetActive(IsSoldOut(slot));
            return;
        }
        RegiRowView.SetEmpty(iconImage, nameText, arrowImage, faceImage, monyImage, priceText, numText);
        RegiRowView.SetText(orderText, "");
        if (soldOutObject.IsAlive()) soldOutObject.SetActive(false);
    }

    /// <summary>The count-up has reached the slot's whole stock.</summary>
    public static bool IsSoldOut(RegisterInfo slot) => slot.orderCountUpNum > 0 && slot.orderCountUpNum >= slot.registNum;
}
