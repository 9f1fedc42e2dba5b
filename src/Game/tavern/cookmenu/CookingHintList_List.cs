/// <summary>The recipes that received a new hint, in label order.</summary>
public class CookingHintList_List : UIScrollListBase
{
    public List<RecipeLabel> m_HintList = new();
    /// <summary>
    /// Written by the controller's Select; it is compared by label, so it does not depend on row
    /// positions.
    /// </summary>
    public RecipeLabel m_SelectLabel;
    public GlobalDefine.CallbackSelectID? m_OnSelect;

    public void Init()
    {
        // A snapshot taken on opening: the controller acknowledges exactly this list on closing,
        // so a hint gained in between stays new.
        m_HintList = MRecipe.GetNewHintRecipes();
        InitSystem(m_HintList.Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        // Row indexes outside the snapshot are ignored, which also covers an empty list.
        if (itemCount < 0 || itemCount >= m_HintList.Count) return;
        var item = obj.GetComponent<ItemList_ListItem>();
        if (!item.IsAlive()) return;
        var label = m_HintList[itemCount];
        item!.onSelect = m_OnSelect;
        // the row reports its recipe, not its place
        item.selectID = (int)label;
        bool selected = label == m_SelectLabel;
        CookingRecipeRow.SetFrame(item, true, selected);
        item.SetBase(GameSystem.I!.excel.GetData(label), true);
        item.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        item.SetMony(false, 0);
        item.SetExp(false, 0);
        item.SetNum(false, 0);
        item.SetEquip(false, 0);
    }
}
