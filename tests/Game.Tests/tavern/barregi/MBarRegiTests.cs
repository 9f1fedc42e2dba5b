using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.barregi;

public class MBarRegiTests : IDisposable
{
    private const RecipeLabel A = RecipeLabel.RECIPE_010;
    private const RecipeLabel B = RecipeLabel.RECIPE_011;
    private const RecipeLabel C = RecipeLabel.RECIPE_012;
    // a recipe that makes an ingredient, never a dish on the register
    private const RecipeLabel Ingredient = RecipeLabel.RECIPE_013;

    private readonly RulesFixture m_Fx = new();

    public MBarRegiTests()
    {
        GlobalParam.season = 0;
        GlobalParam.barRank = BarRankLabel.RANK_01;
        foreach (var r in new[] { A, B, C })
            m_Fx.Set<Recipe>(r, x => { x.TireRegi = 1f; x.SellPrice = new[] { 10, 0, 0 }; x.Popularity = new[] { 100, 0, 0, 0 }; });
        m_Fx.Set<Recipe>(Ingredient, x => { x.FoodLabel = FoodLabel.FOOD_01; x.TireRegi = 1f; });
    }

    public void Dispose() => m_Fx.Dispose();

    private static RegisterInfo Slot(int i) => GlobalParam.registerList[i];

    private static RecipeInfo Info(RecipeLabel r) => GlobalParam.recipeList[(int)r];

    private static void Place(int i, RecipeLabel r, int num)
    {
        Slot(i).label = r;
        Slot(i).registNum = num;
    }

    [Theory]
    [InlineData(95, 20, 5, 100, 15)]    // the slot's cap stops it
    [InlineData(10, 20, 20, 30, 0)]     // all of the stock fits
    [InlineData(100, 20, 0, 100, 20)]   // full already
    [InlineData(80, 20, 20, 100, 0)]    // exactly to the cap
    public void ARefillMovesWhatTheSlotCanTake(int inSlot, int stock, int moved, int slotAfter, int stockAfter)
    {
        Place(0, A, inSlot);
        Info(A).have = stock;
        Assert.Equal(moved, MBarRegi.Reple(0));
        Assert.Equal((slotAfter, stockAfter), (Slot(0).registNum, Info(A).have));
        // the refill button is there only while the slot has room and the stock has more
        Assert.Equal(slotAfter < 100 && stockAfter > 0, MBarRegi.CanReple(Slot(0)));
    }

