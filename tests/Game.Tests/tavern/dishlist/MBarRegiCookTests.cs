/*
 * Checks the rules for putting dishes into the register's slots, as MBarRegiCook applies them:
 * which dishes are offered, how many can be picked, what happens to the stock, and how the tabs
 * sort. The constructor writes three dishes and one recipe that yields an ingredient. Tests set
 * stock and slots directly in GlobalParam and then call one rule at a time. Dishes in a slot have
 * left the stock, so setting a slot moves counts between the two and must respect the holding cap.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.dishlist;

public class MBarRegiCookTests : IDisposable
{
    private const RecipeLabel A = RecipeLabel.RECIPE_010;
    private const RecipeLabel B = RecipeLabel.RECIPE_020;
    private const RecipeLabel C = RecipeLabel.RECIPE_030;
    private const RecipeLabel BUTTER = RecipeLabel.RECIPE_040;

    private readonly RulesFixture m_Fx = new();

    public MBarRegiCookTests()
    {
        foreach (var (label, price, category) in new[] { (A, 50, 1), (B, 80, 2), (C, 20, 3), (BUTTER, 10, 1) })
            m_Fx.Set<Recipe>(label, r =>
            {
                r.SellPrice = new[] { price, price, price };
                r.RecipeCategory = new[] { (RecipeCategoryLabel)category, RecipeCategoryLabel.NONE };
            });
        // Yielding an ingredient is what keeps BUTTER out of the list, even with dishes of it in
        // stock.
        m_Fx.Set<Recipe>(BUTTER, r => r.FoodLabel = FoodLabel.FOOD_09);
        // a larder of 300 behind the register
        m_Fx.Set<Tool>(ToolLabel.TOOL_40, t => t.ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_14);
    }

    public void Dispose() => m_Fx.Dispose();

    private static RecipeInfo Dish(RecipeLabel label) => GlobalParam.recipeList[(int)label];

    private static RegisterInfo Slot(int pos) => GlobalParam.registerList[pos];

    /// <summary>
    /// Writes the slot without taking anything from the stock, so a test states both numbers
    /// itself.
    /// </summary>
    private static void Place(int pos, RecipeLabel label, int num)
    {
        Slot(pos).label = label;
        Slot(pos).registNum = num;
    }

    /// <summary>
    /// Owning this tool raises the holding cap from 100 to 300. A test that does not call it works
    /// with 100.
    /// </summary>
    private static void Larder() => MItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_40, 1);

    [Fact]
    public void ForAnEmptySlotTheListOffersDishesInStockThatNoOtherSlotHoldsAndNeverIngredients()
    {
        Dish(A).have = 5;
        Dish(B).have = 0;
        Dish(C).have = 4;
        GlobalParam.foodList[9].have = 0;
        Dish(BUTTER).have = 3;
        // Leaves A alone: B has no stock, C is held by slot 1, and BUTTER yields an ingredient.
        Place(1, C, 2);
        Assert.Equal(new[] { A }, MBarRegiCook.GetDishList(0, new SaveRecipeFilter()).Select(r => r.label));
        // the slot's own dish is listed even with nothing left in the stock
        Place(0, B, 7);
        Assert.Equal(new[] { A, B }, MBarRegiCook.GetDishList(0, new SaveRecipeFilter()).Select(r => r.label));
    }

    [Fact]
    public void TheRegistersFilterDropsADishWhoseCategoriesAreHidden()
    {
        Dish(A).have = 5;
        Dish(B).have = 5;
        var filter = new SaveRecipeFilter();
        // Index 1 stands for category 2, which is B's.
        filter.cookingCategory[1] = 1;
        Assert.Equal(new[] { A }, MBarRegiCook.GetDishList(0, filter).Select(r => r.label));
    }

    [Theory]
    // slot, slot count, stock, holding cap (false 100, true 300): total, start, min, max
    [InlineData(false, 0, 250, true, 250, 1, 1, 100)]      // an empty slot: 1 to the per-slot cap
    [InlineData(true, 80, 30, false, 110, 80, 10, 100)]     // its own dish: what goes back must fit the cap of 100
    [InlineData(true, 20, 0, false, 20, 20, 0, 20)]         // nothing in stock: down to 0, which empties the slot
    [InlineData(false, 0, 3, false, 3, 1, 1, 3)]
    public void ThePickerKeepsWhatGoesBackWithinTheHoldingCap(bool own, int inSlot, int stock, bool larder, int total, int now, int min, int max)
    {
        if (larder) Larder();
        Dish(A).have = stock;
        if (own) Place(0, A, inSlot);
        // Total is stock plus the slot's own dishes, and max is the lesser of total and 100. For
        // the slot's own dish, min is total less the holding cap, but not under 0: 80 + 30 - 100 =
        // 10. An empty slot starts at 1, since 0 would place nothing.
        Assert.Equal((total, now, min, max), MBarRegiCook.GetPickerBounds(Slot(0), Dish(A)));
    }

    [Fact]
    public void ChoosingTheOwnDishWithZeroPutsEveryDishBackAndEmptiesTheSlot()
    {
        Dish(A).have = 5;
        Place(0, A, 20);
        // Zero for the slot's own dish is a valid choice: the 20 return to the 5 in stock, giving
        // 25, and the label becomes NONE.
        Assert.True(MBarRegiCook.SetSlot(Slot(0), Dish(A), 0));
        Assert.Equal((RecipeLabel.NONE, 0, 25), (Slot(0).label, Slot(0).registNum, Dish(A).have));
    }

    [Fact]
    public void ReplacingADishReturnsItsWholeSlotToItsStock()
    {
        Dish(A).have = 5;
        Dish(B).have = 30;
        Place(0, A, 20);
        // Two moves in one call: A goes from 5 to 25 as its 20 return, and B drops from 30 to 18.
        Assert.True(MBarRegiCook.SetSlot(Slot(0), Dish(B), 12));
        Assert.Equal((B, 12), (Slot(0).label, Slot(0).registNum));
        Assert.Equal((25, 18), (Dish(A).have, Dish(B).have));
    }

    [Fact]
    public void AReplacementWhoseReturnWouldPassTheHoldingCapIsRefusedAndChangesNothing()
    {
        // 90 in the stock and 20 in the slot: the 20 would not fit under 100
        Dish(A).have = 90;
        Dish(B).have = 30;
        Place(0, A, 20);
        Assert.False(MBarRegiCook.CanReturn(Slot(0), Dish(B)));
        // SetSlot makes the check itself and logs the refusal, so nothing has moved even if a
        // caller skips CanReturn.
        Assert.False(MBarRegiCook.SetSlot(Slot(0), Dish(B), 5));
        Assert.Equal((A, 20, 90, 30), (Slot(0).label, Slot(0).registNum, Dish(A).have, Dish(B).have));
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Message.Contains("would not fit back"));
        // exactly at the cap it fits
        Dish(A).have = 80;
        Assert.True(MBarRegiCook.SetSlot(Slot(0), Dish(B), 5));
        Assert.Equal(100, Dish(A).have);
    }

    [Theory]
    [InlineData(eCookRegiType.SellPrice, 0, new[] { B, A, C })]
    [InlineData(eCookRegiType.SellPrice, 1, new[] { C, A, B })]
    [InlineData(eCookRegiType.HaveNum, 0, new[] { C, B, A })]
    [InlineData(eCookRegiType.Normal, 0, new[] { A, B, C })]
    public void TheTabsSortAndTheirSecondDirectionReverses(eCookRegiType tab, int entry, RecipeLabel[] expected)
    {
        // The stocks rise with the label order, so the largest-first order C, B, A cannot be
        // mistaken for the Normal order. None is 0, as a dish without stock would drop out of the
        // list.
        Dish(A).have = 1;
        Dish(B).have = 2;
        Dish(C).have = 3;
        var filter = new SaveRecipeFilter();
        filter.sortOder[(int)tab] = entry;
        Assert.Equal(expected, MBarRegiCook.Sort(MBarRegiCook.GetDishList(0, filter), tab, filter).Select(r => r.label));
    }
}
