using static Tavern.Game.Tests.menu.PartyMenuFlow;
using static Tavern.Game.Tests.menu.skill.MenuSkillFlowTests;

namespace Tavern.Game.Tests.menu.skill;

/// <summary>The skill screen in the Mossy Wood, a dungeon area: first aid cast from the menu on a hurt member.</summary>
public class MenuSkillDungeonFlowTests : FlowTestBase
{
    private const string Target = Root + "Target/Panel/";

    private static MenuSkillList_Controller Screen => MenuSkillList_Controller.I!;

    [Fact]
    public void First_aid_heals_a_quarter_a_cast_for_its_MP_until_full_and_the_list_comes_back_half_a_second_later()
    {
        using var road = RoadFrom(MainRoadStage.Dungeon);
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        int max = MCharaParam.GetParam(lio, CharaParamType.HpMax);
        lio.saveParam.hpNow = max - max * 25 / 100 - 1;
        int mp = lio.saveParam.mpNow;
        OpenSkills(road, 0);
        Assert.Equal(Color.white, Row(road, 1).windowImage!.color);

        road.host.Tap(Rows + "1");
        road.host.Tap(Rows + "1");
        Assert.Equal(eSkillListMode.UseChara, Screen.isMode);
        var select = MenuSkillCharaSelect.I!;
        Assert.True(select.IsOpen);
        Assert.False(Screen.hideObject!.blocksRaycasts);
        Assert.False(select.charaMiniInfo[1]!.IsShown());
        Assert.Same(lio, select.charaMiniInfo[0]!.m_CharacterInfo);
        Assert.NotNull(select.charaMiniInfo[0]!.m_Callback);

        // one cast: a quarter of the maximum, 4 MP; one short of full, so he can still be tapped
        road.host.Tap(Target + "Chara1/Body");
        Assert.Equal((max - 1, mp - 4), (lio.saveParam.hpNow, lio.saveParam.mpNow));
        Assert.True(select.charaMiniInfo[0]!.healEffect!.activeSelf);
        Assert.True(Sounding(SELabel.SE_BATTLE_018));
        Assert.Equal(eSkillListMode.UseChara, Screen.isMode);
        Assert.NotNull(select.charaMiniInfo[0]!.m_Callback);

        // the second fills him up: nobody is left to heal, the card goes dark and the list is back 0.5 s later
        road.host.Tap(Target + "Chara1/Body");
        Assert.Equal((max, mp - 8), (lio.saveParam.hpNow, lio.saveParam.mpNow));
        Assert.Null(select.charaMiniInfo[0]!.m_Callback);
        road.run.Step(20);
        Assert.Equal(eSkillListMode.UseChara, Screen.isMode);
        Assert.True(FullTapPlate_Controller.I!.image!.raycastTarget);
        road.run.Step(14);
        Assert.Equal(eSkillListMode.Normal, Screen.isMode);
        Assert.False(select.IsOpen);
        Assert.False(FullTapPlate_Controller.I.image.raycastTarget);
        Assert.True(Screen.hideObject.blocksRaycasts);
        Assert.Equal(GlobalDefine.BCOLOR_SELECT_DISABLE, Row(road, 1).windowImage!.color);
        Assert.Equal(GlobalParam.escapeCallback, Screen.OnCancel);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_calling_bell_sets_the_encounter_timer_and_keeps_the_list_open()
    {
        using var road = RoadFrom(MainRoadStage.Dungeon);
        var toma = Join(PlayerLabel.PLAYER_05);
        int mp = toma.saveParam.mpNow;
        OpenSkills(road, 1);
        // pilfer, hide and soft steps (not learned), then the bell
        Assert.Equal(SkillLabel.SKILL_003_POOR_GOD, MenuSkill.I!.skillLabelList[3]);

        road.host.Tap(Rows + "3");
        road.host.Tap(Rows + "3");

        Assert.Equal((SkillLabel.SKILL_003_POOR_GOD, 1500f), (GlobalParam.encountSkillLabel, GlobalParam.encountTime));
        Assert.Equal(mp - 6, toma.saveParam.mpNow);
        Assert.Equal(eSkillListMode.Normal, Screen.isMode);
        Assert.False(MenuSkillCharaSelect.I!.IsOpen);
        Assert.True(Screen.hideObject!.blocksRaycasts);
        Assert.True(Sounding(SELabel.SE_SYSTEM_022));
        road.host.AssertNoErrors();
    }
}
