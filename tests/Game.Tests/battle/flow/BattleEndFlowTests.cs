namespace Tavern.Game.Tests.battle.flow;

/// <summary>A battle from the field ended by an escape or a victory, and the way back to the same field.</summary>
public sealed class BattleEndFlowTests : FlowTestBase
{
    private const string Panels = "BattleCanvas/Vibration/";

    // with the quick starter's halved wait, the draws of the opening that hand Lio the first turn (see the start flow)
    private static readonly int[] s_Opening = [5, 0, 50, 10, 1, 50, 90, 3, 50, 77];

    /// <summary>A battle of the village's first unit up to Lio's first command input.</summary>
    internal static BattleManager ToCommandInput(TestHost host, MapPlayerController player)
    {
        MCharaParam.GetForceCharaInfo(0)!.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_072;
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = s_Opening };
        random.Initialize(0);
        player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_001);
        host.RunUntil(() => BattleManager.IsActive(false) && BattleManager.I!.GetState() == BattleState.PLAYER, 1500);
        var manager = BattleManager.I!;
        host.RunUntil(() => manager.mainCommandButtonSet!.m_Active, 600);
        return manager;
    }

    private static void TapResult(TestHost host, BattleManager manager)
    {
        host.RunUntil(() => manager.resultTapManager!.buttonObject!.interactable && manager.resultTapManager.m_Active, 600);
        host.Tap(Panels + "ResultTap/TapButton");
    }

    private static void BackOnField(TestHost host, string field, float timeScale)
    {
        host.RunUntil(() => !BattleManager.IsActive(false) && SceneManager.GetActiveScene().name == field && MapPlayerController.IsActive(false), 900);
        Assert.Equal(timeScale, Time.timeScale);
    }

    // the field the battle starts from and the game's speed there
    private (MainRoad road, string field, float timeScale) FromVillage()
    {
        var road = RoadFrom(MainRoadStage.Village);
        return (road, SceneManager.GetActiveScene().name, Time.timeScale);
    }

    [Fact]
    public void An_escape_from_the_first_command_input_goes_back_to_the_field_with_one_tap()
    {
        var (road, field, before) = FromVillage();
        using var _ = road;
        var host = road.host;
        int victories = GlobalParam.saveSystem.jewelBattleCount;
        var manager = ToCommandInput(host, road.player);

        // any chance is at least 30 %: a draw of 0 escapes
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [0] };
        random.Initialize(0);
        host.Tap(Panels + "MainCommand/EscapeButton");
        host.RunUntil(() => manager.GetState() == BattleState.RESULT, 300);
        Assert.True(manager.resultEscape);

        TapResult(host, manager);
        BackOnField(host, field, before);
        Assert.Equal(victories, GlobalParam.saveSystem.jewelBattleCount);
    }

    [Fact]
    public void A_won_battle_shares_its_ep_and_needs_two_taps_or_back_before_the_field()
    {
        var (road, field, before) = FromVillage();
        using var _ = road;
        var host = road.host;
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        var ep = (int[])lio.saveParam.ep.Clone();
        int victories = GlobalParam.saveSystem.jewelBattleCount;
        var manager = ToCommandInput(host, road.player);

        // both enemies fall to Lio at once: no drop passes a draw of 99
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [99] };
        random.Initialize(0);
        foreach (var e in manager.enemyList)
        {
            e.saveParam.hpNow = 0;
            MBattle.DeadCheck(lio, e, true, true);
        }
        MBattle.BattleEndCheck(true);
        host.RunUntil(() => manager.GetState() == BattleState.RESULT, 60);

        TapResult(host, manager);
        // the second is the Back key
        var result = (BattleStateResult)manager.GetStateObject(BattleState.RESULT)!;
        host.RunUntil(() => result.SubState == 4, 600);
        Assert.NotNull(GlobalParam.escapeCallback);
        host.PressBack();
        BackOnField(host, field, before);
        // the hopper's 3|1|0|1|0 and the sprout's 1|3|1|0|0, all his
        Assert.Equal(new[] { ep[0] + 4, ep[1] + 4, ep[2] + 1, ep[3] + 1, ep[4] }, lio.saveParam.ep);
        Assert.Equal((victories + 1) % GlobalDefine.JEWEL_BATTLE_MAX, GlobalParam.saveSystem.jewelBattleCount);
    }
}
