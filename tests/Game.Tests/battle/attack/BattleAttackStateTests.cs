/*
 * Checks what one blow leads to: a counter, survival by guts, a reflected hit, a victory, and the
 * timing of hit and animations. The constructor puts one member and one enemy on the line, and
 * each test sets up skills, runes or HP before the strike starts. Attack brings up the member's
 * turn and presses the button but leaves the strike to be played by RunOut, while EnemyStrikes
 * enters the strike state directly and plays it out itself. The tests then read the battle state,
 * the HP and what the fixture's view has recorded.
 */
using Tavern.Game.Tests.battle.line;

namespace Tavern.Game.Tests.battle.attack;

/// <summary>
/// The attack state run through the battle's state machine at 1/60 s a frame: a member's turn comes up,
/// the attack button strikes the enemy. Both sides have Atk 17 and Def 5 (a blow of 19, nothing drawn).
/// </summary>
public sealed class BattleAttackStateTests : IDisposable
{
    private readonly LineFixture m_Line = new();
    private readonly CharacterInfo m_Member;
    private readonly CharacterInfo m_Enemy;

    public BattleAttackStateTests()
    {
        Manager.mainCommandButton = Enumerable.Range(0, 5).Select(i => SceneObject.CreateRect("Command" + i).AddComponent<Button>()).ToArray<Button?>();
        m_Member = Battle.Player(new Stats { Atk = 17, Def = 5 }, "member");
        m_Enemy = Battle.Enemy(new Stats { Atk = 17, Def = 5 }, "enemy");
        m_Line.Line.AddMoveList(m_Member, 449.9f);
        m_Member.weitSped = 30f;
        m_Line.Line.AddMoveList(m_Enemy, 100f);
        // At speed 0 the enemy stays at 100, so no turn of its own comes up while Attack waits for
        // the member's.
        m_Enemy.weitSped = 0f;
        Battle.Row<Skill>(SkillLabel.SKILL_111_COUNTER).ValA = 100;
    }

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so no fighter
    /// carries over to the next case.
    /// </summary>
    public void Dispose() => m_Line.Dispose();

    private BattleFixture Battle => m_Line.Battle;

    private BattleManager Manager => Battle.Manager;

    private void Attack()
    {
        Manager.ChangeState(BattleState.ACTIVE_WAIT);
        // PLAYER alone is too early, as the state may still be waiting on its coroutine. The limit
        // of 600 frames is 10 s, so a turn that never comes fails the state check below instead of
        // hanging.
        for (int i = 0; i < 600 && !(Manager.GetState() == BattleState.PLAYER && !Manager.GetStateObject(BattleState.PLAYER)!.IEnumeratorWait); i++)
            m_Line.Step();
        // and its set-up has run
        m_Line.Step(2);
        Assert.Equal(BattleState.PLAYER, Manager.GetState());
        Manager.OnAttackButton();
        Assert.Same(m_Enemy, Manager.targetChara);
    }

    // the enemy's turn: the line stands still while it acts
    private void EnemyStrikes()
    {
        m_Line.Line.SetMoveFlag(false);
        // No button is pressed here to choose them, so both fighters are set before the state
        // change.
        Manager.activeChara = m_Enemy;
        Manager.targetChara = m_Member;
        Manager.ChangeState(BattleState.ATACK);
        RunOut();
    }

    private void RunOut()
    {
        // At most 1200 frames, or 20 s. A counter plays within the same state, so one call covers
        // both blows.
        for (int i = 0; i < 1200 && Manager.GetState() == BattleState.ATACK; i++) m_Line.Step();
    }

    [Fact]
    public void A_counter_strikes_back_at_half_once_and_the_turn_owner_goes_back_to_450()
    {
        m_Enemy.skillList.Add(SkillLabel.SKILL_111_COUNTER);
        Attack();
        float enemyWeit = m_Enemy.weit;
        RunOut();

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        // Both start with 100 HP: 100 - 19 = 81 here, and the halved blow drops its fraction, 19 /
        // 2 = 9, which leaves the member 91.
        Assert.Equal(81, m_Enemy.saveParam.hpNow);
        // 19 halved in the counter
        Assert.Equal(91, m_Member.saveParam.hpNow);
        Assert.Equal(new[] { ("<BATTLE_ANNOUNCE_ATK>", "face_PLAYER_01"), ("<BATTLE_ANNOUNCE_REF>", "icon_ENEMY_001") }, Battle.View.Toasts);
        Assert.Equal(new[] { "enemy:19:HpDmg:red:0.4", "member:9:HpDmg:red:0.4" }, Battle.PopupLines());
        Assert.Equal(450f, m_Member.weit);
        // The counter costs the enemy no turn: its place on the line is the one read before the
        // strike.
        Assert.Equal(enemyWeit, m_Enemy.weit);
        Assert.False(Manager.CounterFlag);
        Assert.Null(Manager.activeChara);
    }

    public enum NoCounter { Bow, Paralysed }

    [Theory]
    [InlineData(NoCounter.Bow)]
    [InlineData(NoCounter.Paralysed)]
    public void A_bow_strike_or_a_paralysed_target_is_never_countered(NoCounter why)
    {
        m_Enemy.skillList.Add(SkillLabel.SKILL_111_COUNTER);
        if (why == NoCounter.Bow) Battle.Arm(m_Member, 6);
        if (why == NoCounter.Paralysed) m_Enemy.stateList[(int)StateType.PARA] = 100f;
        Attack();
        RunOut();

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        // The one toast is the strike's own; a counter would add a second and take HP from the
        // member.
        Assert.Single(Battle.View.Toasts);
        Assert.Equal(100, m_Member.saveParam.hpNow);
        Assert.Equal(81, m_Enemy.saveParam.hpNow);
    }

