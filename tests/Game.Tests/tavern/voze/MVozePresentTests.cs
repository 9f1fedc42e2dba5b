/*
 * Checks MVoze, which turns Voze points into presents and offered dishes into points. Points are
 * taken as a percent of the goal for the next rank, and each full tenth makes one more present row
 * due: ten rows for each rank below the top, up to row 90. UpdatePresent gives the rows after
 * GlobalParam.vozePresentPos up to the due one and then stores that row as the new position.
 * AddOfferingPoint adds the points of the offered dish, and DrawMissingBonus fills in the bonus
 * category and rate it uses. All of this state lives in GlobalParam, so each test sets what it
 * needs before the call.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.voze;

public class MVozePresentTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    // the goal of rising from rank r sits in the row of rank r + 1
    private void Goal(int rank, int goal)
    {
        GlobalParam.barRank = (BarRankLabel)rank;
        // Rank 10 has no row after it, so there the goal is ignored.
        if (rank < 10) m_Fx.Set<BarRank>((BarRankLabel)(rank + 1), r => r.VozePoint = goal);
    }

    /// <summary>
    /// The row is 10 for each rank already passed plus the full tenths of the percent. At rank 3,
    /// 30 of 300 points are 10 %, so 20 + 1 = 21; at rank 5, 1 of 7 is 14 %, so 40 + 1 = 41. A goal
    /// fully met gives the same row as the next rank with no points, so rising skips no row and
    /// repeats none.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 0, 0)]
    [InlineData(1, 200, 18, 0)]      // 9 %
    [InlineData(1, 200, 20, 1)]      // 10 %
    [InlineData(1, 200, 39, 1)]      // 19 %
    [InlineData(1, 200, 200, 10)]    // 100 %
    [InlineData(3, 300, 27, 20)]     // 9 %
    [InlineData(3, 300, 30, 21)]     // 10 %
    [InlineData(3, 300, 299, 29)]    // 99 %
    [InlineData(3, 300, 300, 30)]
    [InlineData(5, 7, 1, 41)]        // 14 %, truncated
    [InlineData(9, 500, 450, 89)]
    [InlineData(9, 500, 500, 90)]
    [InlineData(10, 0, 0, 90)]
    [InlineData(10, 0, 999, 90)]
    [InlineData(2, 0, 50, 10)]       // a goal of 0 divides by nothing: no tenth reached
    public void TheDuePresentRowFromRankAndProgress(int rank, int goal, int point, int target)
    {
        Goal(rank, goal);
        GlobalParam.vozePoint = point;
        Assert.Equal(target, MVoze.GetPresentTarget());
    }

    /// <summary>
    /// Fractions are cut off: 1 of 3 gives 33. A goal of 0 gives 0 %.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 18, 9)]
    [InlineData(1, 200, 200, 100)]
    [InlineData(4, 3, 1, 33)]
    [InlineData(4, 0, 10, 0)]
    public void ThePercentOfTheGoal(int rank, int goal, int point, int par)
    {
        Goal(rank, goal);
        GlobalParam.vozePoint = point;
        Assert.Equal(par, MVoze.GetPar());
    }

    /// <summary>
    /// Fills one present row by its number; a field the change does not touch gives nothing.
    /// </summary>
    private void Present(int row, Action<VozePresent> change) => m_Fx.Set((VozePresentLabel)row, change);

    [Fact]
    public void TheMenuPutsEachDueRowInTheBoxOnceAndSortsIt()
    {
        // Rows 1 and 4 both give item 9, so the later one has to add to the entry that is there.
        // Row 2 gives item 4 after item 9, so the order of the box shows whether it was sorted.
        Present(1, r => { r.VozeItem = (ItemLabel)9; r.VozeItemNum = 2; r.VozeTool = (ToolLabel)3; r.VozeToolNum = 1; });
        Present(2, r => { r.VozeItem = (ItemLabel)4; r.VozeItemNum = 1; r.VozeFood = (FoodLabel)6; r.VozeFoodNum = 5; });
        Present(3, r => { r.VozeEquip = EquipLabel.EQUIP_010; r.VozeEquipNum = 1; r.VozeRune = (RuneLabel)7; r.VozeRuneNum = 2; });
        Present(4, r => { r.VozeItem = (ItemLabel)9; r.VozeItemNum = 3; });
        Goal(1, 100);
        // 30 of 100 points are three full tenths; row 4 is filled in but not yet due.
        GlobalParam.vozePoint = 30;   // rows 1 to 3

        MVoze.UpdatePresent();
        Assert.Equal(3, (int)GlobalParam.vozePresentPos);
        Assert.Equal([((ItemLabel)4, 1), ((ItemLabel)9, 2)], GlobalParam.vozeItemList.Select(x => (x.label, x.have)));
        Assert.Equal([(EquipLabel.EQUIP_010, 1)], GlobalParam.vozeEquipList.Select(x => (x.label, x.have)));
        Assert.Equal([((FoodLabel)6, 5)], GlobalParam.vozeFoodList.Select(x => (x.label, x.have)));
        Assert.Equal([((RuneLabel)7, 2)], GlobalParam.vozeRuneList.Select(x => (x.label, x.have)));
        Assert.Equal([((ToolLabel)3, 1)], GlobalParam.vozeToolList.Select(x => (x.label, x.have)));

        // a second opening without new points
        MVoze.UpdatePresent();
        // The position already stands at row 3, so no row is given twice.
        Assert.Equal([((ItemLabel)4, 1), ((ItemLabel)9, 2)], GlobalParam.vozeItemList.Select(x => (x.label, x.have)));
        Assert.Single(GlobalParam.vozeToolList);

        GlobalParam.vozePoint = 45;   // row 4 only
        MVoze.UpdatePresent();
        Assert.Equal(4, (int)GlobalParam.vozePresentPos);
        // Row 4 adds its 3 to the 2 from row 1; had the earlier rows run again, the count would be
        // higher.
        Assert.Equal([((ItemLabel)4, 1), ((ItemLabel)9, 5)], GlobalParam.vozeItemList.Select(x => (x.label, x.have)));
    }

    [Fact]
    public void NothingAtRankOneWithNoPoints()
    {
        Present(1, r => { r.VozeItem = (ItemLabel)9; r.VozeItemNum = 2; });
        Goal(1, 100);
        MVoze.UpdatePresent();
        Assert.Empty(GlobalParam.vozeItemList);
        // No tenth is reached at rank 1, so the due row is 0, which is NONE, and the filled row 1
        // is not given.
        Assert.Equal(VozePresentLabel.NONE, GlobalParam.vozePresentPos);
    }

    [Fact]
    public void ALabelWithoutACountOrACountWithoutALabelGivesNothing()
    {
        // The item has a label but a count of 0, the food a count but no label.
        Present(1, r => { r.VozeItem = (ItemLabel)9; r.VozeItemNum = 0; r.VozeFoodNum = 4; });
        Goal(1, 100);
        GlobalParam.vozePoint = 10;
        MVoze.UpdatePresent();
        Assert.Empty(GlobalParam.vozeItemList);
        Assert.Empty(GlobalParam.vozeFoodList);
        // The row counts as given although nothing came out of it, so it is not tried again at the
        // next opening.
        Assert.Equal(1, (int)GlobalParam.vozePresentPos);
    }

    /// <summary>
    /// Both cases end at row 90: rank 10 by itself, rank 9 through 80 + 10 full tenths.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]        // the top rank
    [InlineData(9, 500, 500)]     // the last step's goal met
    public void TheMissingRowsUpTo90GoInAtTheTopRank(int rank, int goal, int point)
    {
        for (int i = 85; i <= 90; i++)
        {
            // A for loop has a single i that all its lambdas would share; the copy keeps the right
            // food for each row whenever its change runs.
            int food = i;
            Present(i, r => { r.VozeFood = (FoodLabel)food; r.VozeFoodNum = 1; });
        }
        Goal(rank, goal);
        GlobalParam.vozePoint = point;
        // Rows 85 and 86 are filled as well but count as given, so only 87 to 90 may turn up.
        GlobalParam.vozePresentPos = (VozePresentLabel)86;
        MVoze.UpdatePresent();
        Assert.Equal([(FoodLabel)87, (FoodLabel)88, (FoodLabel)89, (FoodLabel)90], GlobalParam.vozeFoodList.Select(x => x.label));
        Assert.Equal(90, (int)GlobalParam.vozePresentPos);
    }

    [Fact]
    public void ATargetBelowTheLastRowMovesThePositionBackAndGivesNothing()
    {
        // Row 5 lies between the due row 2 and the old position 6, so its item would show up if
        // the gap were walked through.
        Present(5, r => { r.VozeItem = (ItemLabel)9; r.VozeItemNum = 2; });
        Goal(1, 100);
        GlobalParam.vozePoint = 20;
        GlobalParam.vozePresentPos = (VozePresentLabel)6;
        MVoze.UpdatePresent();
        Assert.Equal(2, (int)GlobalParam.vozePresentPos);
        Assert.Empty(GlobalParam.vozeItemList);
    }

    [Fact]
    public void WithoutThePresentTableTheMenuLogsEachDueRowAndGoesOn()
    {
        // Replaces the loaded tables with a set that lacks the presents, so each row looked up is
        // unknown.
        GameSystem.I!.excel = m_Fx.Tables.Without("VozePresent").LoadedController();
        Goal(1, 100);
        GlobalParam.vozePoint = 20;
        MVoze.UpdatePresent();
        Assert.True(m_Fx.Host.Log.ContainsText("VozePresent_DB[1] is Unknown"));
        Assert.True(m_Fx.Host.Log.ContainsText("VozePresent_DB[2] is Unknown"));
        // The position moves on past rows that could not be read, so the next opening does not log
        // them again.
        Assert.Equal(2, (int)GlobalParam.vozePresentPos);
        Assert.Empty(GlobalParam.vozeItemList);
    }

    /// <summary>
    /// Sets up the one dish the offering tests use, with its points for a single portion and its
    /// two categories.
    /// </summary>
    private void Dish(int point, RecipeCategoryLabel a, RecipeCategoryLabel b)
    {
        m_Fx.Set<Recipe>(RecipeLabel.RECIPE_001, r =>
        {
            r.VozePoint = point;
            r.RecipeCategory[0] = a;
            r.RecipeCategory[1] = b;
        });
    }

    /// <summary>
    /// The base is 7 × 3 = 21 points, and a match in either category multiplies it by the rate in
    /// percent. The fraction goes only at the end: 21 × 2.5 = 52.5 gives 52, while cutting each
    /// portion to 17 would give 51. Two matching categories give 42, not 84, and a sum past the
    /// goal stops at the goal.
    /// </summary>
    [Theory]
    // 7 points, 3 dishes
    [InlineData(RecipeCategoryLabel.RECIPE_CATEGORY_02, RecipeCategoryLabel.RECIPE_CATEGORY_05, 250, 0, 1000, 52)]   // 52.5 truncated
    [InlineData(RecipeCategoryLabel.RECIPE_CATEGORY_05, RecipeCategoryLabel.RECIPE_CATEGORY_02, 250, 0, 1000, 52)]
    [InlineData(RecipeCategoryLabel.RECIPE_CATEGORY_05, RecipeCategoryLabel.RECIPE_CATEGORY_05, 200, 0, 1000, 42)]   // raised once
    [InlineData(RecipeCategoryLabel.RECIPE_CATEGORY_01, RecipeCategoryLabel.RECIPE_CATEGORY_03, 300, 10, 1000, 31)]  // no bonus
    [InlineData(RecipeCategoryLabel.RECIPE_CATEGORY_05, RecipeCategoryLabel.NONE, 150, 90, 100, 100)]                // 31 past the goal
    [InlineData(RecipeCategoryLabel.RECIPE_CATEGORY_05, RecipeCategoryLabel.NONE, 150, 69, 100, 100)]                // exactly the goal
    public void AnOfferingsPoints(RecipeCategoryLabel a, RecipeCategoryLabel b, int rate, int before, int goal, int after)
    {
        Dish(7, a, b);
        GlobalParam.vozeBonus = RecipeCategoryLabel.RECIPE_CATEGORY_05;
        GlobalParam.vozeBonusParam = rate;
        GlobalParam.vozePoint = before;
        GlobalParam.vozeEatLabel = RecipeLabel.RECIPE_001;
        GlobalParam.vozeEatNum = 3;
        MVoze.AddOfferingPoint(goal);
        Assert.Equal(after, GlobalParam.vozePoint);
        // The offering is used up, so a second call cannot count it again.
        Assert.Equal((RecipeLabel.NONE, 0), (GlobalParam.vozeEatLabel, GlobalParam.vozeEatNum));
    }

    [Fact]
    public void AnOfferingWithoutADishEarnsNothingAndIsCleared()
    {
        GlobalParam.vozePoint = 40;
        GlobalParam.vozeEatLabel = RecipeLabel.NONE;
        // A count without a dish earns nothing, but it must still be cleared, or it would be left
        // over for the next offering.
        GlobalParam.vozeEatNum = 2;
        MVoze.AddOfferingPoint(100);
        Assert.Equal(40, GlobalParam.vozePoint);
        Assert.Equal((RecipeLabel.NONE, 0), (GlobalParam.vozeEatLabel, GlobalParam.vozeEatNum));
    }

    /// <summary>
    /// A category of NONE or a rate of 0 means never drawn. The category is drawn before the rate,
    /// so with both missing they take the first and the second value.
    /// </summary>
    [Theory]
    // drawn values 4 then 2: category 1 + 4 % 18 = 5, rate 150 + 50 × (2 % 4) = 250
    [InlineData(RecipeCategoryLabel.NONE, 0, RecipeCategoryLabel.RECIPE_CATEGORY_05, 250, 2)]
    // only the rate is missing: the first draw is the rate's, 150 + 50 × (4 % 4)
    [InlineData(RecipeCategoryLabel.RECIPE_CATEGORY_11, 0, RecipeCategoryLabel.RECIPE_CATEGORY_11, 150, 1)]
    [InlineData(RecipeCategoryLabel.NONE, 300, RecipeCategoryLabel.RECIPE_CATEGORY_05, 300, 1)]
    [InlineData(RecipeCategoryLabel.RECIPE_CATEGORY_11, 200, RecipeCategoryLabel.RECIPE_CATEGORY_11, 200, 0)]
    public void TheOfferingsScreenDrawsOnlyWhatWasNeverDrawn(RecipeCategoryLabel bonus, int rate, RecipeCategoryLabel newBonus, int newRate, int draws)
    {
        // The values come out in this order; the third is never needed, as two draws are the most.
        m_Fx.Random(4, 2, 0);
        GlobalParam.vozeBonus = bonus;
        GlobalParam.vozeBonusParam = rate;
        MVoze.DrawMissingBonus();
        Assert.Equal((newBonus, newRate), (GlobalParam.vozeBonus, GlobalParam.vozeBonusParam));
        // The position in the list of values equals the number of draws, so a draw whose result
        // was thrown away would show up too.
        Assert.Equal(draws, m_Fx.RandomPos);
    }
}
