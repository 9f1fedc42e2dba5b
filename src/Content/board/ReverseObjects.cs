namespace Tavern.Content;

/// <summary>
/// Reverse cooking's screens: the ingredient list with its six category tabs, its rows and description, and the
/// recipe screen for the chosen ingredient. Both start hidden and take no touch while hidden.
/// </summary>
public static class ReverseObjects
{
    public const string FoodListName = "CookingFoodList";
    public const string RecipeListName = "CookingFoodRecipeList";

    // the list's own tab captions: the six ingredient categories
    private static readonly (string jp, string en)[] s_Tabs =
    [
        ("野菜", "Vegetables"), ("肉・卵", "Meat & Eggs"), ("魚介", "Seafood"), ("穀物", "Grains"), ("果物", "Fruit"), ("調味料", "Pantry"),
    ];

    public static CookingFoodList_Controller FoodList(SceneObject canvas)
    {
        var (panel, group, body) = BoardObjects.Screen(FoodListName, canvas);
        var screen = panel.AddComponent<CookingFoodList_Controller>();
        screen.hideObject = group;
        screen.bodyObject = body;
        LanguageLabel.Make("Caption", body, new Vector2(-300f, 250f), new Vector2(400f, 40f), "食材から探す", "Find by ingredient");
        for (int i = 0; i < s_Tabs.Length; i++)
        {
            int no = i;
            screen.sortImage[i] = BoardObjects.Tab("Tab" + (i + 1), body, new Vector2(-560f + i * 105f, 195f), new Vector2(100f, 44f), s_Tabs[i].jp, s_Tabs[i].en, () => screen.OnFilterChange(no));
        }
        var list = panel.AddComponent<CookingFoodList_List>();
        BoardObjects.RowList(body, list);
        screen.list = list;
        list.owner = screen;
        screen.baseInfo = BoardObjects.BaseInfo(body, new Vector2(320f, 60f));
        BoardObjects.CloseButton(body, new Vector2(400f, -270f), screen.OnCancel);
        screen.SetView(false);
        return screen;
    }

    /// <summary>The recipes for the chosen ingredient: the recipe lists' screen with five tabs and the ingredient over them.</summary>
    public static CookingFoodRecipeList_Controller RecipeList(SceneObject canvas)
    {
        var (screen, p) = CookingObjects.ListScreen<CookingFoodRecipeList_Controller, CookingRecipeList_List>(canvas, RecipeListName,
            CookingFoodRecipeList_Controller.TAB_NUM,
            s => new CookingObjects.ListHandlers(s.OnTab, s.OnFilter, s.OnCreateView, s.OnPageButton, s.OnCancel, s.OnRegiButton), "作る", "Cook");
        (screen.hideObject, screen.bodyObject, screen.sortImage, screen.recipeList) = (p.group, p.body, p.tabs, p.list);
        (screen.recipeInfo, screen.createViewButton, screen.numSelect) = (p.info, p.createView, p.picker);
        p.list.m_OnSelect = screen.OnItemSelect;
        // beside the five tabs, where the recipe list has its sixth
        var food = UiFactory.Rect("Food", p.body, new Vector2(500f, 235f), new Vector2(280f, 40f));
        var cell = food.AddComponent<ParamObject>();
        cell.textObject = [UiFactory.Label("Name", food, new Vector2(20f, 0f), new Vector2(220f, 40f), "")];
        var icon = UiFactory.Rect("Icon", food, new Vector2(-115f, 0f), new Vector2(36f, 36f)).AddComponent<Image>();
        icon.raycastTarget = false;
        cell.imageObject = [icon];
        screen.foodParam = cell;
        screen.SetView(false);
        return screen;
    }
}
