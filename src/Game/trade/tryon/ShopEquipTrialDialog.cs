/*
 * Asks whether to buy one piece and put it on, but buys nothing itself. Init shows the price and
 * the gold left and stores the callback. OnYes and OnNo both go through Answer, which hides the
 * dialog and passes 1 or 0 to that callback, where the caller acts on it.
 */
using System.Globalization;

/// <summary>The question before buying one piece and putting it on: the piece, its price and the gold after paying.</summary>
public class ShopEquipTrialDialog : SingletonComponent<ShopEquipTrialDialog>
{
    public SceneObject? hideObject;
    public Text? messageText;
    public SceneObject? buyObject;
    public ParamObject? itemObject;
    public Text? priceText;
    public Text? monyText;
    public Button? yesButton;
    public eDialogSelect m_Select = eDialogSelect.None;
    public GlobalDefine.CallbackSelectID? m_Callback;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public bool isEnable() => hideObject.IsAlive() && hideObject!.activeSelf;

    public eDialogSelect GetSelect() => m_Select;

    public void Init(EquipLabel label, GlobalDefine.CallbackSelectID callback)
    {
        SetView(true);
        if (buyObject.IsAlive()) buyObject!.SetActive(true);
        m_Select = eDialogSelect.None;
        m_Callback = callback;
        int price = GameSystem.I!.excel.GetData(label)?.BuyPrice ?? 0;
        // The subtraction runs in long rather than int. With 100 gold and a price of 150 it gives
        // -50, so the text is red and Yes is disabled; exactly 0 still allows Yes.
        long after = (long)GlobalParam.mony - price;
        if (priceText.IsAlive()) priceText!.text = price.ToString(CultureInfo.InvariantCulture);
        if (monyText.IsAlive())
        {
            monyText!.text = after.ToString(CultureInfo.InvariantCulture);
            monyText.color = after < 0 ? GlobalDefine.FCOLOR_RED1 : GlobalDefine.FCOLOR_WHITE;
        }
        if (itemObject.IsAlive()) MItem.SetName(itemObject!, 0, 0, label, false);
        if (yesButton.IsAlive()) yesButton!.interactable = after >= 0;
    }

    public void OnYes() => Answer(eDialogSelect.Yes, 1);

    public void OnNo() => Answer(eDialogSelect.No, 0);

    private void Answer(eDialogSelect select, int id)
    {
        // A hidden dialog takes no answer, so a second tap does not call back twice.
        if (!isEnable()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        m_Select = select;
        SetView(false);
        // The field is cleared before the call, so a callback that reopens the dialog through Init
        // keeps its new callback.
        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke(id);
    }
}
