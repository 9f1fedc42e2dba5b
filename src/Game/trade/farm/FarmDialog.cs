/// <summary>The farm's yes/no questions: the answer kept for the screen that waits on it, and the price with what would remain.</summary>
public abstract class FarmDialog<T> : DialogPanel<T> where T : FarmDialog<T>
{
    public Text? priceText;
    public Text? monyText;
    public Button? yesButton;
    public eDialogSelect m_Select;

    protected void Open()
    {
        SetView(true);
        m_Select = eDialogSelect.None;
    }

    /// <summary>The price and what remains of <paramref name="have"/>, red below 0; yes only when it can be paid.</summary>
    protected void SetPrice(int price, int have)
    {
        FarmText.SetNumber(priceText, price);
        int remainder = have - price;
        FarmText.SetRemainder(monyText, remainder);
        if (yesButton.IsAlive()) yesButton!.interactable = remainder >= 0;
    }

    public void OnYes()
    {
        m_Select = eDialogSelect.Yes;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        SetView(false);
    }

    public void OnNo()
    {
        m_Select = eDialogSelect.No;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
    }

    public eDialogSelect GetSelect() => m_Select;
}
