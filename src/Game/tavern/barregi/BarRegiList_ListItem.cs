/// <summary>One register slot in the register's list: the dish with its values and stock, refill and remove, the combo mark.</summary>
public class BarRegiList_ListItem : Behaviour
{
    public Image? frameImage;
    public Image? iconImage;
    public Text? nameText;
    public Image? arrowImage;
    public Image? faceImage;
    public Image? monyImage;
    public Text? priceText;
    public Text? numText;
    public Button? rowButton;
    public Button? repleButton;
    public Button? removeButton;
    public SceneObject? comboMark;

    /// <summary>Draws slot <paramref name="pos"/> and points its buttons at the screen's handlers for it.</summary>
    public void SetItem(int pos, BarRegiList_Controller owner)
    {
        // The handlers capture this call's pos, so a row object redrawn for another slot has to be
        // bound again, or its buttons would act on the earlier slot.
        Bind(rowButton, () => owner.OnItemSelect(pos));
        Bind(repleButton, () => owner.OnItemReple(pos));
        Bind(removeButton, () => owner.OnItemRemove(pos));
        var slot = GlobalParam.registerList[pos];
        bool selected = owner.selectNo == pos;
        if (slot.label != RecipeLabel.NONE)
        {
            RegiRowView.SetDish(slot, iconImage, nameText, arrowImage, faceImage, monyImage, priceText, numText);
            // A slot with a dish is never greyed, whatever its recipeNum; only the empty branch
            // below checks that.
            SetFrame(selected ? GlobalDefine.BCOLOR_SELECT : Color.white);
            Show(repleButton, MBarRegi.CanReple(slot));
            Show(removeButton, MBarRegi.CanRemove(slot));
            if (comboMark.IsAlive()) comboMark.SetActive(MRecipe.IsComboRecipe(slot.label));
            return;
        }
        RegiRowView.SetEmpty(iconImage, nameText, arrowImage, faceImage, monyImage, priceText, numText);
        // Disabled wins over selected: an empty slot with recipeNum 0 is greyed even when selectNo
        // points at it. The colour is only as fresh as the last MBarRegi.UpdateRecipeNum.
        SetFrame(slot.recipeNum < 1 ? GlobalDefine.BCOLOR_DISABLE : selected ? GlobalDefine.BCOLOR_SELECT : Color.white);
        // Hidden explicitly, because the same row may have shown a dish on its previous draw.
        Show(repleButton, false);
        Show(removeButton, false);
        if (comboMark.IsAlive()) comboMark.SetActive(false);
    }

    private void SetFrame(Color color)
    {
        if (frameImage.IsAlive()) frameImage.color = color;
    }

    private static void Bind(Button? button, Action handler)
    {
        if (!button.IsAlive()) return;
        // Listeners add up, so without this a row drawn three times would run three handlers on
        // one tap.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(handler);
    }

    private static void Show(Button? button, bool flag)
    {
        if (button.IsAlive()) button.sceneObject.SetActive(flag);
    }
}
