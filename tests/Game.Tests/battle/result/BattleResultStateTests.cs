/*
 * Drives the battle manager from an escape or a victory through the result screen and checks what
 * is granted, how often, and after how many taps. The constructor prepares one member, one enemy
 * and an empty wallet; a test then enters ESCAPE, or calls BattleEndCheck with the enemy at 0 HP,
 * and steps frames until Result.SubState has the value it needs. In these tests 1 waits for the
 * tap that grants the rewards, 4 for the tap on the panels or a new skill, and 6 means the screen
 * is left. Rewards and counters sit in the static GlobalParam, so starting values are set before
 * the battle moves on.
 */
namespace Tavern.Game.Tests.battle.result;

/// <summary>The escape and the result run through the battle's state machine, a quarter second a frame.</summary>
public sealed class BattleResultStateTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();
    private readonly CharacterInfo m_Member;
    private readonly CharacterInfo m_Enemy;

    public BattleResultStateTests()
    {
        // Four frames make a second, so the frame counts below divide by four to give seconds.
        m_Fx.Rules.Host.FrameTime = 0.25f;
        m_Member = m_Fx.Player(name: "member");
        m_Enemy = m_Fx.Enemy(name: "enemy");
        Manager.activeChara = m_Member;
        // the game's own speed before the battle, put back when it ends
        Manager.timeScale = 0.75f;
        // A victory may credit a jewel through the billing component, so a wallet has to stand in
        // the scene before any test runs.
        Wallet.Install(0);
        foreach (var t in new[] { TrophyTableLabel.TROPHY_TABLE_ADV_01, TrophyTableLabel.TROPHY_TABLE_ADV_02 })
            m_Fx.Row<TrophyTable>(t).TrophyValMax = 9999;
    }

    public void Dispose() => m_Fx.Dispose();

    private BattleManager Manager => m_Fx.Manager;

    /// <summary>
    /// The state object outlives the change of state, so SubState can be read at any time; a test
    /// that starts outside RESULT checks GetState first.
    /// </summary>
    private BattleStateResult Result => (BattleStateResult)Manager.GetStateObject(BattleState.RESULT)!;

    private void Step(int frames = 1) => m_Fx.Rules.Host.Step(frames);

    /// <summary>
    /// Tests the condition before stepping, so it returns 0 when the condition already holds. The
    /// limit also serves as a time bound: most = 3 demands the change within 0.75 s, and running
    /// out of frames fails the test.
    /// </summary>
    private int StepUntil(Func<bool> done, int most = 200)
    {
        int frames = 0;
        while (!done() && frames < most)
        {
            Step();
            frames++;
        }
        Assert.True(done());
        return frames;
    }

    private int Trophy(TrophyTableLabel label) => GlobalParam.trophyParam[(int)label];

    [Fact]
    public void A_failed_escape_costs_the_turn_and_the_line_goes_on()
    {
        // equal speeds: 80 %; a draw of 99 fails
        m_Fx.Random(99);
        Manager.ChangeState(BattleState.ESCAPE);
        StepUntil(() => Manager.GetState() != BattleState.ESCAPE);
        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.Equal("<BATTLE_ANNOUNCE_ESC_START>", m_Fx.View.Toasts[0].Text);
        Assert.Equal(new[] { "member:<BATTLE_MISS>:Miss:state_up:0.6" }, m_Fx.PopupLines());
        Assert.Null(Manager.activeChara);
        Assert.False(Manager.resultEscape);
        Assert.Equal(0, Trophy(TrophyTableLabel.TROPHY_TABLE_ADV_02));
    }

    [Fact]
    public void An_escape_after_a_fall_grants_its_rewards_without_counting_a_victory_and_one_tap_leaves()
    {
        // One short of the tenth victory: if the escape were counted, the counter would fall to 0
        // and a jewel row would appear, and both are checked below.
        GlobalParam.saveSystem.jewelBattleCount = 9;
        Manager.dropEpList[0] = 4;
        Manager.dropItemList.Add(new DropItemInfo { type = ITEM_TYPE.FOOD, label_id = (int)FoodLabel.FOOD_02, num = 2 });
        GlobalParam.mapMode = MAP_MODE.HARD;
        // a draw of 0 escapes
        m_Fx.Random(0);
        Manager.ChangeState(BattleState.ESCAPE);
        StepUntil(() => Manager.GetState() == BattleState.RESULT && Result.SubState == 4);
        Assert.True(Manager.resultEscape);
        Assert.Equal(new[] { "<BATTLE_ANNOUNCE_ESC_START>", "<BATTLE_ANNOUNCE_ESC_SUCCESS>" }, m_Fx.View.Toasts.Select(t => t.Text));
        // no tap was needed for the panels: drops and EP (4 + 25 % = 5, 0 + 1) are in
        Assert.Equal(2, GlobalParam.foodList[(int)FoodLabel.FOOD_02].have);
        Assert.Equal(new[] { 5, 1, 1, 1, 1 }, m_Member.saveParam.ep);
        Assert.Equal(9, GlobalParam.saveSystem.jewelBattleCount);
        Assert.DoesNotContain(Manager.dropItemList, d => d.type == ITEM_TYPE.JEWEL);
        // ADV_02 counts the escape; ADV_01, which the victory test sees rise, must stay at 0.
        Assert.Equal((1, 0), (Trophy(TrophyTableLabel.TROPHY_TABLE_ADV_02), Trophy(TrophyTableLabel.TROPHY_TABLE_ADV_01)));
        Assert.DoesNotContain(m_Fx.View.Calls, c => c.Contains(" win "));

        // Five seconds without a tap: the panels come up by themselves after an escape, but the
        // screen is not left by itself.
        Step(20);
        Assert.Equal(4, Result.SubState);
        Manager.OnResultTap();
        // No fanfare plays after an escape, so three frames are enough to get out.
        StepUntil(() => Result.SubState == 6, 3);
        Assert.Equal(0.75f, Time.timeScale);
        // granted once
        Assert.Equal(2, GlobalParam.foodList[(int)FoodLabel.FOOD_02].have);
    }

    [Fact]
    public void A_victory_needs_two_taps_and_waits_for_the_fanfare()
    {
        m_Enemy.saveParam.hpNow = 0;
        GlobalParam.saveSystem.jewelBattleCount = 9;
        Manager.dropEpList[1] = 3;
        // The state changes inside this call; the next line checks it without a frame in between.
        MBattle.BattleEndCheck(true);
        Assert.Equal(BattleState.RESULT, Manager.GetState());
        // The count is kept for the last assertion: at least four frames, a full second, pass
        // before the screen takes the first tap.
        int toPanels = StepUntil(() => Result.SubState == 1);
        Assert.Contains("AnimationStart member win True", m_Fx.View.Calls);
        Assert.Equal("<BATTLE_ANNOUNCE_CLEAR>", m_Fx.View.Toasts.Single().Text);
        Assert.Equal(1, Trophy(TrophyTableLabel.TROPHY_TABLE_ADV_01));

        // nothing is granted before the first tap
        Step(20);
        Assert.Equal(1, Result.SubState);
        Assert.Equal(9, GlobalParam.saveSystem.jewelBattleCount);
        Manager.OnResultTap();
        Step();
        // the tenth victory: the counter restarts, a jewel row, one jewel in the wallet
        Assert.Equal(0, GlobalParam.saveSystem.jewelBattleCount);
        Assert.Contains(Manager.dropItemList, d => d.type == ITEM_TYPE.JEWEL && d.num == 1);
        Assert.Equal(1, GlobalParam.jewel);
        // a tap while the panels come up is dropped
        Manager.OnResultTap();
        StepUntil(() => Result.SubState == 4);
        Assert.Equal(new[] { 0, 3, 0, 0, 0 }, m_Member.saveParam.ep);
        // Had the early tap been remembered instead of dropped, it would carry the screen past 4
        // during these five seconds.
        Step(20);
        Assert.Equal(4, Result.SubState);

        Manager.OnResultTap();
        StepUntil(() => Result.SubState == 6, 12);
        Assert.Equal(0.75f, Time.timeScale);
        // The jewel was credited with the victory; showing and granting its row must not credit it
        // again.
        Assert.Equal(1, GlobalParam.jewel);
        Assert.True(toPanels >= 4);
    }

    [Fact]
    public void The_field_is_not_reached_before_the_victory_fanfare_has_had_its_time()
    {
        // Starts the victory with no rewards and no new skill, so nothing but the fanfare can hold
        // the screen back.
        m_Enemy.saveParam.hpNow = 0;
        MBattle.BattleEndCheck(true);
        int frames = 0;
        // tap at every frame: the field still waits for 2.1 s of the fanfare
        while (Result.SubState != 6 && frames < 100)
        {
            Manager.OnResultTap();
            Step();
            frames++;
        }
        Assert.Equal(6, Result.SubState);
        // 2.1 / 0.25 = 8.4, so nine frames is the earliest exit that passes; eight would be 2.0 s.
        Assert.True(frames * 0.25f >= 2.1f, "left after " + frames + " frames");
    }

    [Fact]
    public void Each_new_skill_needs_its_own_tap_and_taps_during_its_wait_are_dropped()
    {
        // two skills of the member's row that 3 EP of kind 0 teach
        var row = m_Fx.Row<Player>(m_Member.saveParam.playerLabel);
        row.Skill[0] = SkillLabel.SKILL_096_DARK_BLADE;
        row.Skill[1] = SkillLabel.SKILL_097_APOCALYPSE;
        foreach (var s in row.Skill.Take(2)) m_Fx.Row<Skill>(s).EP = new[] { 3, 0, 0, 0, 0 };
        m_Enemy.saveParam.hpNow = 0;
        // The member is the only one alive and gets the full 3, exactly the EP both skills ask
        // for, so both are learned at once and queue up in the order of the row.
        Manager.dropEpList[0] = 3;
        MBattle.BattleEndCheck(true);
        StepUntil(() => Result.SubState == 1);
        Manager.OnResultTap();
        StepUntil(() => Result.SubState == 4);
        Assert.Equal(new[] { SkillLabel.SKILL_096_DARK_BLADE, SkillLabel.SKILL_097_APOCALYPSE },
            Manager.battleNewSkill.Select(n => n.skillLabel));

        // the first is up for 1 s (four frames): a tap within it is dropped
        Manager.OnResultTap();
        Step(4);
        Assert.Equal(2, Manager.battleNewSkill.Count);
        // The second has passed, so this tap counts: it removes the first entry and brings up the
        // next, which starts a wait of its own.
        Manager.OnResultTap();
        Step();
        Assert.Equal(SkillLabel.SKILL_097_APOCALYPSE, Manager.battleNewSkill.Single().skillLabel);
        // the next for 0.5 s (two frames)
        Manager.OnResultTap();
        Step(2);
        Assert.Single(Manager.battleNewSkill);
        Assert.Equal(4, Result.SubState);
        // With the last entry gone the same tap moves the screen on from 4 to 5.
        Manager.OnResultTap();
        Step();
        Assert.Empty(Manager.battleNewSkill);
        Assert.Equal(5, Result.SubState);
    }
}
