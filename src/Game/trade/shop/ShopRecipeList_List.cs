/// <summary>The recipe check's rows: the recipes that pass the search, sorted by the tab, or the matching history.</summary>
public class ShopRecipeList_List : UIScrollListBase
{
    public ShopRecipeList_Controller? owner;
    public int m_InfoType;
    public eCookingType m_CookingType = eCookingType.Normal;
    public FoodLabel m_FoodLabel;
    public ToolLabel m_ToolLabel;
    public List<RecipeInfo> m_RecipeViewList = new();
    public List<RecipeInfo> m_RecipeViewHistoryList = new();
    public List<RecipeInfo> m_RecipeViewSelectList = new();

    public void Init(eCookingType type, int page, FoodLabel food, ToolLabel tool)
    {
        m_CookingType = type;
        m_InfoType = page;
        m_FoodLabel = food;
        m_ToolLabel = tool;
        m_RecipeViewList = MShop.GetRecipeCheckList(food, tool);
        m_RecipeViewHistoryList = MShop.GetRecipeCheckHistory(food, tool);
        m_RecipeViewSelectList = type == eCookingType.History ? m_RecipeViewHistoryList : m_RecipeViewList;
        Show();
    }

    /// <summary>Sorts the view list by the tab (ties by label), or shows the history as it stands.</summary>
    public void Sort(eCookingType type)
    {
        m_CookingType = type;
        m_RecipeViewList = Sorted(m_RecipeViewList, type);
        m_RecipeViewSelectList = type == eCookingType.History ? m_RecipeViewHistoryList : m_RecipeViewList;
        Show();
    }

    /// <summary>The list in the order of a sort tab, ties kept in the order they stood; the history and other kinds leave it as it is.</summary>
    public static List<RecipeInfo> Sorted(List<RecipeInfo> list, eCookingType type)
    {
        Comparison<RecipeInfo>? order = type switch
        {
            eCookingType.Normal => (r, l) => MCompare.RecipeInfoID(r, l),
            eCookingType.SellPrice => (r, l) => MCompare.RecipeInfoSellPrice(r, l),
            eCookingType.Exp => (r, l) => MCompare.RecipeInfoExp(r, l),
            eCookingType.EatAbility => (r, l) => MCompare.RecipeInfoEatAbility(r, l),
            _ => null,
        };
        if (order is null) return list;
        // a stable sort, so equal rows keep their label order
        var sorted = list.Select((r, i) => (r, i)).ToList();
        sorted.Sort((a, b) => order(a.r, b.r) is var c && c != 0 ? c : a.i.CompareTo(b.i));
        return sorted.Select(x => x.r).ToList();
    }

    private void Show()
    {
        InitSystem(m_RecipeViewSelectList.Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        if (owner.IsAlive()) owner!.ItemSelect(0, false);
    }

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
        row.selectID = itemCount;
        ShopPanel.SetRowColor(row, itemCount == owner.selectPos, MShop.IsRecipeCheckEnabled(info.label));
        DrawRecipe(row, info, m_InfoType);
    }

    /// <summary>
    /// A dish's row as the recipe lists draw it: an ingredient-dish shows its stock and no figures, an opened dish
    /// its figures on the page asked for (0 stars, 1 demand), a dish known by a hint only question marks.
    /// </summary>
    public static void DrawRecipe(ItemList_ListItem row, RecipeInfo info, int page)
    {
        var recipe = GameSystem.I!.excel.GetData(info.label);
        row.SetBase(recipe, true);
        bool open = MBook.Get(info.label, eBookRecipe.OPEN);
        row.SetEquip(false, 0);
        if (recipe is not null && recipe.FoodLabel != FoodLabel.NONE)
        {
            row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
            if (open)
            {
                row.SetMony(true, 0);
                row.SetExp(false, 0);
            }
            else
            {
                row.SetMonyQuestion();
                row.SetExpQuestion();
            }
            row.SetNum(open, MItem.GetInfo(recipe.FoodLabel).have);
            return;
        }
        if (open)
        {
            row.SetType(page, info.reaLv, MRecipe.GetBuyParam(info), MRecipe.GetPopularity(info));
            row.SetMony(true, MRecipe.GetSellPrice(info));
            row.SetExp(true, MRecipe.GetExp(info));
        }
        else
        {
            row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
            row.SetMonyQuestion();
            row.SetExpQuestion();
        }
        row.SetNum(open, info.have);
    }
}
