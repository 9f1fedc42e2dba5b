/// <summary>
/// The jewel shop's goods list: four tabs of goods priced in jewels, the panel of the selected one and the
/// quantity picker in jewel mode. A purchase the wallet does not take gives nothing and is told to the player.
/// </summary>
public class MenuJewelBuyList_Controller : SingletonComponent<MenuJewelBuyList_Controller>
{
    public const int MODE_LIST = 0;
    public const int MODE_NUM = 1;

    public CanvasGroup? hideObject;
    /// <summary>
    /// A request to open: MenuJewelShopMenu.OnShop sets it and the next Update carries it out once,
    /// then clears it.
    /// </summary>
    public bool init;
    public MenuJewelBuyList_List? shopList;
    public ShopBaseInfo? baseInfo;
    public ShopItemInfo? itemInfo;
    public ShopEquipInfo? equipInfo;
    public ShopRuneInfo? runeInfo;
    public ShopNumSelect? numSelect;
    /// <summary>
    /// Indexed by the numeric value of eJewelBuyType, as is sortLabel, so the slots must follow the
    /// order of that enum.
    /// </summary>
    public ParamObject?[] sortImage = new ParamObject?[(int)eJewelBuyType.Max];
    public SceneObject?[] sortLabel = new SceneObject?[(int)eJewelBuyType.Max];
    /// <summary>
    /// The selected row of the current tab; -1 stands for none, which makes the next ItemSelect of
    /// a real row count as a first selection.
    /// </summary>
    public int selectPos = -1;
    public eJewelBuyType m_ShopBuyType = eJewelBuyType.Item;
    /// <summary>
    /// Decides what input means: tabs and rows answer only in MODE_LIST, the confirm button only in
    /// MODE_NUM, and Back acts differently in each.
    /// </summary>
    public int m_Mode;
    // the notices of a purchase that went wrong
    public const SystemStringLabel SPEND_FAILED = SystemStringLabel.COMMON_10;
    public const SystemStringLabel NOT_SAVED = SystemStringLabel.COMMON_11;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    protected override void OnAwake()
    {
        SetView(false);
        // The list needs its owner before Init runs, since it reports the first selection to it
        // and draws no row without it.
        if (shopList.IsAlive()) shopList!.owner = this;
        if (numSelect.IsAlive() && numSelect!.regiButton.IsAlive()) numSelect.regiButton!.onClick.AddListener(OnButton);
    }

    public void SetView(bool flag) => ShopPanel.SetView(hideObject, flag);

    public bool GetView() => ShopPanel.GetView(hideObject);

    protected override void Update()
    {
        if (!init) return;
        // Cleared before the list's Init, which selects row 0: were 0 still held from the last
        // visit, that call would pass for a second tap and could open the picker.
        selectPos = -1;
        m_ShopBuyType = eJewelBuyType.Item;
        if (numSelect.IsAlive()) numSelect!.SetView(false);
        SetView(true);
        // no way home from the list: the home button is not interactable
        MenuJewelShopMenu.OpenHeader(null);
        GlobalParam.escapeCallback = OnCancel;
        if (shopList.IsAlive()) shopList!.Init(eJewelBuyType.Item);
        // Drawn only after Init has filled the lists, because a tab is judged empty by its row
        // count.
        DrawTabs();
        m_Mode = MODE_LIST;
        init = false;
    }

    private void DrawTabs()
    {
        var list = shopList;
        ShopPanel.DrawTabs(sortImage, sortLabel, (int)m_ShopBuyType, i => !list.IsAlive() || list!.GetTypeNum((eJewelBuyType)i) == 0);
    }

    private void HidePanels() => ShopPanel.HidePanels(baseInfo, itemInfo, equipInfo, runeInfo);

    public void OnSortItem() => Sort(eJewelBuyType.Item);

    public void OnSortEquip() => Sort(eJewelBuyType.Equip);

    public void OnSortTool() => Sort(eJewelBuyType.Tool);

    public void OnSortRune() => Sort(eJewelBuyType.Rune);

