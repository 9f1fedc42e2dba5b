/// <summary>
/// The buy list's try-on: the tried piece on a party member, bought through the picker or bought once and put on
/// at once after a question. Back steps out one layer at a time.
/// </summary>
public partial class ShopBuyList_Controller
{
    public const int MODE_TRIAL = 2;
    public const int MODE_TRIAL_NUM = 3;
    public const int MODE_TRIAL_DIALOG = 4;

    public ShopEquipTrial? trialEquip;

    private EquipInfo? SelectedEquip() =>
        m_ShopBuyType == eShopBuyType.Equip && selectPos >= 0 && selectPos < GlobalParam.shopEquipList.Count
            ? GlobalParam.shopEquipList[selectPos] : null;

    /// <summary>The try-on button: only while it is enabled, that is while a joined member may wear the piece.</summary>
    public void OnTrialEquip()
    {
        var equip = SelectedEquip();
        if (!GetView() || m_Mode != MODE_LIST || equip is null || !trialEquip.IsAlive() || !MShop.CanAnyoneWear(equip)) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        SetTitle(SystemStringLabel.TOP_WINDOW_TITLE_ITEMSHOP_TRY);
        SetListView(false);
        if (trialButton.IsAlive()) trialButton!.sceneObject.SetActive(false);
        if (equipInfo.IsAlive()) equipInfo!.Hide();
        trialEquip!.Init(equip);
        m_Mode = MODE_TRIAL;
    }

    /// <summary>The try-on's Buy: the picker for the piece; its confirm buys and goes back to the list.</summary>
    public void OnTrialBuy()
    {
        var equip = SelectedEquip();
        if (!GetView() || m_Mode != MODE_TRIAL || equip is null) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        if (trialEquip.IsAlive()) trialEquip!.SetActive(false);
        if (equipInfo.IsAlive()) equipInfo!.Init(equip);
        if (numSelect.IsAlive())
        {
            numSelect!.SetView(true);
            numSelect.SetInfo(eShopBuyType.Equip, selectPos);
        }
        m_Mode = MODE_TRIAL_NUM;
    }

    /// <summary>
    /// The try-on's Buy and equip: the question with the price, or, when the stock is at its cap, the full-stock
    /// notice instead, so no gold is ever taken for a copy that could not be kept.
    /// </summary>
    public void OnTrialBuyAndEquip()
    {
        var equip = SelectedEquip();
        if (!GetView() || m_Mode != MODE_TRIAL || equip is null) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        if (MShopTrial.IsFull(equip) && ItemOverDialog_Controller.IsActive(true))
        {
            m_Mode = MODE_TRIAL_DIALOG;
            ItemOverDialog_Controller.I!.Initialoze(equip.label, _ => m_Mode = MODE_TRIAL);
            return;
        }
        if (!ShopEquipTrialDialog.IsActive(true))
        {
            Log.Error("[ShopBuyList_Controller] no try-on dialog: nothing bought");
            return;
        }
        m_Mode = MODE_TRIAL_DIALOG;
        ShopEquipTrialDialog.I!.Init(equip.label, OnTrialDialog);
    }

    private void OnTrialDialog(int select)
    {
        var equip = SelectedEquip();
        var c = trialEquip.IsAlive() ? trialEquip!.GetSelectChara() : null;
        if (select != 1 || equip is null || c is null)
        {
            m_Mode = MODE_TRIAL;
            return;
        }
        var result = MShopTrial.BuyAndEquip(c, equip);
        if (result != eTrialBuyResult.Done)
        {
            // refused before paying: the try-on stays up
            if (result == eTrialBuyResult.Full && ItemOverDialog_Controller.IsActive(true))
                ItemOverDialog_Controller.I!.Initialoze(equip.label, _ => m_Mode = MODE_TRIAL);
            else ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
            m_Mode = result == eTrialBuyResult.Full ? MODE_TRIAL_DIALOG : MODE_TRIAL;
            return;
        }
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_017);
        CloseTrial();
        ShopPanel.UpdateHeader();
    }

    // the try-on put away and the list back with the selected good's panel
    private void CloseTrial()
    {
        SetTitle(Title);
        SetListView(true);
        var equip = SelectedEquip();
        if (equip is not null)
        {
            if (trialButton.IsAlive())
            {
                trialButton!.sceneObject.SetActive(true);
                trialButton.interactable = MShop.CanAnyoneWear(equip);
            }
            if (equipInfo.IsAlive()) equipInfo!.Init(equip);
        }
        if (trialEquip.IsAlive()) trialEquip!.SetActive(false);
        Redraw();
        m_Mode = MODE_LIST;
    }

    protected override bool StepBack()
    {
        switch (m_Mode)
        {
            case MODE_TRIAL:
                CloseTrial();
                return true;
            case MODE_TRIAL_NUM:
                if (numSelect.IsAlive()) numSelect!.SetView(false);
                if (equipInfo.IsAlive()) equipInfo!.Hide();
                if (trialEquip.IsAlive()) trialEquip!.SetActive(true);
                m_Mode = MODE_TRIAL;
                return true;
            case MODE_TRIAL_DIALOG:
                if (ItemOverDialog_Controller.IsActive(true) && ItemOverDialog_Controller.I!.GetView()) ItemOverDialog_Controller.I!.OnNo();
                else if (ShopEquipTrialDialog.IsActive(true) && ShopEquipTrialDialog.I!.isEnable()) ShopEquipTrialDialog.I!.OnNo();
                m_Mode = MODE_TRIAL;
                return true;
            default:
                return false;
        }
    }

    protected override void CloseLayers()
    {
        if (trialEquip.IsAlive()) trialEquip!.SetActive(false);
        if (ShopEquipTrialDialog.IsActive(true)) ShopEquipTrialDialog.I!.SetView(false);
        if (ItemOverDialog_Controller.IsActive(true) && ItemOverDialog_Controller.I!.GetView()) ItemOverDialog_Controller.I!.SetView(false);
    }

    private static void SetTitle(SystemStringLabel title)
    {
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.ChangeTitleName(title);
    }
}
