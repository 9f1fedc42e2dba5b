/// <summary>
/// Voze's present box: six tabs over what waits in her box, a description of the selected goods, and a picker
/// whose OK moves them into the inventory. Leaving after taking anything plays her result script.
/// </summary>
public class VozePresentList_Controller : SingletonComponent<VozePresentList_Controller>
{
    public const int MODE_LIST = 0;
    public const int MODE_PICKER = 1;

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public VozePresentList_List? list;
    public ShopBaseInfo? baseInfo;
    public ShopItemInfo? itemInfo;
    public ShopEquipInfo? equipInfo;
    public ShopRuneInfo? runeInfo;
    public VozePresentNumSelect? numSelect;
    /// <summary>
    /// The index is the tab number as in eVozePresentType, from 0 for All to 5 for Tool.
    /// </summary>
    public ParamObject?[] sortImage = new ParamObject?[(int)eVozePresentType.Max];
    /// <summary>
    /// One slot fewer than the tabs, because All has no caption of its own. The index is the tab
    /// number minus 1, the same order CaptionOf returns.
    /// </summary>
    public SceneObject?[] sortLabel = new SceneObject?[5];
    /// <summary>
    /// Row index of the selection, -1 for none. ItemSelect compares it with the tapped row, and the
    /// list's OnUpdateItem highlights the row that equals it.
    /// </summary>
    public int selectPos = -1;
    public eVozePresentType m_SortType;
    public int m_Mode;
    /// <summary>
    /// Cleared only in Initialize, so a take on one tab still counts after switching to another,
    /// until OnCancel reads it.
    /// </summary>
    public bool m_GetItem;
    public bool m_Open;

    protected override void OnAwake()
    {
        SetView(false);
        if (list.IsAlive()) list!.owner = this;
        // Registered once here and not in Initialize, where each opening would add another
        // listener and one press would call OnButton several times.
        if (numSelect.IsAlive() && numSelect!.regiButton.IsAlive()) numSelect.regiButton!.onClick.AddListener(OnButton);
    }

    public void SetView(bool flag)
    {
        m_Open = flag;
        TavernPanel.SetView(hideObject, flag, bodyObject);
    }

    public bool GetView() => m_Open;

