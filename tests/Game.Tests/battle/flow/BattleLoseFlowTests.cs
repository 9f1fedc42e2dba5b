/*
 * Drives the game by taps and frame steps through battles with the stag and checks what each way
 * out of them leaves behind. In the first class BattleLoseFlow starts the battle from the village
 * and makes the party fall. One test then revives and wins, the other leaves for the title, and
 * both compare jewels and other state with values read earlier. The second class walks to the stag
 * through the wood's event instead and stops once the battle stands in ACTIVE_WAIT. Screens change
 * over several frames, so a wait has to come before each tap or check that depends on a new
 * screen.
 */
namespace Tavern.Game.Tests.battle.flow;

/// <summary>A battle lost on the sample content: revived for jewels and won, or left for the title.</summary>
public sealed class BattleLoseFlowTests : FlowTestBase
{
    [Fact]
    public void A_battle_lost_revived_for_10_jewels_and_won_goes_back_to_the_field_with_its_ep()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        string field = SceneManager.GetActiveScene().name;
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        int jewels = GlobalParam.jewel;
        Assert.True(jewels >= GlobalDefine.BATTLE_GAME_OVER_JEWEL, "the sample's new game gives jewels");
        // A copy, because the rewards may be added to the live array in place; the sums at the end
        // need the values from before the battle.
        var ep = (int[])lio.saveParam.ep.Clone();
        var manager = BattleLoseFlow.StartStag(host, road.player);
        BattleLoseFlow.PartyFalls(host, manager);

        var first = BattleGameOverDialog1.I!;
        Assert.True(first.button1!.interactable);
        Assert.Equal(jewels.ToString(), first.monyText!.text);
        host.Tap(BattleLoseFlow.First + "ReviveButton");
        host.RunUntil(() => BattleGameOverDialog2.I!.isEnable(), 60);
        var second = BattleGameOverDialog2.I!;
        Assert.Equal("Revive the whole party for 10 jewels?", second.messageText1!.text);
        // The second dialog shows the jewels before and after the price: a player with 30 would
        // read "30" and "20".
        Assert.Equal((jewels.ToString(), (jewels - 10).ToString()), (second.monyText1!.text, second.monyText2!.text));
        host.Tap(BattleLoseFlow.Second + "YesButton");

        // the screen fades out, the party stands up, and the battle fades in again
        host.RunUntil(() => manager.GetState() == BattleState.ACTIVE_WAIT, 900);
        Assert.Equal(jewels - 10, GlobalParam.jewel);
        // The billing side keeps its own count of points, which must drop by the same 10 as the
        // jewels in GlobalParam.
        Assert.Equal(jewels - 10, Vorna_Billing.I!.GetPoint());
        Assert.Equal(MCharaParam.GetParam(lio, CharaParamType.HpMax), lio.saveParam.hpNow);
        Assert.False(lio.deadFlag);
        Assert.Equal(GlobalDefine.BATTLE_TIME_SCALE, Time.timeScale);
        var stag = manager.enemyList.Single();
        Assert.Equal(MCharaParam.GetParam(stag, CharaParamType.HpMax), stag.saveParam.hpNow);

        // The win is forced instead of fought for. The HP has to be 0 before DeadCheck looks at
        // the stag, and the fall has to be dealt with before BattleEndCheck can find the battle
        // over and lead to RESULT.
        stag.saveParam.hpNow = 0;
        MBattle.DeadCheck(lio, stag, true, true);
        MBattle.BattleEndCheck(true);
        host.RunUntil(() => manager.GetState() == BattleState.RESULT, 60);
        // Both conditions are needed, since the tap must meet a button that is interactable and a
        // tap manager that is already active.
        host.RunUntil(() => manager.resultTapManager!.buttonObject!.interactable && manager.resultTapManager.m_Active, 600);
        host.Tap(BattleLoseFlow.Panels + "ResultTap/TapButton");
        var drops = BattleDropItemInfoManager.I!;
        host.RunUntil(() => drops.GetActive() && BattleEPInfoManager.I!.GetActive(), 120);
        // the stag's two sure drops, one each (no overkill), both first finds: 58 + 2 × 42 high; the stag's EP, all Lio's
        Assert.Equal(new[] { "Ingredients|Boar Meat|new|1", "Equipment|Leather Vest|new|1" },
            drops.m_CreateObjectList.Select(r => $"{r.typeText!.text}|{r.itemNameText!.text}|{(r.newIcon!.activeSelf ? "new" : "-")}|{r.numText!.text}"));
        Assert.Equal(142f, drops.windowRect!.sizeDelta.y);
        Assert.Equal(1, MItem.GetInfo(FoodLabel.FOOD_06).have);
        Assert.Equal(new[] { "20", "10", "10", "10", "5" }, BattleEPInfoManager.I!.epText.Select(t => t!.text));

