/*
 * Tests MShop.RestockFood by itself: the constructor puts a ready-made stock record into
 * GlobalParam.shopInfoList, so no shop has to be opened first. Each test writes food rows, runs
 * one restock and reads the keeper's figures back through Have. The season picks a row's amount,
 * the row's maximum caps the sum, and a flag condition matters for FOOD_62 alone.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.shop;

public class MShopTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly ShopInfo m_Keeper = new() { label = NpcLabel.NPC_02 };

    /// <summary>
    /// FOOD_01 starts at 5 and FOOD_62 at 0, and the expected figures below build on these. The
    /// season is summer unless a test sets another.
    /// </summary>
    public MShopTests()
    {
        m_Keeper.foodList.Add(new FoodInfo(FoodLabel.FOOD_01) { have = 5 });
        m_Keeper.foodList.Add(new FoodInfo(FoodLabel.FOOD_62) { have = 0 });
        GlobalParam.shopInfoList.Add(m_Keeper);
        GlobalParam.season = 1;
    }

    public void Dispose() => m_Fx.Dispose();

    private void FoodRow(ShopLabel row, NpcLabel npc, FoodLabel food, int max, params int[] addBySeason) =>
        m_Fx.FoodRow(row, npc, food, max, addBySeason);

    /// <summary>
    /// First throws when the keeper does not hold the food, so a missing entry fails the test and
    /// is not read as 0.
    /// </summary>
    private int Have(FoodLabel food) => m_Keeper.foodList.First(f => f.label == food).have;

    [Theory]
    [InlineData(0, 5, 6)]     // spring adds 1
    [InlineData(1, 5, 7)]     // summer adds 2
    [InlineData(2, 9, 10)]    // autumn's 3 is capped at 10
    [InlineData(3, 10, 10)]   // winter adds nothing: at the cap it stays
    [InlineData(3, 12, 10)]   // adding nothing still applies the cap
    public void TheSeasonsAmountIsAddedUpToTheMaximum(int season, int before, int after)
    {
        FoodRow(ShopLabel.SHOP_V01_002, NpcLabel.NPC_02, FoodLabel.FOOD_01, 10, 1, 2, 3, 0);
        GlobalParam.season = season;
        m_Keeper.foodList[0].have = before;
        MShop.RestockFood();
        Assert.Equal(after, Have(FoodLabel.FOOD_01));
    }

    [Fact]
    public void TwoRowsOfOneKeeperForOneFoodRestockItTwice()
    {
        FoodRow(ShopLabel.SHOP_V01_001, NpcLabel.NPC_02, FoodLabel.FOOD_01, 20, 2, 2, 2, 2);
        FoodRow(ShopLabel.SHOP_V01_003, NpcLabel.NPC_02, FoodLabel.FOOD_01, 20, 3, 3, 3, 3);
        MShop.RestockFood();
        Assert.Equal(10, Have(FoodLabel.FOOD_01));   // 5 + 2 + 3
    }

    [Fact]
    public void AKeeperNeverVisitedAndAFoodNotInTheListAreLeftAlone()
    {
        // NPC_03 has no stock yet; FOOD_02 is not in NPC_02's list
        FoodRow(ShopLabel.SHOP_V01_001, NpcLabel.NPC_03, FoodLabel.FOOD_01, 20, 4, 4, 4, 4);
        FoodRow(ShopLabel.SHOP_V01_002, NpcLabel.NPC_02, FoodLabel.FOOD_02, 20, 4, 4, 4, 4);
        MShop.RestockFood();
        // The first row names the same food for another keeper. Matching by food alone would have
        // raised this to 9.
        Assert.Equal(5, Have(FoodLabel.FOOD_01));
        // Neither a food nor a record is added: the restock only changes entries that are already
        // there.
        Assert.Equal(2, m_Keeper.foodList.Count);
        Assert.Single(GlobalParam.shopInfoList);
    }

    [Theory]
    [InlineData(FoodLabel.FOOD_62, 0, 0)]   // the special food waits for its flag
    [InlineData(FoodLabel.FOOD_62, 1, 4)]
    [InlineData(FoodLabel.FOOD_01, 0, 9)]   // any other food's condition is not looked at
    public void OnlyTheSpecialFoodIsHeldBackByItsFlag(FoodLabel food, int flag, int after)
    {
        FoodRow(ShopLabel.SHOP_V01_001, NpcLabel.NPC_02, food, 20, 4, 4, 4, 4);
        // The row is closed in all three cases, yet FOOD_01 still goes from 5 to 9, while FOOD_62
        // stays at 0 until Flag_070 is 1.
        m_Fx.Lock(ShopLabel.SHOP_V01_001);
        MFunc.SetFlagParam(FlagLabel.Flag_070, flag);
        MShop.RestockFood();
        Assert.Equal(after, Have(food));
    }
}
