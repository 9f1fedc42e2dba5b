/*
 * Checks the rules behind Voze's screens by calling MVoze directly, with no screen built. Table
 * rows and GlobalParam supply the inputs, and the results are texts, percentages, gauge heights,
 * script labels and lists. The box tests add entries through MVoZeItem, let BuildAllList gather
 * them into one list and pass its count to GetPresentScript.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.voze;

/// <summary>What Voze's screens show and choose: the bonus text, the gauge, the badge, the scripts, the box's combined list.</summary>
public sealed class VozeScreenRulesTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public VozeScreenRulesTests()
    {
        // The label is joined straight onto the multiplier, so the space between them has to come
        // from the English text itself.
        m_Fx.Set<SystemString>(SystemStringLabel.VOZE_BONUS_LABEL, r => { r.text_jp = "ボーナス"; r.text_en = " bonus"; });
        GlobalParam.language = Language.EN;
    }

    public void Dispose() => m_Fx.Dispose();

    [Theory]
    [InlineData(150, "×1.5 bonus")]
    [InlineData(200, "×2.0 bonus")]
    [InlineData(250, "×2.5 bonus")]
    [InlineData(300, "×3.0 bonus")]
    public void TheBonusRateReadsAsAMultiplierWithOneDecimal(int rate, string text) => Assert.Equal(text, MVoze.GetBonusText(rate));

    /// <summary>
    /// The height is 61 × percent / 100, but at least 0.1: 50 gives 30.5 and 99 gives 60.39. The
    /// percent is capped, so 7 of 3 counts as 100 and not 233, and a goal of 0 gives 0 without
    /// dividing.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 0.1f)]       // empty: a sliver
    [InlineData(50, 100, 50, 30.5f)]
    [InlineData(99, 100, 99, 60.39f)]
    [InlineData(150, 100, 100, 61f)]    // past the goal: full
    [InlineData(7, 3, 100, 61f)]
    [InlineData(5, 0, 0, 0.1f)]         // no goal to measure by
    public void TheGaugeFollowsThePercentOfTheGoal(int point, int goal, int par, float height)
    {
        Assert.Equal(par, MVoze.GetPar(point, goal));
        Assert.Equal(height, MVoze.GetGuageHeight(par), 3);
    }

    /// <summary>
    /// Differs from GetPar only in the case without a goal, where this text reads 100 while the
    /// gauge stays at its sliver.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 50)]
    [InlineData(150, 100, 100)]
    [InlineData(5, 0, 100)]             // the offerings screen's text reads full without a goal
    public void TheOfferingsScreensPercentText(int point, int goal, int shown) => Assert.Equal(shown, MVoze.GetViewPar(point, goal));

    [Theory]
    [InlineData(1, 100, 0, ScpLabel.SystemEvent_VozeOfferingsStart)]
    [InlineData(1, 100, 99, ScpLabel.SystemEvent_VozeOfferingsStart)]
    [InlineData(1, 100, 100, ScpLabel.SystemEvent_VozeOfferingsOver)]     // the goal reached
    [InlineData(9, 500, 20, ScpLabel.SystemEvent_VozeOfferingsStart)]
    [InlineData(10, 0, 0, ScpLabel.SystemEvent_VozeOfferingsOver)]        // the top rank
    public void TheOfferingsButtonsScript(int rank, int goal, int point, ScpLabel script)
    {
        GlobalParam.barRank = (BarRankLabel)rank;
        // A rank's goal stands in the row of the next rank, so rank 9 reads row 10. For rank 10 no
        // goal is set, and even 0 points must choose the Over script.
        if (rank < 10) m_Fx.Set<BarRank>((BarRankLabel)(rank + 1), r => r.VozePoint = goal);
        GlobalParam.vozePoint = point;
        Assert.Equal(script, MVoze.GetOfferingsScript());
    }

    [Fact]
    public void ABoxOfToolsOnlyCountsOnTheBadgeAndOpensTheBox()
    {
        MVoZeItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_05, 1);
        MVoZeItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_02, 1);
        var all = new List<VozePresentAll>();
        MVoze.BuildAllList(all);
        Assert.Equal(2, MVoze.GetPresentCount());
        Assert.Equal(ScpLabel.SystemEvent_VozePresentStart, MVoze.GetPresentScript(all.Count));
        Assert.All(all, a => Assert.Equal(ITEM_TYPE.TOOL, a.GetKind()));
    }

    [Fact]
    public void AnEmptyBoxShowsNoBadgeAndStartsTheNothingYetScript()
    {
        var all = new List<VozePresentAll>();
        MVoze.BuildAllList(all);
        Assert.Equal(0, MVoze.GetPresentCount());
        Assert.Equal(ScpLabel.SystemEvent_VozePresentNone, MVoze.GetPresentScript(all.Count));
    }

    [Fact]
    public void TheCombinedListTakesItemsEquipmentIngredientsToolsThenRunes()
    {
        // The kinds are added in an order unlike the expected one, so the result cannot simply
        // follow the order of adding.
        MVoZeItem.AddItem(ITEM_TYPE.RUNE, 3, 1);
        MVoZeItem.AddItem(ITEM_TYPE.TOOL, 4, 1);
        MVoZeItem.AddItem(ITEM_TYPE.FOOD, 9, 2);
        MVoZeItem.AddItem(ITEM_TYPE.FOOD, 2, 2);
        MVoZeItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_002, 1);
        MVoZeItem.AddItem(ITEM_TYPE.ITEM, 5, 1);
        var all = new List<VozePresentAll>();
        MVoze.BuildAllList(all);
        // each list in its own order: the ingredients as they came, 9 before 2
        Assert.Equal(new[] { (ITEM_TYPE.ITEM, 5), (ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_002), (ITEM_TYPE.FOOD, 9), (ITEM_TYPE.FOOD, 2),
                             (ITEM_TYPE.TOOL, 4), (ITEM_TYPE.RUNE, 3) },
            all.Select(a => (a.GetKind(), a.GetLabel())));
        // SortBox orders entries within their kind, putting ingredient 2 before 9, and leaves the
        // order of the kinds alone.
        MVoze.SortBox();
        // The same list is filled again, and six entries instead of twelve show that BuildAllList
        // empties it first.
        MVoze.BuildAllList(all);
        Assert.Equal(new[] { 5, (int)EquipLabel.EQUIP_002, 2, 9, 4, 3 }, all.Select(a => a.GetLabel()));
    }
}
