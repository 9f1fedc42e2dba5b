/// <summary>Reverse cooking's ingredient rows: the held ingredients of one category.</summary>
public class CookingFoodList_List : UIScrollListBase
{
    /// <summary>
    /// Set by the controller in its OnAwake; without it the rows are still built, but nothing is
    /// selected and rows get no tap handler.
    /// </summary>
    public CookingFoodList_Controller? owner;
    public int m_FilterType;
    public List<FoodLabel> m_FoodList = new();

    public void Init(int filter_type) => ChangeCookingType(filter_type, 0, false);

    public void UpdateList()
    {
        m_FoodList.Clear();
        m_FoodList.AddRange(MRecipe.GetHeldFoods(m_FilterType));
    }

    /// <summary>The list rebuilt and rewound; the row at <paramref name="select_pos"/>, or the last one, selected without sound.</summary>
    public void ChangeCookingType(int filter_type, int select_pos, bool useSE)
    {
        if (useSE) TavernPanel.PlaySE(SELabel.SE_SYSTEM_006);
        m_FilterType = filter_type;
        UpdateList();
        InitSystem(m_FoodList.Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        if (!owner.IsAlive()) return;
        // Cleared first because ItemSelect treats the row already selected as a second tap and
        // would open the recipe screen.
        owner!.selectID = -1;
        // With 5 rows a select_pos of 7 becomes 4; with no rows the minimum is -1 and the result
        // 0, for which GetFoodLabel returns NONE.
        owner.ItemSelect(Math.Max(Math.Min(select_pos, m_FoodList.Count - 1), 0), false);
    }

    /// <summary>
    /// A position outside the list gives NONE, which ItemSelect never takes for a second tap.
    /// </summary>
    public FoodLabel GetFoodLabel(int pos) => pos >= 0 && pos < m_FoodList.Count ? m_FoodList[pos] : FoodLabel.NONE;

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive() || itemCount < 0 || itemCount >= m_FoodList.Count) return;
        row!.selectID = itemCount;
        row.onSelect = owner.IsAlive() ? owner!.OnItemSelect : null;
        CookingFoodToolList_List.SetFoodRow(row, m_FoodList[itemCount], owner.IsAlive() && owner!.selectID == itemCount);
    }
}
