/// <summary>
/// The equipment screen: one party member's four slots with the member's panels. A second tap on the selected slot
/// opens the list of what may go in it; each slot's remove button empties it; the step buttons go to the next member.
/// </summary>
public class MenuEquip : SingletonComponent<MenuEquip>
{
    public const int MODE_SLOT = 0;
    public const int MODE_LIST = 1;

    public CanvasGroup? hideCanvas;
    public CharaMiniInfo? charaInfo;
    public MenuItemEquipInfo? equipInfo;
    public CharaSpecInfo? specInfo;
    public CharaRegistInfo? registInfo;
    public SceneObject? slotList;
    public MenuEquipSlotInfo?[] slotInfo = new MenuEquipSlotInfo?[MMenuEquip.SLOT_NUM];
    /// <summary>
    /// -1 stands for no slot. The list reads this field to know which slot it offers pieces for and
    /// puts them in, so it has to be set before the list opens.
    /// </summary>
    public int selectSlot = -1;
    /// <summary>
    /// Decides which view takes input: slot taps, removal and the member step are ignored unless
    /// this is MODE_SLOT, and Cancel uses it to tell going back to the slots from leaving the
    /// screen.
    /// </summary>
    public int m_Mode;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag) => TavernPanel.SetView(hideCanvas, flag);

    public void SetActive(int flag) => SetActive(flag != 0);

    public bool IsShown() => TavernPanel.GetView(hideCanvas);

    /// <summary>The member shown: the party place the menu has selected.</summary>
    public static CharacterInfo? Member => MenuManager.IsActive(false) ? MCharaParam.GetForceCharaInfo(MenuManager.I!.selectChara) : null;

    /// <summary>The screen as it opens: slot 0 selected, the slot view shown, the list put away.</summary>
    public void Open()
    {
        SetActive(true);
        // Starting from -1 with step 1, the first place tried is 0, so this finds the first
        // occupied place. In an empty party NextPlace gives -1 back.
        if (MenuManager.IsActive(false) && Member is null)
            MenuManager.I!.selectChara = MMenuEquip.NextPlace(-1, 1);
        SetSlotView(true);
        if (MenuEquipList_Controller.IsActive(true)) MenuEquipList_Controller.I!.SetView(false);
        GlobalParam.escapeCallback = OnCancel;
        // Must come before Select(0, false): if slot 0 were still selected from an earlier
        // opening, that call would count as the second tap and open the list at once.
        selectSlot = -1;
        m_Mode = MODE_SLOT;
        UpdateCharaParam();
        if (equipInfo.IsAlive()) equipInfo!.SetPage(0);
        Select(0, false);
        if (TopWindow_Controller.IsActive(true) && MenuManager.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_EQUIP, MenuManager.I!.CancelToField, true, true, false, false, false, true);
    }

    private void SetSlotView(bool flag)
    {
        if (slotList.IsAlive()) slotList!.SetActive(flag);
    }

    /// <summary>
    /// Redraws the panels from the member's saved equipment, passing null or no piece where the
    /// list would pass a previewed one. Without a member the panels keep what they showed.
    /// </summary>
    public void UpdateCharaParam()
    {
        var c = Member;
        if (c is null) return;
        if (charaInfo.IsAlive()) charaInfo!.Init(c, true, null, ItemLabel.NONE);
        if (specInfo.IsAlive()) specInfo!.Init(c, null);
        if (registInfo.IsAlive()) registInfo!.Init(c, null);
        var equip = c.saveParam.equip;
        // Slot 1 is also given the piece in slot 0, because a two-handed weapon there decides
        // whether slot 1 can hold anything.
        for (int i = 0; i < slotInfo.Length && i < equip.Length; i++)
            if (slotInfo[i].IsAlive()) slotInfo[i]!.SetParam(equip[i], i == 1 ? equip[0] : null);
        if (!equipInfo.IsAlive()) return;
        if (selectSlot >= 0 && selectSlot < equip.Length) equipInfo!.Init(equip[selectSlot], false);
        else equipInfo!.Hide();
    }

    public void OnSelect(int slot)
    {
        if (!IsShown() || m_Mode != MODE_SLOT) return;
        Select(slot, true);
    }

    /// <summary>
    /// A slot other than the selected one is only selected and shown; the selected one goes on to
    /// the list. As Open selects slot 0, a single tap on slot 0 is enough to open its list.
    /// </summary>
    public void Select(int slot, bool useSE)
    {
        if (slot < 0 || slot >= slotInfo.Length) return;
        for (int i = 0; i < slotInfo.Length; i++)
            if (slotInfo[i].IsAlive()) slotInfo[i]!.SetSelect(i == slot);
        if (slot != selectSlot)
        {
            selectSlot = slot;
            if (useSE) TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
            UpdateCharaParam();
            return;
        }
        m_Mode = MODE_LIST;
        if (useSE) TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        SetSlotView(false);
        if (equipInfo.IsAlive()) equipInfo!.Hide();
        // Only the request is set here; the list's own Update builds the rows on its next step,
        // reading selectSlot at that moment.
        if (MenuEquipList_Controller.IsActive(true)) MenuEquipList_Controller.I!.init = true;
    }

    /// <summary>
    /// Works on the button's own slot, which need not be the selected one; the redraw afterwards
    /// keeps the piece panel on selectSlot.
    /// </summary>
    public void OnRemove(int slot)
    {
        var c = Member;
        if (c is null || !IsShown() || m_Mode != MODE_SLOT) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        MMenuEquip.Remove(c, slot);
        UpdateCharaParam();
    }

    public void OnCharaChange(int direct)
    {
        if (!IsShown() || m_Mode != MODE_SLOT || !MenuManager.IsActive(false)) return;
        var manager = MenuManager.I!;
        // With no other member NextPlace returns the same place, and the sound and redraw still
        // run. The selected slot is kept, so the next member is shown at that slot.
        manager.selectChara = MMenuEquip.NextPlace(manager.selectChara, direct);
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        UpdateCharaParam();
    }

    public void OnCancel() => Cancel(true);

    /// <summary>
    /// Goes back one level: from the list to the slots, or from the slots to the menu state that
    /// opened the screen. The list also calls it, without sound, right after putting a piece in.
    /// </summary>
    public void Cancel(bool useSE)
    {
        if (useSE) TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        if (m_Mode == MODE_SLOT)
        {
            SetActive(false);
            GlobalParam.escapeCallback = null;
            if (MenuManager.IsActive(false)) MenuManager.I!.ChangeState(MenuFoodEatList_Controller.BackState(GlobalParam.menuEquipBackState));
            return;
        }
        SetSlotView(true);
        if (MenuEquipList_Controller.IsActive(false)) MenuEquipList_Controller.I!.SetView(false);
        // Needed because the list has drawn its previews on these same panels; this puts back what
        // the member really wears, or shows the piece just put in.
        UpdateCharaParam();
        m_Mode = MODE_SLOT;
    }

    public void OnHomeButton() { }
}
