/// <summary>The smithy on the main road: an attack stone bought and set into the spare pot lid, which then wears with its rune.</summary>
public class SmithyFlowTests : FlowTestBase
{
    [Fact]
    public void The_spare_pot_lid_is_enchanted_with_the_attack_stone_and_worn_with_its_value()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        road.To(MainRoadStage.Smithy - 1);
        int gold = GlobalParam.mony;
        int stones = GlobalParam.runeList[(int)MainRoad.SmithyRune].have;
        int lids = MItem.GetInfo(MainRoad.SmithyPiece).have;
        int trophy = GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_08];
        Assert.True(lids >= 2, "the shop's stage leaves a spare pot lid");

        road.To(MainRoadStage.Smithy);

        // the stone bought for 200, the smith's old debt of 100 paid back, the stone set for its build price of 100
        Assert.Equal(gold - 200 + 100 - 100, GlobalParam.mony);
        Assert.Equal(stones, GlobalParam.runeList[(int)MainRoad.SmithyRune].have);
        Assert.Equal(lids - 1, MItem.GetInfo(MainRoad.SmithyPiece).have);
        var enchanted = MItem.GetInfo(new EquipInfo(MainRoad.SmithyPiece) { magic1 = MainRoad.SmithyRune });
        Assert.Equal((MainRoad.SmithyPiece, 1, RuneLabel.NONE), (enchanted.label, enchanted.have, enchanted.magic2));
        Assert.Equal(trophy + 1, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_08]);
        // the field is given back in the register point
        var player = road.player;
        Assert.False(player.m_FreezeFlag);
        Assert.Equal(player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.Contains(GlobalParam.activeEvent, p => p.IsAlive() && p.name == "EVENT_POINT_001");
        Assert.False(Kajiya_MenuObject.IsOpen());
        road.host.AssertNoErrors();

        // worn in the left hand (no equipment screen yet, so through the record), the lid adds the stone's attack of 3
        var hero = MCharaParam.GetForceCharaInfo(0)!;
        Assert.Equal(MainRoad.SmithyPiece, hero.saveParam.equip[1].label);
        int atk = MCharaParam.GetParam(hero, CharaParamType.Atk);
        hero.saveParam.equip[1] = new EquipInfo(enchanted);
        Assert.Equal(atk + 3, MCharaParam.GetParam(hero, CharaParamType.Atk));
        Assert.Equal(1, MItem.GetEquipNum(enchanted));
    }
}

/// <summary>Breaking at the smithy after the road's enchanting: the piece goes only once the result is tapped, and its stone comes back.</summary>
public class SmithyBreakFlowTests : FlowTestBase
{
    [Fact]
    public void The_enchanted_pot_lid_is_broken_back_into_its_stone_with_one_breaking_item()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        road.To(MainRoadStage.Smithy);
        var chisel = MKajiya.BREAK_ITEM;
        GlobalParam.itemList[(int)chisel].have = 1;
        int stones = GlobalParam.runeList[(int)MainRoad.SmithyRune].have;
        var enchanted = MItem.GetInfo(new EquipInfo(MainRoad.SmithyPiece) { magic1 = MainRoad.SmithyRune });
        Assert.Equal(1, enchanted.have);

        road.WalkTo(MainRoad.SmithSpot.x, MainRoad.SmithSpot.z);
        road.run.RunUntil(() => GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == "NPC_07"), 60);
        road.host.Tap(MainRoad.OkButton);
        road.TapThrough(() => Kajiya_MenuObject.I!.GetView() && !ScpController.I!.isEnable(), "the smithy's menu");
        road.run.Step(30);
        road.host.Tap(MainRoad.VozeMenuButton + "2");
        var list = Kajiya_ListObject.I!;
        road.TapThrough(() => list.GetView() && !ScpController.I!.isEnable(), "the break list");
        Assert.Equal(eKajiyaType.Break, list.m_Type);
        road.host.Tap(MainRoad.SmithyList + "Tab2");
        // the lid's row is selected with the tab: a second tap asks
        Assert.Equal(0, list.selectNo);
        road.host.Tap(MainRoad.SmithyList + "List/Top/Content/0");
        Assert.True(list.breakDialog!.GetView());
        road.host.Tap(MainRoad.SmithyList + "BreakDialog/Window/YesButton");
        var result = list.breakResult!;
        road.run.RunUntil(() => result.GetView() && result.screenTapWait!.m_IEnumerator is null, 60);
        // nothing is broken until the result is tapped
        Assert.Equal((1, 1), (GlobalParam.itemList[(int)chisel].have, enchanted.have));
        road.host.Tap(MainRoad.ScreenMiddle);
        road.run.RunUntil(() => !result.GetView(), 60);

        Assert.Equal(0, GlobalParam.itemList[(int)chisel].have);
        Assert.Equal(stones + 1, GlobalParam.runeList[(int)MainRoad.SmithyRune].have);
        Assert.DoesNotContain(enchanted, GlobalParam.equipList);
        Assert.Empty(list.list!.equipList);
        // Back to the smith's menu, Back to the field
        road.host.PressBack();
        road.run.RunUntil(() => Kajiya_MenuObject.I!.GetView(), 30);
        road.run.Step(30);
        road.host.PressBack();
        road.run.RunUntil(() => !road.player.m_FreezeFlag, 60);
        Assert.False(Kajiya_MenuObject.IsOpen());
        road.host.AssertNoErrors();
    }
}
