/// <summary>The armourer's try-on on the main road: a tunic tried on the hero, who wears one, and a ring bought and put on at once.</summary>
public class ShopTrialFlowTests : FlowTestBase
{
    private const string Trial = MainRoad.ShopBuyList + "/ShopEquipTrial/Body";
    private const string DialogYes = "GameSystem/ShopCanvas/ShopEquipTrialDialog/Panel/Window/YesButton";

    [Fact]
    public void At_the_armourer_a_tunic_is_tried_on_and_bought_and_equipped_and_Back_leaves_the_shop()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        road.To(MainRoadStage.Shop);
        var host = road.host;
        int gold = GlobalParam.mony;
        int rings = MItem.GetInfo(EquipLabel.EQUIP_201).have;
        var hero = GlobalParam.playerInfo[(int)PlayerLabel.PLAYER_01];
        Assert.True(gold >= 200, "the ring's 200 gold at hand: " + gold);

        road.StickTo(new Vector2(0f, -90f), "NPC_06");
        road.OpenShop("NPC_06");
        host.Tap($"{MainRoad.ShopBuyList}/Tab2");
        // the ash spear is for the third member alone, who has not joined: its try-on button is shown but disabled
        host.Tap($"{MainRoad.ShopBuyList}/List/Top/Content/2");
        Assert.Equal(EquipLabel.EQUIP_042, GlobalParam.shopEquipList[ShopBuyList_Controller.I!.selectPos].label);
        Assert.False(ShopBuyList_Controller.I!.trialButton!.interactable);

        // the hero wears a linen tunic already: his face carries the worn mark and no value changes
        host.Tap($"{MainRoad.ShopBuyList}/List/Top/Content/3");
        Assert.Equal(EquipLabel.EQUIP_101, GlobalParam.shopEquipList[ShopBuyList_Controller.I!.selectPos].label);
        host.Tap($"{MainRoad.ShopBuyList}/TrialButton");
        var trial = ShopBuyList_Controller.I!.trialEquip!;
        Assert.Equal(ShopBuyList_Controller.MODE_TRIAL, ShopBuyList_Controller.I!.m_Mode);
        Assert.Same(hero, trial.GetSelectChara());
        Assert.True(trial.equipFace[0]!.imageObject[1]!.enabled);
        Assert.False(trial.specInfo!.paramObject[1]!.textObject[1]!.enabled);
        host.PressBack();
        road.run.Step(2);
        Assert.Equal(ShopBuyList_Controller.MODE_LIST, ShopBuyList_Controller.I!.m_Mode);

        // the copper ring goes on the empty accessory slot
        host.Tap($"{MainRoad.ShopBuyList}/List/Top/Content/4");
        Assert.Equal(EquipLabel.EQUIP_201, GlobalParam.shopEquipList[ShopBuyList_Controller.I!.selectPos].label);
        host.Tap($"{MainRoad.ShopBuyList}/TrialButton");
        Assert.False(trial.equipFace[0]!.imageObject[1]!.enabled);
        host.Tap($"{Trial}/BuyEquipButton");
        Assert.True(ShopEquipTrialDialog.I!.isEnable());
        host.Tap(DialogYes);

        Assert.Equal(gold - 200, GlobalParam.mony);
        Assert.Equal(rings + 1, MItem.GetInfo(EquipLabel.EQUIP_201).have);
        Assert.Equal(new[] { EquipLabel.EQUIP_002, EquipLabel.EQUIP_062, EquipLabel.EQUIP_101, EquipLabel.EQUIP_201 }, hero.saveParam.equip.Select(e => e.label).ToArray());
        Assert.NotSame(MItem.GetInfo(EquipLabel.EQUIP_201), hero.saveParam.equip[3]);
        Assert.Equal(ShopBuyList_Controller.MODE_LIST, ShopBuyList_Controller.I!.m_Mode);

        // into the try-on again and out of it by Back, then out of the shop
        host.Tap($"{MainRoad.ShopBuyList}/TrialButton");
        Assert.True(trial.IsShown());
        host.PressBack();
        road.run.Step(2);
        Assert.False(trial.IsShown());
        road.LeaveShop(ShopBuyList_Controller.I!);
        Assert.False(road.player.m_FreezeFlag);
        host.AssertNoErrors();
    }
}
