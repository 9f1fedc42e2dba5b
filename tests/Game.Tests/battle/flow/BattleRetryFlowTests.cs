namespace Tavern.Game.Tests.battle.flow;

/// <summary>A lost battle retried from the state saved when it began.</summary>
public sealed class BattleRetryFlowTests : FlowTestBase
{
    [Fact]
    public void A_retry_begins_the_same_battle_again_with_the_party_the_items_and_the_random_cursor_of_its_start()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        int jewels = GlobalParam.jewel;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 2);
        var manager = BattleLoseFlow.StartStag(host, road.player);
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        int hp = lio.saveParam.hpNow;
        var position = GlobalParam.playerPosition;
        int cursor = RandomTableManager.I!.GetNowPos();
        int herbs = MItem.GetInfo(ItemLabel.ITEM_01).have;
        // the lost battle used a herb and drew more
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, -1);
        RandomTableManager.I.GetRange(0, 100);
        BattleLoseFlow.PartyFalls(host, manager);

        BattleLoseFlow.Choose(host, "RetryButton");
        // the battle scene comes up anew: a new manager, the same unit, its line running
        host.RunUntil(() => BattleManager.IsActive(false) && !ReferenceEquals(BattleManager.I, manager)
            && BattleManager.I!.GetState() == BattleState.ACTIVE_WAIT, 1500);
        var again = BattleManager.I!;
        lio = MCharaParam.GetForceCharaInfo(0)!;
        Assert.Equal(hp, lio.saveParam.hpNow);
        Assert.False(lio.deadFlag);
        Assert.Equal(herbs, MItem.GetInfo(ItemLabel.ITEM_01).have);
        // the same draws from the same place: the cursor stands where it stood at the first start
        Assert.Equal(cursor, RandomTableManager.I!.GetNowPos());
        Assert.Equal(new[] { EnemyLabel.ENEMY_004 }, again.enemyList.Select(e => e.enemyLabel));
        Assert.Equal((EnemyUnitLabel.ENEMY_UNIT_F01, EventListLabel.EVENT_LIST_031, "bg_forest"),
            (GlobalParam.enemyUnitLabel, GlobalParam.endEventLabel, GlobalParam.enemyUnitBGName));
        Assert.Equal(position, GlobalParam.playerPosition);
        Assert.Equal(jewels, GlobalParam.jewel);
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_BATTLE_SLOT));
    }
}
