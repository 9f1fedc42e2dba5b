/*
 * Checks how one state tick of MBattle changes a battler: state timers fall by one, poison strikes
 * when its own counter runs out, ended states raise a toast, and a battler already at zero HP
 * falls. The tests write stateList and poiznCount directly, call UpDateStateOne for one battler or
 * UpDateState for both sides, then read the battler and the calls recorded by m_Fx.View. xUnit
 * builds a new instance of the class for each case, so each has its own fixture. Within one test
 * the recorded calls pile up over the ticks, which is how later assertions show that a second tick
 * added nothing.
 */
namespace Tavern.Game.Tests.battle;

public sealed class MBattleStateTickTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();

    public MBattleStateTickTests()
    {
        var meditation = m_Fx.Row<Skill>(SkillLabel.SKILL_013_MEDITATION);
        // Both language names get the same text, so the toast expected below does not depend on
        // which one is read.
        meditation.SkillName_jp = meditation.SkillName_en = "Calm";
    }

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void APoisonTickTakesATenthAndTheFallComesAtTheNextTick()
    {
        m_Fx.Row<Skill>(SkillLabel.SKILL_101_GUTS).ValA = 100;
        var member = m_Fx.Player(new Stats { HpMax = 100, Hp = 5 }, "Ann");
        member.skillList.Add(SkillLabel.SKILL_101_GUTS);
        m_Fx.Enemy();
        member.stateList[(int)StateType.POIZ] = 100;
        member.poiznCount = 1;

        MBattle.UpDateStateOne(member);
        // The hit is 100 ÷ 10 = 10 against 5 HP, and HP stops at 0 rather than -5. The hit also
        // restarts poiznCount at 30, while deadFlag waits for the next tick.
        Assert.Equal(0, member.saveParam.hpNow);
        Assert.False(member.deadFlag);
        Assert.Equal(99f, member.stateList[(int)StateType.POIZ]);
        Assert.Equal(30f, member.poiznCount);
        Assert.Equal("Ann:10:HpDmg:red:0.4", Assert.Single(m_Fx.PopupLines()));
        Assert.Equal(new[] { "AnimationStart Ann damage True", "SetChara 0 Ann" }, m_Fx.View.Calls);

        // the fall, without guts: the tick is no action
        MBattle.UpDateStateOne(member);
        Assert.True(member.deadFlag);
        Assert.Equal(0, member.saveParam.hpNow);
        Assert.Equal(BattleState.LOSE, m_Fx.Manager.GetState());
        // poiznCount stood at 30, so the second tick brought no new hit and the first popup is
        // still the only one.
        Assert.Single(m_Fx.View.Popups);
    }

    [Fact]
    public void PoisonCountsDownBetweenHits()
    {
        var member = m_Fx.Player(new Stats { Hp = 50 });
        member.stateList[(int)StateType.POIZ] = 10;
        member.poiznCount = 3;
        MBattle.UpDateStateOne(member);
        Assert.Equal(2f, member.poiznCount);
        Assert.Equal(50, member.saveParam.hpNow);
        Assert.Empty(m_Fx.View.Popups);
        Assert.Empty(m_Fx.View.Calls);
    }

    [Fact]
    public void EndedStatesAreAnnouncedAndSpeedStatesRecomputeTheSpeed()
    {
        var member = m_Fx.Player(new Stats { Spd = 30, Hp = 1 }, "Ann");
        member.waitPar = 3;
        member.stateList[(int)StateType.DARK] = 1;
        // Less than one full step is left, so this state ends in the same tick as DARK does from
        // 1.
        member.stateList[(int)StateType.SKILL_013_MEDITATION] = 0.5f;
        member.stateList[(int)StateType.SKILL_014_ADVICE] = 7;
        MBattle.UpDateStateOne(member);
        Assert.Equal(new[] { ("<STATE_DARK><STATE_HEAL>", "face_PLAYER_01"), ("Calm<STATE_END>", "face_PLAYER_01") }, m_Fx.View.Toasts);
        // The end of DARK and of SKILL_013 leaves the speed alone; it is computed once SKILL_007
        // ends below.
        Assert.Equal(0f, member.weitSped);
        Assert.Equal(6f, member.stateList[(int)StateType.SKILL_014_ADVICE]);

        member.stateList[(int)StateType.SKILL_007_BOOST] = 1;
        MBattle.UpDateStateOne(member);
        // 3 × 30 ÷ 30 + 7.2000003
        Assert.Equal(10.2000003f, member.weitSped);
        // The first tick ended two states and the second one, yet each tick refreshed the member's
        // window just once.
        Assert.Equal(new[] { "SetChara 0 Ann", "SetChara 0 Ann" }, m_Fx.View.Calls);
    }

    [Fact]
    public void TheLastStepOfPoisonDoesNoHarm()
    {
        var member = m_Fx.Player(new Stats { Hp = 50 });
        member.stateList[(int)StateType.POIZ] = 1;
        // A hit would be due now, but the state timer drops first, from 1 to 0. The poison is then
        // over, so the counter stays at 1 and HP at 50.
        member.poiznCount = 1;
        MBattle.UpDateStateOne(member);
        Assert.Equal(50, member.saveParam.hpNow);
        Assert.Equal(1f, member.poiznCount);
        Assert.Equal(("<STATE_POIZ><STATE_HEAL>", "face_PLAYER_01"), Assert.Single(m_Fx.View.Toasts));
    }

    [Fact]
    public void TheFallenDoNotTick()
    {
        var member = m_Fx.Player(new Stats { Hp = 0 });
        member.deadFlag = true;
        // A tick would end this state and raise a toast; deadFlag stops it before the timer is
        // touched.
        member.stateList[(int)StateType.SKILL_002_SMILE] = 1;
        MBattle.UpDateStateOne(member);
        Assert.Equal(1f, member.stateList[(int)StateType.SKILL_002_SMILE]);
        Assert.Empty(m_Fx.View.Toasts);
        Assert.Empty(m_Fx.View.Calls);
    }

    /// <summary>
    /// The first row is the contrast: that state still falls from 5 to 4, while the other three
    /// keep their 5.
    /// </summary>
    [Theory]
    [InlineData(StateType.SKILL_169_FULL_WEAKEN, 4f)]
    [InlineData(StateType.SKILL_010_FIRST_AID, 5f)]
    [InlineData(StateType.SKILL_024_POSING, 5f)]
    [InlineData(StateType.SKILL_050_QUICK_RUSH, 5f)]
    public void TheLastThreeStatesDoNotTick(StateType state, float expected)
    {
        var member = m_Fx.Player();
        member.stateList[(int)state] = 5;
        MBattle.UpDateStateOne(member);
        Assert.Equal(expected, member.stateList[(int)state]);
    }

    [Fact]
    public void AStateEndingAsPoisonFellsTheBattlerIsNotAnnounced()
    {
        var enemy = m_Fx.Enemy(new Stats { Hp = 5 });
        enemy.stateList[(int)StateType.POIZ] = 40;
        // This timer reaches 0 in the tick whose poison hit takes the last HP, so it is cleared
        // without a toast.
        enemy.stateList[(int)StateType.DARK] = 1;
        enemy.poiznCount = 1;
        MBattle.UpDateStateOne(enemy);
        Assert.Equal(0, enemy.saveParam.hpNow);
        Assert.Equal(0f, enemy.stateList[(int)StateType.DARK]);
        Assert.Empty(m_Fx.View.Toasts);
    }

    [Fact]
    public void ATickRunsThePartyThenTheEnemiesAndFellsTheDownOnce()
    {
        var p1 = m_Fx.Player();
        var p2 = m_Fx.Player();
        var e1 = m_Fx.Enemy(new Stats { Hp = 0 });
        var e2 = m_Fx.Enemy();
        // The states are set in reverse, so the toast order asserted below comes from the tick's
        // own walk over the units.
        foreach (var c in new[] { e2, p2, p1 }) c.stateList[(int)StateType.SIRN] = 1;
        MBattle.UpDateState();
        Assert.Equal(new[] { "face_PLAYER_01", "face_PLAYER_02", "icon_ENEMY_002" }, m_Fx.View.Toasts.Select(t => t.Icon));
        Assert.True(e1.deadFlag);
        // Counted before the second tick, so that comparing the counts afterwards shows the fallen
        // enemy is not hidden again.
        int hidden = m_Fx.View.Calls.Count(l => l == "HideChara ENEMY_001");
        MBattle.UpDateState();
        Assert.Equal(1, hidden);
        Assert.Equal(hidden, m_Fx.View.Calls.Count(l => l == "HideChara ENEMY_001"));
        // Both members and one enemy still stand, so the fall of e1 does not end the battle.
        Assert.Equal(BattleState.INIT, m_Fx.Manager.GetState());
    }
}
