/// <summary>The scroll list of dishes to offer Voze, in the order of the current tab.</summary>
public class VozeRecipeList_List : UIScrollListBase
{
    public VozeRecipeList_Controller? owner;
    public int m_InfoType;
    public eVozeType m_VozeType;
    public List<RecipeInfo> m_ViewList = new();
    public List<RecipeInfo> m_ViewSelectList = new();

    /// <summary>Rebuilds and orders the rows for the tab.</summary>
    public void Build(eVozeType type)
    {
        m_VozeType = type;
        MVozeList.BuildOfferingRows(GlobalParam.vozeEatFilter, type, m_ViewList, m_ViewSelectList);
    }

    /// <summary>Gives the scroll its row count; <paramref name="position_reset"/> scrolls back to the top.</summary>
    public void Init(bool position_reset) => InitSystem(m_ViewSelectList.Count, position_reset);

    public RecipeInfo? GetInfo(int row) => row >= 0 && row < m_ViewSelectList.Count ? m_ViewSelectList[row] : null;

    public float GetScroll() => infiniteScroll.IsAlive() ? infiniteScroll!.GetScrollPosition() : 0f;

    public void SetScroll(float position)
    {
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(position);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        if (itemCount < 0 || itemCount >= m_ListMax || itemCount >= m_ViewSelectList.Count || !owner.IsAlive()) return;
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive()) return;
        var s = m_ViewSelectList[itemCount];
        var r = GameSystem.I!.excel.GetData(s.label);
        row!.onSelect = owner!.OnItemSelect;
        row.selectID = itemCount;
        VozeRowView.SetFrame(row, owner.selectPos == itemCount, false);
        row.SetBase(r, true);
        row.SetEquip(false, 0);
        if (r is null) return;
        if (r.FoodLabel != FoodLabel.NONE)
        {
            // a dish that makes an ingredient counts in the ingredient stock
            row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
            row.SetMony(true, 0);
            row.SetExp(false, 0);
            row.SetNum(true, MItem.GetInfo(r.FoodLabel).have);
            return;
        }
        row.SetType(m_InfoType, s.reaLv, MRecipe.GetBuyParam(s), MRecipe.GetPopularity(s));
        row.SetMony(true, MRecipe.GetSellPrice(s));
        row.SetExp(true, MRecipe.GetExp(s));
        row.SetNum(true, s.have);
    }
}
