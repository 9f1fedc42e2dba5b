using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.shop;

/// <summary>The recipe check's lists over a table fixture: what a hint hides, what is never listed, the history's order.</summary>
public class ShopRecipeCheckTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public ShopRecipeCheckTests()
    {
        // soup: cabbage and onion, hinted with the onion hidden; salad: cabbage, open; juice: onion, open
        Recipe(RecipeLabel.RECIPE_001, [FoodLabel.FOOD_01, FoodLabel.FOOD_09], ToolCategoryLabel.TOOL_CATEGORY_01, hidden: [1]);
        Recipe(RecipeLabel.RECIPE_002, [FoodLabel.FOOD_01], ToolCategoryLabel.TOOL_CATEGORY_02);
        Recipe(RecipeLabel.RECIPE_003, [FoodLabel.FOOD_09], ToolCategoryLabel.TOOL_CATEGORY_01, hidden: [4]);
        MBook.Set(RecipeLabel.RECIPE_001, eBookRecipe.HINT);
        MBook.Set(RecipeLabel.RECIPE_002, eBookRecipe.OPEN);
        MBook.Set(RecipeLabel.RECIPE_003, eBookRecipe.HINT);
        m_Fx.Row<Tool>(ToolLabel.TOOL_02).ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_01;
    }

    public void Dispose() => m_Fx.Dispose();

    private void Recipe(RecipeLabel label, FoodLabel[] foods, ToolCategoryLabel tool, int[]? hidden = null) =>
        m_Fx.Set<Recipe>(label, r =>
        {
            r.Food = [.. foods, .. Enumerable.Repeat(FoodLabel.NONE, 4 - foods.Length)];
            r.ToolCategory = tool;
            r.HintFlag = new bool[5];
            foreach (var k in hidden ?? []) r.HintFlag[k] = true;
        });

    private static RecipeLabel[] Labels(List<RecipeInfo> list) => list.Select(r => r.label).ToArray();

    [Theory]
    // cabbage: the soup shows it, the salad uses it
    [InlineData(FoodLabel.FOOD_01, new[] { RecipeLabel.RECIPE_001, RecipeLabel.RECIPE_002 })]
    // onion: the soup's hint hides it; the juice's hint hides only its tool
    [InlineData(FoodLabel.FOOD_09, new[] { RecipeLabel.RECIPE_003 })]
    [InlineData(FoodLabel.FOOD_13, new RecipeLabel[0])]
    public void Searching_an_ingredient(FoodLabel food, RecipeLabel[] listed) =>
        Assert.Equal(listed, Labels(MShop.GetRecipeCheckList(food, ToolLabel.NONE)));

    [Fact]
    public void A_hidden_ingredient_is_found_once_the_recipe_is_open()
    {
        MBook.Set(RecipeLabel.RECIPE_001, eBookRecipe.OPEN);
        Assert.Equal(new[] { RecipeLabel.RECIPE_001, RecipeLabel.RECIPE_003 }, Labels(MShop.GetRecipeCheckList(FoodLabel.FOOD_09, ToolLabel.NONE)));
    }

    [Fact]
    public void A_tool_is_matched_by_its_category_unless_a_hint_hides_it()
    {
        // the soup needs the pot's kind; the juice's hint hides the kind it needs
        Assert.Equal(new[] { RecipeLabel.RECIPE_001 }, Labels(MShop.GetRecipeCheckList(FoodLabel.NONE, ToolLabel.TOOL_02)));
    }

    [Fact]
    public void The_failed_dish_and_the_empty_row_never_appear()
    {
        Recipe(RecipeLabel.RECIPE_MISS, [FoodLabel.FOOD_01], ToolCategoryLabel.TOOL_CATEGORY_01);
        MBook.Set(RecipeLabel.RECIPE_MISS, eBookRecipe.OPEN);
        GlobalParam.recipeHistory = [RecipeLabel.RECIPE_MISS, RecipeLabel.RECIPE_002];

        Assert.DoesNotContain(RecipeLabel.RECIPE_MISS, Labels(MShop.GetRecipeCheckList(FoodLabel.FOOD_01, ToolLabel.NONE)));
        Assert.DoesNotContain(RecipeLabel.NONE, Labels(MShop.GetRecipeCheckList(FoodLabel.NONE, ToolLabel.NONE)));
    }

    [Fact]
    public void The_history_lists_the_matches_most_recent_first_whatever_their_book_state()
    {
        // the soup's onion is searched on its unmasked row here
        GlobalParam.recipeHistory = [RecipeLabel.RECIPE_003, RecipeLabel.RECIPE_002, RecipeLabel.RECIPE_001];
        Assert.Equal(new[] { RecipeLabel.RECIPE_003, RecipeLabel.RECIPE_001 }, Labels(MShop.GetRecipeCheckHistory(FoodLabel.FOOD_09, ToolLabel.NONE)));
    }

    [Fact]
    public void A_known_recipe_without_its_ingredients_is_greyed_and_a_hint_never()
    {
        Assert.False(MShop.IsRecipeCheckEnabled(RecipeLabel.RECIPE_002));
        Assert.True(MShop.IsRecipeCheckEnabled(RecipeLabel.RECIPE_001));
        GlobalParam.foodList[(int)FoodLabel.FOOD_01].have = 3;
        m_Fx.Row<Tool>(ToolLabel.TOOL_16).ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_02;
        GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_02] = ToolLabel.TOOL_16;
        Assert.True(MShop.IsRecipeCheckEnabled(RecipeLabel.RECIPE_002));
    }
}
