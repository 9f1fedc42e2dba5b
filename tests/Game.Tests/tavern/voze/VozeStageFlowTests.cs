namespace Tavern.Game.Tests.tavern.voze;

/// <summary>The day after the first business day: Voze is fed from the stock, her box fills, and a present is taken.</summary>
public class VozeStageFlowTests : FlowTestBase
{
    [Fact]
    public void VozeDrinksTwoJuicesHerBoxFillsAndItsFirstItemsAreTaken()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        // the day left the juices on the register's first slot; the stage takes them back into the stock
        var juice = GlobalParam.recipeList[(int)RecipeLabel.RECIPE_006];
        var slot = GlobalParam.registerList[0];
        Assert.Equal(RecipeLabel.RECIPE_006, slot.label);
        int juices = juice.have + slot.registNum;
        var bonus = GlobalParam.vozeBonus;
        int rate = GlobalParam.vozeBonusParam;

        road.To(MainRoadStage.Voze - 1);
        var from = road.player.transform.position;
        road.To(MainRoadStage.Voze);

        // two Berry Juices of 6 points each, raised by the week's rate when drinks are this week's bonus category
        int gain = bonus == RecipeCategoryLabel.RECIPE_CATEGORY_07 ? 12 * rate / 100 : 12;
        var v = road.VozeVisit;
        Assert.Equal(0, v.pointBefore);
        Assert.Equal(gain, v.pointAfter);
        Assert.Equal(gain, v.shownAtEnd);
        Assert.Equal(juices - 2, juice.have);
        // rank 1's goal is 100: one present row for every full 10 points, each row a goods of its own
        Assert.Equal(0, v.badgeBefore);
        Assert.Equal(gain / 10, v.badgeAfter);
        Assert.Equal(gain / 10, (int)GlobalParam.vozePresentPos);
        // the first row's three Herb Tonics, taken whole
        Assert.Equal(v.itemBefore + 3, v.itemAfter);
        Assert.Null(MVoZeItem.GetInfo(ItemLabel.ITEM_01));
        Assert.Equal(gain / 10 - 1, MVoze.GetPresentCount());

        Assert.False(VozeMenu_Controller.AnyScreenOpen());
        Assert.False(road.player.m_FreezeFlag);
        Assert.Equal("EVENT_POINT_001", GlobalParam.activeEvent[^1].name);
        // the walk back ends where the player stood, so the walks that follow start where they would have
        Assert.True(Vector3.Distance(from, road.player.transform.position) < 0.3f, $"from {from} to {road.player.transform.position}");
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        road.host.AssertNoErrors();
    }

    [Theory]
    [InlineData(1, ScpLabel.SystemEvent_VozeOfferingsStart)]
    [InlineData(2, ScpLabel.SystemEvent_VozePresentNone)]
    public void AMissingVozeScriptIsLoggedAndTheFieldGetsThePlayerBack(int button, ScpLabel script)
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        // the script's row names a file the bundle does not have
        GameSystem.I!.excel.GetData(script)!.FilePath = "SystemEvent_NotShipped";
        road.OpenVozeMenu();
        road.host.Tap(MainRoad.VozeMenuButton + button);
        road.WaitWalking();

        Assert.False(VozeMenu_Controller.AnyScreenOpen());
        Assert.False(road.player.m_FreezeFlag);
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.True(road.host.FindObject(MainRoad.OkButton).activeInHierarchy);
        Assert.Contains(road.host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(script.ToString()));
    }
}
