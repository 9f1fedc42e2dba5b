/// <summary>The recipe check's rows in the menu: the known dishes that use the ingredient or need the tool's kind, by the tab's order, or the matching history.</summary>
public class MenuItemRecipeList_List : UIScrollListBase
{
    public MenuItemRecipeList_Controller? owner;
    /// <summary>
    /// Which page of figures the rows show; the controller passes its m_PageType, which its page
    /// button flips between 0 and 1.
    /// </summary>
    public int m_InfoType;
    public eCookingType m_CookingType = eCookingType.Normal;
    public FoodLabel m_FoodLabel;
    public ToolLabel m_ToolLabel;
    public List<RecipeInfo> m_RecipeViewList = new();
    public List<RecipeInfo> m_RecipeViewHistoryList = new();
    /// <summary>
    /// The rows on screen: a reference to one of the two lists above, not a third set. The row
    /// count, the labels and the drawing go through it, so it must be set again whenever the sorted
    /// list is replaced.
    /// </summary>
    public List<RecipeInfo> m_RecipeViewSelectList = new();

    /// <summary>
    /// The fields come first because UpdateList reads them, and the scroll needs the count it
    /// produces. The controller sets selectPos to -1 before calling, otherwise selecting row 0 at
    /// the end would be taken for a repeat and leave the dish panel unfilled.
    /// </summary>
    public void Init(eCookingType cook_type, int info_type, FoodLabel food, ToolLabel tool)
    {
        m_CookingType = cook_type;
        m_InfoType = info_type;
        m_FoodLabel = food;
        m_ToolLabel = tool;
        SetView(true);
        UpdateList();
        InitSystem(m_RecipeViewSelectList.Count, true);
        CursolToSelectObject(0);
    }

    /// <summary>Both lists built anew from the book, the stock records and the history.</summary>
    public void UpdateList()
    {
        m_RecipeViewList = ShopRecipeList_List.Sorted(MShop.GetRecipeCheckList(m_FoodLabel, m_ToolLabel), m_CookingType);
        m_RecipeViewHistoryList = MShop.GetRecipeCheckHistory(m_FoodLabel, m_ToolLabel);
        m_RecipeViewSelectList = m_CookingType == eCookingType.History ? m_RecipeViewHistoryList : m_RecipeViewList;
    }

    /// <summary>Another order of the rows already built; the sound only when it changed and one is asked for.</summary>
    public void ChangeCookingType(eCookingType type, bool useSE)
    {
        // Compared with this list's own order, as the controller has already stored the new one in
        // its field by the time it calls.
        bool changed = type != m_CookingType;
        if (changed && useSE) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_006);
        m_CookingType = type;
        if (type is eCookingType.Normal or eCookingType.SellPrice or eCookingType.Exp or eCookingType.EatAbility)
        {
            // Sorts the rows at hand without asking the shop again; the history list is left
            // alone, so going to that tab and back needs no rebuild.
            m_RecipeViewList = ShopRecipeList_List.Sorted(m_RecipeViewList, type);
            m_RecipeViewSelectList = m_RecipeViewList;
        }
        else if (type == eCookingType.History) m_RecipeViewSelectList = m_RecipeViewHistoryList;
        InitSystem(m_RecipeViewSelectList.Count, changed);
        // A new order starts at the top; asking for the same order again keeps the scroll
        // position.
        if (changed && infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    /// <summary>
    /// Only the figures change, so a redraw is enough and the rows, their order and the selection
    /// stay.
    /// </summary>
    public void ChangeInfoType(int info_type)
    {
        m_InfoType = info_type;
        UpdateCall();
    }

    public void CursolToSelectObject(int row)
    {
        // Selects without a sound. If the view has no rows, row 0 yields NONE and the controller
        // hides the dish panel.
        if (owner.IsAlive()) owner!.ItemSelect(row, false);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public RecipeLabel GetRecipeLabel(int row) =>
        row >= 0 && row < m_RecipeViewSelectList.Count ? m_RecipeViewSelectList[row].label : RecipeLabel.NONE;

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive() || !owner.IsAlive()) return;
        if (itemCount < 0 || itemCount >= m_RecipeViewSelectList.Count)
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        var info = m_RecipeViewSelectList[itemCount];
        row!.onSelect = owner!.OnItemSelect;
        // The position in the current view, not a recipe's number; the controller turns it back
        // into a label with GetRecipeLabel, so it is only good for the order it was drawn in.
        row.selectID = itemCount;
        // The mark follows the controller's selectPos, which is why ItemSelect calls UpdateCall
        // after moving it.
        ShopPanel.SetRowColor(row, itemCount == owner.selectPos, MShop.IsRecipeCheckEnabled(info.label));
        ShopRecipeList_List.DrawRecipe(row, info, m_InfoType);
    }
}