    // the refill button: the slot holds a dish, has room under its cap, and the stock has more of it
    [Theory]
    [InlineData(40, 5, false, true)]
    [InlineData(99, 1, false, true)]
    [InlineData(100, 5, false, false)]   // full
    [InlineData(40, 0, false, false)]    // nothing more in the stock
    [InlineData(100, 5, true, true)]     // the bigger counter holds 300
    public void TheRefillButtonShowsWhileTheSlotHasRoomAndTheStockHasMore(int inSlot, int stock, bool biggerCounter, bool shown)
    {
        if (biggerCounter) GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_13] = ToolLabel.TOOL_37;
        Place(0, A, inSlot);
        Info(A).have = stock;
        Assert.Equal(shown, MBarRegi.CanReple(Slot(0)));
    }

    [Fact]
    public void AnEmptySlotOffersNoRefill()
    {
        Info(A).have = 5;
        Assert.False(MBarRegi.CanReple(Slot(0)));
    }

    [Fact]
    public void ABiggerCounterRaisesTheSlotsCap()
    {
        GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_13] = ToolLabel.TOOL_37;
        Place(0, A, 95);
        Info(A).have = 20;
        Assert.Equal(20, MBarRegi.Reple(0));
        Assert.Equal(115, Slot(0).registNum);
    }

    [Theory]
    [InlineData(60, 950, 49, 11, 999, RecipeLabel.RECIPE_010)]   // the stock fills to its cap, the slot keeps the rest
    [InlineData(60, 900, 60, 0, 960, RecipeLabel.NONE)]          // everything goes back, the slot is empty
    [InlineData(60, 939, 60, 0, 999, RecipeLabel.NONE)]          // exactly to the cap
    public void RemovingGivesBackWhatTheStockCanHold(int inSlot, int stock, int back, int slotAfter, int stockAfter, RecipeLabel labelAfter)
    {
        GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_14] = ToolLabel.TOOL_42;   // holds 999
        Place(0, A, inSlot);
        Info(A).have = stock;
        Assert.Equal(back, MBarRegi.Remove(0));
        Assert.Equal((slotAfter, stockAfter, labelAfter), (Slot(0).registNum, Info(A).have, Slot(0).label));
        Assert.Equal(labelAfter != RecipeLabel.NONE && stockAfter < 999, MBarRegi.CanRemove(Slot(0)));
    }

    [Fact]
    public void ASlotCountsEveryDishInStockButTheOnesOtherSlotsHold()
    {
        Info(A).have = 3;
        Info(B).have = 1;
        Info(Ingredient).have = 5;                      // not a dish
        Info(RecipeLabel.RECIPE_MISS).have = 5;         // not a dish either
        Place(1, C, 4);                                 // C's stock is all on the register
        Place(2, A, 2);
        // slot 0: B only (A is in slot 2, C in slot 1); slot 1: its own C and B; slot 2: its own A and B
        MBarRegi.UpdateRecipeNum();
        Assert.Equal((1, 2, 2), (Slot(0).recipeNum, Slot(1).recipeNum, Slot(2).recipeNum));
        Assert.Equal(2, MBarRegi.GetUseNum());
    }

    [Fact]
    public void WithNothingInStockTheAutomaticFillChangesNothing()
    {
        Place(0, A, 4);
        Info(Ingredient).have = 9;
        var work = new List<RecipeInfo>();
        Assert.False(MBarRegi.AutoSet(work));
        Assert.Equal((A, 4), (Slot(0).label, Slot(0).registNum));
        Assert.All(Enumerable.Range(1, 9), i => Assert.Equal(RecipeLabel.NONE, Slot(i).label));
    }

    [Fact]
    public void TheAutomaticFillOnlyTopsUpADishAlreadyPlaced()
    {
        Place(3, A, 90);
        Info(A).have = 30;
        Info(B).have = 5;
        Assert.True(MBarRegi.AutoSet(new List<RecipeInfo>()));
        // A goes to its own slot up to the cap and the rest stays in stock; it takes no second slot
        Assert.Equal((A, 100), (Slot(3).label, Slot(3).registNum));
        Assert.Equal(20, Info(A).have);
        Assert.Single(GlobalParam.registerList, s => s.label == A);
        // B takes the first empty slot
        Assert.Equal((B, 5), (Slot(0).label, Slot(0).registNum));
        Assert.Equal(0, Info(B).have);
    }

    [Fact]
    public void TheAutomaticFillPlacesTheBestScoresFirstUntilNoSlotIsLeft()
    {
        // scores, have × 0.5 × price × popularity / (max(1, buy value) × 0.5) with price 10 and popularity 100 for all:
        // C 300 000, A 200 000, B 50 000
        Info(A).have = 200;
        Info(B).have = 50;
        Info(C).have = 300;
        for (int i = 0; i < 5; i++) Place(i + 2, RecipeLabel.RECIPE_020 + i, 1);
        Assert.True(MBarRegi.AutoSet(new List<RecipeInfo>()));
        // two empty slots (0 and 1) of the seven: C, then A, each at most the slot's cap of 100
        Assert.Equal((C, 100), (Slot(0).label, Slot(0).registNum));
        Assert.Equal((A, 100), (Slot(1).label, Slot(1).registNum));
        Assert.Equal((200, 100, 50), (Info(C).have, Info(A).have, Info(B).have));
        Assert.Equal((300000, 200000), (Info(C).sortParam, Info(A).sortParam));
    }
}
