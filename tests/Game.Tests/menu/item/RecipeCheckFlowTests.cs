namespace Tavern.Game.Tests.menu.item;

/// <summary>The menu's recipe check for the cabbage: the rows a hint hides, the grey rows, the tabs, the page kept, an empty list.</summary>
public class RecipeCheckFlowTests : FlowTestBase
{
    private const RecipeLabel Soup = RecipeLabel.RECIPE_001;
    // cabbage, carrot and onion: cooked only with all three
    private const RecipeLabel Broth = RecipeLabel.RECIPE_532;
    private const string Rows = ItemScreenFlowTests.Check + "List/Top/Content/";

    private static MenuItemRecipeList_Controller Check => MenuItemRecipeList_Controller.I!;

    private static RecipeLabel[] Shown() => Check.list!.m_RecipeViewSelectList.Select(r => r.label).ToArray();

    private static void Open(FoodLabel food)
    {
        var screen = MenuItemList_Controller.I!;
        screen.OnSortFood();
        int row = screen.shopList!.m_FoodList.IndexOf(food);
        Assert.True(row >= 0, food + " held");
        if (screen.selectPos != row) screen.OnItemSelect(row);
        screen.OnRecipeButton();
        Assert.True(Check.GetView());
    }

    private static Color RowColor(MainRoad road, int row) =>
        road.host.FindObject(Rows + row).GetComponent<ItemList_ListItem>()!.windowImage!.color;

    [Fact]
    public void The_cabbage_lists_its_known_dishes_greys_the_uncookable_and_keeps_the_page_but_not_the_tab()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        Array.Clear(GlobalParam.bookRecipeList);
        // the soup open; the broth known by a hint that hides its onion, not its cabbage
        MBook.Set(Soup, eBookRecipe.OPEN);
        MBook.Set(Broth, eBookRecipe.HINT);
        foreach (var f in GlobalParam.foodList) f.have = 0;
        GlobalParam.foodList[(int)FoodLabel.FOOD_01].have = 3;
        ItemScreenFlowTests.OpenItems(road);
        Open(FoodLabel.FOOD_01);
        Assert.Equal(new[] { Soup, Broth }, Shown());
        Assert.Equal(0, Check.selectPos);
        Assert.True(Check.recipeInfo!.hideObject!.activeSelf);
        // no salt: the soup cannot be cooked, and its selected row shows it; the hint-only broth is never grey
        Assert.Equal(GlobalDefine.BCOLOR_SELECT_DISABLE, RowColor(road, 0));
        Assert.Equal(Color.white, RowColor(road, 1));
        Check.OnItemSelect(1);
        Assert.Equal(GlobalDefine.BCOLOR_DISABLE, RowColor(road, 0));

        // the selected tab again does nothing; History shows the history's matches, most recent first
        Check.OnSortNormal();
        Assert.Equal(1, Check.selectPos);
        GlobalParam.recipeHistory = [Broth, Soup];
        road.host.PressBack();
        road.run.Step(2);
        Open(FoodLabel.FOOD_01);
        Check.OnSortHistory();
        Assert.Equal(new[] { Broth, Soup }, Shown());
        Assert.Equal(0, Check.selectPos);

        // the page turned stays for the next opening; the tab goes back to the first
        Check.OnPageButton();
        Assert.Equal(1, Check.list!.m_InfoType);
        road.host.PressBack();
        road.run.Step(2);
        Open(FoodLabel.FOOD_01);
        Assert.Equal((1, eCookingType.Normal), (Check.m_PageType, Check.m_RegiType));
        Assert.Equal(new[] { Soup, Broth }, Shown());
        road.host.AssertNoErrors();
    }

    [Fact]
    public void A_hidden_ingredient_is_not_found_and_an_empty_list_hides_the_panel()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        Array.Clear(GlobalParam.bookRecipeList);
        MBook.Set(Broth, eBookRecipe.HINT);
        GlobalParam.recipeHistory = [];
        GlobalParam.foodList[(int)FoodLabel.FOOD_04].have = 1;
        ItemScreenFlowTests.OpenItems(road);
        Open(FoodLabel.FOOD_04);
        Assert.Empty(Shown());
        Assert.False(Check.recipeInfo!.hideObject!.activeSelf);
        Check.OnItemSelect(0);
        Assert.Equal(-1, Check.selectPos);
        road.host.PressBack();
        road.run.Step(2);
        // opened, the broth shows the onion to the search
        MBook.Set(Broth, eBookRecipe.OPEN);
        Open(FoodLabel.FOOD_04);
        Assert.Equal(new[] { Broth }, Shown());
        road.host.AssertNoErrors();
    }
}
