/*
 * Runs the menu, the offerings screen and the eating screen on the fixture's objects and steps
 * frames to let their animations play. Voze's points in GlobalParam link them: opening the menu,
 * or going back to it from the offerings, turns points into box entries, and the badge counts
 * those entries. The eating screen only displays a gain and leaves the stored points as they are.
 * The tests set points, bonus and offering before a screen starts, since the screens read them on
 * opening.
 */
namespace Tavern.Game.Tests.tavern.voze;

/// <summary>Voze's menu, the offerings screen and the eating screen's count-up, on the shipped screens.</summary>
public sealed class VozeScreensTests : IDisposable
{
    private readonly VozeFixture m_Fx = new();

    public VozeScreensTests()
    {
        GlobalParam.language = Language.EN;
        m_Fx.Rules.Set<SystemString>(SystemStringLabel.VOZE_BONUS_LABEL, r => r.text_en = " this week");
        m_Fx.Rules.Set<RecipeCategory>(RecipeCategoryLabel.RECIPE_CATEGORY_04, r => r.RecipeCategoryName_en = "Stews");
        // These are the first two present rows of rank 1. With a goal of 100 a row falls due at
        // each full 10 points, so 25 points unlock both and 10 points only the first.
        m_Fx.Rules.Set<VozePresent>(VozePresentLabel.KOKOPRESENT_R01_01, r => { r.VozeItem = ItemLabel.ITEM_01; r.VozeItemNum = 3; });
        m_Fx.Rules.Set<VozePresent>(VozePresentLabel.KOKOPRESENT_R01_02, r => { r.VozeTool = ToolLabel.TOOL_02; r.VozeToolNum = 1; });
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Reads a hidden badge as 0, so a test can compare numbers without asking first whether the
    /// badge is shown.
    /// </summary>
    private int Badge() => m_Fx.ButtonMenu.badgeObject[1]!.sceneObject.activeSelf ? int.Parse(m_Fx.ButtonMenu.badgeObject[1]!.textObject!.text) : 0;

    [Fact]
    public void OpeningTheMenuPutsTheDuePresentsInTheBoxAndCountsThemOnTheBadge()
    {
        GlobalParam.vozePoint = 25;
        m_Fx.Menu.StartAnimation();
        m_Fx.Host.Step(30);
        Assert.True(m_Fx.ButtonMenu.GetActive());
        // The badge counts entries, not pieces: three items and one tool make 2, not 4.
        Assert.Equal(2, Badge());
        Assert.Equal(3, MVoZeItem.GetInfo(ItemLabel.ITEM_01)!.have);
        Assert.Equal(2, m_Fx.Menu.vozePresentAllList.Count);
        Assert.Equal(m_Fx.Menu.OnCancel, GlobalParam.escapeCallback);
        // a second opening without new points puts nothing more in
        m_Fx.Menu.StartAnimation();
        // Rows already given are remembered, so the same 25 points do not raise the 3 to 6.
        Assert.Equal(3, MVoZeItem.GetInfo(ItemLabel.ITEM_01)!.have);
        Assert.Equal(2, Badge());
    }

    [Fact]
    public void AnEmptyBoxHidesTheBadge()
    {
        m_Fx.Menu.StartAnimation();
        m_Fx.Host.Step(30);
        Assert.Equal(0, Badge());
    }

    [Fact]
    public void WithoutItsScriptTheOfferingsButtonLogsItAndGivesTheFieldBack()
    {
        m_Fx.Menu.StartAnimation();
        m_Fx.Host.Step(30);
        m_Fx.Menu.OnOfferings();
        Assert.False(m_Fx.Menu.GetView());
        Assert.False(m_Fx.ButtonMenu.GetActive());
        // The menu had closed to make way for the script, so a failed start has to hand control
        // back to the field, or the player would be left with no screen open.
        Assert.False(VozeMenu_Controller.AnyScreenOpen());
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("SystemEvent_VozeOfferingsStart"));
    }

