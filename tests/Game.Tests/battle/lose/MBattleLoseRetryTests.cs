/*
 * Tests MBattleLose.LoadRetry with a save in the battle slot and without one. The first test sets
 * up a battle's start, saves it, changes the same values as a lost battle would, and loads. What
 * was saved must return, while what was set after the save must stay. The state lives in
 * GlobalParam and RandomTableManager, so the order of set-up, save, change and load is what gives
 * the checks their meaning.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.battle.lose;

/// <summary>The retry's load: the battle's start comes back, the battle's parameters and the field position stay.</summary>
public sealed class MBattleLoseRetryTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void A_retry_brings_back_the_party_the_items_and_the_random_cursor_of_the_battle_s_start()
    {
        m_Fx.Row<Player>(PlayerLabel.PLAYER_01).InitHP = 100;
        var member = GlobalParam.playerInfo[(int)PlayerLabel.PLAYER_01];
        member.saveParam.playerLabel = PlayerLabel.PLAYER_01;
        member.saveParam.partyFlag = true;
        member.saveParam.lv = 1;
        member.saveParam.hpNow = 100;
        // Puts the member in the first place of the line-up, where GetForceCharaInfo(0) looks for
        // it after the load.
        GlobalParam.forcePlayer[0] = PlayerLabel.PLAYER_01;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 3);
        m_Fx.Random(10, 20, 30, 40, 50, 60);
        // Two draws before the save put the cursor at 2. The three later ones take it to 5, still
        // inside the six values, so a 2 after the load can only come from the save.
        RandomTableManager.I!.GetRange(0, 100);
        RandomTableManager.I.GetRange(0, 100);
        Assert.True(MSaveLoad.Save(GlobalDefine.SAVE_BATTLE_SLOT, false));

        // the lost battle: the member fell, an item was used, three more draws
        member.saveParam.hpNow = 0;
        // Adding −1 uses one up: 3 falls to 2, and the load must bring back 3.
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, -1);
        for (int i = 0; i < 3; i++) RandomTableManager.I.GetRange(0, 100);
        // Set only after the save, so the slot does not hold these values; they survive because
        // LoadRetry keeps the present ones across the load.
        GlobalParam.enemyUnitLabel = EnemyUnitLabel.ENEMY_UNIT_F01;
        GlobalParam.endEventLabel = (EventListLabel)3;
        GlobalParam.enemyUnitBGName = "bg_forest";
        GlobalParam.playerPosition = new Vector3(7f, 0f, 12.5f);
        GlobalParam.playerRotation = [1f, 0f];

        Assert.True(MBattleLose.LoadRetry());
        // Fetched again through the line-up instead of reusing member, so the check also holds if
        // the load puts new objects in place.
        var back = MCharaParam.GetForceCharaInfo(0)!;
        Assert.Equal(100, back.saveParam.hpNow);
        Assert.Equal(3, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
        Assert.Equal(2, RandomTableManager.I.GetNowPos());
        Assert.Equal(EnemyUnitLabel.ENEMY_UNIT_F01, GlobalParam.enemyUnitLabel);
        Assert.Equal((EventListLabel)3, GlobalParam.endEventLabel);
        Assert.Equal("bg_forest", GlobalParam.enemyUnitBGName);
        Assert.Equal((7f, 12.5f), (GlobalParam.playerPosition.x, GlobalParam.playerPosition.z));
        Assert.Equal(new[] { 1f, 0f }, GlobalParam.playerRotation);
    }

    [Fact]
    public void Without_a_retry_save_nothing_is_loaded_and_the_retry_says_so()
    {
        GlobalParam.enemyUnitLabel = EnemyUnitLabel.ENEMY_UNIT_001;
        // A recognisable amount that must still be there after the failed load.
        GlobalParam.mony = 321;
        Assert.False(MBattleLose.LoadRetry());
        Assert.Equal(321, GlobalParam.mony);
        Assert.Equal(EnemyUnitLabel.ENEMY_UNIT_001, GlobalParam.enemyUnitLabel);
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no retry"));
    }
}