        var result = (BattleStateResult)manager.GetStateObject(BattleState.RESULT)!;
        host.RunUntil(() => result.SubState == 4, 600);
        // the second tap leaves, or first steps through the skills Lio has just learned, each after its wait
        for (int i = 0; i < 12 && BattleManager.IsActive(false) && result.SubState == 4; i++)
        {
            host.Step(40);
            if (BattleManager.IsActive(false) && result.SubState == 4) host.Tap(BattleLoseFlow.Panels + "ResultTap/TapButton");
        }
        host.RunUntil(() => !BattleManager.IsActive(false) && SceneManager.GetActiveScene().name == field && MapPlayerController.IsActive(false), 900);
        // The same five amounts the EP window showed, added to the copy taken before the battle.
        Assert.Equal(new[] { ep[0] + 20, ep[1] + 10, ep[2] + 10, ep[3] + 10, ep[4] + 5 }, lio.saveParam.ep);
        Assert.Equal(jewels - 10, GlobalParam.jewel);
    }

    [Fact]
    public void The_title_after_a_defeat_is_reached_without_anything_saved()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        var manager = BattleLoseFlow.StartStag(host, road.player);
        BattleLoseFlow.PartyFalls(host, manager);
        // Read after the defeat and before the choice, so the comparison below covers just what
        // going to the title does.
        var stores = BattleLoseFlow.Stores();
        int jewels = GlobalParam.jewel;

        BattleLoseFlow.Choose(host, "TitleButton");
        // The title scene can be active while the change to it is still running, hence the extra
        // wait for the scene manager to be idle.
        host.RunUntil(() => !BattleManager.IsActive(false) && SceneManager.GetActiveScene().name == nameof(eSceneType.Title)
            && SceneChangeManager.I!.isIdle, 900);
        Assert.Equal(stores, BattleLoseFlow.Stores());
        Assert.Equal(jewels, GlobalParam.jewel);
        // the game's own speed again
        Assert.Equal(1f, Time.timeScale);
        // The title may greet the player with its buttons or with its touch screen, so either one
        // ends the wait.
        host.RunUntil(() => road.ButtonsShown || host.FindObject(MainRoad.TouchScreen).activeInHierarchy, 600);
    }
}

/// <summary>The battle the party is not meant to win, reached on foot: the old stag's glade in the wood.</summary>
public sealed class BattleStagGladeFlowTests : FlowTestBase
{
    [Fact]
    public void The_stag_s_glade_in_the_wood_asks_and_then_starts_the_stag_s_battle()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        var host = road.host;
        road.To(MainRoadStage.Dungeon);
        // no encounter on the way: every roll is 99
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [99] };
        // Initialize comes after the swap so that drawing starts at the front of the new table.
        random.Initialize(0);
        road.WalkTo(4f, 21f);
        // The count is tested first because indexing the last entry of an empty list would throw.
        host.RunUntil(() => GlobalParam.activeEvent.Count > 0 && GlobalParam.activeEvent[^1].name == "EVENT_POINT_149", 60);

        host.Tap(MainRoad.OkButton);
        // the warning's two lines, then the choice
        for (int taps = 0; SelectWindowController.I!.GetListMax() != 2; taps++)
        {
            if (taps == 20) throw new TestHostException("no choice came" + host.StateSuffix());
            host.Tap(MainRoad.ScreenMiddle);
            host.Step(8);
        }
        host.Tap(MainRoad.FirstChoice);
        host.RunUntil(() => BattleManager.IsActive(false) && BattleManager.I!.GetState() == BattleState.ACTIVE_WAIT, 1500);
        var manager = BattleManager.I!;
        Assert.Equal(new[] { EnemyLabel.ENEMY_004 }, manager.enemyList.Select(e => e.enemyLabel));
        Assert.True(manager.bossBattle);
        Assert.Equal((EnemyUnitLabel.ENEMY_UNIT_F01, "bg_forest"), (GlobalParam.enemyUnitLabel, GlobalParam.enemyUnitBGName));
        Assert.Equal(EventListLabel.EVENT_LIST_031, GlobalParam.endEventLabel);
        // far stronger than the party
        var stag = manager.enemyList[0];
        // The party's maximum HP is summed over its members: with 120 in all, the stag would need
        // more than 360.
        Assert.True(MCharaParam.GetParam(stag, CharaParamType.HpMax) > 3 * manager.playerList.Sum(c => MCharaParam.GetParam(c, CharaParamType.HpMax)));
    }
}
