/*
 * Drives the battle's state machine from START or ACTIVE_WAIT and checks which state follows, who
 * gets the turn and what the start of a turn changes. LineFixture owns the battle fixture and its
 * manager, and the tests place battlers through it. A typical test sets flags and battlers first,
 * then calls ChangeState, and steps frames with RunTo or a loop of its own until the wanted state
 * appears. The turn heal test calls the turn's start directly and needs no frames.
 */
using Tavern.Game.Tests.battle.line;

namespace Tavern.Game.Tests.battle.opening;

/// <summary>The opening states and the turn hand-out, run through the battle's state machine frame by frame.</summary>
public sealed class BattleOpeningTests : IDisposable
{
    private readonly LineFixture m_Line = new();

    public BattleOpeningTests()
    {
        // The announcement's text is read from this row, so the back attack test can recognise it
        // in the toast.
        Battle.Row<SystemString>(SystemStringLabel.BATTLE_ANNOUNCE_BACK_ATTACK).text_en = "Ambushed!";
        // Five buttons in the order attack, skills, items, defend, escape; the rows of Buttons
        // list their expected values in the same order.
        Manager.mainCommandButton = Enumerable.Range(0, 5).Select(i => SceneObject.CreateRect("Command" + i).AddComponent<Button>()).ToArray<Button?>();
    }

    public void Dispose() => m_Line.Dispose();

    private BattleFixture Battle => m_Line.Battle;

    private BattleManager Manager => Battle.Manager;

    private void Step(int frames = 1) => m_Line.Step(frames);

    private void RunTo(BattleState state)
    {
        // Waits for the wanted state and for its state object to clear IEnumeratorWait. The object
        // is looked up only once the state matches. The cap of 600 frames lets a state that is not
        // reached fail in the assert below and not hang the run.
        for (int i = 0; i < 600 && !(Manager.GetState() == state && !Manager.GetStateObject(state)!.IEnumeratorWait); i++) Step();
        // and its set-up has run
        Step(2);
        // Checked after the two extra frames, so a state that was entered but left again straight
        // away fails here too.
        Assert.Equal(state, Manager.GetState());
    }

    [Fact]
    public void A_back_attack_is_announced_once_and_a_second_start_passes_without_it()
    {
        Manager.backAttackFlag = true;
        Manager.ChangeState(BattleState.START);
        RunTo(BattleState.START);
        Assert.Equal(new[] { ("Ambushed!", "") }, Battle.View.Toasts);
        // Passing through START has cleared the flag, which is why the second START below adds no
        // toast.
        Assert.False(Manager.backAttackFlag);
        // Goes through another state first, so that the second change to START is a new entry and
        // not a repeat of the current state.
        Manager.ChangeState(BattleState.FADE_IN);
        Step(3);
        Manager.ChangeState(BattleState.START);
        RunTo(BattleState.START);
        Assert.Single(Battle.View.Toasts);
    }

    [Theory]
    [InlineData(true, true, BattleState.ACTIVE_WAIT)]
    // every appearance roll failed: the battle is won at once
    [InlineData(false, true, BattleState.RESULT)]
    [InlineData(true, false, BattleState.LOSE)]
    [InlineData(false, false, BattleState.LOSE)]
    public void The_opening_hands_over_to_the_line_only_with_both_sides_standing(bool enemy, bool memberUp, BattleState next)
    {
        if (enemy) m_Line.Enemy(300f, 8.2f, "enemy");
        var member = m_Line.Player(300f, 8.2f, "member");
        // With the only member at 0 HP the battle is lost, also in the row without an enemy, where
        // a standing member would have led to RESULT.
        if (!memberUp) member.saveParam.hpNow = 0;
        Manager.ChangeState(BattleState.START);
        // Stops on the first frame outside START, so the assert sees the state START handed over
        // to and not a later one.
        for (int i = 0; i < 30 && Manager.GetState() == BattleState.START; i++) Step();
        Assert.Equal(next, Manager.GetState());
    }

