/// <summary>
/// The board's picker: held ingredients by category for an ingredient slot, or the owned tools for the tool slot.
/// The first tap on a row describes it; a second tap puts it into the slot and goes back to the board.
/// </summary>
public class CookingFoodToolList_Controller : SingletonComponent<CookingFoodToolList_Controller>, ICookingScreen
{
    public const int VIEW_FOOD = 0;
    public const int VIEW_TOOL = 1;
    public const int TOOL_TAB = 6;

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public CookingFoodToolList_List? list;
    public MenuItemBaseInfo? baseInfo;
    /// <summary>
    /// Indexed by filter number: 0 to 5 are the ingredient tabs, TOOL_TAB (6) is the tool picker's
    /// only tab.
    /// </summary>
    public ParamObject?[] sortImage = new ParamObject?[TOOL_TAB + 1];
    public SceneObject?[] labelObject = new SceneObject?[2];
    /// <summary>
    /// The row last described, which a second tap confirms; -1 while none has been.
    /// </summary>
    public int selectID = -1;
    public int m_SlotPos;
    public int m_ViewType;
    public int m_FilterType;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    protected override void OnAwake()
    {
        SetView(false);
        if (list.IsAlive()) list!.owner = this;
    }

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    public void CloseForEvent()
    {
        SetView(false);
        // Delegates compare by target and method, so Back is released only while it still belongs
        // to this picker; a handler set by another screen survives.
        if (GlobalParam.escapeCallback == OnCancel) GlobalParam.escapeCallback = null;
    }

    /// <summary>
    /// Resets filter and selection on each opening, so a row chosen for an earlier slot can't be
    /// confirmed by one tap. The view goes up before the list is filled, because ItemSelect and
    /// OnFilterChange do nothing while it is hidden.
    /// </summary>
    public void Initialize(int info_type, int slot_pos)
    {
        m_ViewType = info_type;
        m_FilterType = 0;
        selectID = -1;
        m_SlotPos = slot_pos;
        SetView(true);
        for (int i = 0; i < labelObject.Length; i++)
            if (labelObject[i].IsAlive()) labelObject[i]!.SetActive(i == info_type);
        for (int i = 0; i < sortImage.Length; i++)
        {
            var tab = sortImage[i];
            if (!tab.IsAlive()) continue;
            bool toolTab = i == TOOL_TAB;
            // Shown when both sides agree: tab 6 in the tool view (true, true), tabs 0 to 5 in the
            // food view (false, false).
            tab!.sceneObject.SetActive(toolTab == (info_type == VIEW_TOOL));
        }
        HighlightTabs();
        GlobalParam.escapeCallback = OnCancel;
        if (list.IsAlive()) list!.Init(0, info_type);
    }

    private void HighlightTabs()
    {
        // The tool view needs its own case, as m_FilterType is 0 right after Initialize and would
        // light an ingredient tab.
        int lit = m_ViewType == VIEW_TOOL ? TOOL_TAB : m_FilterType;
        for (int i = 0; i < sortImage.Length; i++)
            if (sortImage[i].IsAlive()) MFunc.SetTab(sortImage[i]!, i == lit, false);
    }

    public void OnItemSelect(int select_id) => ItemSelect(select_id, true);

    public void ItemSelect(int select_id, bool tapped)
    {
        if (!GetView() || !list.IsAlive()) return;
        // With selectID -1, tapping row 3 describes it and stores 3; tapping 3 again passes this
        // test and fills the slot. The range checks keep a repeated -1, or an index past the end
        // of the list, from being confirmed.
        if (select_id != selectID || select_id < 0 || select_id >= list!.Count)
        {
            Describe(select_id, tapped);
            return;
        }
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        var board = Cooking_SlotObject.IsActive(true) ? Cooking_SlotObject.I : null;
        if (board.IsAlive()) board!.SetSlot(m_SlotPos, list.GetFoodLabel(select_id), list.GetToolLabel(select_id));
        SetView(false);
        if (!board.IsAlive()) return;
        board!.SetView(true);
        board.UpdateParam();
        // Back must pass to the board here, or it would still run this hidden picker's OnCancel.
        GlobalParam.escapeCallback = board.OnCancel;
    }

    // the first tap: the row is described and loses its new mark; an empty list describes the table's first row
    private void Describe(int select_id, bool tapped)
    {
        selectID = select_id;
        // A selection made with tapped false is described silently.
        if (tapped) TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        if (m_ViewType == VIEW_TOOL)
        {
            var tool = list!.GetToolLabel(select_id);
            var row = Excel.GetData(tool);
            if (baseInfo.IsAlive()) baseInfo!.Init((int)tool, row is null ? "" : GlobalText.GetToolInfo(row));
            MItem.UpdateNewFlag(tool);
        }
        else
        {
            var food = list!.GetFoodLabel(select_id);
            var row = Excel.GetData(food);
            if (baseInfo.IsAlive()) baseInfo!.Init((int)food, row is null ? "" : GlobalText.GetFoodInfo(row));
            MItem.UpdateNewFlag(food);
        }
        // Redrawn last, after selectID and the new flag have changed, so that the rows can reflect
        // both.
        list.UpdateCall();
    }

    public void OnFilterChange(int no)
    {
        // Tapping the current tab again is ignored, which spares the list a rebuild.
        if (!GetView() || no == m_FilterType || no < 0 || no > TOOL_TAB) return;
        // the ingredient picker has no tool tab, the tool picker only that one
        if ((m_ViewType == VIEW_TOOL) != (no == TOOL_TAB)) return;
        m_FilterType = no;
        HighlightTabs();
        if (list.IsAlive()) list!.ChangeCookingType(no, true);
    }

    public void OnCancel()
    {
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        // Cleared before the board's calls, so that a Back handler set during them is not wiped.
        // Unlike a confirmed choice, cancelling leaves the slot alone and goes through BackMenu.
        GlobalParam.escapeCallback = null;
        if (!Cooking_SlotObject.IsActive(true)) return;
        var board = Cooking_SlotObject.I!;
        board.BackMenu();
        board.SetView(true);
        board.UpdateParam();
    }
}
