/// <summary>
/// The smithy's list: in enchant mode the pieces for the workbench's slot 0 or the runes for a rune slot, in break mode
/// the enchanted pieces, broken with a breaking item after a question and a result that gives the runes back.
/// </summary>
public class Kajiya_ListObject : SingletonComponent<Kajiya_ListObject>
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public Kajiya_ListObject_List? list;
    public MenuItemEquipInfo? equipInfo;
    public MenuItemRuneInfo? runeInfo;
    public Kajiya_ListObject_ItemInfo? itemInfo;
    public Kajiya_ListObject_BreakDialog? breakDialog;
    public Kajiya_ListObject_BreakResult? breakResult;
    /// <summary>
    /// Indexed by the number of eKajiyaTabType, because DrawTabs compares each position with
    /// m_TabType; the order of the entries must follow the enum.
    /// </summary>
    public ParamObject?[] sortImage = new ParamObject?[(int)eKajiyaTabType.Max];
    /// <summary>
    /// Entry 0 is shown while a piece is chosen, entry 1 while a rune is.
    /// </summary>
    public SceneObject?[] sortLabel = new SceneObject?[2];
    public SceneObject? cancelButton;
    public eKajiyaType m_Type;
    public eKajiyaTabType m_TabType;
    /// <summary>
    /// -1 means no row is selected. A tap on the row that equals this number counts as confirming
    /// it, so it must go back to -1 before the rows are rebuilt.
    /// </summary>
    public int selectNo = -1;
    /// <summary>
    /// 0 lists pieces; 1 and 2 list runes for the workbench's setRuneLabel[m_Slot - 1].
    /// </summary>
    public int m_Slot;
    // the piece whose break result is up; the break happens on its tap
    private EquipInfo? m_Breaking;

    protected override void OnAwake()
    {
        SetView(false);
        // The rows reach their tap handler and the selected row through owner; without it
        // OnUpdateItem leaves them undrawn.
        if (list.IsAlive()) list!.owner = this;
    }

    public void SetView(bool flag) => ShopPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => ShopPanel.GetView(hideObject);

    /// <summary>
    /// Null when the workbench is not active. Choosing for it then does nothing, and cancelling
    /// closes the smithy instead of going back to it.
    /// </summary>
    private static Kajiya_SlotObject? Bench => Kajiya_SlotObject.IsActive(true) ? Kajiya_SlotObject.I : null;

    /// <summary>
    /// Opens the list for one mode, tab and slot. The fields are set first because BuildList,
    /// DrawTabs and ShowFirst all read them.
    /// </summary>
    public void Initialize(eKajiyaType type, eKajiyaTabType tab, int slot)
    {
        m_Type = type;
        m_TabType = tab;
        m_Slot = slot;
        selectNo = -1;
        m_Breaking = null;
        SetView(true);
        // Either panel left up would make IsBreakUp true, and row taps, tabs and cancel would all
        // be ignored.
        if (breakDialog.IsAlive()) breakDialog!.Hide();
        if (breakResult.IsAlive()) breakResult!.Hide();
        if (cancelButton.IsAlive()) cancelButton!.SetActive(true);
        if (itemInfo.IsAlive())
        {
            if (type == eKajiyaType.Break) itemInfo!.Init();
            else itemInfo!.Hide();
        }
        BuildList(true);
        DrawTabs();
        if (sortLabel.Length > 1)
        {
            if (sortLabel[0].IsAlive()) sortLabel[0]!.SetActive(slot == 0);
            if (sortLabel[1].IsAlive()) sortLabel[1]!.SetActive(slot != 0);
        }
        ShowFirst();
        ShopPanel.OpenHeader(type == eKajiyaType.Break ? SystemStringLabel.TOP_WINDOW_TITLE_SMITH_BREAK : SystemStringLabel.TOP_WINDOW_TITLE_SMITH_BUFF, OnHomeButton);
        GlobalParam.escapeCallback = OnCancel;
    }

    // rows anew on the current tab; a rune list opens on the slot's current rune
    private void BuildList(bool reset)
    {
        if (!list.IsAlive()) return;
        var bench = Bench;
        list!.Build(m_Type, m_TabType, m_Slot, bench.IsAlive() ? bench!.setEquipInfo : null, reset);
        int select = 0;
        if (m_Slot != 0 && bench.IsAlive())
        {
            // Slot 2 looks up setRuneLabel[1], for example. A rune that is not in the list gives
            // -1, and row 0 stays the choice.
            int at = list.runeList.IndexOf(bench!.setRuneLabel[m_Slot - 1]);
            if (at >= 0) select = at;
        }
        // Callers set selectNo to -1 beforehand, so this call selects and redraws the rows. An
        // empty list has nothing to select and needs its own redraw.
        if (list.Count > 0) Select(select, false);
        else list.UpdateCall();
    }

    private void DrawTabs()
    {
        for (int i = 0; i < sortImage.Length; i++)
        {
            var tab = sortImage[i];
            if (!tab.IsAlive()) continue;
            MFunc.SetTab(tab!, i == (int)m_TabType, false);
            // the piece list offers the four equipment tabs, a rune list only its own
            bool offered = m_Slot == 0 ? i < (int)eKajiyaTabType.Rune : i == (int)eKajiyaTabType.Rune;
            tab!.sceneObject.SetActive(offered);
        }
    }

    // both panels hidden, then the first row's entry shown whichever row is selected
    private void ShowFirst()
    {
        if (equipInfo.IsAlive()) equipInfo!.Hide();
        if (runeInfo.IsAlive()) runeInfo!.Hide();
        if (!list.IsAlive() || list!.Count == 0) return;
        ShowEntry(0);
    }

    /// <summary>
    /// Does not check the row: Select tests the range and ShowFirst tests for an empty list before
    /// coming here.
    /// </summary>
    private void ShowEntry(int row)
    {
        if (m_Slot == 0)
        {
            if (equipInfo.IsAlive()) equipInfo!.Init(list!.equipList[row], false);
        }
        else if (runeInfo.IsAlive()) runeInfo!.Init(list!.runeList[row], false);
    }

    /// <summary>
    /// The range is tested before the entry is read, so a row outside the list is simply not
    /// selectable.
    /// </summary>
    public bool CheckSelectEquip(int row) =>
        list.IsAlive() && row >= 0 && row < list!.equipList.Count && MKajiya.CheckSelectEquip(m_Type, list.equipList[row]);

    public bool CheckSelectRune(int row)
    {
        var bench = Bench;
        if (!list.IsAlive() || row < 0 || row >= list!.runeList.Count || !bench.IsAlive() || m_Slot < 1 || m_Slot > 2) return false;
        // 2 - m_Slot is the index of the other rune slot: slot 1 reads index 1 and slot 2 reads
        // index 0. The rune is thus judged against the piece and the rune already set beside it.
        return MKajiya.CheckSelectRune(list.runeList[row], bench!.setEquipInfo, bench.setRuneLabel[2 - m_Slot]);
    }

    public void OnSortWeapon() => SortTab(eKajiyaTabType.Weapon);

    public void OnSortShield() => SortTab(eKajiyaTabType.Shield);

    public void OnSortBody() => SortTab(eKajiyaTabType.Body);

    public void OnSortAcce() => SortTab(eKajiyaTabType.Acce);

    private void SortTab(eKajiyaTabType tab)
    {
        // A rune list has no other tab to go to, and tapping the current tab keeps the selection
        // as it is.
        if (!GetView() || IsBreakUp() || tab == m_TabType || m_Slot != 0) return;
        m_TabType = tab;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_006);
        DrawTabs();
        // With the old number kept, a selected row 0 would be taken as tapped again by BuildList,
        // which in break mode could open the question.
        selectNo = -1;
        BuildList(true);
        ShowFirst();
    }

    /// <summary>
    /// While the question or the result is up, the list behind it must not react; row taps, tabs,
    /// cancel and home all ask here.
    /// </summary>
    private bool IsBreakUp() => (breakDialog.IsAlive() && breakDialog!.GetView()) || (breakResult.IsAlive() && breakResult!.GetView());

    public void OnItemSelect(int row)
    {
        if (!GetView() || IsBreakUp()) return;
        Select(row, true);
    }

    /// <summary>
    /// Works in two steps: a new row is only selected and shown, and the same row again confirms
    /// it. Confirming opens the break question in break mode, or else puts the entry on the
    /// workbench and returns there.
    /// </summary>
    private void Select(int row, bool useSE)
    {
        if (!list.IsAlive() || row < 0 || row >= list!.Count) return;
        if (row != selectNo)
        {
            selectNo = row;
            if (useSE) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
            ShowEntry(row);
            if (m_Slot == 0) MItem.UpdateNewFlag(list.equipList[row]);
            else MItem.UpdateNewFlag(list.runeList[row]);
            list.UpdateCall();
            return;
        }
        var bench = Bench;
        if (m_Slot == 0)
        {
            var piece = list.equipList[row];
            // Refused without a sound: the piece must pass the rules for the mode and have a copy
            // that nobody wears.
            if (!CheckSelectEquip(row) || !MKajiya.HasUnwornCopy(piece)) return;
            if (m_Type == eKajiyaType.Break)
            {
                if (breakDialog.IsAlive()) breakDialog!.Init(piece);
                // Only remembered here; nothing is broken until OnBreakResultTap. The Back key
                // answers No while the question is up.
                m_Breaking = piece;
                GlobalParam.escapeCallback = OnBreakDialogNo;
                return;
            }
            if (!bench.IsAlive()) return;
            bench!.setEquipInfo = piece;
            // The rules for runes depend on the piece, so runes chosen for the previous one are
            // dropped.
            bench.setRuneLabel[0] = RuneLabel.NONE;
            bench.setRuneLabel[1] = RuneLabel.NONE;
        }
        else
        {
            if (!CheckSelectRune(row) || !bench.IsAlive()) return;
            bench!.setRuneLabel[m_Slot - 1] = list.runeList[row];
        }
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        SetView(false);
        // Both branches have returned by now if the workbench is missing. ShowAgain also takes
        // over the header and the Back key, which still belong to this list.
        bench!.ShowAgain();
    }

    public void OnBreakDialogNo()
    {
        if (!breakDialog.IsAlive() || !breakDialog!.GetView()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        breakDialog.Hide();
        m_Breaking = null;
        // Back was bound to this method for the question and must leave the list again.
        GlobalParam.escapeCallback = OnCancel;
    }

    public void OnBreakDialogYes()
    {
        if (!breakDialog.IsAlive() || !breakDialog!.GetView()) return;
        breakDialog.Hide();
        // m_Breaking stays set on the way through the result, because OnBreakResultTap reads the
        // piece from it.
        var piece = m_Breaking;
        // refused before anything is shown: a full rune stack would swallow a rune
        if (piece is null || !MKajiya.CanBreak(piece))
        {
            ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
            m_Breaking = null;
            GlobalParam.escapeCallback = OnCancel;
            return;
        }
        // Back is off until the tap, so the player cannot leave between the answer and the break
        // itself.
        GlobalParam.escapeCallback = null;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_018);
        if (itemInfo.IsAlive()) itemInfo!.Hide();
        if (list.IsAlive()) list!.SetView(false);
        if (equipInfo.IsAlive()) equipInfo!.Hide();
        if (cancelButton.IsAlive()) cancelButton!.SetActive(false);
        // With no result panel the break is carried out at once rather than lost.
        if (breakResult.IsAlive()) breakResult!.Init(piece, OnBreakResultTap);
        else OnBreakResultTap();
    }

    /// <summary>The result's tap: only now the piece is broken, then the list is drawn again.</summary>
    public void OnBreakResultTap()
    {
        var piece = m_Breaking;
        // Cleared before the break, so a second call finds null and breaks nothing.
        m_Breaking = null;
        if (piece is not null) MKajiya.Break(piece);
        if (breakResult.IsAlive()) breakResult!.Hide();
        // Comes after the break so that the panel reads the current count of the breaking item.
        if (itemInfo.IsAlive()) itemInfo!.Init();
        if (list.IsAlive()) list!.SetView(true);
        // The stock has changed, so the old row number may point at another piece or past the end.
        selectNo = -1;
        BuildList(true);
        ShowFirst();
        if (cancelButton.IsAlive()) cancelButton!.SetActive(true);
        GlobalParam.escapeCallback = OnCancel;
    }

    public void OnCancel()
    {
        // Leaves without choosing. Break mode goes back to the smithy's menu, enchant mode to the
        // workbench with its piece and runes untouched.
        if (!GetView() || IsBreakUp()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        if (m_Type == eKajiyaType.Break)
        {
            // Only break mode puts the header away here; the workbench opens its own in ShowAgain.
            ShopPanel.HideHeader();
            if (Kajiya_MenuObject.IsActive(true)) Kajiya_MenuObject.I!.StartAnimation();
            else Kajiya_MenuObject.CloseSmithy();
            return;
        }
        var bench = Bench;
        if (bench.IsAlive()) bench!.ShowAgain();
        else Kajiya_MenuObject.CloseSmithy();
    }

    public void OnHomeButton()
    {
        // Home is refused while a break is pending, so m_Breaking is never left behind by it.
        if (IsBreakUp()) return;
        SetView(false);
        Kajiya_MenuObject.CloseSmithy();
    }
}
