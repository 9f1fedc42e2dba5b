/*
 * Builds the two screens for finding a dish by ingredient, on the canvas that BoardObjects.Build
 * passes in. Both start from BoardObjects.Screen, put their controller on the panel, fill its
 * fields and end with SetView(false). The ingredient list takes its tabs, rows, description and
 * close button from BoardObjects, while the recipe screen takes its widgets mostly from
 * CookingObjects.
 */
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
            // Copied for the lambda; with the shared loop variable, every tab would report the
            // number 6.
            int no = i;
            screen.sortImage[i] = BoardObjects.Tab("Tab" + (i + 1), body, new Vector2(-560f + i * 105f, 195f), new Vector2(100f, 44f), s_Tabs[i].jp, s_Tabs[i].en, () => screen.OnFilterChange(no));
        }
        var list = panel.AddComponent<CookingFoodList_List>();
        BoardObjects.RowList(body, list);
        screen.list = list;
        // The rows' list gets its way back to the controller here, before the screen is first
        // hidden.
        list.owner = screen;
        screen.baseInfo = BoardObjects.BaseInfo(body, new Vector2(320f, 60f));
        BoardObjects.CloseButton(body, new Vector2(400f, -270f), screen.OnCancel);
        // Comes after the wiring because the controller needs its group and body to hide the
        // screen.
        screen.SetView(false);
        return screen;
    }

    /// <summary>The recipes for the chosen ingredient: the ingredient, five tabs, the list, the dish panel, the picker and the buttons.</summary>
    public static CookingFoodRecipeList_Controller RecipeList(SceneObject canvas)
    {
        var (panel, group, body) = BoardObjects.Screen(RecipeListName, canvas);
        var screen = panel.AddComponent<CookingFoodRecipeList_Controller>();
        screen.hideObject = group;
        screen.bodyObject = body;
        var food = UiFactory.Rect("Food", body, new Vector2(-300f, 290f), new Vector2(400f, 44f));
        var cell = food.AddComponent<ParamObject>();
        // The ingredient's name is text cell 0 and its icon image cell 0; the controller gets both
        // through foodParam.
        cell.textObject = [UiFactory.Label("Name", food, new Vector2(30f, 0f), new Vector2(320f, 44f), "")];
        var icon = UiFactory.Rect("Icon", food, new Vector2(-170f, 0f), new Vector2(40f, 40f)).AddComponent<Image>();
        icon.raycastTarget = false;
        cell.imageObject = [icon];
        screen.foodParam = cell;
        screen.sortImage = CookingObjects.Tabs(body, CookingFoodRecipeList_Controller.TAB_NUM, screen.OnTab);
        var list = panel.AddComponent<CookingRecipeList_List>();
        list.infiniteScroll = CookingObjects.RowList(body, list);
        // This list reports a chosen row through a callback, not through an owner as the
        // ingredient list does.
        list.m_OnSelect = screen.OnItemSelect;
        screen.recipeList = list;
        screen.recipeInfo = CookingObjects.DishInfo(body, CookingObjects.InfoCenter);
        screen.numSelect = CookingObjects.ListPicker(body, "作る", "Cook");
        // The button belongs to the picker made just above; if it had none, building would stop
        // here with a null reference.
        screen.numSelect.regiButton!.onClick.AddListener(screen.OnRegiButton);
        CookingObjects.CaptionButton("FilterButton", body, new Vector2(-540f, -310f), screen.OnFilter, "絞り込み", "Filter");
        // Kept in a field, unlike the other buttons of the row, so the controller can reach the
        // switch later.
        screen.createViewButton = CookingObjects.Switch(body, new Vector2(-270f, -310f), screen.OnCreateView, "作れるもの", "Cookable");
        CookingObjects.CaptionButton("PageButton", body, new Vector2(0f, -310f), screen.OnPageButton, "表示切替", "Page");
        CookingObjects.CaptionButton("CloseButton", body, new Vector2(540f, -310f), screen.OnCancel, "閉じる", "Close");
        screen.SetView(false);
        return screen;
    }
}
