namespace Tavern.Game.Tests.battle.flow;

/// <summary>
/// An auto-battle from the field on the sample content: three members against the wood's far-floor group, every
/// turn of both sides chosen by the AI and carried out through the attack, skill, flight and boost staging.
/// </summary>
public sealed class BattleAutoFlowTests : FlowTestBase
{
    [Fact]
    public void Three_members_on_auto_beat_the_magpie_the_sage_and_the_hopper_using_skills_and_the_field_comes_back()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        foreach (var label in new[] { PlayerLabel.PLAYER_02, PlayerLabel.PLAYER_03 })
            MCharaParam.AddParty(MCharaParam.GetForceCharaInfo(label)!);
        road.player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_066);
        host.RunUntil(() => BattleManager.IsActive(false) && BattleManager.I!.GetState() == BattleState.START, 900);
        var manager = BattleManager.I!;
        Assert.Equal(3, manager.enemyList.Count);
        Assert.Equal(3, manager.playerList.Count);
        manager.AutoAtk(false);

        var states = new HashSet<BattleState>();
        var actors = new HashSet<CharacterInfo>();
        bool commandShown = false;
        for (int frame = 0; manager.GetState() is not (BattleState.RESULT or BattleState.LOSE); frame++)
        {
            Assert.True(frame < 60 * 600, "the battle never ended");
            host.Step(1);
            commandShown |= manager.mainCommandButtonSet!.m_Active;
            states.Add(manager.GetState());
            if (manager.GetState() == BattleState.ENEMY && manager.activeChara is { } a) actors.Add(a);
        }

        Assert.Equal(BattleState.RESULT, manager.GetState());
        Assert.False(manager.resultEscape);
        // both sides' turns went through the AI, and it chose skills as well as strikes
        Assert.Contains(actors, c => c.characterType == eCharacterType.Player);
        Assert.Contains(actors, c => c.characterType == eCharacterType.Enemy);
        Assert.Contains(BattleState.SKILL_ACTION, states);
        Assert.Contains(BattleState.ATACK, states);
        // no member ever waited for a command
        Assert.False(commandShown);
        Assert.All(manager.enemyList, e => Assert.True(e.saveParam.hpNow <= 0));

        host.RunUntil(() => manager.resultTapManager!.buttonObject!.interactable && manager.resultTapManager.m_Active, 600);
        host.Tap(MainRoad.ResultTapButton);
        var result = (BattleStateResult)manager.GetStateObject(BattleState.RESULT)!;
        host.RunUntil(() => result.SubState == 4, 600);
        host.PressBack();
        host.RunUntil(() => !BattleManager.IsActive(false) && MapPlayerController.IsActive(false), 900);
        host.AssertNoErrors();
    }
}
