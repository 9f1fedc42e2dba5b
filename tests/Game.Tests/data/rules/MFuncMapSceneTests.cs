/*
 * Checks which variant of a map MFunc.GetMapSceneLabel shows for the present state of the game,
 * and how FindNowMapScene fills in a missing map label. Only the base labels VILLAGE_12,
 * VILLAGE_15 and SALTCAVE_01 are replaced, by the tavern rank, the FarmRank flag and the SaltCave
 * flag. Two debug switches override the first two rules.
 */
namespace Tavern.Game.Tests.data.rules;

public class MFuncMapSceneTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Ranks go in pairs from 1–2 up to 9–10, and the pair 3–4 keeps the base label. NONE and Num
    /// are no ranks and also fall back to it.
    /// </summary>
    [Theory]
    [InlineData(BarRankLabel.NONE, MapSceneLabel.VILLAGE_12)]
    [InlineData(BarRankLabel.RANK_01, MapSceneLabel.VILLAGE_21)]
    [InlineData(BarRankLabel.RANK_02, MapSceneLabel.VILLAGE_21)]
    [InlineData(BarRankLabel.RANK_03, MapSceneLabel.VILLAGE_12)]
    [InlineData(BarRankLabel.RANK_04, MapSceneLabel.VILLAGE_12)]
    [InlineData(BarRankLabel.RANK_05, MapSceneLabel.VILLAGE_22)]
    [InlineData(BarRankLabel.RANK_06, MapSceneLabel.VILLAGE_22)]
    [InlineData(BarRankLabel.RANK_07, MapSceneLabel.VILLAGE_23)]
    [InlineData(BarRankLabel.RANK_08, MapSceneLabel.VILLAGE_23)]
    [InlineData(BarRankLabel.RANK_09, MapSceneLabel.VILLAGE_24)]
    [InlineData(BarRankLabel.RANK_10, MapSceneLabel.VILLAGE_24)]
    [InlineData(BarRankLabel.Num, MapSceneLabel.VILLAGE_12)]
    public void TheTavernVillageFollowsTheRank(BarRankLabel rank, MapSceneLabel expected)
    {
        GlobalParam.barRank = rank;
        Assert.Equal(expected, MFunc.GetMapSceneLabel(MapSceneLabel.VILLAGE_12));
    }

    [Fact]
    public void TheTavernVillageDebugSwitchShowsTheLastVariant()
    {
        GlobalParam.barRank = BarRankLabel.RANK_01;
        // RANK_01 alone would give VILLAGE_21, so VILLAGE_24 shows that the switch goes before the
        // rank.
        GlobalParam.debugFlag[20] = 1;
        Assert.Equal(MapSceneLabel.VILLAGE_24, MFunc.GetMapSceneLabel(MapSceneLabel.VILLAGE_12));
    }

    /// <summary>
    /// Only ranks 0 to 3 have a variant of their own; anything above or below, even −1, shows the
    /// base map.
    /// </summary>
    [Theory]
    [InlineData(0, MapSceneLabel.VILLAGE_16)]
    [InlineData(1, MapSceneLabel.VILLAGE_17)]
    [InlineData(2, MapSceneLabel.VILLAGE_18)]
    [InlineData(3, MapSceneLabel.VILLAGE_19)]
    [InlineData(4, MapSceneLabel.VILLAGE_15)]
    [InlineData(7, MapSceneLabel.VILLAGE_15)]
    [InlineData(-1, MapSceneLabel.VILLAGE_15)]
    public void TheFarmVillageFollowsTheFarmRank(int farmRank, MapSceneLabel expected)
    {
        MFunc.SetFlagParam(FlagLabel.FarmRank, farmRank);
        Assert.Equal(expected, MFunc.GetMapSceneLabel(MapSceneLabel.VILLAGE_15));
        // With this switch on, the base map is shown whatever the farm rank; the cases 0 to 3
        // would differ without it.
        GlobalParam.debugFlag[21] = 1;
        Assert.Equal(MapSceneLabel.VILLAGE_15, MFunc.GetMapSceneLabel(MapSceneLabel.VILLAGE_15));
    }

    /// <summary>
    /// The flag has to be exactly 1: a 2 gives the first cave again.
    /// </summary>
    [Theory]
    [InlineData(0, MapSceneLabel.SALTCAVE_01)]
    [InlineData(1, MapSceneLabel.SALTCAVE_02)]
    [InlineData(2, MapSceneLabel.SALTCAVE_01)]
    public void TheSaltCaveFollowsItsFlag(int flag, MapSceneLabel expected)
    {
        MFunc.SetFlagParam(FlagLabel.SaltCave, flag);
        Assert.Equal(expected, MFunc.GetMapSceneLabel(MapSceneLabel.SALTCAVE_01));
    }

    [Theory]
    [InlineData(MapSceneLabel.NONE)]
    [InlineData(MapSceneLabel.SALTCAVE_02)]
    [InlineData(MapSceneLabel.VILLAGE_21)]
    [InlineData(MapSceneLabel.VILLAGE_13)]
    public void OtherMapsAreShownAsThemselves(MapSceneLabel label)
    {
        // All three conditions are set to values that would change a base label, so a rule that
        // reached too far would show up here. A label that is already a variant is not mapped
        // again.
        GlobalParam.barRank = BarRankLabel.RANK_09;
        MFunc.SetFlagParam(FlagLabel.SaltCave, 1);
        MFunc.SetFlagParam(FlagLabel.FarmRank, 1);
        Assert.Equal(label, MFunc.GetMapSceneLabel(label));
    }

    [Fact]
    public void FindNowMapSceneTakesTheRowOfALoadedSceneOnlyWithoutAMapLabel()
    {
        // Two rows name the same loaded scene, so the result also shows that the earlier row wins.
        m_Fx.Row<MapScene>(MapSceneLabel.VILLAGE_13).SceneName = "Common";
        m_Fx.Row<MapScene>(MapSceneLabel.VILLAGE_14).SceneName = "Common";
        MFunc.FindNowMapScene();
        Assert.Equal(MapSceneLabel.VILLAGE_13, GlobalParam.mapLabel);

        // A label that is already set is kept, although the loaded scene still matches VILLAGE_13.
        GlobalParam.mapLabel = MapSceneLabel.VILLAGE_01;
        MFunc.FindNowMapScene();
        Assert.Equal(MapSceneLabel.VILLAGE_01, GlobalParam.mapLabel);
    }
}
