/*
 * Tests what follows the fall of a two-member party: paying for a revive, a refused payment, going
 * back, choosing the title, and a retry with no save. The constructor builds the fallen party and
 * the two dialogs, and ToFirstQuestion drives the machine from the end check to the first
 * question. Each test then calls the dialogs' answer handlers directly. An answer is taken up on a
 * later frame, so Step or StepUntil follows each one before the outcome is checked. Each test
 * installs its wallet before ToFirstQuestion, because the first question shows the jewel count.
 */
using Tavern.Content;
using Tavern.Game.Tests.battle.result;

namespace Tavern.Game.Tests.battle.lose;

/// <summary>The defeat run through the battle's state machine, a quarter second a frame, with the scene's two questions.</summary>
public sealed class BattleLoseStateTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();
    private readonly CharacterInfo m_A;
    private readonly CharacterInfo m_B;
    private readonly CharacterInfo m_Enemy;
    private readonly BattleGameOverDialog1 m_First;
    private readonly BattleGameOverDialog2 m_Second;

    public BattleLoseStateTests()
    {
        // Frame counts below are in these quarter seconds: a limit of 5 frames is 1.25 s of game
        // time, one of 20 is 5 s.
        m_Fx.Rules.Host.FrameTime = 0.25f;
        // Hp = 0 on both members is what lets the end check find the party lost. The maxima differ
        // (100/50 and 80/20), so a refill with the wrong member's values would show.
        m_A = m_Fx.Player(new Stats { HpMax = 100, MpMax = 50, Hp = 0, Mp = 5, Spd = 30 }, "a");
        m_B = m_Fx.Player(new Stats { HpMax = 80, MpMax = 20, Hp = 0, Mp = 0, Spd = 90 }, "b");
        // Hurt at 30 of 100, so an enemy left alone can be told from one that was healed or set up
        // again.
        m_Enemy = m_Fx.Enemy(new Stats { HpMax = 100, Hp = 30 }, "enemy");
        GlobalParam.playerInfo = new[] { m_A, m_B };
        GlobalParam.forcePlayer = new[] { m_A.saveParam.playerLabel, m_B.saveParam.playerLabel, PlayerLabel.NONE };
        // the line as the fall left it: waits, factors, a poison, a guard, the dead marks
        (m_A.weit, m_A.waitPar, m_B.weit, m_B.waitPar) = (120f, 1f, 300f, 0.5f);
        // Non-zero entries on both members give the revive something to clear; the 3 is also
        // looked up after a refused spend to show that nothing was cleared.
        m_A.stateList[(int)StateType.POIZ] = 3f;
        m_A.stateList[(int)StateType.SKILL_050_QUICK_RUSH] = 2f;
        m_B.stateList[(int)StateType.SIRN] = 4f;
        m_A.guard = true;
        m_A.deadFlag = m_B.deadFlag = true;
        // the game's own speed before the battle
        Manager.timeScale = 0.75f;
        var canvas = FrameworkObjects.MakeCanvas("BattleCanvas", 10);
        BattleGameOverTemplates.AddTo(canvas);
        // The dialogs are fetched only after the templates are on the canvas. A missing one would
        // not fail here but at its first use in a test.
        m_First = BattleGameOverDialog1.I!;
        m_Second = BattleGameOverDialog2.I!;
    }

    public void Dispose() => m_Fx.Dispose();

    private BattleManager Manager => m_Fx.Manager;

    /// <summary>
    /// Looked up at each use and still readable once the machine has left LOSE, which is how the
    /// revive test sees STATE_END.
    /// </summary>
    private BattleStateLose Lose => (BattleStateLose)Manager.GetStateObject(BattleState.LOSE)!;

    private void Step(int frames = 1) => m_Fx.Rules.Host.Step(frames);

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frame. The
    /// limit keeps a stuck machine from looping for ever, and the closing assert turns it into a
    /// failure.
    /// </summary>
    private void StepUntil(Func<bool> done, int most = 100)
    {
        for (int frames = 0; !done() && frames < most; frames++) Step();
        Assert.True(done());
    }

    // the end check finds nobody standing; the first question comes after the notice
    private void ToFirstQuestion()
    {
        // GetState reports LOSE straight after the check, with no frame stepped; the question
        // itself needs the frames that StepUntil runs.
        MBattle.BattleEndCheck(true);
        Assert.Equal(BattleState.LOSE, Manager.GetState());
        StepUntil(() => m_First.isEnable());
        Assert.Equal(BattleStateLose.STATE_SELECT, Lose.SubState);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_revive_is_live_from_10_jewels_and_the_confirmation_shows_the_count_before_and_after(int jewels, bool live)
    {
        Wallet.Install(jewels);
        ToFirstQuestion();
        Assert.Equal(live, m_First.button1!.interactable);
        Assert.Equal(jewels.ToString(), m_First.monyText!.text);
        Assert.Equal(live ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_RED1, m_First.monyText.color);

        // The handler is called directly, past the button's interactable flag, so with 9 jewels
        // the state itself has to turn the answer down.
        m_First.OnJewel();
        Step();
        if (!live)
        {
            // a revive that cannot be paid is not taken
            Assert.True(m_First.isEnable());
            Assert.False(m_Second.isEnable());
            Assert.Equal(BattleStateLose.SELECT_NONE, Lose.Select);
            return;
        }
        Assert.True(m_Second.isEnable());
        Assert.Equal("<GAME_OVER_MESSAGE1>", m_Second.messageText1!.text);
        Assert.False(m_Second.messageText2!.enabled);
        Assert.True(m_Second.monyTop!.activeSelf);
        // Before and after the price: 10, then 10 − 10 = 0.
        Assert.Equal(("10", "0"), (m_Second.monyText1!.text, m_Second.monyText2!.text));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_revive_for_10_jewels_raises_the_whole_party_and_the_battle_goes_on_against_the_enemies_as_they_were(bool allAtk, bool auto)
    {
        var wallet = Wallet.Install(12);
        // Called before the defeat, so the flag check at the end covers a revive after either
        // switch as well as after neither.
        if (allAtk) Manager.AllAtk(false);
        if (auto) Manager.AutoAtk(false);
        ToFirstQuestion();
        // Single also fails if the notice was shown more than once.
        Assert.Equal("<BATTLE_ANNOUNCE_GAMEOVER>", m_Fx.View.Toasts.Single().Text);
        // the game's own speed while the question is open
        Assert.Equal(0.75f, Time.timeScale);

        m_First.OnJewel();
        Step();
        m_Second.OnYes();
        StepUntil(() => Manager.GetState() != BattleState.LOSE, 5);
        Assert.Equal(BattleStateLose.STATE_END, Lose.SubState);
        // 12 − 10 = 2, and the wallet and the game's own jewel count have to agree on it.
        Assert.Equal((2, 2), (wallet.Balance, GlobalParam.jewel));

        Assert.Equal((100, 50, 80, 20), (m_A.saveParam.hpNow, m_A.saveParam.mpNow, m_B.saveParam.hpNow, m_B.saveParam.mpNow));
        // every state ends, the poison and the silence too
        Assert.All(m_A.stateList.Concat(m_B.stateList), s => Assert.Equal(0f, s));
        Assert.False(m_A.guard);
        Assert.False(m_A.deadFlag || m_B.deadFlag);
        // the waits stay; the speeds come from the factors: 1 × 30 ÷ 30 + 7.2, 0.5 × 90 ÷ 30 + 7.2
        Assert.Equal((120f, 300f), (m_A.weit, m_B.weit));
        // 1 + 7.2 = 8.2 for a and 1.5 + 7.2 = 8.7 for b, compared to four decimals because the
        // sums are floats.
        Assert.Equal(8.2f, m_A.weitSped, 4);
        Assert.Equal(8.7f, m_B.weitSped, 4);
        Assert.Contains("AnimationStart a wait True", m_Fx.View.Calls);
        Assert.Contains("SetDeadIcon b False", m_Fx.View.Calls);
        Assert.Contains("SetWindowActive 1 False", m_Fx.View.Calls);
        Assert.False(Manager.allAtkFlag || Manager.autoAtkFlag);
        Assert.Equal(GlobalDefine.BATTLE_TIME_SCALE, Time.timeScale);
        Assert.Null(Manager.activeChara);

        // through the opening the battle goes on with the enemy as it was
        StepUntil(() => Manager.GetState() == BattleState.ACTIVE_WAIT, 20);
        Assert.Equal(30, m_Enemy.saveParam.hpNow);
    }

    [Fact]
    public void A_party_that_falls_again_meets_the_question_anew_and_can_no_longer_pay()
    {
        Wallet.Install(10);
        ToFirstQuestion();
        m_First.OnJewel();
        Step();
        m_Second.OnYes();
        StepUntil(() => Manager.GetState() == BattleState.ACTIVE_WAIT, 20);

        // The first revive used up all 10 jewels. Putting both members back to 0 HP is enough for
        // ToFirstQuestion's end check to find the party lost a second time.
        m_A.saveParam.hpNow = m_B.saveParam.hpNow = 0;
        ToFirstQuestion();
        Assert.False(m_First.button1!.interactable);
        Assert.Equal("0", m_First.monyText!.text);
    }

    [Fact]
    public void A_spend_the_wallet_does_not_take_raises_nobody_and_asks_again()
    {
        var wallet = Wallet.Install(10);
        // The balance of 10 covers the price, so the button is live and the confirmation opens;
        // the refusal comes only when the spend is tried.
        wallet.RefuseSpend = true;
        ToFirstQuestion();
        m_First.OnJewel();
        Step();
        m_Second.OnYes();
        StepUntil(() => m_First.isEnable(), 5);

        Assert.Equal(BattleState.LOSE, Manager.GetState());
        // HP, dead mark, poison and both jewel counts are as before, so the revive may touch the
        // party only once the spend has gone through.
        Assert.Equal((0, 0), (m_A.saveParam.hpNow, m_B.saveParam.hpNow));
        Assert.True(m_A.deadFlag);
        Assert.Equal(3f, m_A.stateList[(int)StateType.POIZ]);
        Assert.Equal((10, 10), (wallet.Balance, GlobalParam.jewel));
        Assert.Equal(0.75f, Time.timeScale);
        // Counting exactly one entry also catches a spend that is tried again on every frame.
        Assert.Equal(1, m_Fx.Rules.Host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("no revive")));
    }

    [Fact]
    public void No_or_Back_in_the_confirmation_reopens_the_first_question_and_the_choice_can_change()
    {
        Wallet.Install(0);
        ToFirstQuestion();
        // the first question has no way out but its answers
        GlobalParam.escapeCallback!();
        Step();
        Assert.True(m_First.isEnable());
        Assert.Equal(BattleStateLose.SELECT_NONE, Lose.Select);

        m_First.OnRestart();
        Step();
        Assert.Equal("<GAME_OVER_MESSAGE2>", m_Second.messageText1!.text);
        Assert.True(m_Second.messageText2!.enabled);
        Assert.False(m_Second.monyTop!.activeSelf);
        m_Second.OnNo();
        Step();
        Assert.False(m_Second.isEnable());
        Assert.True(m_First.isEnable());

        m_First.OnTitle();
        Step();
        Assert.Equal("<GAME_OVER_MESSAGE3>", m_Second.messageText1.text);
        // The same callback that did nothing on the first question acts as a No while the
        // confirmation is open.
        GlobalParam.escapeCallback!();
        Step();
        Assert.True(m_First.isEnable());
        Assert.Equal(BattleStateLose.STATE_SELECT, Lose.SubState);

        m_First.OnTitle();
        Step();
        m_Second.OnYes();
        // After two frames the fade is under way with both dialogs closed, and the machine still
        // reports LOSE because the fade is a sub-state of it.
        Step(2);
        Assert.Equal(BattleGameOverDialog1.SELECT_TITLE, Lose.Select);
        Assert.Equal(BattleStateLose.STATE_FADE, Lose.SubState);
        Assert.False(m_First.isEnable() || m_Second.isEnable());
        Assert.Equal(BattleState.LOSE, Manager.GetState());
    }

    [Fact]
    public void A_retry_without_a_retry_save_keeps_the_defeat_and_asks_again()
    {
        Wallet.Install(0);
        ToFirstQuestion();
        m_First.OnRestart();
        Step();
        m_Second.OnYes();
        // This test writes no save, so the confirmed restart fails to load and the state goes back
        // to STATE_SELECT instead of staying stuck behind a closed dialog.
        StepUntil(() => m_First.isEnable(), 5);
        Assert.Equal(BattleState.LOSE, Manager.GetState());
        Assert.Equal(BattleStateLose.STATE_SELECT, Lose.SubState);
        Assert.Contains(m_Fx.Rules.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no retry"));
    }
}
