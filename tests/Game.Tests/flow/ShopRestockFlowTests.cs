/// <summary>The shops on the main road, the day after: the grocer's stock is restocked by the next day change.</summary>
public class ShopRestockFlowTests : FlowTestBase
{
    [Fact]
    public void The_next_day_change_restocks_the_grocers_cabbages_up_to_their_cap()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        road.To(MainRoadStage.Shop);
        var grocer = MItem.GetInfo(NpcLabel.NPC_02)!;
        Assert.Equal(18, grocer.foodList.Single(f => f.label == FoodLabel.FOOD_01).have);

        // out of the register point and back in, then the next business day and its day change
        road.WalkTo(road.player.transform.position.x, 5.5f);
        road.HoldStick(new Vector2(0f, 90f), () => GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == "EVENT_POINT_001"), 600);
        road.WaitWalking();
        road.Take(MainRoadStage.Register);
        road.Take(MainRoadStage.BusinessDay);
        road.Take(MainRoadStage.DayChange);

        // the cabbage row adds 5 a day in the first two seasons and holds at most 20: 18 + 5 is cut to 20
        Assert.Equal(20, MItem.GetInfo(NpcLabel.NPC_02)!.foodList.Single(f => f.label == FoodLabel.FOOD_01).have);
        road.host.AssertNoErrors();
    }
}
