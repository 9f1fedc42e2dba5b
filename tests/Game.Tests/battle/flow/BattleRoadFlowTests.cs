namespace Tavern.Game.Tests.battle.flow;

/// <summary>
/// The main road's battle: walked in the Mossy Wood until an encounter, won by the attack button against foes
/// whose turns the AI plays, its rewards taken and the wood given back.
/// </summary>
public sealed class BattleRoadFlowTests : FlowTestBase
{
    [Fact]
    public void The_wood_s_first_encounter_is_won_by_attacks_and_its_ep_and_drops_reach_the_party_back_in_the_wood()
    {
        using var road = RoadFrom(MainRoadStage.Dungeon);
        var host = road.host;
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        var ep = (int[])lio.saveParam.ep.Clone();
        int victories = GlobalParam.saveSystem.jewelBattleCount;
        var excel = GameSystem.I!.excel;
        var stock = new Dictionary<int, int>();
        foreach (var label in Enum.GetValues<ItemLabel>().Where(l => l is not ItemLabel.NONE and not ItemLabel.Num))
            stock[(int)label] = MItem.GetInfo(label).have;

        road.To(MainRoadStage.Battle);

        Assert.Equal("FOREST_01", SceneManager.GetActiveScene().name);
        Assert.False(road.player.m_FreezeFlag);
        Assert.Equal(MainRoad.WoodLane, road.player.transform.position.z, 1);
        Assert.NotEmpty(road.BattleFoes);
        // all the foes fell and their EP went to Lio, the one member: five times over for one that boosted
        var expected = (int[])ep.Clone();
        foreach (var (label, boost) in road.BattleFoes)
        {
            var row = excel.GetData(label)!;
            for (int k = 0; k < expected.Length; k++) expected[k] += row.EP[k] * (boost == 1 ? 5 : 1);
        }
        Assert.Equal(expected, lio.saveParam.ep);
        foreach (var (type, label, num) in road.BattleDrops.Where(d => d.type == ITEM_TYPE.ITEM))
            Assert.Equal(stock[label] + num, MItem.GetInfo((ItemLabel)label).have);
        Assert.Equal((victories + 1) % GlobalDefine.JEWEL_BATTLE_MAX, GlobalParam.saveSystem.jewelBattleCount);
        Assert.True(lio.saveParam.hpNow > 0);
        host.AssertNoErrors();
    }
}
