/*
 * Checks which recipes the cook menu's list shows and in what order, through MRecipeList's Build,
 * Sort, UsesFood and GetHeldNum. The constructor writes four recipes into the rules and marks
 * three of them in the book; a test then adds the stock, tool or filter settings it needs. Shown
 * chains the two main steps: Build picks the recipes and the cooking history, and Sort orders them
 * for a tab. GlobalParam and the book are static state, so a test must finish its set-up before it
 * calls Shown.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.cookmenu;

public class MRecipeListTests : IDisposable
{
    private const RecipeLabel SOUP = RecipeLabel.RECIPE_010;    // cabbage and salt, opened
    private const RecipeLabel PIE = RecipeLabel.RECIPE_020;     // apple, hinted with the apple masked
    private const RecipeLabel JUICE = RecipeLabel.RECIPE_030;   // apple, opened
    private const RecipeLabel STEW = RecipeLabel.RECIPE_040;    // never seen

    private readonly RulesFixture m_Fx = new();

    public MRecipeListTests()
    {
        Row(SOUP, 30, 1, FoodLabel.FOOD_01, FoodLabel.FOOD_13);
        Row(PIE, 90, 2, FoodLabel.FOOD_11, FoodLabel.FOOD_14);
        Row(JUICE, 60, 3, FoodLabel.FOOD_11);
        Row(STEW, 10, 1, FoodLabel.FOOD_05);
        // The first flag masks the first ingredient, FOOD_11, while FOOD_14 stays readable; the
        // ingredient test relies on that split.
        m_Fx.Set<Recipe>(PIE, r => r.HintFlag = new[] { true, false, false, false, false });
        m_Fx.Set<Tool>(ToolLabel.TOOL_16, t => t.ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_06);
        MBook.Set(SOUP, eBookRecipe.OPEN);
        MBook.Set(JUICE, eBookRecipe.OPEN);
        MBook.Set(PIE, eBookRecipe.HINT);
    }

    private void Row(RecipeLabel label, int price, int category, params FoodLabel[] foods)
    {
        m_Fx.Set<Recipe>(label, r =>
        {
            // Unused places keep the enum's zero value. CopyTo throws if a caller passes more than
            // four foods.
            r.Food = new FoodLabel[4];
            foods.CopyTo(r.Food, 0);
            // One price in all three entries keeps the price order the same whichever entry is
            // read.
            r.SellPrice = new[] { price, price, price };
            r.ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_06;
            r.RecipeCategory = new[] { (RecipeCategoryLabel)category, RecipeCategoryLabel.NONE };
        });
    }

    public void Dispose() => m_Fx.Dispose();

    private static RecipeLabel[] Shown(eCookingType tab, SaveRecipeFilter filter, bool createOnly = false, FoodLabel food = FoodLabel.NONE)
    {
        // The same filter goes to both calls: Build uses it to drop recipes, Sort to read the
        // tab's direction from sortOder.
        var (view, history) = MRecipeList.Build(filter, createOnly, food);
        return MRecipeList.Sort(view, history, tab, filter).Select(r => r.label).ToArray();
    }

    [Fact]
    public void TheListHoldsTheKnownRecipesInLabelOrderNeverTheUndiscovered()
    {
        Assert.Equal(new[] { SOUP, PIE, JUICE }, Shown(eCookingType.Normal, new SaveRecipeFilter()));
    }

    [Fact]
    public void TheSecondTapOnATabReversesItButTheNormalTabIsNeverReversed()
    {
        var filter = new SaveRecipeFilter();
        // PIE is taken out before comparing, so the place of a hinted recipe in the price order is
        // not pinned. JUICE at 60 then comes before SOUP at 30.
        Assert.Equal(new[] { JUICE, SOUP }, Shown(eCookingType.SellPrice, filter).Where(l => l != PIE));
        filter.sortOder[(int)eCookingType.SellPrice] = 1;
        Assert.Equal(new[] { SOUP, JUICE }, Shown(eCookingType.SellPrice, filter).Where(l => l != PIE));
        filter.sortOder[(int)eCookingType.SellPrice] = 0;
        Assert.Equal(new[] { JUICE, SOUP }, Shown(eCookingType.SellPrice, filter).Where(l => l != PIE));
        // the first tab's second order is by name, not the first reversed
        m_Fx.Set<Recipe>(SOUP, r => r.SortID_en = 3);
        // The numbers run 3, 2, 1 against the label order, and they count only once the language
        // is English.
        m_Fx.Set<Recipe>(PIE, r => r.SortID_en = 2);
        m_Fx.Set<Recipe>(JUICE, r => r.SortID_en = 1);
        GlobalParam.language = Language.EN;
        filter.sortOder[(int)eCookingType.Normal] = 1;
        Assert.Equal(new[] { JUICE, PIE, SOUP }, Shown(eCookingType.Normal, filter));
    }

    [Fact]
    public void TheHistoryTabShowsTheRecipeCookedLastFirstAndLastWhenReversedAndOnlyWhatPassesTheFilter()
    {
        GlobalParam.foodList[1].have = 5;
        GlobalParam.foodList[13].have = 5;
        GlobalParam.foodList[11].have = 5;
        MItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_16, 1);
        // The order of these two calls is what the test measures: SOUP is cooked last, so it leads
        // the history.
        MFunc.CreateRecipe(JUICE, 1);
        MFunc.CreateRecipe(SOUP, 1);
        var filter = new SaveRecipeFilter();
        Assert.Equal(new[] { SOUP, JUICE }, Shown(eCookingType.History, filter));
        filter.sortOder[(int)eCookingType.History] = 1;
        Assert.Equal(new[] { JUICE, SOUP }, Shown(eCookingType.History, filter));
        // Index 0 stands for category 1, so a category's place in the filter is its number less
        // one.
        filter.cookingCategory[0] = 1;   // the soup's category hidden
        Assert.Equal(new[] { JUICE }, Shown(eCookingType.History, filter));
    }

    [Fact]
    public void WithTheCookableSwitchOnAHintedRecipeStaysAndAnUncookableOneGoes()
    {
        // Covers JUICE alone. SOUP lacks both its foods and goes, while PIE stays although no
        // FOOD_14 is held.
        GlobalParam.foodList[11].have = 2;
        MItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_16, 1);
        Assert.Equal(new[] { PIE, JUICE }, Shown(eCookingType.Normal, new SaveRecipeFilter(), createOnly: true));
    }

    [Fact]
    public void WithAllThreeViewOptionsSetEveryKnownDishIsFilteredOut()
    {
        var filter = new SaveRecipeFilter { viewRecipe = new[] { 1, 1, 1 } };
        Assert.Empty(Shown(eCookingType.Normal, filter));
    }

    [Fact]
    public void TheReverseListKeepsTheRecipesThatUseTheIngredientAHintsMaskedPartsNotCounting()
    {
        Assert.Equal(new[] { JUICE }, Shown(eCookingType.Normal, new SaveRecipeFilter(), food: FoodLabel.FOOD_11));
        Assert.Equal(new[] { PIE }, Shown(eCookingType.Normal, new SaveRecipeFilter(), food: FoodLabel.FOOD_14));
        // With false as the last argument the masked FOOD_11 counts as used, unlike in the list
        // above.
        Assert.True(MRecipeList.UsesFood(PIE, FoodLabel.FOOD_11, false));
    }

    [Fact]
    public void TheHeldCountIsTheDishStockOrTheIngredientARecipeYields()
    {
        GlobalParam.recipeList[(int)SOUP].have = 7;
        Assert.Equal(7, MRecipeList.GetHeldNum(GlobalParam.recipeList[(int)SOUP]));
        // Once the recipe yields FOOD_09, the count comes from foodList[9], so the 7 dishes set
        // above no longer show.
        m_Fx.Set<Recipe>(SOUP, r => r.FoodLabel = FoodLabel.FOOD_09);
        GlobalParam.foodList[9].have = 4;
        Assert.Equal(4, MRecipeList.GetHeldNum(GlobalParam.recipeList[(int)SOUP]));
    }
}
