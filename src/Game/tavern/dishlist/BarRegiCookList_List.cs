/// <summary>The dishes one register slot may take, sorted by the dish list's tab.</summary>
public class BarRegiCookList_List : UIScrollListBase
{
    public int m_InfoType;
    public eCookRegiType m_CookingType;
    /// <summary>
    /// The dishes that passed the filter. MBarRegiCook.Sort reorders this list in place.
    /// </summary>
    public List<RecipeInfo> m_ViewList = new();
    /// <summary>
    /// The order on screen, a separate copy of m_ViewList. Row positions here and in the controller
    /// index this one.
    /// </summary>
    public List<RecipeInfo> m_ViewSelectList = new();
    public int m_SlotPos = -1;
    public int m_SelectPos = -1;
    public GlobalDefine.CallbackSelectID? m_OnSelect;

    private static SaveRecipeFilter Filter => GlobalParam.cookingRegiFilter;

    public int Count => m_ViewSelectList.Count;

    public void Init(eCookRegiType cook_type, int info_type, int slot_pos)
    {
        m_CookingType = cook_type;
        m_InfoType = info_type;
        m_SlotPos = slot_pos;
        // Must follow the three assignments, which it reads, and precede InitSystem, which needs
        // the new count.
        UpdateList();
        InitSystem(Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public void UpdateList()
    {
        m_ViewList = MBarRegiCook.GetDishList(m_SlotPos, Filter);
        ListSort();
    }

    /// <summary>
    /// Builds a new list each time, so a row position held from before may now point to another
    /// dish. Nothing is filtered again; UpdateList does that.
    /// </summary>
    public void ListSort() => m_ViewSelectList = MBarRegiCook.Sort(m_ViewList, m_CookingType, Filter);

    public RecipeInfo? GetSelectRecipeInfo(int pos) => pos >= 0 && pos < Count ? m_ViewSelectList[pos] : null;

    public void ScrollTop()
    {
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        // A position outside the list gives null, and the row object is then left untouched.
        var r = GetSelectRecipeInfo(itemCount);
        var item = obj.GetComponent<ItemList_ListItem>();
        if (r is null || !item.IsAlive()) return;
        item!.onSelect = m_OnSelect;
        // The position is stored on the row as its selection ID, matching the index
        // GetSelectRecipeInfo expects.
        item.selectID = itemCount;
        CookingRecipeRow.SetFrame(item, true, itemCount == m_SelectPos);
        item.SetBase(GameSystem.I!.excel.GetData(r.label), true);
        item.SetType(m_InfoType, r.reaLv, MRecipe.GetBuyParam(r), MRecipe.GetPopularity(r));
        item.SetMony(true, MRecipe.GetSellPrice(r));
        item.SetExp(true, MRecipe.GetExp(r));
        item.SetNum(true, r.have);
        item.SetEquip(false, 0);
    }
}
