/// <summary>The board picker's rows: held ingredients of one category, or the owned tools.</summary>
public class CookingFoodToolList_List : UIScrollListBase
{
    public CookingFoodToolList_Controller? owner;
    /// <summary>
    /// Only VIEW_TOOL gives the tool list; any other value is handled as the ingredient view.
    /// </summary>
    public int m_InfoType;
    /// <summary>
    /// Zero-based category tab: GetBoardFoods adds 1, so tab 0 lists the category with value 1. The
    /// tool view ignores it.
    /// </summary>
    public int m_FilterType;
    public List<FoodLabel> m_FoodList = new();
    public List<ToolLabel> m_ToolList = new();

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>
    /// Follows the list in use. InitSystem is sized with it and OnUpdateItem checks indexes against
    /// it, so UpdateList has to run before either.
    /// </summary>
    public int Count => m_InfoType == CookingFoodToolList_Controller.VIEW_TOOL ? m_ToolList.Count : m_FoodList.Count;

    public void Init(int filter_type, int info_type)
    {
        m_FilterType = filter_type;
        m_InfoType = info_type;
        UpdateList();
        InitSystem(Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        if (owner.IsAlive()) owner!.ItemSelect(0, false);
    }

    /// <summary>
    /// Both lists are cleared whichever view is active, so the other view's getter gives NONE
    /// instead of a stale label.
    /// </summary>
    public void UpdateList()
    {
        m_FoodList.Clear();
        m_ToolList.Clear();
        if (m_InfoType == CookingFoodToolList_Controller.VIEW_TOOL) m_ToolList.AddRange(MRecipe.GetBoardTools());
        else
        {
            var board = Cooking_SlotObject.IsActive(true) ? Cooking_SlotObject.I!.foodLabel : new FoodLabel[MRecipe.BOARD_SLOT_NUM];
            // The slot being filled is exempt from the duplicate check: a food lying in slot 1 is
            // still offered when picking for slot 1, but not for slot 2. With -1 no slot is
            // exempt, so foods already on the board are left out.
            int slot = owner.IsAlive() ? owner!.m_SlotPos : -1;
            m_FoodList.AddRange(MRecipe.GetBoardFoods(m_FilterType, board, slot));
        }
    }

    public void ChangeCookingType(int filter_type, bool useSE)
    {
        // Compared before the field is overwritten, so tapping the current tab is silent, though
        // its list is still rebuilt.
        if (useSE && filter_type != m_FilterType) TavernPanel.PlaySE(SELabel.SE_SYSTEM_006);
        m_FilterType = filter_type;
        UpdateList();
        InitSystem(Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        if (!owner.IsAlive()) return;
        // The old index belonged to the previous tab's rows, so it is dropped before row 0 is
        // selected.
        owner!.selectID = -1;
        owner.ItemSelect(0, false);
    }

    public FoodLabel GetFoodLabel(int pos) => pos >= 0 && pos < m_FoodList.Count ? m_FoodList[pos] : FoodLabel.NONE;

    public ToolLabel GetToolLabel(int pos) => pos >= 0 && pos < m_ToolList.Count ? m_ToolList[pos] : ToolLabel.NONE;

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive() || itemCount < 0 || itemCount >= Count) return;
        // A position in the current list, not a label; GetFoodLabel and GetToolLabel translate it.
        row!.selectID = itemCount;
        row.onSelect = owner.IsAlive() ? owner!.OnItemSelect : null;
        bool selected = owner.IsAlive() && owner!.selectID == itemCount;
        if (m_InfoType != CookingFoodToolList_Controller.VIEW_TOOL)
        {
            SetFoodRow(row, GetFoodLabel(itemCount), selected);
            return;
        }
        // a tool row shows its rarity as three stars, and nothing held
        var tool = Excel.GetData(GetToolLabel(itemCount));
        row.SetBase(tool, true);
        row.SetType(ItemList_ListItem.TYPE_STAR, tool?.Rarity ?? 0, 0, 0);
        row.SetNum(false, 0);
        row.SetMony(false, 0);
        row.SetExp(false, 0);
        row.SetEquip(false, 0);
        ListRowLook.SetSelect(row, selected, false);
    }

    /// <summary>An ingredient row: its name and icon with the new mark and the count held, nothing else.</summary>
    public static void SetFoodRow(ItemList_ListItem row, FoodLabel food, bool selected)
    {
        row.SetBase(Excel.GetData(food), true);
        row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        // The label doubles as the index into foodList, so NONE or an out-of-range label shows 0
        // without a lookup.
        row.SetNum(true, food > FoodLabel.NONE && food < FoodLabel.Num ? GlobalParam.foodList[(int)food].have : 0);
        row.SetMony(false, 0);
        row.SetExp(false, 0);
        row.SetEquip(false, 0);
        ListRowLook.SetSelect(row, selected, false);
    }
}
