/// <summary>
/// The scroll list of the recipe cooking lists: known recipes that pass the cooking filter, sorted by the tab; with
/// an ingredient (the reverse list) only the recipes that use it. The owner sets the selected row and the tap handler.
/// </summary>
public class CookingRecipeList_List : UIScrollListBase
{
    public int m_InfoType;
    public eCookingType m_CookingType;
    public FoodLabel m_FoodLabel;
    public List<RecipeInfo> m_ViewList = new();
    public List<RecipeInfo> m_ViewHistoryList = new();
    public List<RecipeInfo> m_ViewSelectList = new();
    public FoodLabel[] m_FoodLabels = new FoodLabel[4];
    public int m_SelectPos = -1;
    public GlobalDefine.CallbackSelectID? m_OnSelect;

    private static SaveRecipeFilter Filter => GlobalParam.recipeCookingFilter;

    public int Count => m_ViewSelectList.Count;

    public void Init(eCookingType cook_type, int info_type, FoodLabel food_label)
    {
        m_CookingType = cook_type;
        m_InfoType = info_type;
        m_FoodLabel = food_label;
        UpdateList();
        InitSystem(Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public void UpdateList()
    {
        (m_ViewList, m_ViewHistoryList) = MRecipeList.Build(Filter, GlobalParam.createOnly, m_FoodLabel);
        ListSort();
    }

    public void ListSort() => m_ViewSelectList = MRecipeList.Sort(m_ViewList, m_ViewHistoryList, m_CookingType, Filter);

    /// <summary>Rebuilt for the tab; the scroll list resized and rewound.</summary>
    public void ChangeCookingType(eCookingType cook_type, bool useSE)
    {
        if (useSE) TavernPanel.PlaySE(SELabel.SE_SYSTEM_006);
        m_CookingType = cook_type;
        UpdateList();
        InitSystem(Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public void CursolToSelectObject(int selectPos)
    {
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public void SortChange()
    {
        ListSort();
        UpdateCall();
    }

    public void ChangeInfoType(int info_type)
    {
        m_InfoType = info_type;
        UpdateCall();
    }

    public RecipeInfo? GetSelectRecipeInfo(int pos) => pos >= 0 && pos < Count ? m_ViewSelectList[pos] : null;

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var r = GetSelectRecipeInfo(itemCount);
        var item = obj.GetComponent<ItemList_ListItem>();
        if (r is null || !item.IsAlive()) return;
        CookingRecipeRow.Fill(item!, r, itemCount, itemCount == m_SelectPos, m_InfoType, m_OnSelect);
    }
}
