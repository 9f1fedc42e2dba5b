namespace Tavern.Game.Tests.battle.flow;

/// <summary>
/// A skill used in a battle from the field, entered as the skill list's confirm button enters the action: the
/// staging holds the turn while the user's pose plays and while the popups are on screen.
/// </summary>
public sealed class BattleSkillFlowTests : FlowTestBase
{
    // as the list's confirm button does it, with every later draw of the random table the one given
    private static void Use(BattleManager manager, SkillLabel skill, CharacterInfo target, int draw)
    {
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [draw] };
        random.Initialize(0);
        manager.activeSkill = skill;
        manager.targetCharaType = target.characterType;
        manager.targetPosX = target.BtlPosX;
        manager.targetPosY = target.BtlPosY;
        manager.ChangeState(BattleState.SKILL_ACTION);
    }

    [Fact]
    public void Lio_s_cut_waits_for_his_swing_and_the_popups_before_the_turn_goes_back_to_the_line()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        var manager = BattleEndFlowTests.ToCommandInput(host, road.player);
        var lio = manager.activeChara!;
        var enemy = manager.enemyList[0];
        int mp = lio.saveParam.mpNow;
        int hp = enemy.saveParam.hpNow;
        var row = GameSystem.I!.excel.GetData(SkillLabel.SKILL_001_CUT_OFF)!;
        Assert.True(MBattleSkill.TargetCheck(SkillLabel.SKILL_001_CUT_OFF, lio, enemy, true));
        // every roll passes and nothing is critical: the draws are all 50
        Use(manager, SkillLabel.SKILL_001_CUT_OFF, enemy, 50);
        var action = (BattleStateSkillAction)manager.GetStateObject(BattleState.SKILL_ACTION)!;

        // his swing holds the action until the pose is back to waiting
        host.RunUntil(() => action.m_State == eActionState.MOTION_WAIT, 120);
        host.Step();
        Assert.Equal(BattleCharacterController.eANIMATION.sword, lio.battleCharacterController!.GetAnimationState());
        int swing = 0;
        for (; swing < 120 && action.m_State == eActionState.MOTION_WAIT; swing++) host.Step();
        Assert.InRange(swing, 10, 119);
        Assert.Equal(BattleCharacterController.eANIMATION.wait, lio.battleCharacterController.GetAnimationState());

        // the blow's popup comes up while the action still holds the turn, and the turn goes back only once it is gone
        host.RunUntil(() => manager.battleView!.GetUseListCount() > 0, 120);
        Assert.Equal(BattleState.SKILL_ACTION, manager.GetState());
        int shown = 0;
        for (; shown < 600 && manager.battleView!.GetUseListCount() > 0; shown++)
        {
            Assert.Equal(BattleState.SKILL_ACTION, manager.GetState());
            host.Step();
        }
        Assert.InRange(shown, 10, 599);
        host.RunUntil(() => manager.GetState() != BattleState.SKILL_ACTION, 120);

        Assert.Equal(BattleState.ACTIVE_WAIT, manager.GetState());
        Assert.True(enemy.saveParam.hpNow < hp);
        Assert.Equal(mp - row.UseMp, lio.saveParam.mpNow);
        Assert.Equal(GlobalDefine.BATTLE_LINE_SIZE_NEW, lio.weit, 0.5f);
        Assert.Equal(BattleCharacterController.eANIMATION.wait, lio.battleCharacterController.GetAnimationState());
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void First_aid_loads_its_heal_effect_before_the_motion_heals_a_quarter_and_quickens_lio()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        var manager = BattleEndFlowTests.ToCommandInput(host, road.player);
        var lio = manager.activeChara!;
        int hpMax = MCharaParam.GetParam(lio, CharaParamType.HpMax);
        lio.saveParam.hpNow = 10;
        int mp = lio.saveParam.mpNow;
        var pool = GlobalParam.poolResourcesEffect;
        Assert.Null(pool.GetData("effect", "eff_heal"));

        Use(manager, SkillLabel.SKILL_010_FIRST_AID, lio, 50);
        var action = (BattleStateSkillAction)manager.GetStateObject(BattleState.SKILL_ACTION)!;
        host.RunUntil(() => action.m_State == eActionState.MOTION_SET, 300);
        Assert.NotNull(pool.GetData("effect", "eff_heal"));
        host.RunUntil(() => manager.GetState() == BattleState.ACTIVE_WAIT, 900);

        // a quarter of the maximum, 4 MP, and first aid's own quickening for the rest of the battle
        Assert.Equal(10 + hpMax * 25 / 100, lio.saveParam.hpNow);
        Assert.Equal(mp - 4, lio.saveParam.mpNow);
        Assert.Equal(GlobalDefine.STATE_LIFE_TIME_DEFAULT, lio.stateList[(int)StateType.SKILL_010_FIRST_AID]);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_steal_in_the_battle_takes_the_hopper_s_food_and_hands_the_turn_back()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        var manager = BattleEndFlowTests.ToCommandInput(host, road.player);
        var lio = manager.activeChara!;
        var hopper = manager.enemyList.First(e => e.enemyLabel == EnemyLabel.ENEMY_001);
        Assert.True(hopper.stilItemHave);
        int food = MItem.GetInfo(FoodLabel.FOOD_05).have;
        lio.skillList.Add(SkillLabel.SKILL_011_STEAL);
        // the hopper's difficulty is 30: a draw of 0 takes its food
        Use(manager, SkillLabel.SKILL_011_STEAL, hopper, 0);
        host.RunUntil(() => manager.GetState() == BattleState.ACTIVE_WAIT, 900);

        Assert.False(hopper.stilItemHave);
        Assert.Equal(food + 1, MItem.GetInfo(FoodLabel.FOOD_05).have);
        var name = GlobalText.GetFoodName(GameSystem.I!.excel.GetData(FoodLabel.FOOD_05)!);
        var toasts = host.FindObject("BattleCanvas/Vibration/FuncWindow");
        host.RunUntil(() => toasts.GetComponentsInChildren<Text>().Any(t => t.isActiveAndEnabled && t.text.EndsWith(name, StringComparison.Ordinal)), 300);
    }
}
