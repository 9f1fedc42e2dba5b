/// <summary>The debug item list's rows: the labels of the current tab with the counts held.</summary>
public class DebugItemList_List : DebugListBase
{
    /// <summary>
    /// The six lists start empty and are replaced as a whole by BuildTabs. Each holds the labels of
    /// one tab as plain numbers, which OnUpdateItem casts back to that tab's enum.
    /// </summary>
    public List<int> m_ItemList = new();
    public List<int> m_EquipList = new();
    public List<int> m_FoodList = new();
    public List<int> m_ToolList = new();
    public List<int> m_RecipeList = new();
    public List<int> m_RuneList = new();

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    protected override List<int>[] BuildTabs()
    {
        m_ItemList = MDebugList.ItemTabLabels(eShopBuyType.Item);
        m_EquipList = MDebugList.ItemTabLabels(eShopBuyType.Equip);
        m_FoodList = MDebugList.ItemTabLabels(eShopBuyType.Food);
        m_ToolList = MDebugList.ItemTabLabels(eShopBuyType.Tool);
        m_RecipeList = MDebugList.ItemTabLabels(eShopBuyType.Recipe);
        m_RuneList = MDebugList.ItemTabLabels(eShopBuyType.Rune);
        // in the order of the tabs
        return [m_ItemList, m_EquipList, m_FoodList, m_ToolList, m_RecipeList, m_RuneList];
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = Row(itemCount, obj);
        var excel = Excel;
        // Without a live row there is nothing to fill, and without the tables no label can be
        // turned into its data, so the row is left as Row returned it.
        if (!row.IsAlive() || excel is null) return;
        var tab = (eShopBuyType)m_Type;
        int label = GetLabelNo(itemCount);
        switch (tab)
        {
            case eShopBuyType.Item: row!.SetBase(excel.GetData((ItemLabel)label), true); Columns(row); break;
            case eShopBuyType.Equip:
            {
                var info = MItem.GetInfo((EquipLabel)label);
                // When the lookup answers with label NONE, an info built from the label takes its
                // place. The row then still shows the right equipment, and GetEquipNum below is
                // asked about the right label.
                if (info.label == EquipLabel.NONE) info = new EquipInfo((EquipLabel)label);
                row!.SetBase(info, true);
                Columns(row);
                row.SetEquip(true, MItem.GetEquipNum(info));
                break;
            }
            case eShopBuyType.Food: row!.SetBase(excel.GetData((FoodLabel)label), true); Columns(row); break;
            case eShopBuyType.Tool:
            {
                var tool = excel.GetData((ToolLabel)label);
                row!.SetBase(tool, true);
                Columns(row);
                // A tool missing from the table gets 0 stars instead of failing.
                row.SetType(ItemList_ListItem.TYPE_STAR, tool?.Rarity ?? 0, 0, 0);
                break;
            }
            case eShopBuyType.Recipe: RecipeRow(row!, excel.GetData((RecipeLabel)label), (RecipeLabel)label); break;
            case eShopBuyType.Rune: row!.SetBase(excel.GetData((RuneLabel)label), true); Columns(row); break;
        }
        // Shared by all six tabs: the number comes from MDebugList by tab and label, not from the
        // table row, so it is set even when the row's data is missing.
        row!.SetNum(true, MDebugList.ItemCount(tab, label));
    }

    private static void RecipeRow(ItemList_ListItem row, Recipe? recipe, RecipeLabel label)
    {
        row.SetBase(recipe, true);
        Columns(row);
        // With no table row there is no price or experience to read, so only the base and the
        // columns are set.
        if (recipe is null) return;
        // A recipe tied to a food shows a price of 0 and gets neither stars nor experience; the
        // level is not looked up for it.
        if (recipe.FoodLabel != FoodLabel.NONE)
        {
            row.SetMony(true, 0);
            return;
        }
        int lv = MItem.GetInfo(label).reaLv;
        // Levels count from 1 but the arrays from 0: level 3 reads entry 2. Level 0 would give -1,
        // so Max holds it at 0, and levels 0 and 1 read the same entry while their stars still
        // differ.
        int level = Math.Max(lv - 1, 0);
        row.SetType(ItemList_ListItem.TYPE_STAR, lv, 0, 0);
        // A level past the end of the array shows 0: with 5 prices, level 6 gives index 5 and so
        // no price. Exp is checked against its own length, as the two arrays need not be equally
        // long.
        row.SetMony(true, level < recipe.SellPrice.Length ? recipe.SellPrice[level] : 0);
        row.SetExp(true, level < recipe.Exp.Length ? recipe.Exp[level] : 0);
    }
}
