/// <summary>The farm on the main road: a seed sown at the farmer's, grown over three days and collected at the herb garden.</summary>
public class FarmFlowTests : FlowTestBase
{
    public static readonly Vector3 GardenSpot = new(17.5f, 0f, 16f);
    public const string StockOk = "GameSystem/FarmCanvas/FarmStockList/Body/OKButton";

    [Fact]
    public void A_seed_sown_at_the_farm_is_harvested_at_the_third_day_change_and_collected_into_the_ingredients()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        road.To(MainRoadStage.Farm - 1);
        int gold = GlobalParam.mony;
        int seeds = GlobalParam.itemList[(int)ItemLabel.ITEM_22].have;

        road.To(MainRoadStage.Farm);

        // the cabbage seed bought for 30 and sown on the east field's plot 0, three day changes to go
        Assert.Equal(gold - 30, GlobalParam.mony);
        Assert.Equal(seeds, GlobalParam.itemList[(int)ItemLabel.ITEM_22].have);
        Assert.Equal((FarmTableLabel.FARM_TABLE_SEED_01, 3), (GlobalParam.farmSeed[0], GlobalParam.farmTime[0]));
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.FarmRank));
        Assert.False(road.player.m_FreezeFlag);
        Assert.False(FarmMenu_Controller.AnyScreenOpen());
        Assert.Contains(GlobalParam.activeEvent, p => p.IsAlive() && p.name == "EVENT_POINT_001");

        for (int day = 1; day <= 3; day++)
        {
            road.Take(MainRoadStage.Register);
            road.Take(MainRoadStage.BusinessDay);
            road.Take(MainRoadStage.DayChange);
            if (day < 3) Assert.Equal(3 - day, GlobalParam.farmTime[0]);
            // out of the register point and back in, as a player would to ask again
            road.WalkTo(road.player.transform.position.x, 5.5f);
            road.HoldStick(new Vector2(0f, 90f), () => GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == "EVENT_POINT_001"), 600);
            road.WaitWalking();
        }
        // a level 1 plot: 1 to 3 draws, every one a cabbage (its only weight)
        Assert.Equal(FarmTableLabel.NONE, GlobalParam.farmSeed[0]);
        int drawn = GlobalParam.farmFoodList[(int)FoodLabel.FOOD_01].have;
        Assert.InRange(drawn, 1, 3);

        // the herb garden sparkles now; its list collects the harvest into the tavern's stock
        road.WalkTo(16.5f, road.player.transform.position.z);
        road.WalkTo(16.5f, GardenSpot.z);
        road.run.RunUntil(() => GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == "FarmPoint_Garden"), 120);
        int held = GlobalParam.foodList[(int)FoodLabel.FOOD_01].have;
        road.host.Tap(MainRoad.OkButton);
        road.run.RunUntil(() => Farm_StockListObject.I!.GetView(), 60);
        road.host.Tap(StockOk);
        road.run.RunUntil(() => !road.player.m_FreezeFlag, 60);
        Assert.Equal(held + drawn, GlobalParam.foodList[(int)FoodLabel.FOOD_01].have);
        Assert.Equal(0, GlobalParam.farmFoodList[(int)FoodLabel.FOOD_01].have);
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.DoesNotContain(GlobalParam.activeEvent, p => p.IsAlive() && p.name == "FarmPoint_Garden");
        road.host.AssertNoErrors();
    }
}
