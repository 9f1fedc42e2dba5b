/*
 * Checks the trophy rules in MTrophy against a small table: how a value is capped, when a level
 * counts as reached, how many presents wait to be taken, and how the update methods derive values
 * from the game state. The constructor fills the table row of one trophy, and each test then
 * drives MTrophy and reads the outcome from its return values or from GlobalParam. That state is
 * static, so the tests depend on the fixture resetting it; xUnit builds a new instance, and so a
 * new fixture, for each test case.
 */
namespace Tavern.Game.Tests.data.rules;

public class MTrophyTests : IDisposable
{
    private const TrophyTableLabel T = TrophyTableLabel.TROPHY_TABLE_ADV_03;

    private readonly RulesFixture m_Fx = new();

    public MTrophyTests()
    {
        // three levels at 10, 20 and 40 of a value capped at 50
        var row = m_Fx.Row<TrophyTable>(T);
        row.TrophyMaxRank = 3;
        row.TrophyValMax = 50;
        // Array order is level order: the entry at index 0 holds the threshold of level 1, so
        // Check(T, 1) compares with 10.
        row.TrophyPresent = new[] { TrophyPresentLabel.TROPHY_PRESENT_BAR_01_01, TrophyPresentLabel.TROPHY_PRESENT_BAR_01_02, TrophyPresentLabel.TROPHY_PRESENT_BAR_01_03 };
        m_Fx.Row<TrophyPresent>(TrophyPresentLabel.TROPHY_PRESENT_BAR_01_01).TrophyVal = 10;
        m_Fx.Row<TrophyPresent>(TrophyPresentLabel.TROPHY_PRESENT_BAR_01_02).TrophyVal = 20;
        m_Fx.Row<TrophyPresent>(TrophyPresentLabel.TROPHY_PRESENT_BAR_01_03).TrophyVal = 40;
    }

    public void Dispose() => m_Fx.Dispose();

    private static int Value => GlobalParam.trophyParam[(int)T];

    [Fact]
    public void AddingPastTheCapStopsAtItAndANegativeValueHasNoFloor()
    {
        MTrophy.AddParam(T, 30);
        MTrophy.AddParam(T, 30);
        Assert.Equal(50, Value);
        // The sum counts from the capped 50, not from the 60 that was added: 50 - 70 = -20.
        MTrophy.AddParam(T, -70);
        Assert.Equal(-20, Value);
        MTrophy.SetParam(T, 80);
        Assert.Equal(50, Value);
        MTrophy.SetParam(T, -5);
        Assert.Equal(-5, Value);
    }

    /// <summary>
    /// The values sit on and just below thresholds: 9 misses level 1, 10 meets it exactly, and 39
    /// is still level 2. Nothing has been taken yet, so the present count equals the level.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, false, false)]
    [InlineData(10, 1, 1, true, false)]
    [InlineData(39, 2, 2, true, true)]
    [InlineData(40, 3, 3, true, true)]
    public void LevelsAreReachedAtTheirPresentsThresholds(int value, int reached, int nowLevel, bool first, bool second)
    {
        MTrophy.SetParam(T, value);
        Assert.Equal(first, MTrophy.Check(T, 1));
        Assert.Equal(second, MTrophy.Check(T, 2));
        Assert.Equal(reached == 3, MTrophy.Check(T, 3));
        Assert.Equal(nowLevel, MTrophy.GetNowLevel(T));
        Assert.Equal(reached, MTrophy.GetPresentNum());
    }

    [Fact]
    public void AllThreeReachedWithOneTakenLeavesTwoPresents()
    {
        MTrophy.SetParam(T, 45);
        // trophyGet counts the presents already taken, so 3 reached - 1 taken = 2. It also serves
        // as the zero-based index of the next one, which becomes -1 once all three are taken,
        // while the level stays 3.
        GlobalParam.trophyGet[(int)T] = 1;
        Assert.Equal(2, MTrophy.GetPresentNum());
        Assert.Equal(1, MTrophy.GetNextPresentNo(T));
        Assert.Equal(3, MTrophy.GetNowLevel(T));
        GlobalParam.trophyGet[(int)T] = 3;
        Assert.Equal(0, MTrophy.GetPresentNum());
        Assert.Equal(-1, MTrophy.GetNextPresentNo(T));
    }

