/*
 * Checks that what the enemy AI decides is really carried out, by stepping the battle's state
 * machine instead of calling the AI directly. The line fixture holds the battle and its timing
 * line, and the AI fixture works on that same battle, so both see one BattleManager. A test puts
 * foes on the line with Foe, scripts the random draws, calls ToEnemyTurn to reach the foe's turn
 * and then steps on until the enemy state is left. The draws are used in the order the rules ask
 * for them, so they are scripted before the first step. Results are read from the manager, the
 * battlers and the recording view.
 */
using System.Collections;
using Tavern.Game.Tests.battle.line;

namespace Tavern.Game.Tests.battle.ai;

/// <summary>
/// The enemy state run through the battle's state machine at 1/60 s a frame: the line hands the turn to an enemy,
/// the AI decides, and the state carries out a strike, a skill, a flight or a boost.
/// </summary>
public sealed class BattleStateEnemyTests : IDisposable
{
    private readonly LineFixture m_Line = new();
    private readonly AiFixture m_Ai;
    private readonly CharacterInfo m_Member;

    public BattleStateEnemyTests()
    {
        // Handing over the line's battle makes both fixtures share one manager; without it the AI
        // fixture would create a second battle that the line does not run.
        m_Ai = new AiFixture(m_Line.Battle);
        m_Member = m_Ai.Member(cell: 1);
        // At 400 the member waits far behind a foe placed at 10, so the foe gets the first turn.
        Join(m_Member, 400f, 1f);
    }

    public void Dispose()
    {
        // The AI fixture was given its battle and does not dispose it; that is left to the line
        // fixture.
        m_Ai.Dispose();
        m_Line.Dispose();
    }

    private BattleManager Manager => m_Ai.Manager;

    private BattleFixture Battle => m_Ai.Battle;

    private void Join(CharacterInfo c, float weit, float sped)
    {
        m_Line.Line.AddMoveList(c, weit);
        c.weitSped = sped;
    }

    // the first on the line, its turn handed out and the enemy state set up
    private CharacterInfo Foe(Stats? stats, float weit, params int[] ai)
    {
        // The count is read before the new foe joins the list, so the first foe stands on cell 0
        // and the second on cell 1.
        var foe = m_Ai.Foe(stats, cell: Manager.enemyList.Count, ai: ai);
        Join(foe, weit, 1f);
        return foe;
    }

    private void ToEnemyTurn(CharacterInfo foe)
    {
        // Steps until the enemy state is current and no longer waiting on its setup. The limit of
        // 600 frames, 10 s of battle time, turns a turn that never comes into a failed assertion
        // instead of an endless loop.
        Manager.ChangeState(BattleState.ACTIVE_WAIT);
        for (int i = 0; i < 600 && !(Manager.GetState() == BattleState.ENEMY && !Manager.GetStateObject(BattleState.ENEMY)!.IEnumeratorWait); i++)
            m_Line.Step();
        Assert.Equal(BattleState.ENEMY, Manager.GetState());
        Assert.Same(foe, Manager.activeChara);
    }

    private void RunOut()
    {
        // Stops at the first state other than ENEMY, or silently after 600 frames, so the caller
        // has to assert which state was reached.
        for (int i = 0; i < 600 && Manager.GetState() == BattleState.ENEMY; i++) m_Line.Step();
    }

