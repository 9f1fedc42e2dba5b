/*
 * Checks the cooking rules in MRecipe and MFunc directly, with no screens built. The constructor
 * writes a small set of recipe and tool rows into the rules fixture, and xUnit runs it afresh for
 * each test case. Tests then set stock through Hold and Own, sometimes alter a row, call the rule
 * and read the result from the static GlobalParam lists or the recipe book. They move from
 * matching foods to a recipe, through cooking, caps and grades, to the book's hints. Labels are
 * often written as plain numbers, with 0 for an empty slot or no tool.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.cooking;

public class MRecipeCookingTests : IDisposable
{
    private const RecipeLabel STEW = RecipeLabel.RECIPE_010;      // FOOD_03 + FOOD_05, tool category 2
    private const RecipeLabel TWIN = RecipeLabel.RECIPE_020;      // the same row as STEW
    private const RecipeLabel DOUBLE = RecipeLabel.RECIPE_030;    // FOOD_07 twice, tool category 2

    private readonly RulesFixture m_Fx = new();

    public MRecipeCookingTests()
    {
        SetRecipe(STEW, ToolCategoryLabel.TOOL_CATEGORY_02, FoodLabel.FOOD_03, FoodLabel.FOOD_05);
        // The two foods stand in the opposite order to STEW's, so the rows are equal as sets of
        // ingredients and not entry by entry.
        SetRecipe(TWIN, ToolCategoryLabel.TOOL_CATEGORY_02, FoodLabel.FOOD_05, FoodLabel.FOOD_03);
        SetRecipe(DOUBLE, ToolCategoryLabel.TOOL_CATEGORY_02, FoodLabel.FOOD_07, FoodLabel.FOOD_07);
        // Tools 06, 08 and 09 share a category with rarities 2, 3 and 1, so a higher label does
        // not mean a higher rarity. The grade test depends on that.
        SetTool(ToolLabel.TOOL_06, ToolCategoryLabel.TOOL_CATEGORY_02, 2);
        SetTool(ToolLabel.TOOL_08, ToolCategoryLabel.TOOL_CATEGORY_02, 3);
        SetTool(ToolLabel.TOOL_09, ToolCategoryLabel.TOOL_CATEGORY_02, 1);
        SetTool(ToolLabel.TOOL_11, ToolCategoryLabel.TOOL_CATEGORY_03, 1);
        // Rarity 0 makes this the tool that the cook button refuses even when it is owned.
        SetTool(ToolLabel.TOOL_12, ToolCategoryLabel.TOOL_CATEGORY_04, 0);
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Edits the live row and gives it a new four-entry array, so a test can call it again midway
    /// to redefine a recipe. More than four foods would make CopyTo throw.
    /// </summary>
    private void SetRecipe(RecipeLabel label, ToolCategoryLabel tool, params FoodLabel[] foods)
    {
        var row = m_Fx.Row<Recipe>(label);
        row.Food = new FoodLabel[4];
        foods.CopyTo(row.Food, 0);
        row.ToolCategory = tool;
    }

    private void SetTool(ToolLabel tool, ToolCategoryLabel category, int rarity)
    {
        var row = m_Fx.Row<Tool>(tool);
        row.ToolCategoryLabel = category;
        row.Rarity = rarity;
    }

    private static void Own(ToolLabel tool) => MItem.AddItem(ITEM_TYPE.TOOL, (int)tool, 1);

    /// <summary>
    /// Turns label numbers into slots: "3,0,7,5" is FOOD_03, an empty slot, FOOD_07 and FOOD_05.
    /// </summary>
    private static FoodLabel[] Slots(string text) =>
        text.Split(',').Select(s => (FoodLabel)int.Parse(s)).ToArray();

    private static void Hold(params (FoodLabel food, int have)[] foods)
    {
        // Sets the counts and does not add to them. Foods that are not named keep what they had.
        foreach (var (food, have) in foods) GlobalParam.foodList[(int)food].have = have;
    }

    // ---- the board's match ----

    [Theory]
    [InlineData("3,5,0,0", 6, 10)]     // the recipe's two ingredients, empty slots after
    [InlineData("0,0,5,3", 6, 10)]     // in any slots, in any order
    [InlineData("5,0,3,0", 6, 10)]
    [InlineData("0,3,0,5", 6, 10)]
    [InlineData("3,5,7,0", 6, 661)]    // a third ingredient: no recipe
    [InlineData("3,0,0,0", 6, 661)]    // one short
    [InlineData("3,3,0,0", 6, 661)]    // one ingredient twice is not the two
    [InlineData("3,5,0,0", 11, 661)]   // the right ingredients, a tool of another category
    [InlineData("3,5,0,0", 0, 661)]    // no tool
    [InlineData("7,0,7,0", 6, 30)]     // a recipe that lists one ingredient twice needs it in two slots
    [InlineData("0,7,0,0", 6, 661)]
    [InlineData("3,5,0,0", 9, 10)]     // any tool of the category
    public void TheBoardMatchesTheFoodsAsAMultisetAndTheToolCategory(string slots, int tool, int expected)
    {
        // 10 is STEW, 30 is DOUBLE and 661 the failed dish. No food is held and no tool owned
        // here, so the match looks at the slots and the tool's category and not at stock. TWIN
        // fits the rows that expect 10 as well, but STEW has the lower label.
        Assert.Equal((RecipeLabel)expected, MRecipe.GetCreateRcpeID(Slots(slots), (ToolLabel)tool));
    }

    [Fact]
    public void OfTwoEqualRowsTheLowerLabelWinsAndTheOtherMatchesOnlyWithoutIt()
    {
        Assert.Equal(STEW, MRecipe.GetCreateRcpeID(Slots("5,3,0,0"), ToolLabel.TOOL_06));
        // Moving STEW to another tool category takes it out of the match for TOOL_06, so the same
        // slots now find TWIN.
        SetRecipe(STEW, ToolCategoryLabel.TOOL_CATEGORY_05, FoodLabel.FOOD_03, FoodLabel.FOOD_05);
        Assert.Equal(TWIN, MRecipe.GetCreateRcpeID(Slots("5,3,0,0"), ToolLabel.TOOL_06));
    }

    [Fact]
    public void TheBoardFindsARecipeTheBookDoesNotKnow()
    {
        // Confirms the starting state, without which the next line would not show that matching
        // ignores the book.
        Assert.True(MRecipe.IsUndiscovered(STEW));
        Assert.Equal(STEW, MRecipe.GetCreateRcpeID(Slots("3,5,0,0"), ToolLabel.TOOL_06));
    }

    // ---- cooking on the board ----

    [Fact]
    public void CookingAMatchTakesItsIngredientsAndReportsTheStackBefore()
    {
        Own(ToolLabel.TOOL_06);
        Hold((FoodLabel.FOOD_03, 4), (FoodLabel.FOOD_05, 4));

        var first = MRecipe.CookOnBoard(Slots("0,5,3,0"), ToolLabel.TOOL_06);
        // The numbers describe the stack before cooking: no dishes and grade 0, and the last value
        // marks the recipe as new.
        Assert.Equal(new CookingResult(STEW, 0, 0, true), first);
        var second = MRecipe.CookOnBoard(Slots("0,5,3,0"), ToolLabel.TOOL_06);
        // The second cook finds the one dish of grade 2 that the first left behind, the grade
        // coming from TOOL_06's rarity, and the recipe is no longer new.
        Assert.Equal(new CookingResult(STEW, 1, 2, false), second);

        Assert.Equal(2, GlobalParam.foodList[3].have);
        Assert.Equal(2, GlobalParam.foodList[5].have);
        Assert.Equal(2, GlobalParam.recipeList[(int)STEW].have);
        // Cooked twice, the recipe still stands once in the history.
        Assert.Equal(new[] { STEW }, GlobalParam.recipeHistory);
    }

    // 2 of the stew in the dish stock and 6 of FOOD_09 held: a stew that makes FOOD_09 reports the 6 it adds to
    [Theory]
    [InlineData(false, 2, 3, 6)]
    [InlineData(true, 6, 2, 7)]
    public void TheStackBeforeIsTheIngredientsForARecipeThatMakesOne(bool makesIngredient, int before, int dishesAfter, int heldAfter)
    {
        // Naming a food in the recipe's row makes cooking add to that food's stock and not to the
        // dish stock.
        if (makesIngredient) m_Fx.Row<Recipe>(STEW).FoodLabel = FoodLabel.FOOD_09;
        Own(ToolLabel.TOOL_06);
        Hold((FoodLabel.FOOD_03, 1), (FoodLabel.FOOD_05, 1), (FoodLabel.FOOD_09, 6));
        // The two stacks start at different counts, 2 dishes and 6 of the food, so the reported
        // number shows which one was read.
        GlobalParam.recipeList[(int)STEW].have = 2;

        var result = MRecipe.CookOnBoard(Slots("3,5,0,0"), ToolLabel.TOOL_06);

        Assert.Equal((STEW, before), (result!.label, result.before));
        // The stack that is not the product must stay as it was: 3 and 6 for a dish, 2 and 7 for
        // an ingredient.
        Assert.Equal((dishesAfter, heldAfter), (GlobalParam.recipeList[(int)STEW].have, GlobalParam.foodList[9].have));
    }

    [Fact]
    public void AFailedDishTakesOneOfEachPlacedIngredientAndStaysOutOfTheHistory()
    {
        Own(ToolLabel.TOOL_06);
        Hold((FoodLabel.FOOD_03, 2), (FoodLabel.FOOD_07, 1), (FoodLabel.FOOD_05, 3));

        // Three different foods match no row here. One of each placed food is still used up, so
        // the counts go from 2, 1 and 3 to 1, 0 and 2.
        var result = MRecipe.CookOnBoard(Slots("3,0,7,5"), ToolLabel.TOOL_06);

        Assert.Equal(new CookingResult(RecipeLabel.RECIPE_MISS, 0, 0, true), result);
        Assert.Equal(1, GlobalParam.foodList[3].have);
        Assert.Equal(0, GlobalParam.foodList[7].have);
        Assert.Equal(2, GlobalParam.foodList[5].have);
        Assert.Equal(1, GlobalParam.recipeList[(int)RecipeLabel.RECIPE_MISS].have);
        // The failed dish is opened in the book like a recipe, yet the history below stays empty.
        Assert.True(MRecipe.IsOpen(RecipeLabel.RECIPE_MISS));
        Assert.Empty(GlobalParam.recipeHistory);
    }

    /// <summary>
    /// Cases for the button rule: at least one food placed, each placed food held, and a tool with
    /// a grade above 0. A matching recipe is not required, which is why a lone FOOD_03 is enabled.
    /// </summary>
    public static TheoryData<string, string, int, bool> CookButton => new()
    {
        // slots, held counts of FOOD_03 / FOOD_05 / FOOD_07, tool, enabled
        { "3,5,0,0", "1,1,0", 6, true },
        { "3,0,0,0", "1,0,0", 6, true },    // a failed dish still cooks
        { "0,0,0,0", "1,1,1", 6, false },   // nothing placed
        { "3,5,0,0", "1,1,0", 0, false },   // no tool placed
        { "3,5,0,0", "1,0,0", 6, false },   // a placed ingredient no longer held
        { "3,5,0,0", "1,1,0", 12, false },  // a tool of grade 0
    };

    [Theory]
    [MemberData(nameof(CookButton))]
    public void TheCookButton(string slots, string held, int tool, bool expected)
    {
        // Both tools are owned in all cases, so TOOL_12 is refused for its grade and not for being
        // missing.
        Own(ToolLabel.TOOL_06);
        Own(ToolLabel.TOOL_12);
        var counts = held.Split(',').Select(int.Parse).ToArray();
        Hold((FoodLabel.FOOD_03, counts[0]), (FoodLabel.FOOD_05, counts[1]), (FoodLabel.FOOD_07, counts[2]));

        Assert.Equal(expected, MRecipe.CanCookOnBoard(Slots(slots), (ToolLabel)tool));
    }

    /// <summary>
    /// The stack that counts is the one the cook would add to: the matched dish, the failed dish
    /// when nothing matches, or the food that the recipe makes. In the last case the fullStack
    /// argument goes unused and the dish stock is left with room.
    /// </summary>
    [Theory]
    [InlineData("3,5,0,0", 10, 0)]     // the dish stack is full
    [InlineData("3,7,0,0", 661, 0)]    // the failed dish's stack is full
    [InlineData("3,5,0,0", 10, 20)]    // the recipe makes an ingredient whose stack is full
    public void AtTheCapTheBoardTakesNothing(string slots, int fullStack, int madeIngredient)
    {
        Own(ToolLabel.TOOL_06);
        Hold((FoodLabel.FOOD_03, 5), (FoodLabel.FOOD_05, 5), (FoodLabel.FOOD_07, 5));
        if (madeIngredient != 0)
        {
            m_Fx.Row<Recipe>(STEW).FoodLabel = (FoodLabel)madeIngredient;
            GlobalParam.foodList[madeIngredient].have = 100;
        }
        else
        {
            GlobalParam.recipeList[fullStack].have = 100;
        }

        Assert.False(MRecipe.CanCookOnBoard(Slots(slots), ToolLabel.TOOL_06));
        // CookOnBoard makes the check itself and returns null, so a caller that skips
        // CanCookOnBoard still loses no ingredients.
        Assert.Null(MRecipe.CookOnBoard(Slots(slots), ToolLabel.TOOL_06));

        Assert.Equal(5, GlobalParam.foodList[3].have);
        Assert.Equal(5, GlobalParam.foodList[5].have);
        Assert.Equal(5, GlobalParam.foodList[7].have);
        Assert.Empty(GlobalParam.recipeHistory);
    }

    [Fact]
    public void WithALargerStoreTheFullStackOfAHundredCooksAgain()
    {
        Own(ToolLabel.TOOL_06);
        // Owning a tool of this category raises the cap. The row is set up here, but the tool is
        // not owned until the room has been measured once.
        m_Fx.Row<Tool>(ToolLabel.TOOL_40).ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_14;
        Hold((FoodLabel.FOOD_03, 5), (FoodLabel.FOOD_05, 5));
        GlobalParam.recipeList[(int)STEW].have = 100;
        Assert.Equal(0, MRecipe.GetRoom(STEW));
        Own(ToolLabel.TOOL_40);
        // With 100 dishes already in stock, room for 200 more means the cap has risen to 300.
        Assert.Equal(200, MRecipe.GetRoom(STEW));
        Assert.NotNull(MRecipe.CookOnBoard(Slots("3,5,0,0"), ToolLabel.TOOL_06));
        Assert.Equal(101, GlobalParam.recipeList[(int)STEW].have);
    }

    // ---- quality and results ----

    [Fact]
    public void TheWholeStackTakesTheGradeOfTheToolOwnedAtTheLastCooking()
    {
        Hold((FoodLabel.FOOD_03, 9), (FoodLabel.FOOD_05, 9));
        // The same entry is read after each cooking, so CreateRecipe has to update it in place for
        // these asserts to hold.
        var stack = GlobalParam.recipeList[(int)STEW];

        Own(ToolLabel.TOOL_06);                     // rarity 2
        MFunc.CreateRecipe(STEW, 2);
        Assert.Equal(2, stack.reaLv);
        Own(ToolLabel.TOOL_08);                     // rarity 3, now the category's tool
        MFunc.CreateRecipe(STEW, 1);
        // The two older dishes rise to grade 3 with the new one, since the stack has one grade and
        // not one per dish.
        Assert.Equal((3, 3), (stack.have, stack.reaLv));
        Own(ToolLabel.TOOL_09);                     // a higher label of rarity 1 replaces it
        MFunc.CreateRecipe(STEW, 1);
        // The grade also goes down: all four dishes drop to 1, because the owned tool with the
        // highest label counts, not the one with the best rarity.
        Assert.Equal((4, 1), (stack.have, stack.reaLv));
    }

    [Fact]
    public void TheLastRecipeEndsAtTheTopGradeWhateverTheTool()
    {
        // This recipe's grade is 3 even though the tool owned has rarity 1.
        SetRecipe(RecipeLabel.RECIPE_660, ToolCategoryLabel.TOOL_CATEGORY_02, FoodLabel.FOOD_03);
        Hold((FoodLabel.FOOD_03, 9));
        Own(ToolLabel.TOOL_09);                     // rarity 1
        MFunc.CreateRecipe(RecipeLabel.RECIPE_660, 1);
        Assert.Equal(3, GlobalParam.recipeList[660].reaLv);
    }

    [Fact]
    public void ARecipeThatMakesAnIngredientRaisesItAndLeavesItsDishStockEmpty()
    {
        m_Fx.Row<Recipe>(STEW).FoodLabel = FoodLabel.FOOD_20;
        Own(ToolLabel.TOOL_06);
        // Five of both ingredients allow five cooks. Making three takes them to 2 and raises
        // FOOD_20 from 1 to 4.
        Hold((FoodLabel.FOOD_03, 5), (FoodLabel.FOOD_05, 5), (FoodLabel.FOOD_20, 1));

        Assert.Equal(5, MFunc.GetCreateRecipeNum(STEW));
        Assert.True(MFunc.CreateRecipe(STEW, 3));

        Assert.Equal(4, GlobalParam.foodList[20].have);
        Assert.Equal(2, GlobalParam.foodList[3].have);
        Assert.Equal(0, GlobalParam.recipeList[(int)STEW].have);
        // The food that was made enters the book, and the recipe is opened too, although no dish
        // was stocked.
        Assert.True(MBook.Get(FoodLabel.FOOD_20));
        Assert.True(MRecipe.IsOpen(STEW));
    }

    // ---- the book's states ----

    [Fact]
    public void TheListsOfferHintedAndOpenedRecipesAndTheHintListOnlyUnacknowledgedHints()
    {
        MBook.Set(RecipeLabel.RECIPE_005, eBookRecipe.HINT);
        MBook.Set(RecipeLabel.RECIPE_006, eBookRecipe.HINT);
        // A hint that is acknowledged stays known but leaves the list of new hints.
        MBook.Set(RecipeLabel.RECIPE_006, eBookRecipe.HINT_CHECK);
        MBook.Set(RecipeLabel.RECIPE_007, eBookRecipe.OPEN);
        MBook.Set(RecipeLabel.RECIPE_008, eBookRecipe.HINT_CHECK);   // acknowledged but never hinted
        MBook.Set(RecipeLabel.RECIPE_660, eBookRecipe.HINT);
        MBook.Set(RecipeLabel.RECIPE_MISS, eBookRecipe.OPEN);

        // RECIPE_008 is missing because an acknowledgement alone does not make a recipe known, and
        // the failed dish is left out even though it is open.
        Assert.Equal(new[] { RecipeLabel.RECIPE_005, RecipeLabel.RECIPE_006, RecipeLabel.RECIPE_007, RecipeLabel.RECIPE_660 },
            MRecipe.GetKnownRecipes());
        var hints = MRecipe.GetNewHintRecipes();
        Assert.Equal(new[] { RecipeLabel.RECIPE_005, RecipeLabel.RECIPE_660 }, hints);

        // Acknowledging hints changes what counts as new and nothing else: RECIPE_005 is still a
        // mere hint and the known list keeps its four recipes.
        MRecipe.CheckHints(hints);

        Assert.False(MRecipe.HasNewHint());
        Assert.True(MRecipe.IsHintOnly(RecipeLabel.RECIPE_005));
        Assert.Equal(4, MRecipe.GetKnownRecipes().Count);
    }

    [Theory]
    // book state: 0 undiscovered, 1 hint only, 2 opened; hint flags 0–3 on the foods, 4 on the tool
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 3, true)]
    [InlineData(1, 4, true)]
    [InlineData(2, 0, false)]
    [InlineData(2, 4, false)]
    [InlineData(0, 0, false)]
    public void AHintHidesTheFlaggedPartsUntilTheRecipeIsOpened(int state, int entry, bool hidden)
    {
        // Foods 0 and 3 and the tool are flagged. Entry 1 is the unflagged case, which stays
        // visible even while the recipe is just a hint.
        m_Fx.Row<Recipe>(STEW).HintFlag = new[] { true, false, false, true, true };
        // The states build on each other, so state 2 is a recipe that was hinted first and then
        // opened. Opening must win over the hint.
        if (state >= 1) MBook.Set(STEW, eBookRecipe.HINT);
        if (state == 2) MBook.Set(STEW, eBookRecipe.OPEN);

        bool actual = entry == 4 ? MRecipe.IsToolHidden(STEW) : MRecipe.IsFoodHidden(STEW, entry);
        Assert.Equal(hidden, actual);
    }

    [Fact]
    public void AHintOnlyRecipeCountsOneWithNothingHeldAndCooksToOpen()
    {
        MBook.Set(STEW, eBookRecipe.HINT);
        // A recipe known by hint alone counts as 1 without food or tool. Once it is opened the
        // real count applies, so the last assert gets 0 after the single cook has used up both
        // foods.
        Assert.Equal(1, MFunc.GetCreateRecipeNum(STEW));
        Assert.True(MRecipe.IsNewHint(STEW));

        Own(ToolLabel.TOOL_06);
        Hold((FoodLabel.FOOD_03, 1), (FoodLabel.FOOD_05, 1));
        Assert.True(MRecipe.CookOnBoard(Slots("3,5,0,0"), ToolLabel.TOOL_06)!.isNew);

        Assert.False(MRecipe.IsHintOnly(STEW));
        Assert.False(MRecipe.IsNewHint(STEW));
        Assert.Equal(0, MFunc.GetCreateRecipeNum(STEW));   // nothing left to cook it again
    }

    [Theory]
    [InlineData(LogicalOperationLabel.LOGICAL_02, false, true)]   // either side: the opened recipe is enough
    [InlineData(LogicalOperationLabel.LOGICAL_01, false, false)]  // both sides: the food is not in the book
    [InlineData(LogicalOperationLabel.LOGICAL_01, true, true)]
    [InlineData(LogicalOperationLabel.NONE, true, false)]         // never hinted
    public void CookingARecipeHintsTheRecipesThatNameIt(LogicalOperationLabel op, bool foodInBook, bool hinted)
    {
        // RECIPE_050 is hinted by two conditions, STEW opened and FOOD_30 in the book, joined by
        // the operation. Cooking STEW meets the first, so the operation and the food decide the
        // outcome.
        var row = m_Fx.Row<Recipe>(RecipeLabel.RECIPE_050);
        row.HintRecipe_A = STEW;
        row.HintFood_B = FoodLabel.FOOD_30;
        row.LogicalOperation = op;
        // The food has to be in the book before the cooking, because CreateRecipe is what checks
        // the hint conditions.
        if (foodInBook) MBook.Set(FoodLabel.FOOD_30);
        Own(ToolLabel.TOOL_06);
        Hold((FoodLabel.FOOD_03, 1), (FoodLabel.FOOD_05, 1));

        MFunc.CreateRecipe(STEW, 1);

        Assert.Equal(hinted, MRecipe.IsHintOnly(RecipeLabel.RECIPE_050));
        // The new-hint list is indexed by recipe number and holds 1 for a hint not yet seen.
        Assert.Equal(hinted ? 1 : 0, GlobalParam.newHintList[50]);
    }
}