    [Fact]
    public void TheOfferingsScreenShowsThePointsTheGaugeAndDrawsABonusNeverDrawn()
    {
        GlobalParam.vozePoint = 45;
        // A bonus of NONE makes StartView draw one, so the screen has a category and rate to show.
        GlobalParam.vozeBonus = RecipeCategoryLabel.NONE;
        GlobalParam.vozeBonusParam = 0;
        // the category draw 3 gives category 4; the rate draw 2 gives 250
        m_Fx.Rules.Random(3, 2);
        m_Fx.Offerings.StartView();
        var o = m_Fx.Offerings;
        Assert.Equal(("45", "100", "45%"), (o.vozePoint1Text!.text, o.vozePoint2Text!.text, o.vozePoint3Text!.text));
        // The mask is 61 high when full, so 45 percent gives 27.45.
        Assert.Equal(45 * 61 / 100f, o.vozePointMask!.sizeDelta.y, 3);
        Assert.Equal((RecipeCategoryLabel.RECIPE_CATEGORY_04, 250), (GlobalParam.vozeBonus, GlobalParam.vozeBonusParam));
        Assert.Equal(("Stews", "×2.5 this week"), (o.itemNameText!.text, o.vozeBonusParamText!.text));
        Assert.Equal(o.OnCancel, GlobalParam.escapeCallback);
    }

    [Fact]
    public void BackFromTheOfferingsScreenGivesThePresentsTheLastOfferingsUnlocked()
    {
        // With a bonus already set, StartView has no need to draw, and this test scripts no random
        // values.
        GlobalParam.vozeBonus = RecipeCategoryLabel.RECIPE_CATEGORY_04;
        GlobalParam.vozeBonusParam = 150;
        m_Fx.Menu.StartAnimation();
        m_Fx.Offerings.StartView();
        Assert.Equal(0, MVoze.GetPresentCount());
        // Stands for points earned while the offerings screen was open. They become a present only
        // when Back opens the menu again.
        GlobalParam.vozePoint = 10;
        m_Fx.Offerings.OnCancel();
        Assert.False(m_Fx.Offerings.GetView());
        Assert.True(m_Fx.Menu.GetView());
        Assert.Equal(1, MVoze.GetPresentCount());
    }

    [Fact]
    public void TheCountUpPausesCountsForASecondStopsAtTheGoalAndPausesAgain()
    {
        m_Fx.Dish(RecipeLabel.RECIPE_004, 5, point: 10);
        // The dish is in category 1, so a bonus on category 9 leaves the gain at 3 × 10 = 30. The
        // label shows all 30, but 90 + 30 passes the goal, so the count ends at 100.
        GlobalParam.vozeBonus = RecipeCategoryLabel.RECIPE_CATEGORY_09;
        GlobalParam.vozePoint = 90;
        GlobalParam.vozeEatLabel = RecipeLabel.RECIPE_004;
        GlobalParam.vozeEatNum = 3;
        var eat = m_Fx.Eat;
        eat.StartAnimation();
        // the whole gain is shown, the gauge stops at the goal
        Assert.Equal("+30", eat.vozePointLabel!.text);
        Assert.Equal((90, 100), (eat.m_StartPoint, eat.m_EndPoint));
        // At frame 25 the opening pause still holds the number at 90. By frame 60 the count is
        // under way, and a range is checked because the exact value depends on timing.
        m_Fx.Host.Step(25);
        Assert.Equal(90, eat.m_NowPoint);
        m_Fx.Host.Step(35);
        Assert.InRange(eat.m_NowPoint, 91, 99);
        m_Fx.Host.Step(40);
        Assert.Equal(("100", "100%"), (eat.vozePoint1Text!.text, eat.vozePoint3Text!.text));
        // At frame 100 the number has arrived but the closing pause is still running, so reaching
        // the goal does not yet mean the animation is over.
        Assert.True(eat.IsAnimation());
        m_Fx.Host.Step(30);
        Assert.False(eat.IsAnimation());
        // the points are the script's to credit
        Assert.Equal(90, GlobalParam.vozePoint);
    }
}
