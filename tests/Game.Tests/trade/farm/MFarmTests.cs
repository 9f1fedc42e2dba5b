/*
 * Checks MFarm.GrowFarm, the day change that counts plots down and harvests the ripe ones, with
 * the random draws scripted by the fixture. A test scripts the draws first, plants straight into
 * GlobalParam, runs GrowFarm and then reads the farm stock, the harvest counter and how many draws
 * were used. The position in the draw script matters as much as the yield, because a draw too many
 * or too few would shift the result of the plots that follow.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.farm;

public class MFarmTests : IDisposable
{
    private const FarmTableLabel Seed = FarmTableLabel.FARM_TABLE_SEED_02;

    private readonly RulesFixture m_Fx = new();

    // each level has its own table: the first food never drawn (weight 0), then two of weight 5
    private static readonly FoodLabel[][] s_Foods =
    {
        new[] { FoodLabel.FOOD_10, FoodLabel.FOOD_11, FoodLabel.FOOD_12 },
        new[] { FoodLabel.FOOD_20, FoodLabel.FOOD_21, FoodLabel.FOOD_22 },
        new[] { FoodLabel.FOOD_30, FoodLabel.FOOD_31, FoodLabel.FOOD_32 },
    };

    private static readonly FarmFoodLabel[] s_Tables =
        { FarmFoodLabel.FARM_SEED_02_01, FarmFoodLabel.FARM_SEED_02_02, FarmFoodLabel.FARM_SEED_02_03 };

    public MFarmTests()
    {
        // FarmFoodLv is indexed by level - 1, so the three tables must be in level order. Giving
        // the levels different foods makes a harvest from the wrong table visible.
        m_Fx.Row<FarmTable>(Seed).FarmFoodLv = s_Tables;
        for (int lv = 0; lv < 3; lv++)
        {
            var foods = s_Foods[lv];
            m_Fx.Set<FarmFood>(s_Tables[lv], r =>
            {
                r.Food = new[] { foods[0], foods[1], foods[2], FoodLabel.NONE, FoodLabel.NONE, FoodLabel.NONE };
                // The weights add up to 10, which is why a food draw lies in 0 to 9. The zero
                // weight in front checks that a draw of 0 passes over the first food and lands on
                // the second.
                r.Par = new[] { 0, 5, 5, 0, 0, 0 };
            });
        }
        // The harvest counter is a trophy value, so its maximum is set well above any count
        // reached here and does not limit the checks.
        m_Fx.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_BAR_25).TrophyValMax = 9999;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Writes the plot directly instead of going through MFarm's planting, so a test can choose
    /// levels and remaining days that planting would refuse, such as level 0 or a plot already on
    /// its last day.
    /// </summary>
    private static void Plant(int plot, int lv, int days, FarmTableLabel seed = Seed)
    {
        GlobalParam.farmLv[plot] = lv;
        GlobalParam.farmSeed[plot] = seed;
        GlobalParam.farmTime[plot] = days;
    }

    private static int Stock(FoodLabel food) => GlobalParam.farmFoodList[(int)food].have;

    private static int Harvested => GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_25];

    // the count draw first (lv 1: 1 + d % 3, lv 2: 2 + d % 4, lv 3: 3 + d % 4), then one draw in 0..9 per food:
    // below 5 the second food of the level's table, 5 and up the third
    [Theory]
    [InlineData(1, new[] { 0, 4 }, 1, 1, 0)]
    [InlineData(1, new[] { 2, 4, 5, 9 }, 3, 1, 2)]
    [InlineData(2, new[] { 0, 0, 9 }, 2, 1, 1)]
    [InlineData(2, new[] { 3, 4, 4, 4, 4, 4 }, 5, 5, 0)]
    [InlineData(3, new[] { 0, 9, 9, 9 }, 3, 0, 3)]
    [InlineData(3, new[] { 3, 0, 1, 2, 3, 4, 5 }, 6, 5, 1)]
    public void ARipePlotYieldsByItsLevelFromItsLevelsTable(int lv, int[] draws, int n, int second, int third)
    {
        // One spare value follows the expected draws, so an extra draw would move RandomPos past
        // draws.Length. For level 1 with 2, 4, 5, 9: the count is 1 + 2 % 3 = 3, then 4 gives the
        // second food and 5 and 9 the third.
        m_Fx.Random(draws.Append(0).ToArray());
        Plant(4, lv, 1);
        MFarm.GrowFarm();
        var foods = s_Foods[lv - 1];
        Assert.Equal((0, second, third), (Stock(foods[0]), Stock(foods[1]), Stock(foods[2])));
        Assert.Equal(n, Harvested);
        Assert.Equal(draws.Length, m_Fx.RandomPos);
        Assert.Equal(FarmTableLabel.NONE, GlobalParam.farmSeed[4]);
        Assert.Equal(0, GlobalParam.farmTime[4]);
    }

    [Fact]
    public void APlotPlantedForThreeDaysIsRipeOnTheThirdDayChange()
    {
        m_Fx.Random(0, 0, 0);
        Plant(0, 1, 3);
        MFarm.GrowFarm();
        MFarm.GrowFarm();
        // An unripe plot must use no draw, not even for the count. The third call then takes two:
        // 1 + 0 % 3 = 1 for the count and 0 for FOOD_11.
        Assert.Equal((Seed, 1, 0), (GlobalParam.farmSeed[0], GlobalParam.farmTime[0], m_Fx.RandomPos));
        MFarm.GrowFarm();
        Assert.Equal(FarmTableLabel.NONE, GlobalParam.farmSeed[0]);
        Assert.Equal(1, Stock(FoodLabel.FOOD_11));
        Assert.Equal(2, m_Fx.RandomPos);
    }

    [Fact]
    public void RipePlotsDrawInIndexOrderAndAnEmptyPlotIsLeftAlone()
    {
        // plot 7 (lv 1): count 1 + 1 % 3 = 2, foods 9 and 0; plot 9 (lv 2): count 2 + 0 % 4 = 2, foods 5 and 5
        m_Fx.Random(1, 9, 0, 0, 5, 5, 0);
        // Plot 9 is planted before plot 7 on purpose. If plots were harvested in planting order,
        // plot 9 would take the first draw and get 2 + 1 % 4 = 3 foods, and the stocks below would
        // differ.
        Plant(9, 2, 1);
        Plant(7, 1, 1);
        GlobalParam.farmTime[3] = 5;   // no seed: its days stay
        MFarm.GrowFarm();
        Assert.Equal((1, 1), (Stock(FoodLabel.FOOD_11), Stock(FoodLabel.FOOD_12)));
        Assert.Equal((0, 2), (Stock(FoodLabel.FOOD_21), Stock(FoodLabel.FOOD_22)));
        Assert.Equal(4, Harvested);
        Assert.Equal(5, GlobalParam.farmTime[3]);
        Assert.Equal(6, m_Fx.RandomPos);
    }

    [Fact]
    public void AFoodAtOneHundredStaysAtOneHundred()
    {
        // The count is 1 + 2 % 3 = 3 and the three draws give FOOD_11. From 99 only one fits under
        // the farm's limit of 100 and the other two are lost, yet they still use their draws.
        m_Fx.Random(2, 0, 0, 0, 0);
        GlobalParam.farmFoodList[(int)FoodLabel.FOOD_11].have = 99;
        Plant(0, 1, 1);
        MFarm.GrowFarm();
        Assert.Equal(100, Stock(FoodLabel.FOOD_11));
        Assert.Equal(3, Harvested);   // the count is all drawn, kept or not
    }

    [Fact]
    public void ATableWithoutWeightYieldsNothingButTheHarvestIsCounted()
    {
        // With no weight in the table there is nothing to choose from, so the food draws are
        // skipped. The count of 1 + 2 % 3 = 3 still enters the harvest counter, and the plot is
        // cleared as after a normal harvest.
        m_Fx.Set<FarmFood>(s_Tables[0], r => r.Par = new int[6]);
        m_Fx.Random(2, 0, 0, 0);
        Plant(0, 1, 1);
        MFarm.GrowFarm();
        Assert.All(s_Foods[0], f => Assert.Equal(0, Stock(f)));
        Assert.Equal(3, Harvested);
        Assert.Equal(1, m_Fx.RandomPos);   // only the count was drawn
        Assert.Equal(FarmTableLabel.NONE, GlobalParam.farmSeed[0]);
    }

    [Fact]
    public void APlotOfNoLevelDrawsACountOfNothing()
    {
        // A ripe plot at level 0 still uses the count draw, but the count comes to 0 whatever was
        // drawn. Dropping that draw would shift the script for later plots.
        m_Fx.Random(3, 3);
        Plant(0, 0, 1);
        MFarm.GrowFarm();
        Assert.Equal(0, Harvested);
        Assert.Equal(1, m_Fx.RandomPos);
        Assert.Equal(FarmTableLabel.NONE, GlobalParam.farmSeed[0]);
    }
}
