/*
 * Takes Lio's first skill through the real buttons: the command panel, the list entry, then the
 * confirm button. It follows the battle from SKILL to SKILL_ACTION and out again, and compares the
 * target's HP and Lio's MP with values read before the strike. The dice are fixed midway, before
 * the skill is taken.
 */
namespace Tavern.Game.Tests.battle.flow;

/// <summary>The skill command in a battle from the field, on the sample content: Lio's skills by taps, one taken and confirmed on an enemy.</summary>
public sealed class BattleSkillListFlowTests : FlowTestBase
{
    private const string Panels = "BattleCanvas/Vibration/";
    private const string List = Panels + "SkillItemList/";

    [Fact]
    public void Lio_s_first_skill_taken_from_the_list_and_confirmed_strikes_the_target_and_costs_its_mp()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        var manager = BattleEndFlowTests.ToCommandInput(host, road.player);
        var lio = manager.activeChara!;
        // Guards the index below: the test needs at least one active skill in the sample content.
        Assert.NotEmpty(lio.battleActiveSkillList);
        var skill = lio.battleActiveSkillList[0];
        var row = GameSystem.I!.excel.GetData(skill)!;
        Assert.Equal(0, row.Target);
        int mp = lio.saveParam.mpNow;

        host.Tap(Panels + "MainCommand/SkillButton");
        var window = BattleSkillItemList_Controller.I!;
        // The state and the window are both awaited, because the list's entries are looked up and
        // tapped right after.
        host.RunUntil(() => manager.GetState() == BattleState.SKILL && window.GetView(), 120);
        var first = host.FindObject(List + "List/Top/Content/0").GetComponent<BattleSkillItemList_ListItem>()!;
        Assert.Equal(GlobalText.GetSkillName(row), first.nameText!.text);
        Assert.Equal(MBattleSkill.GetUseMp(skill, lio).ToString(), first.numText!.text);
        Assert.Equal(GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_SKILL), window.paramObject!.textObject[0]!.text);

        // every roll passes and nothing is critical
        var random = RandomTableManager.I!;
        // With a single entry each draw gives 50, wherever the cursor stands. The swap comes
        // before the confirm so that the strike draws from this table.
        random.randomTable = new RandomTable { ParamTable = [50] };
        random.Initialize(0);
        host.Tap(List + "List/Top/Content/0");
        // Taking the entry has already filled the target list, with the living enemies in the
        // order of enemyList.
        Assert.Equal(manager.enemyList.Where(e => e.saveParam.hpNow > 0), manager.targetList);
        var target = manager.targetList[manager.targetNo];
        // Read before the confirm, as the strike changes it.
        int hp = target.saveParam.hpNow;
        host.Tap(List + "OkButton");
        host.RunUntil(() => manager.GetState() == BattleState.SKILL_ACTION, 30);
        Assert.Equal(skill, manager.activeSkill);
        Assert.False(window.GetView());

        // Damage and cost are checked only after the action has let go of the turn.
        host.RunUntil(() => manager.GetState() != BattleState.SKILL_ACTION, 900);
        Assert.True(target.saveParam.hpNow < hp);
        // The cost comes from GetUseMp for this user, the same figure the list entry showed.
        Assert.Equal(mp - MBattleSkill.GetUseMp(skill, lio), lio.saveParam.mpNow);
    }
}