    [Fact]
    public void A_thief_that_flees_is_gone_for_good_with_its_gold_and_never_acts_or_rewards_again()
    {
        int money = GlobalParam.mony;
        // With AI parameters of 0 the scaled categories weigh nothing; the gold set below gives
        // the flight its weight.
        var thief = Foe(new Stats { Atk = 10 }, 10f, new int[8]);
        // A second enemy keeps the battle going after the flight; a lone thief's flight would end
        // it in RESULT.
        var other = Foe(new Stats { Atk = 10 }, 420f, new int[8]);
        thief.suriParam = 30;
        var row = Battle.Row<Enemy>(thief.enemyLabel);
        // EP and an item on the row give the reward checks something to catch: a thief counted as
        // fallen would bring them into the drop lists.
        row.EP[0] = 7;
        row.DropPar[0] = 1000;
        row.DropItem[0] = ItemLabel.ITEM_01;
        // the flight of 400 weight, then the roll: 80 % with equal speeds, 0 flees
        Battle.Random(0, 0, 0, 0);
        ToEnemyTurn(thief);
        RunOut();

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.Equal(new[] { ("<BATTLE_ANNOUNCE_ESC>", "icon_" + thief.enemyLabel) }, Battle.View.Toasts);
        Assert.DoesNotContain(thief, Manager.enemyList);
        Assert.Equal(0, thief.saveParam.hpNow);
        Assert.Equal(0, thief.suriParam);
        // The thief has to leave the line as well as the enemy list, or its turn would come round
        // again.
        Assert.Null(thief.battleActiveLineInfo);
        Assert.DoesNotContain(m_Line.Line.m_MoveList, i => i.characterInfo == thief);
        Assert.Contains("HideChara " + thief.enemyLabel, Battle.View.Calls);
        Assert.Contains("DelHpGauge " + thief.enemyLabel, Battle.View.Calls);

        // the line runs on to the member's turn; the thief's tick never finds it fallen
        var acted = new List<CharacterInfo>();
        // Runs up to 900 frames, 15 s, and notes each actor once, so a turn of the thief in
        // between would show up.
        for (int i = 0; i < 900 && Manager.GetState() != BattleState.PLAYER; i++)
        {
            m_Line.Step();
            if (Manager.activeChara is { } a && !acted.Contains(a)) acted.Add(a);
        }
        Assert.Equal(BattleState.PLAYER, Manager.GetState());
        Assert.DoesNotContain(thief, acted);
        Assert.False(thief.deadFlag);
        Assert.Equal(money, GlobalParam.mony);
        Assert.Equal(new int[5], Manager.dropEpList);
        Assert.Empty(Manager.dropItemList);
        // Still the one toast of the flight: the frames run since then have announced nothing
        // more.
        Assert.Single(Battle.View.Toasts);
        Assert.Contains(other, Manager.enemyList);
    }

    [Fact]
    public void A_failed_flight_costs_the_turn()
    {
        var thief = Foe(new Stats { Atk = 10 }, 10f, new int[8]);
        Foe(new Stats { Atk = 10 }, 420f, new int[8]);
        thief.suriParam = 30;
        // the flight, then 80 misses the 80 % roll
        Battle.Random(0, 80, 0);
        ToEnemyTurn(thief);
        RunOut();

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.Contains(thief, Manager.enemyList);
        Assert.Equal(30, thief.suriParam);
        Assert.Equal(new[] { thief.enemyLabel + ":<BATTLE_MISS>:Miss:state_up:0.6" }, Battle.PopupLines());
        // The thief keeps its gold and its place in the battle but goes back to the full length of
        // the line.
        Assert.Equal(GlobalDefine.BATTLE_LINE_SIZE_NEW, thief.weit);
    }

    [Fact]
    public void The_last_enemy_fleeing_ends_the_battle_without_its_rewards()
    {
        var thief = Foe(new Stats { Atk = 10 }, 10f, new int[8]);
        thief.suriParam = 30;
        Battle.Row<Enemy>(thief.enemyLabel).EP[0] = 7;
        Battle.Random(0, 0, 0, 0);
        ToEnemyTurn(thief);
        RunOut();

        Assert.Equal(BattleState.RESULT, Manager.GetState());
        Assert.Empty(Manager.enemyList);
        // The row's EP of 7 is not paid out, although the battle has ended.
        Assert.Equal(new int[5], Manager.dropEpList);
    }