    [Fact]
    public void A_member_who_held_on_by_guts_does_not_counter_and_loses_the_mark_after()
    {
        Battle.Row<Skill>(SkillLabel.SKILL_101_GUTS).ValA = 100;
        m_Member.skillList.Add(SkillLabel.SKILL_101_GUTS);
        m_Member.skillList.Add(SkillLabel.SKILL_111_COUNTER);
        // A blow of 19 against 5 HP would kill; guts leaves 1. The member also has the counter
        // skill, so the enemy's untouched 100 HP shows that it stayed unused.
        m_Member.saveParam.hpNow = 5;
        EnemyStrikes();

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.Equal(1, m_Member.saveParam.hpNow);
        Assert.Equal(100, m_Enemy.saveParam.hpNow);
        Assert.Single(Battle.View.Toasts);
        Assert.False(m_Member.setGuats);
    }

    [Fact]
    public void A_striker_felled_by_a_reflection_is_not_countered_nor_felled_twice()
    {
        m_Enemy.skillList.Add(SkillLabel.SKILL_111_COUNTER);
        Battle.AddRune(m_Enemy, RuneLabel.RUNE_001, EnchantMagicCategoryLabel.ENCHANT_DMG_REFLECTION, 100);
        // The rune sends the full 19 back, more than the member's 5 HP. The enemy still stands
        // with its counter skill, so only the member's fall keeps it from striking.
        m_Member.saveParam.hpNow = 5;
        Attack();
        RunOut();

        Assert.Equal(BattleState.LOSE, Manager.GetState());
        Assert.Single(Battle.View.Toasts);
        Assert.Equal(new[] { "enemy:19:HpDmg:red:0.4", "member:19:HpDmg:red:0.4" }, Battle.PopupLines());
        Assert.True(m_Member.deadFlag);
        Assert.Single(Battle.View.Calls, c => c == "AnimationStart member down True");
    }

    [Fact]
    public void An_enemy_felled_by_a_member_s_reflection_is_not_countered_and_pays_out_once()
    {
        Battle.Row<Skill>(SkillLabel.SKILL_111_COUNTER).ValA = 100;
        m_Member.skillList.Add(SkillLabel.SKILL_111_COUNTER);
        Battle.AddRune(m_Member, RuneLabel.RUNE_001, EnchantMagicCategoryLabel.ENCHANT_DMG_REFLECTION, 100);
        var row = Battle.Row<Enemy>(m_Enemy.enemyLabel);
        // The payout is checked by exact amounts: paid twice, the EP would be 6, 0, 2 and the
        // money 100 + 40 + 40 = 180 instead of 140.
        row.EP = new[] { 3, 0, 1, 0, 0 };
        row.DropPar = new[] { 1000, 0, 0 };
        row.DropItem = new[] { ItemLabel.ITEM_20, ItemLabel.NONE, ItemLabel.NONE };
        m_Enemy.saveParam.hpNow = 5;
        m_Enemy.suriParam = 40;
        GlobalParam.mony = 100;
        EnemyStrikes();

        Assert.Equal(BattleState.RESULT, Manager.GetState());
        Assert.Equal(81, m_Member.saveParam.hpNow);
        Assert.Equal(new[] { "member:19:HpDmg:red:0.4", "enemy:19:HpDmg:red:0.4" }, Battle.PopupLines());
        Assert.Single(Battle.View.Toasts, t => t.Text == "<BATTLE_ANNOUNCE_ATK>");
        Assert.DoesNotContain(Battle.View.Toasts, t => t.Text == "<BATTLE_ANNOUNCE_REF>");
        Assert.Single(Battle.View.Calls, c => c == "HideChara enemy");
        Assert.Equal(new[] { 3, 0, 1, 0, 0 }, Manager.dropEpList);
        Assert.Equal(1, Assert.Single(Manager.dropItemList).num);
        Assert.Equal(140, GlobalParam.mony);
    }

    [Fact]
    public void The_blow_that_fells_the_last_enemy_ends_in_the_victory()
    {
        // Exactly the blow's 19, so the enemy ends at 0 HP, which already counts as dead.
        m_Enemy.saveParam.hpNow = 19;
        Attack();
        RunOut();

        Assert.Equal(BattleState.RESULT, Manager.GetState());
        Assert.True(m_Enemy.deadFlag);
        Assert.Contains("HideChara enemy", Battle.View.Calls);
    }

    [Fact]
    public void The_hit_waits_for_the_weapons_timing_and_the_strike_for_the_popups()
    {
        // 0.5 s is 30 frames, between the looks at 20 and 40 frames after the button.
        Battle.Row<Equip>(EquipLabel.EQUIP_001).HitTiming = 0.5f;
        Attack();
        m_Line.Step(20);
        Assert.Empty(Battle.View.Popups);
        m_Line.Step(20);
        Assert.Single(Battle.View.Popups);
        // a popup on screen holds the strike however long it stays
        Battle.View.UseListCount = 1;
        m_Line.Step(600);
        Assert.Equal(BattleState.ATACK, Manager.GetState());
        Battle.View.UseListCount = 0;
        RunOut();
        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
    }

    [Fact]
    public void The_swing_of_a_bare_hand_and_the_return_to_wait()
    {
        Attack();
        RunOut();
        // The whole list is compared, so an extra or repeated animation of the member fails too.
        Assert.Equal(new[] { "AnimationStart member spear False", "AnimationStart member wait False" },
            Battle.View.Calls.Where(c => c.StartsWith("AnimationStart member")));
    }
}
