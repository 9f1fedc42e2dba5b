namespace Tavern.Game.Tests.battle.flow;

/// <summary>
/// A battle asked for by the field, on the sample content: the retry save, the set-up, the opening notice and the
/// turns as the timing line hands them out, up to the party's command input.
/// </summary>
public sealed class BattleStartFlowTests : FlowTestBase
{
    private const string Panels = "BattleCanvas/Vibration/";

    [Fact]
    public void A_battle_from_the_field_opens_with_its_notice_and_hands_the_first_turn_to_the_line_s_first_battler()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        Assert.Equal(PlayerLabel.PLAYER_01, lio.saveParam.playerLabel);
        Assert.Null(MCharaParam.GetForceCharaInfo(1));
        // a quick starter: its start wait is halved
        lio.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_072;
        float before = Time.timeScale;
        // the draws in order: back attack (5 < 10: struck from behind); enemy 0 always comes: r 0, d 50;
        // enemy 1 (10 < 70 comes): r 1, d 50; enemy 3 (90, not under 40: stays away); Lio: r 3, d 50
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [5, 0, 50, 10, 1, 50, 90, 3, 50, 77] };
        random.Initialize(0);

        road.player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_001);
        host.RunUntil(() => BattleManager.IsActive(false) && BattleManager.I!.GetState() == BattleState.START, 900);
        var manager = BattleManager.I!;
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_BATTLE_SLOT));
        Assert.Equal(GlobalDefine.BATTLE_TIME_SCALE, Time.timeScale);
        Assert.Equal(before, manager.timeScale);
        // nine draws, the spare tenth value untouched
        Assert.Equal(9, random.GetNowPos());
        Assert.Equal(new[] { EnemyLabel.ENEMY_001, EnemyLabel.ENEMY_002 }, manager.enemyList.Select(e => e.enemyLabel));
        Assert.Equal(new[] { 0, 1 }, manager.enemyList.Select(e => e.battleNo));
        // 450 and 421.875 halved by the back attack; Lio's 365.625 halved by his eat ability
        Assert.Equal(new[] { 225f, 210.9375f, 182.8125f }, manager.enemyList.Append(lio).Select(c => c.weit));
        Assert.Equal(new[] { lio }, manager.playerList);

        var toasts = host.FindObject(Panels + "FuncWindow");
        host.RunUntil(() => toasts.GetComponentsInChildren<Text>().Any(t => t.isActiveAndEnabled && t.text == "Ambushed!"), 60);
        Assert.False(manager.backAttackFlag);
        // the command panel comes in once the member's command input is set up
        host.RunUntil(() => manager.mainCommandButtonSet!.GetActive(), 600);
        Assert.Equal(BattleState.PLAYER, manager.GetState());
        // the sample's battlers stand in their waiting pose, so staging can wait for a pose to end
        Assert.All(manager.playerList.Concat(manager.enemyList).Where(c => !c.deadFlag),
            c => Assert.Equal(BattleCharacterController.eANIMATION.wait, c.battleCharacterController!.GetAnimationState()));
        Assert.Same(lio, manager.activeChara);
        Assert.True(lio.weit <= 0f);
        Assert.All(manager.enemyList, e => Assert.True(e.weit > 0f));
        // his first turn leaves the drawn factor behind
        Assert.Equal(1f, lio.waitPar);
        Assert.Equal(manager.enemyList, manager.targetList);
        Assert.Equal(0, manager.targetNo);
        Assert.Equal(GlobalDefine.BATTLE_TIME_SCALE, Time.timeScale);

        host.RunUntil(() => manager.mainCommandButtonSet!.m_Active, 120);
        Assert.Equal(BattleState.PLAYER, manager.GetState());
        Assert.Equal(new[] { true, true, true, true, true }, manager.mainCommandButton.Select(b => b!.interactable));
        Assert.Equal("Meadow Hopper", ((BattleNameWindowManager)manager.nameWindowManager!).nameText!.text);
        Assert.Equal("120", ((BattleStatusWindowManager)manager.statisWindowManager!).statusController[0]!.hpNowText!.text);

        // defending puts him back at the start of the line; the line's next is the thorn sprout, nearer than the hopper
        host.Tap(Panels + "MainCommand/DefendButton");
        // a command button sounds the system's confirm (row 12), not the map jump (row 20)
        Assert.True(SoundManager.I!.mSEManager!.GetPlay((int)SELabel.SE_SYSTEM_004, SoundManager.I.mSEManager.PlayList).IsAlive());
        Assert.False(SoundManager.I.mSEManager.GetPlay((int)SELabel.SE_SYSTEM_012, SoundManager.I.mSEManager.PlayList).IsAlive());
        Assert.True(lio.guard);
        Assert.Equal(GlobalDefine.BATTLE_LINE_SIZE_NEW, lio.weit);
        host.RunUntil(() => manager.activeChara is not null, 600);
        Assert.Same(manager.enemyList[1], manager.activeChara);
        Assert.Equal(BattleState.ENEMY, manager.GetState());
    }
    [Fact]
    public void The_party_s_attack_hits_its_target_and_the_line_goes_on()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        // no back attack, both enemies come, then zeros: every chance that is rolled succeeds
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [50, 0, 50, 10, 1, 50, 90, 3, 50, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] };
        random.Initialize(0);
        road.player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_001);
        host.RunUntil(() => BattleManager.IsActive(false) && BattleManager.I!.GetState() == BattleState.START, 900);
        var manager = BattleManager.I!;
        host.RunUntil(() => manager.GetState() == BattleState.PLAYER && manager.mainCommandButtonSet!.m_Active, 900);
        Assert.Same(lio, manager.activeChara);
        var target = manager.targetList[manager.targetNo];
        int max = MCharaParam.GetParam(target, CharaParamType.HpMax);
        Assert.Equal(max, target.saveParam.hpNow);

        host.Tap(Panels + "MainCommand/AttackButton");
        Assert.Equal(BattleState.ATACK, manager.GetState());
        Assert.Same(target, manager.targetChara);
        // the blow's popup comes up over the target and holds the strike until it is gone
        host.RunUntil(() => MBattle.GetDmgViewCount() > 0, 300);
        Assert.Equal(BattleState.ATACK, manager.GetState());
        Assert.True(target.saveParam.hpNow < max);
        host.RunUntil(() => manager.GetState() != BattleState.ATACK, 600);
        Assert.Equal(BattleState.ACTIVE_WAIT, manager.GetState());
        Assert.Equal(0, MBattle.GetDmgViewCount());
        Assert.Equal(GlobalDefine.BATTLE_LINE_SIZE_NEW, lio.weit);
        // and the line hands out the next turn
        host.RunUntil(() => manager.activeChara is not null, 600);
        Assert.NotNull(manager.activeChara);
    }
}
