using Tavern.Game.Tests.battle.line;

namespace Tavern.Game.Tests.battle.setup;

/// <summary>The developers' battle advantage (switch 15, only with DEBUG_MODE) at the placing of a party member.</summary>
public sealed class DebugAdvantageStartTests : IDisposable
{
    private readonly LineFixture m_Line = new();

    public void Dispose() => m_Line.Dispose();

    // the draws r 0 and d 50 give a start wait of 450 and the factor 1; a speed of 99 makes 99 / 30 + 7.2 = 10.5
    [Theory]
    [InlineData(true, 1, false, 225f, true)]
    [InlineData(true, 1, true, 225f, false)]     // the eat ability halved it already: not a quarter
    [InlineData(true, 0, false, 450f, false)]
    [InlineData(false, 1, false, 450f, false)]
    [InlineData(false, 1, true, 225f, false)]
    public void A_member_starts_with_half_the_wait_and_the_speed_of_99(bool debugMode, int setting, bool eat72, float weit, bool fast)
    {
        var list = new SystemDefineList();
        list.m_List.Add(new SystemDefineData(SystemDefine.DEBUG_MODE, debugMode, "", "", ""));
        BuiltInResources.Current.Register(SystemDefine.AssetName, () => list);
        GlobalParam.debugFlag[15] = setting;
        var battle = m_Line.Battle;
        var label = PlayerLabel.PLAYER_01;
        var row = battle.Row<Player>(label);
        (row.InitHP, row.InitSPD) = (100, 40);
        var c = GlobalParam.playerInfo[(int)label];
        c.saveParam.playerLabel = label;
        (c.saveParam.partyFlag, c.saveParam.lv, c.saveParam.hpNow, c.saveParam.orderFront) = (true, 1, 100, true);
        c.saveParam.eatAbility = eat72 ? EatAbilityLabel.EAT_ABILITY_072 : EatAbilityLabel.NONE;
        c.skillList.Clear();
        GlobalParam.forcePlayer[0] = label;
        battle.View.Names[c] = label.ToString();
        battle.Random(0, 50);

        battle.Manager.CreatePlayer(0);

        Assert.Equal(weit, c.weit);
        Assert.Equal(fast, Math.Abs(c.weitSped - 10.5f) < 0.001f);
    }
}
