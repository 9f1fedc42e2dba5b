/*
 * Checks how MCharaParam.PlayerSkillSet rebuilds a player's skillList and battleActiveSkillList.
 * It takes the skills from the player's row, drops those whose growth counters are too low, orders
 * them by skillSort, and then picks the ones usable in or out of battle. The constructor prepares
 * one player with four skills, and each test changes only what it is about before calling.
 */
namespace Tavern.Game.Tests.data.rules;

public class MCharaParamSkillTests : IDisposable
{
    private const SkillLabel S1 = SkillLabel.SKILL_001_CUT_OFF;
    private const SkillLabel S2 = SkillLabel.SKILL_002_SMILE;
    private const SkillLabel S3 = SkillLabel.SKILL_003_POOR_GOD;
    private const SkillLabel S5 = SkillLabel.SKILL_005_PUNISHMENT;

    private readonly RulesFixture m_Fx = new();
    private readonly CharacterInfo m_Chara = new() { characterType = eCharacterType.Player };

    public MCharaParamSkillTests()
    {
        var row = m_Fx.Row<Player>(PlayerLabel.PLAYER_02);
        // Entry 3 stays empty, so S5 is at position 5 and the gap at position 4 must be passed
        // over.
        row.Skill[0] = S1; row.Skill[1] = S2; row.Skill[2] = S3; row.Skill[4] = S5;
        m_Fx.Row<Skill>(S1).ActionType = ActionTypeLabel.ACTION_TYPE_08;   // passive
        m_Fx.Row<Skill>(S2).SkillUseType = 2;   // not in battle
        m_Fx.Row<Skill>(S3).SkillUseType = 1;   // only in battle
        m_Fx.Row<Skill>(S5).EP = new[] { 0, 0, 10, 0, 0 };
        m_Chara.saveParam.playerLabel = PlayerLabel.PLAYER_02;
        // The third counter is one short of the 10 that S5 needs, so S5 is not learned unless a
        // test raises it.
        m_Chara.saveParam.ep = new[] { 0, 0, 9, 0, 0 };
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Positions count from 1. A repeated position or one without a skill is ignored, and skills
    /// not named follow in row order: with 4 and 2, S2 comes first, then S1 and S3.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { S1, S2, S3 })]
    [InlineData(new[] { 3, 1, 2 }, new[] { S3, S1, S2 })]
    [InlineData(new[] { 3, 3, 1 }, new[] { S3, S1, S2 })]
    [InlineData(new[] { 4, 2 }, new[] { S2, S1, S3 })]   // position 4 is empty
    public void TheLearnedSkillsFollowThePlayersOrderThenTheRow(int[] order, SkillLabel[] expected)
    {
        // The rest of the 40 entries stay 0, which names no position.
        order.CopyTo(m_Chara.saveParam.skillSort, 0);
        MCharaParam.PlayerSkillSet(m_Chara, false, false);
        Assert.Equal(expected, m_Chara.skillList);
    }

    [Fact]
    public void ASkillIsLearnedWhenEveryGrowthCounterReachesItsNeed()
    {
        m_Chara.saveParam.ep[2] = 10;
        MCharaParam.PlayerSkillSet(m_Chara, false, false);
        Assert.Equal(new[] { S1, S2, S3, S5 }, m_Chara.skillList);
    }

    [Fact]
    public void UsableSkillsLeaveOutPassivesAndWhatTheOtherSideUses()
    {
        MCharaParam.PlayerSkillSet(m_Chara, true, false);
        // The second argument says whether a battle is on. S1 is passive and is missing from both
        // lists, though it stays in skillList.
        Assert.Equal(new[] { S3 }, m_Chara.battleActiveSkillList);
        MCharaParam.PlayerSkillSet(m_Chara, false, false);
        Assert.Equal(new[] { S2 }, m_Chara.battleActiveSkillList);
    }

    [Fact]
    public void TheDebugSwitchLearnsEverySkillInBattleOnly()
    {
        GlobalParam.debugFlag[14] = 1;
        MCharaParam.PlayerSkillSet(m_Chara, true, false);
        Assert.Equal(new[] { S1, S2, S3, S5 }, m_Chara.skillList);
        // The switch lifts only the need for growth: S2 is still not usable in battle.
        Assert.Equal(new[] { S3, S5 }, m_Chara.battleActiveSkillList);
        MCharaParam.PlayerSkillSet(m_Chara, false, false);
        Assert.Equal(new[] { S1, S2, S3 }, m_Chara.skillList);
    }

    [Fact]
    public void NewSkillsAreQueuedForTheBattlesNoticeWhenAsked()
    {
        var manager = new SceneObject("Battle").AddComponent<BattleManager>();
        m_Chara.skillList.Add(S1);
        MCharaParam.PlayerSkillSet(m_Chara, false, false);
        Assert.Empty(manager.battleNewSkill);

        m_Chara.skillList.Clear();
        // What skillList holds before the call counts as already known, so S2 is not announced. S1
        // and S3 are, in list order.
        m_Chara.skillList.Add(S2);
        MCharaParam.PlayerSkillSet(m_Chara, false, true);
        Assert.Equal(new[] { (PlayerLabel.PLAYER_02, S1), (PlayerLabel.PLAYER_02, S3) },
            manager.battleNewSkill.Select(n => (n.playerLabel, n.skillLabel)));
    }
}