    public void Initialize()
    {
        selectPos = -1;
        m_SortType = eVozePresentType.All;
        m_GetItem = false;
        SetPicker(false);
        SetView(true);
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_VOZE_PRESENT, OnHomeButton, true, true, false, false, false, true);
        GlobalParam.escapeCallback = OnCancel;
        ChangeList();
        SetTabs();
        SetCaption();
        m_Mode = MODE_LIST;
    }

    /// <summary>
    /// Callers set selectPos to -1 first. If it were still 0, selecting row 0 here would count as
    /// the second tap in ItemSelect and could open the picker at once.
    /// </summary>
    private void ChangeList()
    {
        if (!list.IsAlive()) return;
        list!.SetView(true);
        list.ChangeType(m_SortType);
        ItemSelect(0, false);
    }

    private void SetTabs()
    {
        for (int i = 0; i < sortImage.Length; i++)
        {
            var tab = sortImage[i];
            if (tab.IsAlive()) MFunc.SetTab(tab!, i == (int)m_SortType, false);
        }
    }

    /// <summary>The kind caption: the tab's kind, or on the "all" tab the selected record's, none for an empty list.</summary>
    private void SetCaption()
    {
        int on = -1;
        // Food is tab 3, so it lights label 2, whatever the list holds.
        if (m_SortType != eVozePresentType.All) on = (int)m_SortType - 1;
        else if (list.IsAlive())
        {
            // Before any selection row 0 stands in. A label of 0 leaves the index at -1, which
            // matches no slot, so every caption goes off.
            var (kind, label) = list!.GetGoods(selectPos < 0 ? 0 : selectPos);
            if (label != 0) on = CaptionOf(kind);
        }
        for (int i = 0; i < sortLabel.Length; i++)
            if (sortLabel[i].IsAlive()) sortLabel[i]!.SetActive(i == on);
    }

    private static int CaptionOf(ITEM_TYPE kind) => kind switch
    {
        ITEM_TYPE.ITEM => 0,
        ITEM_TYPE.EQUIP => 1,
        ITEM_TYPE.FOOD => 2,
        ITEM_TYPE.RUNE => 3,
        _ => 4,
    };

    private void SetPicker(bool flag)
    {
        if (numSelect.IsAlive()) numSelect!.SetView(flag);
    }

    private void HidePanels()
    {
        if (baseInfo.IsAlive()) baseInfo!.Hide();
        if (itemInfo.IsAlive()) itemInfo!.Hide();
        if (equipInfo.IsAlive()) equipInfo!.Hide();
        if (runeInfo.IsAlive()) runeInfo!.Hide();
    }

    public void OnItemSelect(int row) => ItemSelect(row, true);

    /// <summary>The first tap selects and describes the goods; a second tap opens the picker, unless no more can be held.</summary>
    public void ItemSelect(int row, bool useSE)
    {
        if (!list.IsAlive()) return;
        var (kind, label) = list!.GetGoods(row);
        if (row == selectPos)
        {
            // An empty row, or goods the player cannot take, leaves the list up and the mode
            // unchanged, so a further tap on the row tries again.
            if (label == 0 || !MVozeList.CanTake(kind, label)) return;
            VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
            list.SetView(false);
            SetPicker(true);
            if (numSelect.IsAlive()) SetPickerInfo(numSelect!, kind, label);
            m_Mode = MODE_PICKER;
            return;
        }
        if (useSE) VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
        selectPos = row;
        // On the other tabs the caption depends on the tab alone. Here it follows the row, and
        // this call also replaces what OnSortChange drew while the list still held the former
        // tab's goods.
        if (m_SortType == eVozePresentType.All) SetCaption();
        HidePanels();
        if (list.GetCount() > 0 && label != 0) FillPanel(kind, label);
        // Comes after selectPos is set, because the rows take their highlight from it.
        list.UpdateCall();
        m_Mode = MODE_LIST;
    }

    private static void SetPickerInfo(VozePresentNumSelect picker, ITEM_TYPE kind, int label)
    {
        // The cast chooses the SetInfo overload, and with it the kind the picker looks up counts
        // for. The bare number would not say which label type it belongs to.
        switch (kind)
        {
            case ITEM_TYPE.ITEM: picker.SetInfo((ItemLabel)label); break;
            case ITEM_TYPE.EQUIP: picker.SetInfo((EquipLabel)label); break;
            case ITEM_TYPE.FOOD: picker.SetInfo((FoodLabel)label); break;
            case ITEM_TYPE.RUNE: picker.SetInfo((RuneLabel)label); break;
            default: picker.SetInfo((ToolLabel)label); break;
        }
    }

    /// <summary>
    /// Fills one panel and hides none, so ItemSelect calls HidePanels first; otherwise the former
    /// kind's panel would stay beside the new one. The label must not be 0.
    /// </summary>
    private void FillPanel(ITEM_TYPE kind, int label)
    {
        var excel = GameSystem.I!.excel;
        switch (kind)
        {
            case ITEM_TYPE.ITEM:
                if (itemInfo.IsAlive()) itemInfo!.Init((ItemLabel)label);
                break;
            case ITEM_TYPE.EQUIP:
                // On the All tab the details come from a new EquipInfo built from the label; on
                // the Equip tab the record GetInfo finds is used, and a new one only if there is
                // none.
                var entry = m_SortType == eVozePresentType.All ? null : MVoZeItem.GetInfo((EquipLabel)label);
                if (equipInfo.IsAlive()) equipInfo!.Init(entry ?? new EquipInfo((EquipLabel)label));
                break;
            case ITEM_TYPE.RUNE:
                if (runeInfo.IsAlive()) runeInfo!.Init((RuneLabel)label);
                break;
            case ITEM_TYPE.FOOD:
                var food = excel.GetData((FoodLabel)label);
                if (baseInfo.IsAlive()) baseInfo!.Init(label, food is null ? "" : GlobalText.GetFoodInfo(food));
                break;
            default:
                var tool = excel.GetData((ToolLabel)label);
                if (baseInfo.IsAlive()) baseInfo!.Init(label, tool is null ? "" : GlobalText.GetToolInfo(tool));
                break;
        }
    }

    /// <summary>Another tab: its list from the top, its first row selected.</summary>
    public void OnSortChange(int tab)
    {
        // The current tab is ignored too, so tapping it again keeps the selection and the scroll
        // position.
        if (tab < 0 || tab >= (int)eVozePresentType.Max || tab == (int)m_SortType) return;
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_006);
        m_SortType = (eVozePresentType)tab;
        HidePanels();
        SetTabs();
        selectPos = -1;
        SetCaption();
        ChangeList();
    }

    /// <summary>The picker's OK: the chosen count moves from the box into the inventory.</summary>
    public void OnButton()
    {
        // The mode check also stops a repeated press: the first one sets MODE_LIST, so a second
        // cannot take the goods again.
        if (!m_Open || m_Mode != MODE_PICKER || !numSelect.IsAlive() || !list.IsAlive()) return;
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
        int n = numSelect!.GetNumNow();
        if (n > 0) m_GetItem = true;
        var (kind, label) = list!.GetGoods(selectPos);
        // A positive result means the goods still have a row. 0, also used when the row had no
        // goods, leads to the rebuild below.
        int left = label == 0 ? 0 : MVozeList.Take(kind, label, n);
        list.SetView(true);
        SetPicker(false);
        m_Mode = MODE_LIST;
        if (left > 0)
        {
            // Rows and selection still match the box, so a redraw is enough to show the new
            // counts.
            list.UpdateCall();
            return;
        }
        // The emptied goods lose their row and later ones move up, so the old index would point at
        // other goods. The list is rebuilt and row 0 selected.
        selectPos = -1;
        ChangeList();
        SetCaption();
    }

    /// <summary>Back: closes the picker; else leaves, with her result script when anything was taken.</summary>
    public void OnCancel()
    {
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_003);
        if (m_Mode == MODE_PICKER)
        {
            // ItemSelect hid the list when the picker opened. escapeCallback stays set on this
            // path, so the next Back leaves the screen.
            if (list.IsAlive()) list!.SetView(true);
            SetPicker(false);
            m_Mode = MODE_LIST;
            return;
        }
        SetView(false);
        VozeScreen.HideHeader();
        GlobalParam.escapeCallback = null;
        // StartScript runs only if something was taken. It returns false when the script cannot be
        // run, and control then falls through to the menu as if nothing had been taken.
        if (m_GetItem && VozeScreen.StartScript(ScpLabel.SystemEvent_VozePresentResult)) return;
        // nothing taken, or her script is missing: her menu again
        if (VozeMenu_Controller.IsActive(true)) VozeMenu_Controller.I!.StartAnimation();
        else MFunc.ReturnToField();
    }

    /// <summary>The header bar's home: straight back to the field, whatever was taken.</summary>
    public void OnHomeButton()
    {
        // Home can be pressed with the picker up, so both are reset here. The list may stay
        // hidden; the next Initialize shows it again through ChangeList.
        SetPicker(false);
        m_Mode = MODE_LIST;
        SetView(false);
        VozeScreen.HideHeader();
        VozeScreen.HidePopup();
        MFunc.ReturnToField();
    }
}