    private void Sort(eJewelBuyType type)
    {
        if (!GetView() || m_Mode != MODE_LIST || type == m_ShopBuyType) return;
        m_ShopBuyType = type;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_006);
        SortTypeChange(0);
    }

    public void SortTypeChange(int pos)
    {
        HidePanels();
        // After a purchase pos is the row just bought. Without this reset ItemSelect would see the
        // same index again and could reopen the picker instead of refreshing the panel.
        selectPos = -1;
        if (shopList.IsAlive()) shopList!.ChangeType(m_ShopBuyType, pos);
        DrawTabs();
    }

    private BillingShop? Good(int index) =>
        shopList.IsAlive() ? Excel.GetData(shopList!.GetBillingShopLabel(m_ShopBuyType, index)) : null;

    public void OnItemSelect(int index)
    {
        // Guards the player's taps only; the list's own calls go straight to ItemSelect and pass
        // no such check.
        if (!GetView() || m_Mode != MODE_LIST) return;
        ItemSelect(index, true);
    }

    /// <summary>
    /// The first call for a row selects it and shows its panel; a second call for the same row
    /// opens the quantity picker if the good can be bought.
    /// </summary>
    public void ItemSelect(int index, bool useSE)
    {
        var good = Good(index);
        if (index != selectPos)
        {
            // Set before UpdateCall, because the rows take their highlight from this field when
            // they are drawn.
            selectPos = index;
            HidePanels();
            if (good is not null) ShowPanel(good);
            if (useSE) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
            m_Mode = MODE_LIST;
            if (shopList.IsAlive()) shopList!.UpdateCall();
            return;
        }
        // An empty tab ends here too: ChangeType passes -1, which equals the cleared selectPos,
        // and no good is found for it.
        if (good is null || !MJewelShop.IsBuyable(m_ShopBuyType, good)) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        if (shopList.IsAlive()) shopList!.SetView(false);
        if (numSelect.IsAlive())
        {
            numSelect!.SetView(true);
            numSelect.SetInfo(m_ShopBuyType, selectPos, shopList!.GetBillingShopLabel(m_ShopBuyType, selectPos));
        }
        m_Mode = MODE_NUM;
    }

    private void ShowPanel(BillingShop good)
    {
        int id = good.BillingID;
        switch (m_ShopBuyType)
        {
            case eJewelBuyType.Item:
                if (itemInfo.IsAlive()) itemInfo!.Init((ItemLabel)id);
                break;
            case eJewelBuyType.Equip:
                // The panel gets a record made from the label, not one the player owns, so the
                // good can be shown without a copy held.
                if (equipInfo.IsAlive()) equipInfo!.Init(new EquipInfo((EquipLabel)id));
                break;
            case eJewelBuyType.Tool:
            {
                var tool = Excel.GetData((ToolLabel)id);
                if (baseInfo.IsAlive()) baseInfo!.Init(id, tool is null ? "" : GlobalText.GetToolInfo(tool));
                break;
            }
            case eJewelBuyType.Rune:
                if (runeInfo.IsAlive()) runeInfo!.Init((RuneLabel)id);
                break;
        }
    }

    /// <summary>The picker's confirm button: the purchase of the count chosen.</summary>
    public void OnButton()
    {
        // The mode check also keeps a further press from buying again, since the mode is back to
        // MODE_LIST once the first purchase is handled.
        if (!GetView() || m_Mode != MODE_NUM || !numSelect.IsAlive() || !shopList.IsAlive()) return;
        var label = shopList!.GetBillingShopLabel(m_ShopBuyType, selectPos);
        var result = MJewelShop.Buy(m_ShopBuyType, label, numSelect!.GetNumNow());
        // NotSaved shares the success sound because the goods were given and paid for; only the
        // writing failed.
        ShopMenu_Controller.PlaySE(result is eJewelBuyResult.Bought or eJewelBuyResult.NotSaved ? SELabel.SE_SYSTEM_017 : SELabel.SE_SYSTEM_003);
        numSelect.SetView(false);
        m_Mode = MODE_LIST;
        if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.UpdateParam();
        // Runs after the purchase so that the rebuilt lists reflect it: a tool now owned is gone,
        // and the prices and caps are judged on the new balance and stock.
        SortTypeChange(selectPos);
        // A refused purchase gets the sound alone, without a notice.
        if (result == eJewelBuyResult.SpendFailed) Notice(SPEND_FAILED);
        else if (result == eJewelBuyResult.NotSaved) Notice(NOT_SAVED);
    }

    // told with a notice; the list takes the Back key again once it is tapped away
    private void Notice(SystemStringLabel label)
    {
        string text = GlobalText.GetText(label);
        if (!FrontDialogMessage.IsActive(true))
        {
            Log.Error("[MenuJewelBuyList_Controller] no notice dialog: " + text);
            return;
        }
        // Cleared only once a dialog is known to exist; on the early return above the Back key
        // keeps working for the list.
        GlobalParam.escapeCallback = null;
        FrontDialogMessage.I!.Initialize(text, () => GlobalParam.escapeCallback = OnCancel);
    }

    /// <summary>Back: from the picker to the list, from the list to the shop's menu.</summary>
    public void OnCancel()
    {
        if (!GetView()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        // selectPos is kept, so one tap on the same row opens the picker again.
        if (m_Mode == MODE_NUM)
        {
            if (shopList.IsAlive()) shopList!.SetView(true);
            if (numSelect.IsAlive()) numSelect!.SetView(false);
            m_Mode = MODE_LIST;
            return;
        }
        SetView(false);
        if (!MenuJewelShopMenu.IsActive(true)) return;
        var menu = MenuJewelShopMenu.I!;
        menu.SetActive(true);
        // Gives the header its home action back and points the Back key at the menu's own
        // OnCancel.
        menu.InitTopWindow();
    }
}
