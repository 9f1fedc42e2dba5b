/// <summary>
/// The item screen's rows: what the player holds, one tab at a time. The lists are built when the screen opens;
/// only the item list is built again later. The equipment tab shows the owned records themselves.
/// </summary>
public class MenuItemList_List : UIScrollListBase
{
    public MenuItemList_Controller? owner;
    /// <summary>
    /// Every row lookup goes by this tab, so it has to be set before Show, which counts the rows of
    /// whatever tab it names.
    /// </summary>
    public eShopBuyType m_ShopType = eShopBuyType.Item;
    public List<ItemLabel> m_ItemList = new();
    public List<ToolLabel> m_ToolList = new();
    public List<RecipeLabel> m_RecipeList = new();
    public List<RuneLabel> m_RuneList = new();
    public List<FoodLabel> m_FoodList = new();

    private static ExcelDBController Excel => GameSystem.I!.excel;

    public void Init(eShopBuyType type)
    {
        BuildItemList();
        m_ToolList.Clear();
        // The index into toolList is the tool's label value, so the loop starts at 1 and stops at
        // whichever ends first, the labels or the array.
        for (int t = 1; t < (int)ToolLabel.Num && t < GlobalParam.toolList.Length; t++)
            if (GlobalParam.toolList[t]) m_ToolList.Add((ToolLabel)t);
        m_RecipeList.Clear();
        foreach (var r in GlobalParam.recipeList)
        {
            if (r is null || r.label <= RecipeLabel.NONE || r.label >= RecipeLabel.Num || r.label == RecipeLabel.RECIPE_MISS) continue;
            // A recipe is listed once the book holds either its hint or its open flag; one with
            // neither stays off the tab.
            if (MBook.Get(r.label, eBookRecipe.HINT) || MBook.Get(r.label, eBookRecipe.OPEN)) m_RecipeList.Add(r.label);
        }
        m_RuneList.Clear();
        foreach (var r in GlobalParam.runeList)
            if (r is not null && r.label > RuneLabel.NONE && r.have > 0) m_RuneList.Add(r.label);
        m_FoodList.Clear();
        foreach (var f in GlobalParam.foodList)
            if (f is not null && f.label > FoodLabel.NONE && f.have > 0) m_FoodList.Add(f.label);
        m_ShopType = type;
        Show(true);
    }

    private void BuildItemList()
    {
        m_ItemList.Clear();
        // Only items with a count above zero get in, so an item whose last copy is used drops out
        // at the next build and the rows after it move up by one.
        foreach (var i in GlobalParam.itemList)
            if (i is not null && i.label > ItemLabel.NONE && i.have > 0) m_ItemList.Add(i.label);
    }

    /// <summary>Another tab: its rows shown from the lists as built, rewound when the tab changed.</summary>
    public void ChangeType(eShopBuyType type)
    {
        // Compared before the field is overwritten; afterwards the two would always be equal and
        // no tab change would rewind the list.
        bool changed = type != m_ShopType;
        m_ShopType = type;
        Show(changed);
    }

    /// <summary>The item list built again (after a use), the list resized without rewinding.</summary>
    public void ItemListUpdate()
    {
        BuildItemList();
        // Show is not used here, so the scroll position stays and the owner's ItemSelect is not
        // called; the selection is left to the caller.
        InitSystem(GetTypeNum(m_ShopType), false);
    }

