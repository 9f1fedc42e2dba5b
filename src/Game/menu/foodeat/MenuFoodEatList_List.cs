/// <summary>The dishes in stock that can be eaten, sorted by the eat screen's tab.</summary>
public class MenuFoodEatList_List : UIScrollListBase
{
    public eFoodEatType m_SortType;
    public List<RecipeInfo> m_ViewList = new();
    public List<RecipeInfo> m_ViewSelectList = new();
    public int m_SelectPos = -1;
    public GlobalDefine.CallbackSelectID? m_OnSelect;

    public int Count => m_ViewSelectList.Count;

    public void Init(eFoodEatType tab)
    {
        m_SortType = tab;
        UpdateList();
        InitSystem(Count, true);
        ScrollTop();
    }

    public void UpdateList()
    {
        m_ViewList = MFoodEat.GetViewList();
        ListSort();
    }

    public void ListSort() => m_ViewSelectList = MFoodEat.Sort(m_ViewList, m_SortType, GlobalParam.cookingEatFilter);

    /// <summary>Rebuilt for the tab; rewound only when the tab changed.</summary>
    public void ChangeFoodEatType(eFoodEatType tab)
    {
        bool changed = tab != m_SortType;
        m_SortType = tab;
        UpdateList();
        InitSystem(Count, changed);
        UpdateCall();
    }

    /// <summary>The same rows in the flipped order, no rebuild.</summary>
    public void SortChange()
    {
        ListSort();
        UpdateCall();
    }

    public void UpdateCall(eFoodEatType tab)
    {
        m_SortType = tab;
        SortChange();
    }

    public void CursolToSelectObject(int row)
    {
        if (infiniteScroll.IsAlive() && row >= 0) infiniteScroll!.ToScroll(row);
    }

    public RecipeInfo? GetSelectRecipeInfo(int row) => row >= 0 && row < Count ? m_ViewSelectList[row] : null;

    public void ScrollTop()
    {
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var r = GetSelectRecipeInfo(itemCount);
        var item = obj.GetComponent<ItemList_ListItem>();
        if (r is null || !item.IsAlive()) return;
        item!.onSelect = m_OnSelect;
        item.selectID = itemCount;
        CookingRecipeRow.SetFrame(item, MFunc.CheckFoodChara(r.label, r.have), itemCount == m_SelectPos);
        SetDish(item, r, r.have);
    }

    /// <summary>A dish's row: its base with the new mark, its quality stars (none for a dish that makes an ingredient), price, experience and the stock given.</summary>
    public static void SetDish(ItemList_ListItem item, RecipeInfo r, int have)
    {
        var row = GameSystem.I!.excel.GetData(r.label);
        item.SetBase(row, true);
        item.SetType(row is not null && row.FoodLabel != FoodLabel.NONE ? ItemList_ListItem.TYPE_NONE : ItemList_ListItem.TYPE_STAR, r.reaLv, 0, 0);
        item.SetMony(true, MRecipe.GetSellPrice(r));
        item.SetExp(true, MRecipe.GetExp(r));
        item.SetEquip(false, 0);
        item.SetNum(true, have);
    }
}
