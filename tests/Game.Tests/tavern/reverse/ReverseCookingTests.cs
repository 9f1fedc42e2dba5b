/*
 * Follows reverse cooking through its three views: the list of held ingredients, the recipes that
 * use the chosen one, and the cooking board. A tap on the row already selected goes one view
 * deeper, and Back goes one view up; the view on top owns GlobalParam.escapeCallback meanwhile.
 * The constructor writes the foods and one recipe into the rules, Hold sets how many of a food the
 * player has, and MBook.Set sets how far a recipe is known. The tests call the views' own
 * handlers, such as OnItemSelect, and read the lists they build.
 */
using Tavern.Content;
using Tavern.Game.Tests.menu;

namespace Tavern.Game.Tests.tavern.reverse;

/// <summary>Reverse cooking's ingredient list and its test of which recipes an ingredient shows.</summary>
public class ReverseCookingTests : IDisposable
{
    private const RecipeLabel STEW = RecipeLabel.RECIPE_010;   // egg + onion; its hint hides the onion
    private readonly WidgetFixture m_Fx = new();
    private readonly CookingFoodList_Controller m_List;
    private readonly CookingFoodRecipeList_Controller m_Recipes;
    private readonly Cooking_SlotObject m_Board;

    public ReverseCookingTests()
    {
        // The rules below fill only the English names and descriptions that the tests compare.
        GlobalParam.language = Language.EN;
        // Three foods share category 01 and FOOD_07 alone has category 06, so a list can be told
        // apart by tab as well as by what is held.
        foreach (var (food, category) in new[]
        {
            (FoodLabel.FOOD_02, FoodCategoryLabel.FOOD_CATEGORY_01), (FoodLabel.FOOD_03, FoodCategoryLabel.FOOD_CATEGORY_01),
            (FoodLabel.FOOD_05, FoodCategoryLabel.FOOD_CATEGORY_01), (FoodLabel.FOOD_07, FoodCategoryLabel.FOOD_CATEGORY_06),
        })
            m_Fx.Rules.Set<Food>(food, f => { f.FoodCategoryLabel = category; f.FoodName_en = food.ToString(); f.FoodInfo_en = "about " + food; });
        // The row of NONE supplies the description when a tab has no ingredient to select.
        m_Fx.Rules.Set<Food>(FoodLabel.NONE, f => f.FoodInfo_en = "nothing");
        m_Fx.Rules.Set<Recipe>(STEW, r =>
        {
            r.Food = [FoodLabel.FOOD_03, FoodLabel.FOOD_05, FoodLabel.NONE, FoodLabel.NONE];
            // Runs alongside Food by index: true in the second place hides FOOD_05, while FOOD_03
            // in the first place stays visible.
            r.HintFlag = [false, true, false, false, false];
            r.RecipeCategory = [RecipeCategoryLabel.RECIPE_CATEGORY_01, RecipeCategoryLabel.NONE];
        });
        var canvas = FrameworkObjects.MakeCanvas("Board", 20);
        m_List = ReverseObjects.FoodList(canvas);
        m_Recipes = ReverseObjects.RecipeList(canvas);
        m_Board = BoardObjects.Board(canvas);
        m_Fx.Host.Step();
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The held amount is kept by food label, so a label cast to int is the index.
    /// </summary>
    private static void Hold(FoodLabel food, int have) => GlobalParam.foodList[(int)food].have = have;

    private string Info => m_List.baseInfo!.infoText!.text;

    [Fact]
    public void The_list_shows_the_held_ingredients_of_the_tab_and_two_taps_open_the_recipes_of_one()
    {
        Hold(FoodLabel.FOOD_02, 1);
        Hold(FoodLabel.FOOD_05, 3);
        Hold(FoodLabel.FOOD_07, 2);
        m_List.Initialize();
        // FOOD_03 is missing because none is held, and FOOD_07 because it belongs to another
        // category.
        Assert.Equal(new[] { FoodLabel.FOOD_02, FoodLabel.FOOD_05 }, m_List.list!.m_FoodList);
        Assert.Equal((0, "about FOOD_02"), (m_List.selectID, Info));

        // Row 0 is selected after Initialize, so this first tap on row 1 only moves the selection
        // and changes the description.
        m_List.OnItemSelect(1);
        Assert.Equal((1, "about FOOD_05", true), (m_List.selectID, Info, m_List.GetView()));
        m_List.OnItemSelect(1);
        Assert.Equal((false, true, FoodLabel.FOOD_05), (m_List.GetView(), m_Recipes.GetView(), m_Recipes.m_FoodLabel));
        Assert.Equal("FOOD_05", m_Recipes.foodParam!.textObject[0]!.text);
    }

    [Fact]
    public void An_empty_tab_describes_the_first_row_of_the_table_and_a_second_tap_opens_nothing()
    {
        m_List.Initialize();
        Assert.Empty(m_List.list!.m_FoodList);
        Assert.Equal("nothing", Info);
        // Row 0 counts as selected even in an empty list, so without a check on the list this tap
        // would open recipes for no ingredient.
        m_List.OnItemSelect(0);
        Assert.Equal((true, false), (m_List.GetView(), m_Recipes.GetView()));
    }

    [Theory]
    [InlineData(1, 1)]   // the used-up ingredient's row goes, the next one takes its place
    [InlineData(2, 1)]   // the last row goes: the selection moves to the new last row
    public void Back_from_the_recipes_rebuilds_the_list_and_keeps_the_position_or_the_last_row(int selected, int expected)
    {
        var foods = new[] { FoodLabel.FOOD_02, FoodLabel.FOOD_03, FoodLabel.FOOD_05 };
        foreach (var f in foods) Hold(f, 1);
        m_List.Initialize();
        // The first tap selects the row and the second opens its recipes. Selecting alone would
        // leave the list in view.
        m_List.OnItemSelect(selected);
        m_List.OnItemSelect(selected);
        // Uses the ingredient up while its recipes are open, so the list behind them is out of
        // date. With row 1 gone, FOOD_05 moves up to row 1; with row 2 gone, position 2 no longer
        // exists and the selection falls back to row 1, FOOD_03.
        Hold(foods[selected], 0);

        m_Recipes.OnCancel();

        Assert.True(m_List.GetView());
        Assert.Equal(2, m_List.list!.m_FoodList.Count);
        Assert.DoesNotContain(foods[selected], m_List.list.m_FoodList);
        Assert.Equal(expected, m_List.selectID);
        Assert.Equal("about " + m_List.list.m_FoodList[expected], Info);
        // Back must belong to the list again, or the next press would go to the recipes that were
        // just closed.
        Assert.Equal((GlobalDefine.CallbackDefault)m_List.OnCancel, GlobalParam.escapeCallback);
    }

    [Fact]
    public void Tabs_rebuild_the_list_and_Back_returns_to_the_popup()
    {
        Hold(FoodLabel.FOOD_03, 1);
        Hold(FoodLabel.FOOD_07, 2);
        m_List.Initialize();
        // Filter 5 picks category 06: FOOD_03 leaves the list although it is held, and FOOD_07
        // comes in.
        m_List.OnFilterChange(5);
        Assert.Equal((5, "FOOD_07"), (m_List.m_FilterType, string.Join(",", m_List.list!.m_FoodList)));

        m_Fx.Host.PressBack();
        m_Fx.Host.Step(2);
        Assert.False(m_List.GetView());
        // A closed list that kept the handler would catch the next Back press.
        Assert.NotEqual((GlobalDefine.CallbackDefault)m_List.OnCancel, GlobalParam.escapeCallback);
    }

    /// <summary>
    /// Reads the labels in the order the recipe list shows them.
    /// </summary>
    private RecipeLabel[] Listed() => m_Recipes.recipeList!.m_ViewSelectList.Select(r => r.label).ToArray();

    [Theory]
    // hinted: the hidden onion does not list it, the shown egg does
    [InlineData(FoodLabel.FOOD_05, false, false)]
    [InlineData(FoodLabel.FOOD_03, false, true)]
    // opened: every ingredient lists it
    [InlineData(FoodLabel.FOOD_05, true, true)]
    [InlineData(FoodLabel.FOOD_07, true, false)]
    public void A_hinted_recipe_is_listed_only_for_the_ingredients_its_hint_shows(FoodLabel food, bool opened, bool listed)
    {
        MBook.Set(STEW, eBookRecipe.HINT);
        // OPEN is set on top of HINT. From then on the hint flags no longer count, only whether
        // the recipe uses the food: FOOD_05 now lists the stew, FOOD_07 still does not.
        if (opened) MBook.Set(STEW, eBookRecipe.OPEN);

        m_Recipes.Initialize(food);

        Assert.Equal(listed ? new[] { STEW } : [], Listed());
        // The selection is -1 when nothing is listed, so no row can pass for a selected one.
        Assert.Equal(listed ? 0 : -1, m_Recipes.selectPos);
    }

    [Fact]
    public void The_history_tab_lists_a_recipe_cooked_lately_only_for_an_ingredient_it_uses()
    {
        const RecipeLabel SALAD = RecipeLabel.RECIPE_011;
        m_Fx.Rules.Set<Recipe>(SALAD, r =>
        {
            r.Food = [FoodLabel.FOOD_02, FoodLabel.NONE, FoodLabel.NONE, FoodLabel.NONE];
            r.RecipeCategory = [RecipeCategoryLabel.RECIPE_CATEGORY_02, RecipeCategoryLabel.NONE];
        });
        // Both recipes are fully opened, so hint flags cannot be what keeps one of them out of the
        // list.
        foreach (var r in new[] { STEW, SALAD })
        {
            MBook.Set(r, eBookRecipe.HINT);
            MBook.Set(r, eBookRecipe.OPEN);
        }
        // Both stand in the history. FOOD_05 is only in the stew and FOOD_02 only in the salad, so
        // each list must come out with one of them.
        GlobalParam.recipeHistory = [SALAD, STEW];

        m_Recipes.Initialize(FoodLabel.FOOD_05);
        m_Recipes.OnTab((int)eCookingType.History);
        Assert.Equal(new[] { STEW }, Listed());

        m_Recipes.Initialize(FoodLabel.FOOD_02);
        // Initialize goes back to the normal tab, so the history tab has to be chosen again for
        // the second ingredient.
        Assert.Equal(eCookingType.Normal, m_Recipes.m_RegiType);
        m_Recipes.OnTab((int)eCookingType.History);
        Assert.Equal(new[] { SALAD }, Listed());
    }

    [Fact]
    public void A_second_tap_on_a_hinted_recipe_opens_the_board_with_its_hint_and_Back_there_returns_here()
    {
        m_Fx.Rules.Set<Food>(FoodLabel.FOOD_03, f => f.BuyPrice = 20);
        m_Fx.Rules.Set<Food>(FoodLabel.FOOD_05, f => f.BuyPrice = 20);
        Hold(FoodLabel.FOOD_03, 1);
        Hold(FoodLabel.FOOD_05, 1);
        MBook.Set(STEW, eBookRecipe.HINT);
        m_List.Initialize();
        // FOOD_03 is row 0 and already selected, so the first of these taps is enough to open the
        // recipes, unless the list needs its row tapped twice.
        m_List.OnItemSelect(0);
        m_List.OnItemSelect(0);
        Assert.True(m_Recipes.GetView());

        // The only recipe listed is selected from the start, so a single tap opens the board.
        m_Recipes.OnItemSelect(0);
        Assert.Equal((false, true), (m_Recipes.GetView(), m_Board.GetView()));
        // the hint hides the onion
        Assert.Equal("FOOD_03,NONE,NONE,NONE", string.Join(",", m_Board.foodLabel));

        // Back on the board returns to the recipes and hands them the Back key; the second press
        // below then returns to the ingredient list.
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(2);
        Assert.Equal((true, false), (m_Recipes.GetView(), m_Board.GetView()));
        Assert.Equal((GlobalDefine.CallbackDefault)m_Recipes.OnCancel, GlobalParam.escapeCallback);

        m_Fx.Host.PressBack();
        m_Fx.Host.Step(2);
        Assert.Equal((false, true), (m_Recipes.GetView(), m_List.GetView()));
    }
}
