/*
 * Checks the cooking rules of MFunc: how many dishes can be made, what cooking one changes, and
 * the tool, combo, eating and list filter checks that go with it. xUnit builds a new instance for
 * each test case, so the constructor lays out RECIPE_070, its tool and its stock again before
 * every run. The tests edit rows through the fixture and set the static GlobalParam and the book,
 * then call MFunc and read its result or the changed GlobalParam. The tool is only described by
 * the constructor; a test that needs it owned has to call OwnTool first.
 */
namespace Tavern.Game.Tests.data.rules;

public class MFuncCookingTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public MFuncCookingTests()
    {
        // RECIPE_070: FOOD_01 in two places and FOOD_02, cooked with the tool of category 2
        var row = m_Fx.Row<Recipe>(RecipeLabel.RECIPE_070);
        // FOOD_01 stands twice so that a test can see cooking take it once per place, and NONE in
        // the middle shows that an empty place does not end the list.
        row.Food = new[] { FoodLabel.FOOD_01, FoodLabel.FOOD_02, FoodLabel.NONE, FoodLabel.FOOD_01 };
        row.ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_02;
        // The recipe names a category, not a tool, so TOOL_06 has to carry the same category or
        // owning it would not make the recipe cookable.
        m_Fx.Row<Tool>(ToolLabel.TOOL_06).ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_02;
        m_Fx.Row<Tool>(ToolLabel.TOOL_06).Rarity = 2;
        // The two stocks differ on purpose: a result of 4 can only come from FOOD_02, the smaller
        // one.
        GlobalParam.foodList[1].have = 7;
        GlobalParam.foodList[2].have = 4;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Goes through MItem.AddItem rather than setting a list by hand, because the category look-ups
    /// have to find the tool afterwards, as ToolLookUpsByCategory checks.
    /// </summary>
    private static void OwnTool() => MItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_06, 1);

    /// <summary>
    /// The answer is the smallest of the stocks and the free room, or 0 without a tool. With 0
    /// dishes it is min(7, 4, 100 − 0) = 4; with 98 dishes it is min(7, 4, 100 − 98) = 2.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 4, true, 4)]      // the fewest of the ingredients
    [InlineData(98, 7, 4, true, 2)]     // the room left under the limit of 100
    [InlineData(100, 7, 4, true, 0)]
    [InlineData(0, 7, 0, true, 0)]      // one ingredient missing
    [InlineData(0, 7, 4, false, 0)]     // no tool of the category
    public void HowManyCanBeCooked(int dishes, int food1, int food2, bool tool, int expected)
    {
        // These three values replace the stocks from the constructor, so each case depends on its
        // own numbers alone.
        GlobalParam.recipeList[70].have = dishes;
        GlobalParam.foodList[1].have = food1;
        GlobalParam.foodList[2].have = food2;
        if (tool) OwnTool();
        Assert.Equal(expected, MFunc.GetCreateRecipeNum(RecipeLabel.RECIPE_070));
    }

    [Fact]
    public void ARecipeThatMakesAnIngredientCountsTheRoomOfThatIngredient()
    {
        // With an ingredient as the product, the limit of 100 applies to that ingredient's stock
        // and not to the dish's: min(7, 4, 100 − 99) = 1.
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_070).FoodLabel = FoodLabel.FOOD_05;
        GlobalParam.foodList[5].have = 99;
        OwnTool();
        Assert.Equal(1, MFunc.GetCreateRecipeNum(RecipeLabel.RECIPE_070));
    }

    [Fact]
    public void AHintedUnopenedRecipeReportsOneEvenWithoutIngredientsOrTool()
    {
        // FOOD_01 is emptied and no tool is owned, so the plain count would be 0; the 1 below can
        // only come from the HINT mark.
        GlobalParam.foodList[1].have = 0;
        MBook.Set(RecipeLabel.RECIPE_070, eBookRecipe.HINT);
        Assert.Equal(1, MFunc.GetCreateRecipeNum(RecipeLabel.RECIPE_070));
        // NONE and Num bound the enum and are no recipes: counting gives 0 and cooking gives false
        // for both.
        Assert.Equal(0, MFunc.GetCreateRecipeNum(RecipeLabel.NONE));
        Assert.Equal(0, MFunc.GetCreateRecipeNum(RecipeLabel.Num));
        Assert.False(MFunc.CreateRecipe(RecipeLabel.NONE, 1));
        Assert.False(MFunc.CreateRecipe(RecipeLabel.Num, 1));
    }

    [Fact]
    public void CookingUsesEachIngredientPlaceStocksTheDishAndOpensTheRecipe()
    {
        OwnTool();
        Assert.True(MFunc.CreateRecipe(RecipeLabel.RECIPE_070, 2));
        // Cooking 2 dishes takes 2 for every place that names the ingredient, so FOOD_01 pays 4
        // and FOOD_02 pays 2.
        Assert.Equal(3, GlobalParam.foodList[1].have);   // 7 − 2 − 2: used in two places
        Assert.Equal(2, GlobalParam.foodList[2].have);
        Assert.Equal(2, GlobalParam.recipeList[70].have);
        // The quality equals the Rarity of 2 that the constructor gave TOOL_06.
        Assert.Equal(2, GlobalParam.recipeList[70].reaLv);
        Assert.True(MBook.Get(RecipeLabel.RECIPE_070, eBookRecipe.OPEN));
        Assert.Equal(1, GlobalParam.newRecipeList[70]);
        // The return value says whether the call newly opened the recipe, so false here is no sign
        // of a refusal. A caller can't tell the two apart by the result alone.
        Assert.False(MFunc.CreateRecipe(RecipeLabel.RECIPE_070, 1));   // already open
        // Two calls for the same recipe leave one entry, since a repeat does not add a second.
        Assert.Equal(new[] { RecipeLabel.RECIPE_070 }, GlobalParam.recipeHistory);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-5)]
    public void ACountOfNoDishIsRefusedAndNothingChanges(int num)
    {
        // Tool and ingredients are at hand, which leaves the count as the sole reason for the
        // refusal.
        OwnTool();
        // Clears what the set-up may have logged, as the check below wants exactly one error
        // entry.
        m_Fx.Host.Log.Clear();

        Assert.False(MFunc.CreateRecipe(RecipeLabel.RECIPE_070, num));

        // 7 and 4 are the constructor's stocks, so nothing was taken; for a negative count this
        // also shows that no ingredient was handed back.
        Assert.Equal(7, GlobalParam.foodList[1].have);
        Assert.Equal(4, GlobalParam.foodList[2].have);
        Assert.Equal(0, GlobalParam.recipeList[70].have);
        Assert.False(MBook.Get(RecipeLabel.RECIPE_070, eBookRecipe.OPEN));
        Assert.Empty(GlobalParam.recipeHistory);
        var line = Assert.Single(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("RECIPE_070", line.Message);
    }

    [Fact]
    public void TheLastDishIsAlwaysOfTheTopQualityAndTheMissIsNoHistory()
    {
        // No tool is owned here, and a category without a tool has rarity 0, so the 3 expected
        // below can't come from a tool.
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_660).ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_02;
        MFunc.CreateRecipe(RecipeLabel.RECIPE_660, 1);
        Assert.Equal(3, GlobalParam.recipeList[660].reaLv);
        // The miss is cooked after RECIPE_660 so that the history check can show it was left out,
        // rather than finding an empty list.
        MFunc.CreateRecipe(RecipeLabel.RECIPE_MISS, 1);
        Assert.Equal(0, GlobalParam.recipeList[661].reaLv);
        Assert.Equal(new[] { RecipeLabel.RECIPE_660 }, GlobalParam.recipeHistory);
    }

    [Fact]
    public void TheHistoryKeepsTheHundredNewestWithARepeatMovedToTheFront()
    {
        // One more than the limit of 100: the newest goes to the front and RECIPE_001, the oldest,
        // drops off the end.
        for (int i = 1; i <= 101; i++) MFunc.CreateRecipe((RecipeLabel)i, 1);
        Assert.Equal(100, GlobalParam.recipeHistory.Count);
        Assert.Equal(RecipeLabel.RECIPE_101, GlobalParam.recipeHistory[0]);
        Assert.Equal(RecipeLabel.RECIPE_002, GlobalParam.recipeHistory[99]);
        // RECIPE_050 is already in the full list, so it is taken out of its old place before going
        // to the front; the count stays 100 and no other entry is lost.
        MFunc.CreateRecipe(RecipeLabel.RECIPE_050, 1);
        Assert.Equal(100, GlobalParam.recipeHistory.Count);
        Assert.Equal(new[] { RecipeLabel.RECIPE_050, RecipeLabel.RECIPE_101, RecipeLabel.RECIPE_100 }, GlobalParam.recipeHistory.Take(3));
        Assert.Single(GlobalParam.recipeHistory, RecipeLabel.RECIPE_050);
    }

    [Fact]
    public void ToolLookUpsByCategory()
    {
        // Without an owned tool the look-ups answer NONE and 0 instead of failing, although the
        // row of TOOL_06 already has the category.
        Assert.Equal(ToolLabel.NONE, MFunc.GetToolLabel(ToolCategoryLabel.TOOL_CATEGORY_02));
        Assert.Equal(0, MFunc.GetToolRea(ToolCategoryLabel.TOOL_CATEGORY_02));
        OwnTool();
        Assert.Equal(ToolLabel.TOOL_06, MFunc.GetToolLabel(ToolCategoryLabel.TOOL_CATEGORY_02));
        Assert.Equal(2, MFunc.GetToolRea(ToolCategoryLabel.TOOL_CATEGORY_02));
    }

    [Fact]
    public void ComboChecksByRecipeOrComboCategoryAmongFilledRegisterPlaces()
    {
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_080).ComboCategory = (ComboCategoryLabel)4;
        // The first argument picks what the second is compared with: 0 the recipe's number, 1 its
        // ComboCategory. So (1, 4) and (0, 80) match, (1, 80) compares 80 with 4, and a kind of 2
        // matches nothing.
        Assert.True(MFunc.CheckRecipeCombo(1, 4, RecipeLabel.RECIPE_080));
        Assert.False(MFunc.CheckRecipeCombo(1, 80, RecipeLabel.RECIPE_080));
        Assert.True(MFunc.CheckRecipeCombo(0, 80, RecipeLabel.RECIPE_080));
        Assert.False(MFunc.CheckRecipeCombo(2, 80, RecipeLabel.RECIPE_080));

        GlobalParam.registerList[3].label = RecipeLabel.RECIPE_080;
        // A label alone does not fill a register place; it counts only once registNum is above 0.
        Assert.False(MFunc.CheckTypeAndID(1, 4));   // registered count 0
        GlobalParam.registerList[3].registNum = 5;
        Assert.True(MFunc.CheckTypeAndID(1, 4));
        Assert.True(MFunc.CheckTypeAndID(0, 80));
        Assert.False(MFunc.CheckTypeAndID(0, 81));
    }

    [Fact]
    public void SomeoneCanEatWhileAPartyMemberStandsAndIsNotFull()
    {
        // The party place holds a label, and that label is the index into playerInfo, so both have
        // to name PLAYER_03.
        GlobalParam.forcePlayer[1] = PlayerLabel.PLAYER_03;
        var c = GlobalParam.playerInfo[3];
        c.saveParam.playerLabel = PlayerLabel.PLAYER_03;
        c.saveParam.hpNow = 10;
        // 99 is the last value that still leaves room to eat; at 100 the character is full.
        c.saveParam.eatPar = 99;
        Assert.True(MFunc.CheckFoodChara(RecipeLabel.RECIPE_001, 1));
        Assert.False(MFunc.CheckFoodChara(RecipeLabel.RECIPE_001, 0));
        c.saveParam.eatPar = 100;
        Assert.False(MFunc.CheckFoodChara(RecipeLabel.RECIPE_001, 1));
        Assert.True(MFunc.CheckFoodChara(RecipeLabel.RECIPE_532, 1));   // the one dish for a full stomach
        // RECIPE_532 gets past the full stomach but not past zero hit points.
        c.saveParam.hpNow = 0;
        Assert.False(MFunc.CheckFoodChara(RecipeLabel.RECIPE_532, 1));
    }

    /// <summary>
    /// In every place of the filter 1 means hide and 0 means show, so a call without arguments
    /// hides nothing. Category numbers start at 1 while the array starts at 0: hiding category 3
    /// sets index 2.
    /// </summary>
    private static SaveRecipeFilter Filter(int open = 0, int ingredient = 0, int hinted = 0, params int[] hiddenCategories)
    {
        var f = new SaveRecipeFilter();
        f.viewRecipe[0] = open;
        f.viewRecipe[1] = ingredient;
        f.viewRecipe[2] = hinted;
        foreach (int c in hiddenCategories) f.cookingCategory[c - 1] = 1;
        return f;
    }

    [Fact]
    public void TheListFilterHidesByKindAndShowsByCategory()
    {
        // Three rows, one for each kind switch: 090 is open in the book, 091 makes an ingredient
        // and 092 is hinted. 090 alone has two categories, which the either-of-two rule needs.
        var open = m_Fx.Row<Recipe>(RecipeLabel.RECIPE_090);
        open.RecipeCategory = new[] { (RecipeCategoryLabel)3, (RecipeCategoryLabel)7 };
        MBook.Set(RecipeLabel.RECIPE_090, eBookRecipe.OPEN);
        var food = m_Fx.Row<Recipe>(RecipeLabel.RECIPE_091);
        food.RecipeCategory = new[] { (RecipeCategoryLabel)3, RecipeCategoryLabel.NONE };
        food.FoodLabel = FoodLabel.FOOD_08;
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_092).RecipeCategory = new[] { (RecipeCategoryLabel)19, RecipeCategoryLabel.NONE };
        MBook.Set(RecipeLabel.RECIPE_092, eBookRecipe.HINT);

        // The last argument, when true, also demands that at least one can be cooked; false leaves
        // the filter alone to decide.
        Assert.True(MFunc.RecipeFilterCheck(Filter(), RecipeLabel.RECIPE_090, false));
        Assert.False(MFunc.RecipeFilterCheck(Filter(open: 1), RecipeLabel.RECIPE_090, false));
        Assert.True(MFunc.RecipeFilterCheck(Filter(open: 1), RecipeLabel.RECIPE_091, false));   // an ingredient dish is not an open dish
        Assert.False(MFunc.RecipeFilterCheck(Filter(ingredient: 1), RecipeLabel.RECIPE_091, false));
        Assert.False(MFunc.RecipeFilterCheck(Filter(hinted: 1), RecipeLabel.RECIPE_092, false));
        Assert.True(MFunc.RecipeFilterCheck(Filter(), RecipeLabel.RECIPE_092, true));   // hinted counts as one cookable
        Assert.False(MFunc.RecipeFilterCheck(Filter(), RecipeLabel.RECIPE_090, true)); // nothing to cook it with
        // categories: shown while either of its two is shown
        Assert.True(MFunc.RecipeFilterCheck(Filter(0, 0, 0, 3), RecipeLabel.RECIPE_090, false));
        Assert.False(MFunc.RecipeFilterCheck(Filter(0, 0, 0, 3, 7), RecipeLabel.RECIPE_090, false));
        Assert.False(MFunc.RecipeFilterCheck(Filter(0, 0, 0, 19), RecipeLabel.RECIPE_092, false));
        Assert.False(MFunc.RecipeFilterCheck(Filter(), RecipeLabel.RECIPE_093, false));   // no category at all
    }
}