    private void Show(bool rewind)
    {
        InitSystem(GetTypeNum(m_ShopType), rewind);
        if (rewind && infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        // The inherited m_ListMax is read only after InitSystem has been given the new count. An
        // empty tab selects nothing, so the owner keeps the selection it had.
        if (m_ListMax > 0 && owner.IsAlive()) owner!.ItemSelect(0, false);
    }

    /// <summary>
    /// Equipment is counted on the live equipList, so its number can change without a rebuild,
    /// while the other tabs keep the count of their last build.
    /// </summary>
    public int GetTypeNum(eShopBuyType type) => type switch
    {
        eShopBuyType.Item => m_ItemList.Count,
        eShopBuyType.Equip => GlobalParam.equipList.Count,
        eShopBuyType.Food => m_FoodList.Count,
        eShopBuyType.Tool => m_ToolList.Count,
        eShopBuyType.Recipe => m_RecipeList.Count,
        eShopBuyType.Rune => m_RuneList.Count,
        _ => 0,
    };

    /// <summary>The label of a row of the current tab; -1 outside the tab's rows.</summary>
    public int GetSelectListLabel(int row)
    {
        // The bound is the count of the same list the switch indexes. With three foods held, rows
        // 0 to 2 give labels, while -1 and 3 give -1.
        if (row < 0 || row >= GetTypeNum(m_ShopType)) return -1;
        return m_ShopType switch
        {
            eShopBuyType.Item => (int)m_ItemList[row],
            eShopBuyType.Equip => (int)GlobalParam.equipList[row].label,
            eShopBuyType.Food => (int)m_FoodList[row],
            eShopBuyType.Tool => (int)m_ToolList[row],
            eShopBuyType.Recipe => (int)m_RecipeList[row],
            eShopBuyType.Rune => (int)m_RuneList[row],
            _ => -1,
        };
    }

    /// <summary>The owned record of an equipment row; none on another tab or past its rows.</summary>
    public EquipInfo? GetSelectListEquipInfo(int row) =>
        m_ShopType == eShopBuyType.Equip && row >= 0 && row < GlobalParam.equipList.Count ? GlobalParam.equipList[row] : null;

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive() || !owner.IsAlive()) return;
        // Both upper bounds matter: m_ListMax is the size last given to the scroll list, the other
        // is the count now. If five equipment rows were set up and equipList has since shrunk to
        // four, row 4 is hidden instead of read past the end.
        if (itemCount < 0 || itemCount >= m_ListMax || itemCount >= GetTypeNum(m_ShopType))
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        row!.onSelect = owner!.OnItemSelect;
        row.selectID = itemCount;
        // The type test comes first and short-circuits, so m_ItemList is never indexed with
        // another tab's row number. Rows of the other tabs count as enabled.
        bool enabled = m_ShopType != eShopBuyType.Item || MItemUse.IsUsable(m_ItemList[itemCount]);
        ShopPanel.SetRowColor(row, itemCount == owner.selectPos, enabled);
        DrawRow(row, itemCount);
    }

    private void DrawRow(ItemList_ListItem row, int i)
    {
        // These parts are cleared before the tab's case runs, because a row object may still carry
        // what an earlier draw put there, such as an equipment mark.
        row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        row.SetMony(false, 0);
        row.SetExp(false, 0);
        row.SetEquip(false, 0);
        switch (m_ShopType)
        {
            case eShopBuyType.Item:
                row.SetBase(Excel.GetData(m_ItemList[i]), true);
                row.SetNum(true, MItem.GetInfo(m_ItemList[i]).have);
                break;
            case eShopBuyType.Equip:
            {
                // The count comes from this record and not from a lookup by label, so two records
                // of the same equipment each show their own.
                var record = GlobalParam.equipList[i];
                row.SetBase(record, true);
                row.SetEquip(true, MItem.GetEquipNum(record));
                row.SetNum(true, record.have);
                break;
            }
            case eShopBuyType.Food:
                row.SetBase(Excel.GetData(m_FoodList[i]), true);
                row.SetNum(true, MItem.GetInfo(m_FoodList[i]).have);
                break;
            case eShopBuyType.Tool:
            {
                var tool = Excel.GetData(m_ToolList[i]);
                row.SetBase(tool, true);
                // A tool without a table row is drawn with rarity 0.
                row.SetType(ItemList_ListItem.TYPE_STAR, tool?.Rarity ?? 0, 0, 0);
                row.SetNum(false, 0);
                break;
            }
            case eShopBuyType.Recipe:
                ShopRecipeList_List.DrawRecipe(row, MItem.GetInfo(m_RecipeList[i]), ItemList_ListItem.TYPE_STAR);
                break;
            case eShopBuyType.Rune:
                row.SetBase(Excel.GetData(m_RuneList[i]), true);
                row.SetNum(true, MItem.GetInfo(m_RuneList[i]).have);
                break;
        }
    }
}
