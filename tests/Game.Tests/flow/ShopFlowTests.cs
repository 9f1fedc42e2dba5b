/// <summary>The shops on the main road: the next morning the player buys and sells at the two keepers of the square.</summary>
public class ShopFlowTests : FlowTestBase
{
    [Fact]
    public void The_grocer_and_the_armourer_buy_and_sell_and_give_the_field_back()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        road.To(MainRoadStage.Shop - 1);
        int gold = GlobalParam.mony;
        int lids = MItem.GetInfo(EquipLabel.EQUIP_062).have;
        int cabbages = GlobalParam.foodList[(int)FoodLabel.FOOD_01].have;
        int tonics = GlobalParam.itemList[(int)ItemLabel.ITEM_01].have;
        Assert.Empty(GlobalParam.shopInfoList);

        road.To(MainRoadStage.Shop);

        // a pot lid bought for 60, two cabbages at 20 and two tonics at 40, one tonic sold for 20
        Assert.Equal(gold - 40 - 80 + 20 - 60, GlobalParam.mony);
        Assert.Equal(cabbages + 2, GlobalParam.foodList[(int)FoodLabel.FOOD_01].have);
        Assert.Equal(tonics + 1, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
        Assert.Equal(lids + 1, MItem.GetInfo(EquipLabel.EQUIP_062).have);
        // records in the order of the first openings; the grocer's first in spring: four days of 5 within 20, less the two bought
        var grocer = MItem.GetInfo(NpcLabel.NPC_02)!;
        Assert.Equal(18, grocer.foodList.Single(f => f.label == FoodLabel.FOOD_01).have);
        Assert.Empty(MItem.GetInfo(NpcLabel.NPC_06)!.foodList);
        Assert.Equal(new[] { NpcLabel.NPC_06, NpcLabel.NPC_02 }, GlobalParam.shopInfoList.Select(s => s.label));
        // the field is given back in the register point
        var player = road.player;
        Assert.False(player.m_FreezeFlag);
        Assert.Equal(player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.Contains(GlobalParam.activeEvent, p => p.IsAlive() && p.name == "EVENT_POINT_001");
        Assert.False(ShopBuyList_Controller.I!.GetView());
        Assert.False(ShopSellList_Controller.I!.GetView());
        road.host.AssertNoErrors();

        // the road goes on from there: the east gate and the world map
        road.To(MainRoadStage.WorldMap);
        Assert.True(road.WorldMapIdle);
    }
}
