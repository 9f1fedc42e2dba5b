/*
 * Takes BarCloseDay through the closing of a business day against static game state and scripted
 * random draws. Start draws the guests and puts their orders into m_BuyNum; CountOne and CountAll
 * turn these into money, sales counts and each slot's orderNum. Credit, JewelCheck and BestDay
 * then work from the takings in m_BuyMony, and TakeOffSold uses orderNum to clear the register.
 * Cases follow that order or set by hand the fields a later step reads. RandomPos tells how many
 * scripted draws were used, so a change in their number or order breaks expected values.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern;

public class BarCloseDayTests : IDisposable
{
    private const RecipeLabel A = RecipeLabel.RECIPE_050;
    private const RecipeLabel B = RecipeLabel.RECIPE_051;

    private readonly RulesFixture m_Fx = new();
    private readonly BarCloseDay m_Day = new();

    public BarCloseDayTests()
    {
        GlobalParam.barRank = BarRankLabel.RANK_01;
        GlobalParam.season = 0;
        // A: popularity 100, 30 gold; B: popularity 50, 20 gold at quality 2
        m_Fx.Set<Recipe>(A, r => { r.Popularity = new[] { 100, 0, 0, 0 }; r.TireRegi = 1f; r.SellPrice = new[] { 30, 0, 0 }; });
        // reaLv 2 selects the second price, 20; a sale at 5 would show a wrong index.
        m_Fx.Set<Recipe>(B, r => { r.Popularity = new[] { 50, 0, 0, 0 }; r.TireRegi = 1f; r.SellPrice = new[] { 5, 20, 0 }; });
        GlobalParam.recipeList[(int)B].reaLv = 2;
        // A high maximum keeps the trophies' own limits from cutting the counts expected below.
        foreach (TrophyTableLabel t in Enum.GetValues<TrophyTableLabel>())
            if (t != TrophyTableLabel.Num) m_Fx.Row<TrophyTable>(t).TrophyValMax = 99999999;
    }

    public void Dispose() => m_Fx.Dispose();

    private static RegisterInfo Slot(int i) => GlobalParam.registerList[i];

    private static void Place(int i, RecipeLabel label, int num)
    {
        Slot(i).label = label;
        Slot(i).registNum = num;
    }

    private static RecipeInfo Info(RecipeLabel label) => GlobalParam.recipeList[(int)label];

    // A sells out with the first guest; B is ordered three times: 8 guests, 9 draws
    private void FourOrders()
    {
        Place(0, A, 1);
        Place(3, B, 5);
        // The first 0 gives 8 guests. Each later value is read against the weights left by the
        // orders before it: the next 0 lands on A, and as A's only dish is then gone, the 0 after
        // it lands on B. The final 7 is a spare that must stay unused.
        m_Fx.Random(0, 0, 0, 59, 70, 69, 1000, 1000, 1000, 7);
        m_Day.Start();
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 9)]
    [InlineData(2, 10)]
    [InlineData(3, 8)]
    public void RankOneWithNoComboNoToolAndNoDishHasEightToTenGuestsWhoOrderNothing(int draw, int guests)
    {
        // The first draw picks 8, 9 or 10 guests and wraps, so 3 gives 8 again. The base is 1 × 1
        // + 10 = 11 at rank 1.
        m_Fx.Random(draw, 7, 7);
        m_Day.Start();
        Assert.Equal(11, BarCloseDay.GetGuestBase());
        Assert.Equal(guests, m_Day.m_GuestNum);
        Assert.Equal(0, m_Day.m_BuyRandMax);
        Assert.Equal(1, m_Fx.RandomPos);   // no order draw when nothing can be ordered
        Assert.False(m_Day.CountOne());
        Assert.Equal(0, m_Day.m_BuyMony);
    }

    [Fact]
    public void GuestsGrowWithCombosTheirDishesRankAndTheFacilityTool()
    {
        m_Fx.Set<Combo>(ComboLabel.COMBO_001, c => { c.EnumType = new[] { 0, 0 }; c.ComboID = new[] { (int)A, (int)B }; c.ComboNum = 3; });
        GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_11] = ToolLabel.TOOL_33;
        GlobalParam.barRank = BarRankLabel.RANK_04;
        Place(0, A, 2);
        Place(1, B, 2);
        // 3 + 2 × ((4 + 2) / 3) + 4 × (4 + 6) + 10
        Assert.Equal(57, BarCloseDay.GetGuestBase());
        // Only the tool changes: in 4 × (4 + 6) its 6 becomes 2, which takes 16 off 57.
        GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_11] = ToolLabel.TOOL_31;
        Assert.Equal(41, BarCloseDay.GetGuestBase());   // 3 + 4 + 4 × (4 + 2) + 10
    }

    [Fact]
    public void TheNoOrderShareIsRankTimesFiftyAndTheDrawStopsOneShortOfTheTotal()
    {
        Place(0, A, 3);
        Place(1, B, 3);
        m_Fx.Row<Recipe>(A).Popularity = new[] { 10, 0, 0, 0 };   // raised to 25
        GlobalParam.barRank = BarRankLabel.RANK_02;
        Info(B).buyNum = 5;                                      // 50 + 45
        m_Day.m_ListMax = 10;
        m_Day.SetBuyRand();
        // 25 + 95 + 2 × 50 = 220. Empty slots are marked −1 and add nothing to the total.
        Assert.Equal((25, 95, 220), (Slot(0).buyRandParam, Slot(1).buyRandParam, m_Day.m_BuyRandMax));
        Assert.All(Enumerable.Range(2, 8), i => Assert.Equal(-1, Slot(i).buyRandParam));

        // b = 2 × 2 + 10 = 14, so 10 guests; a draw of 219 wraps to 0 (A), one of 218 lands past B: no order
        m_Fx.Random(0, 219, 218, 218, 218, 218, 218, 218, 218, 218, 218);
        m_Day.Start();
        Assert.Equal(new[] { 1, 0 }, m_Day.m_BuyNum[..2]);
    }

    [Theory]
    [InlineData(24, 25)]   // raised
    [InlineData(25, 25)]
    [InlineData(26, 26)]
    public void AWeakWeightIsRaisedTo25(int popularity, int weight)
    {
        m_Fx.Row<Recipe>(A).Popularity = new[] { popularity, 0, 0, 0 };
        Place(0, A, 1);
        m_Day.m_ListMax = 10;
        // At rank 1 the no-order share is 50, so popularity 24 gives weight 25 and a total of 75.
        m_Day.SetBuyRand();
        Assert.Equal((weight, weight + 50), (Slot(0).buyRandParam, m_Day.m_BuyRandMax));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(24, 1)]
    [InlineData(25, 2)]    // past A's 25
    [InlineData(100, 2)]
    [InlineData(119, 2)]
    [InlineData(120, -1)]  // past B's 95: the no-order share
    [InlineData(218, -1)]
    public void ADrawWalksPastEmptySlotsAndTheWeightsBeforeIt(int x, int slot)
    {
        // slot 0 empty, A 25 (raised from 10) in slot 1, B 50 + 45 in slot 2, at rank 2
        m_Fx.Row<Recipe>(A).Popularity = new[] { 10, 0, 0, 0 };
        GlobalParam.barRank = BarRankLabel.RANK_02;
        Info(B).buyNum = 5;
        Place(1, A, 2);
        Place(2, B, 2);
        m_Day.m_ListMax = 10;
        m_Day.SetBuyRand();
        // Weights come off the draw slot by slot: 100 − 25 = 75 is below B's 95, so slot 2; 120 −
        // 25 = 95 is not, so −1. The empty slot's −1 must be skipped, not subtracted, or 24 would
        // become 25 and miss A.
        Assert.Equal(slot, m_Day.GetBuySlot(x));
    }

    [Fact]
    public void ADayStartsWithNoOrdersLeftFromTheDayBefore()
    {
        Place(0, A, 2);
        Slot(0).orderNum = 2;           // as the last day left it: would read as sold out
        Slot(0).orderCountUpNum = 2;
        // Each order draw is 0, which is A until both dishes are gone. If the old orderNum of 2
        // still counted, nothing could be ordered.
        m_Fx.Random(0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        m_Day.Start();
        Assert.Equal(2, m_Day.m_BuyNum[0]);
        Assert.Equal((0, 0), (Slot(0).orderNum, Slot(0).orderCountUpNum));
    }

    [Fact]
    public void OrdersAreDrawnGuestByGuestAndASoldOutSlotIsNoLongerDrawn()
    {
        FourOrders();
        Assert.Equal(8, m_Day.m_GuestNum);
        Assert.Equal(new[] { 1, 0, 0, 3, 0, 0, 0, 0, 0, 0 }, m_Day.m_BuyNum);
        Assert.Equal(9, m_Fx.RandomPos);
        // the sales counters moved only while drawing
        Assert.Equal((0, 0), (Info(A).buyNum, Info(B).buyNum));
        Assert.Equal((0, 0), (Slot(0).orderNum, Slot(3).orderNum));
        Assert.Equal(0, m_Day.m_BuyMony);
    }

    /// <summary>
    /// The runs match only if Start leaves the state it reads as it found it: sales counts raised
    /// while drawing must be put back, here to 12, or the second run would use other weights.
    /// </summary>
    [Fact]
    public void TheSameStateGivesTheSameDay()
    {
        Place(0, A, 4);
        Place(1, B, 6);
        Info(A).buyNum = 12;
        m_Fx.Random(5, 3, 140, 17, 88, 260, 9, 31, 77, 150, 2, 64, 111);
        m_Day.Start();
        var first = (m_Day.m_GuestNum, string.Join(",", m_Day.m_BuyNum), m_Fx.RandomPos);
        m_Fx.Random(5, 3, 140, 17, 88, 260, 9, 31, 77, 150, 2, 64, 111);
        var again = new BarCloseDay();
        again.Start();
        Assert.Equal(first, (again.m_GuestNum, string.Join(",", again.m_BuyNum), m_Fx.RandomPos));
        Assert.Equal(12, Info(A).buyNum);
    }

    [Fact]
    public void TheCountUpTakesOneOrderAStepAndNoticesTheEndOnTheStepAfter()
    {
        FourOrders();
        GlobalParam.mony = 100;
        int counted = 0;
        while (m_Day.CountOne()) counted++;
        // The loop makes five calls; the fifth finds no order left and returns false.
        Assert.Equal(4, counted);
        Assert.True(m_Day.IsCountEnd);
        // 30 for A, 3 × 20 for B at quality 2
        Assert.Equal((90, 190), (m_Day.m_BuyMony, GlobalParam.mony));
        Assert.Equal((1, 3), (Slot(0).orderCountUpNum, Slot(3).orderCountUpNum));
        Assert.Equal((1, 3), (Slot(0).orderNum, Slot(3).orderNum));
        Assert.Equal((1, 3), (Info(A).buyNum, Info(B).buyNum));
    }

    [Fact]
    public void TheSkipCountsEveryOrderLeftAtOnce()
    {
        FourOrders();
        Assert.True(m_Day.CountOne());
        // CountAll goes on from where CountOne stopped: A's 30 is already taken, and the 60 still
        // open brings the sum to 90.
        m_Day.CountAll();
        Assert.True(m_Day.IsCountEnd);
        Assert.Equal(90, m_Day.m_BuyMony);
        Assert.Equal(3, Slot(3).orderCountUpNum);
    }

    [Fact]
    public void MoneyStopsAtItsCap()
    {
        FourOrders();
        // Only 10 of the 90 fit under the cap, yet m_BuyMony keeps the full 90, which the later
        // steps work from.
        GlobalParam.mony = GlobalDefine.MONY_MAX - 10;
        m_Day.CountAll();
        Assert.Equal(GlobalDefine.MONY_MAX, GlobalParam.mony);
        Assert.Equal(90, m_Day.m_BuyMony);
    }

    [Theory]
    [InlineData(0, 700, 700)]                      // the tavern does not count rank money yet
    [InlineData(1, 700, 790)]
    [InlineData(1, 9999950, 9999999)]              // held at its cap
    public void RankMoneyGrowsOnlyWhileItsFlagIsSet(int flag, int before, int after)
    {
        FourOrders();
        m_Day.CountAll();
        MFunc.SetFlagParam(FlagLabel.Flag_013, flag);
        GlobalParam.rankMony = before;
        // Credit adds the day's 90: 700 gives 790, and 9999950 + 90 = 10000040 is cut to 9999999.
        m_Day.Credit();
        Assert.Equal(after, GlobalParam.rankMony);
    }

    [Fact]
    public void EachDishSoldCountsForBothItsCategoriesTrophies()
    {
        // A names one category in both places, so its single sale counts twice; B's three sales
        // count once each.
        m_Fx.Row<Recipe>(A).RecipeCategory = new[] { RecipeCategoryLabel.RECIPE_CATEGORY_01, RecipeCategoryLabel.RECIPE_CATEGORY_01 };
        m_Fx.Row<Recipe>(B).RecipeCategory = new[] { RecipeCategoryLabel.RECIPE_CATEGORY_19, RecipeCategoryLabel.NONE };
        FourOrders();
        m_Day.CountAll();
        m_Day.Credit();
        Assert.Equal(2, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_06]);
        Assert.Equal(3, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_24]);
        Assert.Equal(0, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_25]);
        Assert.Equal(0, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_05]);   // no category counts nowhere
    }

    /// <summary>
    /// Answers the billing calls in memory: getPoint reads the balance, appendPoint adds to it, and
    /// other calls do nothing or return the default. The balance is boxed before the cast to T, so
    /// getPoint has to be asked for as int or the cast throws.
    /// </summary>
    private sealed class Wallet : IJavaObject
    {
        public int balance;
        public string ClassName => Vorna_Billing.BillingClassName;
        public T Call<T>(string method, params object?[] args) => method == "getPoint" ? (T)(object)balance : default!;
        public void Call(string method, params object?[] args)
        {
            if (method == "appendPoint") balance += (int)args[0]!;
        }
        public T Get<T>(string field) => default!;
    }

    [Fact]
    public void EveryFourthDayWithSalesGrantsOneJewelAndDaysWithoutSalesDoNotCount()
    {
        var wallet = new Wallet { balance = 5 };
        // JewelCheck reaches the wallet through this component. Wallet and game both start at 5,
        // so the grant must show in both.
        new SceneObject("Vorna_Billing").AddComponent<Vorna_Billing>().m_VornaBilling = wallet;
        GlobalParam.jewel = 5;
        var granted = new List<bool>();
        for (int day = 0; day < 5; day++)
        {
            m_Day.m_BuyMony = 40;
            granted.Add(m_Day.JewelCheck());
            // A day without sales neither moves nor resets the count, so the fourth day with sales
            // still grants. That grant sets the count to 0, and the fifth makes it 1.
            m_Day.m_BuyMony = 0;
            Assert.False(m_Day.JewelCheck());
        }
        Assert.Equal(new[] { false, false, false, true, false }, granted);
        Assert.Equal((6, 6), (wallet.balance, GlobalParam.jewel));
        Assert.Equal(1, GlobalParam.saveSystem.jewelBarOpenCount);
    }

    [Fact]
    public void WithNoWalletTheFourthDaySaysSoAndGrantsNothing()
    {
        // Three days are already counted, so this call is the fourth. The count returns to 0
        // although no jewel is given, and the next chance comes four sales days later.
        GlobalParam.saveSystem.jewelBarOpenCount = 3;
        GlobalParam.jewel = 2;
        m_Day.m_BuyMony = 10;
        Assert.False(m_Day.JewelCheck());
        Assert.Equal((0, 2), (GlobalParam.saveSystem.jewelBarOpenCount, GlobalParam.jewel));
        Assert.True(m_Fx.Host.Log.Contains(LogLevel.Error, "BarCloseDay: no jewel wallet, the business day's jewel is not granted"));
    }

    [Fact]
    public void TheJewelCountKeepsInTheDeviceWideRecordAcrossANewGame()
    {
        m_Day.m_BuyMony = 1;
        m_Day.JewelCheck();
        m_Day.JewelCheck();
        // The test makes no save call of its own, so JewelCheck has to have stored the count for
        // it to be 2 after the new game and the reload.
        GlobalParam.Initialize();
        MSaveLoad.SystemLoad();
        Assert.Equal(2, GlobalParam.saveSystem.jewelBarOpenCount);
    }

    [Theory]
    [InlineData(500, 499, 500)]
    [InlineData(500, 500, 500)]
    [InlineData(500, 501, 501)]
    public void TheBestDayRisesOnlyWhenBeaten(int best, int sales, int after)
    {
        GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_02] = best;
        m_Day.m_BuyMony = sales;
        m_Day.BestDay();
        Assert.Equal(after, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_02]);
    }

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 2, 3)]
    [InlineData(3, 9, 10)]
    [InlineData(3, 10, 10)]
    public void AllGoalsMetRaiseTheRankOnlyWhenTheDayClosedWasTheWeeksLast(int calendarDay, int rank, int after)
    {
        // The goals stand in the row of the rank to be reached: rank 2 is measured by RANK_03 and
        // 9 by RANK_10. Rank 10 is the top and stays.
        foreach (var next in new[] { BarRankLabel.RANK_03, BarRankLabel.RANK_10 })
            m_Fx.Set<BarRank>(next, r => { r.Sales = 100; r.VozePoint = 10; r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01; });
        GlobalParam.barRank = (BarRankLabel)rank;
        GlobalParam.CalendarDay = calendarDay;
        // 150 and 12 meet the goals of 100 and 10, so only the calendar day or the top rank can
        // stop a rise.
        GlobalParam.rankMony = 150;
        GlobalParam.vozePoint = 12;
        Assert.Equal(after != rank, BarCloseDay.RankUp());
        Assert.Equal((BarRankLabel)after, GlobalParam.barRank);
        // The flag holds the rank from before the rise, so after one it is a step behind barRank.
        // A rise also uses up both values below; otherwise they carry over.
        Assert.Equal(rank, GlobalParam.eventFlag[(int)FlagLabel.BarRank]);
        Assert.Equal(after != rank ? (0, 0) : (150, 12), (GlobalParam.rankMony, GlobalParam.vozePoint));
    }

    [Fact]
    public void SoldDishesLeaveTheRegisterAndTheirDemandFallsThatEvening()
    {
        FourOrders();
        m_Day.CountAll();
        Info(RecipeLabel.RECIPE_052).buyNum = 3;   // not placed at all
        BarCloseDay.FallBuyNum();                  // before the register is cleared both dishes still count as placed
        Assert.Equal((1, 3, 0), (Info(A).buyNum, Info(B).buyNum, Info(RecipeLabel.RECIPE_052).buyNum));

        // This has to come before the evening's fall: A, sold out, leaves slot 0 and so loses its
        // demand, while B keeps 5 − 3 = 2 dishes and its count of 3.
        m_Day.TakeOffSold();
        Assert.Equal((RecipeLabel.NONE, 0), (Slot(0).label, Slot(0).registNum));   // A sold out
        Assert.Equal((B, 2), (Slot(3).label, Slot(3).registNum));
        BarCloseDay.FallBuyNum();
        Assert.Equal((0, 3), (Info(A).buyNum, Info(B).buyNum));
    }

    [Theory]
    [InlineData(4, 3, 1)]   // one dish left keeps the slot
    [InlineData(4, 4, 0)]
    [InlineData(4, 0, 4)]
    public void TheSoldDishesLeaveTheirSlot(int placed, int sold, int left)
    {
        Place(5, A, placed);
        // Set by hand in place of a counted day. 4 − 3 = 1 keeps the label; at 4 − 4 = 0 the label
        // is cleared with the number.
        Slot(5).orderNum = sold;
        m_Day.TakeOffSold();
        Assert.Equal((left == 0 ? RecipeLabel.NONE : A, left), (Slot(5).label, Slot(5).registNum));
    }

    [Fact]
    public void TheDayRestsThePartyAndLeavesOthersAlone()
    {
        var member = GlobalParam.playerInfo[1];
        member.saveParam.partyFlag = true;
        member.stateList[2] = 5f;
        member.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_001;
        member.saveParam.eatPar = 80;
        member.saveParam.hpNow = 0;
        var other = GlobalParam.playerInfo[2];
        other.saveParam.partyFlag = false;
        other.saveParam.eatPar = 40;
        BarCloseDay.RefreshParty();
        Assert.All(member.stateList, s => Assert.Equal(0f, s));
        Assert.Equal((EatAbilityLabel.NONE, 0), (member.saveParam.eatAbility, member.saveParam.eatPar));
        // The maximum is asked for after the call, so it is the one that holds once the meal has
        // been cleared.
        Assert.Equal(MCharaParam.GetParam(member, CharaParamType.HpMax), member.saveParam.hpNow);
        Assert.Equal(40, other.saveParam.eatPar);
    }
}