    // at 20 of 100 HP (a dying foe, chance 30 − 20 = 10): the boost raises its maximum by half to 150 and sets
    // its HP to 75, shown as a heal of 55 once the effect's time is over
    [Fact]
    public void A_boost_plays_its_effect_then_heals_to_half_the_raised_maximum_and_hands_the_turn_back()
    {
        // 0.5 s is 30 frames at 1/60 s, so the 25 steps taken after the boost begins fall short of
        // it and the HP is still 20.
        Battle.Row<Effect>(EffectLabel.EFFECT_BTTLE_001).MaxTime = 0.5f;
        var foe = Foe(new Stats { Hp = 20, Atk = 10 }, 10f, 0, 0, 100, 0, 0, 0, 0, 0);
        // The 0 draws the attack category, then the 9 falls under the boost chance of 10 and
        // replaces that attack.
        Battle.Random(0, 9, 0);
        ToEnemyTurn(foe);
        for (int i = 0; i < 300 && Manager.AIFunc != AI_FUNC.BST_PWUP; i++) m_Line.Step();
        Assert.Equal(AI_FUNC.BST_PWUP, Manager.AIFunc);
        Assert.Equal(1, foe.boost);
        Assert.Contains($"CreateEffect EFFECT_BTTLE_001 Enemy Enemy {foe.BtlPosX} {foe.BtlPosY}", Battle.View.Calls);
        // the effect's time has not run out yet
        m_Line.Step(25);
        Assert.Equal(20, foe.saveParam.hpNow);
        RunOut();

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.Equal(150, MCharaParam.GetParam(foe, CharaParamType.HpMax));
        Assert.Equal(75, foe.saveParam.hpNow);
        var label = foe.enemyLabel.ToString();
        Assert.Equal(new[] { label + ":<BATTLE_BOOST>:Other:red:0.6", label + ":55:HpHeal:blue:0.4" }, Battle.PopupLines());
        Assert.Equal(GlobalDefine.BATTLE_LINE_SIZE_NEW, foe.weit);
        Assert.Equal(AI_FUNC.END, Manager.AIFunc);
    }

    // no weight at all: the member is struck all the same, through the attack state
    [Fact]
    public void An_enemy_with_nothing_to_do_strikes_a_standing_member()
    {
        var foe = Foe(new Stats { Atk = 10 }, 10f, new int[8]);
        // With no earlier target to fall back on, the member has to be found by the search for a
        // standing opponent.
        Manager.targetChara = null;
        ToEnemyTurn(foe);
        for (int i = 0; i < 300 && Manager.GetState() == BattleState.ENEMY; i++) m_Line.Step();

        Assert.Equal(BattleState.ATACK, Manager.GetState());
        Assert.Same(m_Member, Manager.targetChara);
        Assert.Equal(new[] { m_Member }, Manager.targetList);
        Assert.Equal(-1, Manager.targetNo);
    }

    /// <summary>
    /// A state that does nothing, so the machine comes to rest in SKILL_ACTION and the values
    /// handed over can be read unchanged.
    /// </summary>
    private sealed class SkillProbe : IStateBase
    {
        public bool IEnumeratorWait { get; set; }

        public IEnumerator Initialize()
        {
            yield break;
        }

        public void Update()
        {
        }

        public IEnumerator Destroy()
        {
            yield break;
        }
    }

    [Fact]
    public void A_chosen_skill_is_handed_to_the_skill_state_with_its_cell_and_side()
    {
        Manager.AddState(BattleState.SKILL_ACTION, new SkillProbe());
        var foe = Foe(new Stats { Atk = 10 }, 10f, 0, 0, 0, 100, 0, 0, 0, 0);
        // The 100 above stands in the skill attack's slot and the 10 here is the skill's damage
        // score; together they leave this skill as the foe's choice.
        m_Ai.Skill(foe, SkillLabel.SKILL_132_BODY_ATTACK, aiType: new[] { 0, 0, 10, 0, 0, 0 });
        Battle.Random(0, 0, 0);
        ToEnemyTurn(foe);
        for (int i = 0; i < 300 && Manager.GetState() == BattleState.ENEMY; i++) m_Line.Step();

        Assert.Equal(BattleState.SKILL_ACTION, Manager.GetState());
        Assert.Equal(SkillLabel.SKILL_132_BODY_ATTACK, Manager.activeSkill);
        Assert.Equal(eCharacterType.Player, Manager.targetCharaType);
        // The member stands on cell 1, which is column 1 of row 0.
        Assert.Equal((m_Member.BtlPosX, m_Member.BtlPosY), (Manager.targetPosX, Manager.targetPosY));
        Assert.Same(m_Member, Manager.targetChara);
    }
}