    [Fact]
    public void PresentsAreCountedOverEveryTrophy()
    {
        var other = m_Fx.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_BAR_07);
        other.TrophyMaxRank = 1;
        other.TrophyValMax = 5;
        other.TrophyPresent = new[] { TrophyPresentLabel.TROPHY_PRESENT_BAR_02_01 };
        m_Fx.Row<TrophyPresent>(TrophyPresentLabel.TROPHY_PRESENT_BAR_02_01).TrophyVal = 5;
        // The 9 is capped to 5, which just meets this trophy's only threshold and gives one
        // present; T at 20 gives two more, hence 3.
        MTrophy.SetParam(TrophyTableLabel.TROPHY_TABLE_BAR_07, 9);
        MTrophy.SetParam(T, 20);
        Assert.Equal(3, MTrophy.GetPresentNum());
        // Levels run from 1 to TrophyMaxRank, so 0 and 4 lie just outside and are never reached.
        Assert.False(MTrophy.Check(T, 0));
        Assert.False(MTrophy.Check(T, 4));
    }

    [Fact]
    public void TheUpdatesReadTheCurrentState()
    {
        // A cap far above the expected results keeps it from shaping them.
        foreach (var t in new[] { TrophyTableLabel.TROPHY_TABLE_ADV_09, TrophyTableLabel.TROPHY_TABLE_ADV_10, TrophyTableLabel.TROPHY_TABLE_BAR_04,
            TrophyTableLabel.TROPHY_TABLE_BAR_05, TrophyTableLabel.TROPHY_TABLE_ADV_12 })
            m_Fx.Row<TrophyTable>(t).TrophyValMax = 1000;
        GlobalParam.playerInfo[1].saveParam.partyFlag = true;
        GlobalParam.playerInfo[1].saveParam.lv = 12;
        GlobalParam.playerInfo[1].skillList.AddRange(new[] { SkillLabel.SKILL_001_CUT_OFF, SkillLabel.SKILL_002_SMILE });
        GlobalParam.playerInfo[3].saveParam.partyFlag = true;
        GlobalParam.playerInfo[3].saveParam.lv = 7;
        GlobalParam.playerInfo[4].saveParam.lv = 50;   // not joined
        GlobalParam.playerInfo[4].skillList.Add(SkillLabel.SKILL_002_SMILE);
        GlobalParam.toolList[3] = GlobalParam.toolList[9] = GlobalParam.toolList[40] = true;
        for (int i = 1; i <= 67; i++) GlobalParam.bookFoodList[i] = true;   // 49.26 %
        // Each entry is a set of bits, so the flag is written as a shifted bit rather than as the
        // enum's own number.
        for (int i = 1; i <= 66; i++) GlobalParam.bookEnemyList[i] = 1 << (int)eBookMons.ENCNT;   // 10 %

        MTrophy.PlayerLvTrophyUpdate();
        MTrophy.PlayerSkillTrophyUpdate();
        MTrophy.ToolTrophyUpdate();
        MTrophy.FoodTrophyUpdate();
        MTrophy.EnemyTrophyUpdate();

        int Of(TrophyTableLabel t) => GlobalParam.trophyParam[(int)t];
        // 12 + 7 from the two joined players; the level 50 of player 4 is left out.
        Assert.Equal(19, Of(TrophyTableLabel.TROPHY_TABLE_ADV_09));
        // Player 1's two skills; the one held by player 4 adds nothing.
        Assert.Equal(2, Of(TrophyTableLabel.TROPHY_TABLE_ADV_10));
        Assert.Equal(3, Of(TrophyTableLabel.TROPHY_TABLE_BAR_05));
        Assert.Equal(49, Of(TrophyTableLabel.TROPHY_TABLE_BAR_04));
        Assert.Equal(10, Of(TrophyTableLabel.TROPHY_TABLE_ADV_12));
    }
}
