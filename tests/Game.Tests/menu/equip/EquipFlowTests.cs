namespace Tavern.Game.Tests.menu.equip;

/// <summary>The equipment screen from the field's menu: a mallet put in the hero's hand, the tunic taken off, and the counts by record.</summary>
public class EquipFlowTests : FlowTestBase
{
    private const string Root = "GlobalParam/MenuScene/SafeArea/Equip/EquipCanvas/";
    private const string Slots = Root + "EquipScreen/Body/Slots/";
    private const string Rows = Root + "EquipList/Body/List/Top/Content/";

    private static MenuEquip Screen => MenuEquip.I!;

    // the field's menu over the village
    private MainRoad OpenMenu()
    {
        var road = RoadFrom(MainRoadStage.Village);
        road.player.OnMapMenuButtonTap();
        road.run.RunUntil(() => MenuManager.IsActive(false) && !SceneChangeManager.I!.isFade && GlobalParam.escapeCallback is not null, 240);
        return road;
    }

    // the equipment screen for the first place, as the top screen opens it
    private static void OpenEquip(MainRoad road)
    {
        GlobalParam.menuEquipBackState = MenuState.TOP;
        MenuManager.I!.selectChara = 0;
        MenuManager.I.ChangeState(MenuState.EQUIP);
        road.run.RunUntil(() => MenuEquip.IsActive(false) && Screen.IsShown() && GlobalParam.escapeCallback == Screen.OnCancel, 60);
    }

    [Fact]
    public void A_mallet_goes_in_the_hero_s_hand_the_tunic_comes_off_and_HP_is_filled_in_the_village()
    {
        using var road = OpenMenu();

        var hero = MCharaParam.GetForceCharaInfo(0)!;
        var sword = hero.saveParam.equip[0];
        Assert.Equal(EquipLabel.EQUIP_002, sword.label);
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_030, 1);
        var mallet = MItem.GetInfo(EquipLabel.EQUIP_030);
        hero.saveParam.hpNow = 1;

        OpenEquip(road);
        Assert.Equal((0, MenuEquip.MODE_SLOT), (Screen.selectSlot, Screen.m_Mode));
        Assert.Equal("Oak Sword", Screen.slotInfo[0]!.itemNameText!.text);

        // slot 0 is selected: a tap opens the list, where the one sword, worn, is not offered and the mallet is
        road.host.Tap(Slots + "Slot1");
        road.run.RunUntil(() => MenuEquipList_Controller.I!.GetView(), 10);
        var list = MenuEquipList_Controller.I!.list!;
        Assert.Equal(new[] { mallet }, list.equipItemList);
        Assert.Equal(0, MenuEquipList_Controller.I.selectPos);
        // its first tap previewed it; the second puts it on and gives the slots back
        road.host.Tap(Rows + "0");
        Assert.Same(mallet, hero.saveParam.equip[0]);
        Assert.Equal(MenuEquip.MODE_SLOT, Screen.m_Mode);
        Assert.Equal("Keeper's Mallet", Screen.slotInfo[0]!.itemNameText!.text);
        Assert.Equal((1, 0), (MItem.GetEquipNum(mallet), MItem.GetEquipNum(sword)));
        Assert.Equal(MCharaParam.GetParam(hero, CharaParamType.HpMax), hero.saveParam.hpNow);

        // the body slot's remove button
        Assert.NotEqual(EquipLabel.NONE, hero.saveParam.equip[2].label);
        road.host.Tap(Slots + "Slot3/RemoveButton3");
        Assert.Equal(EquipLabel.NONE, hero.saveParam.equip[2].label);
        Assert.False(Screen.slotInfo[2]!.buttonObject!.activeSelf);

        // one member: the step buttons stay with him
        road.host.Tap(Root + "EquipScreen/Body/NextMemberButton");
        Assert.Equal(0, MenuManager.I!.selectChara);

        road.host.PressBack();
        road.run.RunUntil(() => MenuManager.I!.m_State == MenuState.TOP && GlobalParam.escapeCallback is not null, 60);
        Assert.False(Screen.IsShown());
        road.host.AssertNoErrors();
    }

    [Fact]
    public void A_two_handed_weapon_greys_the_shield_slot_and_an_empty_list_goes_back_to_the_slots()
    {
        using var road = OpenMenu();
        var hero = MCharaParam.GetForceCharaInfo(0)!;
        // the ash spear, two-handed, put straight in his hand
        hero.saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_042);
        hero.saveParam.equip[1] = new EquipInfo(EquipLabel.NONE);
        OpenEquip(road);

        var shield = Screen.slotInfo[1]!;
        Assert.Equal(("Ash Spear", GlobalDefine.FCOLOR_GRAY1), (shield.itemNameText!.text, shield.itemNameText.color));
        Assert.False(shield.buttonObject!.activeSelf);

        // the accessory slot: nothing owned fits it, so the list is empty; Back gives the slots back
        road.host.Tap(Slots + "Slot4");
        road.host.Tap(Slots + "Slot4");
        road.run.RunUntil(() => MenuEquipList_Controller.I!.GetView(), 10);
        Assert.Empty(MenuEquipList_Controller.I!.list!.equipItemList);
        Assert.True(MenuEquipList_Controller.I.list.listNoneSetting!.textObject!.enabled);
        Assert.Equal(Screen.OnCancel, GlobalParam.escapeCallback);
        road.host.PressBack();
        road.run.Step(2);
        Assert.Equal(MenuEquip.MODE_SLOT, Screen.m_Mode);
        Assert.False(MenuEquipList_Controller.I.GetView());
        Assert.True(Screen.slotList!.activeSelf);
        road.host.AssertNoErrors();
    }
}