    [Fact]
    public void The_line_s_first_ready_battler_gets_the_turn_and_leaves_its_drawn_factor_behind()
    {
        // speeds as the line computes them: 30 ÷ 30 + 7.2 and 60 ÷ 30 + 7.2
        var slow = m_Line.Enemy(100f, 8.2f, "slow");
        var quick = m_Line.Player(40f, 9.2f, "quick");
        // A factor other than 1, so that both the reset to 1 and the new speed below can be told
        // from the old values.
        quick.waitPar = 1.15f;
        Battle.Row<Player>(quick.saveParam.playerLabel).InitSPD = 30;
        Manager.ChangeState(BattleState.ACTIVE_WAIT);
        RunTo(BattleState.PLAYER);
        Assert.Same(quick, Manager.activeChara);
        Assert.Equal(1f, quick.waitPar);
        // With the factor back at 1 the speed is 30 ÷ 30 + 7.2 = 8.2, replacing the 9.2 the
        // battler was made with; the old factor of 1.15 would give 8.35. The sum is spelled out in
        // floats because the comparison is exact.
        Assert.Equal(1f * 30 / 30f + 7.2000003f, quick.weitSped);
        Assert.Equal(new[] { slow }, Manager.targetList);
        Assert.Contains("SetWindowActive 0 True", Battle.View.Calls);
        // The line stands still while the player's turn is open.
        Assert.False(m_Line.Line.m_StartMove);
    }

    public static TheoryData<bool, bool, bool[]> Buttons => new()
    {
        // silenced, boss battle: attack, skills, items, defend, escape
        { false, false, [true, true, true, true, true] },
        { true, false, [true, false, true, true, true] },
        { false, true, [true, true, true, true, false] },
        { true, true, [true, false, true, true, false] },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Silence_takes_the_skills_and_a_boss_the_escape(bool silenced, bool boss, bool[] live)
    {
        m_Line.Enemy(300f, 8.2f, "enemy");
        // The member starts at 0 against the enemy's 300 with the same speed, and is the one that
        // reaches its turn.
        var member = m_Line.Player(0f, 8.2f, "member");
        member.guard = true;
        if (silenced) member.stateList[(int)StateType.SIRN] = 5f;
        Manager.bossBattle = boss;
        Manager.ChangeState(BattleState.ACTIVE_WAIT);
        RunTo(BattleState.PLAYER);
        Assert.Equal(live, Manager.mainCommandButton.Select(b => b!.interactable));
        // a defence lasts until the defender's next turn
        Assert.False(member.guard);
    }

    [Fact]
    public void Turn_heal_runes_heal_at_the_turn_start_never_past_the_maximum()
    {
        var member = m_Line.Player(0f, 8.2f, "member");
        // 95 + 8 would be 103, so the heal has to stop at the maximum of 100.
        member.saveParam.hpNow = 95;
        Battle.AddRune(member, RuneLabel.RUNE_001, EnchantMagicCategoryLabel.ENCHANT_TURN_HP, 8);
        member.stateList[(int)StateType.SKILL_024_POSING] = 3f;
        BattleStateActiveWait.TurnStart(member);
        Assert.Equal(100, member.saveParam.hpNow);
        // The popup shows the rune's full 8, although only 5 points were missing.
        Assert.Equal(new[] { "member:8:HpHeal:blue:0.4" }, Battle.PopupLines());
        // The posing state still had 3 left; the start of the turn sets it to 0.
        Assert.Equal(0f, member.stateList[(int)StateType.SKILL_024_POSING]);
    }

    [Fact]
    public void With_all_attack_on_the_turn_goes_straight_to_an_attack_on_the_first_target()
    {
        // Both enemies have the same position and speed, so the order they were added in is what
        // makes this one the first target.
        var first = m_Line.Enemy(300f, 8.2f, "first");
        m_Line.Enemy(300f, 8.2f, "second");
        m_Line.Player(0f, 8.2f, "member");
        Manager.allAtkFlag = true;
        // Switched off beforehand, so that a command set-up, which turns buttons on, would be
        // noticed at the end.
        foreach (var b in Manager.mainCommandButton) b!.interactable = false;
        Manager.ChangeState(BattleState.ACTIVE_WAIT);
        // Ends on the first frame in ATACK, before the attack can move the machine on to another
        // state.
        for (int i = 0; i < 60 && Manager.GetState() != BattleState.ATACK; i++) Step();
        Assert.Equal(BattleState.ATACK, Manager.GetState());
        Assert.Same(first, Manager.targetChara);
        // no command input was set up
        Assert.All(Manager.mainCommandButton, b => Assert.False(b!.interactable));
    }
}
