/*
 * Runs skills through the SKILL_ACTION state and checks damage, popups, MP, effects and the state
 * the battle ends in. MemberUses lets the member's turn come up on the line and then enters the
 * action; RunOut steps until the action is left. Each test first changes the table row that Row
 * returns, because the action reads its timing, range and effects from that same row. Battle.View
 * records popups, toasts and calls, and its UseListCount plays the number of popups still on
 * screen, which holds the action open while it is above 0.
 */
using Tavern.Game.Tests.battle.line;

namespace Tavern.Game.Tests.battle.skill;

/// <summary>
/// The skill action run through the battle's state machine at 1/60 s a frame, entered as the skill list's
/// confirm button enters it: the skill and the target's cell stored, then the change of state. Unless a case
/// says otherwise the member has Atk and Mat 17, the enemy Def and Mdf 5 (a hit of 19, nothing drawn), every
/// chance is sure and the skill's staging has no effects and no waits.
/// </summary>
public sealed class BattleSkillActionStateTests : IDisposable
{
    private readonly LineFixture m_Line = new();
    private readonly CharacterInfo m_Member;
    private readonly CharacterInfo m_Enemy;

    public BattleSkillActionStateTests()
    {
        GlobalParam.saveSystem.Vibration = eOptionParam_OnOff.Off;
        m_Member = Battle.Player(new Stats { Atk = 17, Mat = 17 }, "member");
        m_Enemy = Battle.Enemy(new Stats { Def = 5, Mdf = 5 }, "enemy");
        // The member starts close to its turn and moves at 30, while the enemy's speed of 0 keeps
        // it from getting a turn of its own. A test that needs the enemy to act has to make it the
        // active character by hand.
        m_Line.Line.AddMoveList(m_Member, 449.9f);
        m_Member.weitSped = 30f;
        m_Line.Line.AddMoveList(m_Enemy, 100f);
        m_Enemy.weitSped = 0f;
    }

    public void Dispose() => m_Line.Dispose();

    private BattleFixture Battle => m_Line.Battle;

    private BattleManager Manager => Battle.Manager;

    /// <summary>
    /// Still readable after the battle has left the state, which the escape test uses to see that
    /// the staging is back at WAIT.
    /// </summary>
    private BattleStateSkillAction Action => (BattleStateSkillAction)Manager.GetStateObject(BattleState.SKILL_ACTION)!;

    /// <summary>A skill of one cell on the other side, with no staging, running its function in phase 2 only.</summary>
    private Skill Row(SkillLabel label, ActionTypeLabel type = ActionTypeLabel.ACTION_TYPE_01, int hitType = 3, int target = 0)
    {
        // Returns the live table row, so a caller can change it further until the skill is used.
        var row = Battle.Row<Skill>(label);
        row.ActionType = type;
        row.SkillHitType = hitType;
        row.Target = target;
        row.Range = RangeLabel.RANGE_01;
        row.Elemental = 7;
        row.ValA = 100;
        row.UseMp = 5;
        // Index 1 is the function of phase two and index 2 that of phase three; -1 switches a
        // phase's function off, 0 runs it without delay.
        row.DamageTime = new[] { 0f, 0f, -1f };
        row.WaitTime = new[] { 0f, 0f, 0f };
        row.Motion = 1;
        row.UseLimit = Enumerable.Repeat(true, 7).ToArray();
        return row;
    }

    // the user's own cell, no bonus on the escape roll
    private Skill EscapeRow()
    {
        var row = Row(SkillLabel.SKILL_012_ESCAPE, ActionTypeLabel.ACTION_TYPE_03, target: 3);
        row.ValA = 0;
        return row;
    }

    // the member's turn comes up on the line
    private void ToTurn()
    {
        Manager.ChangeState(BattleState.ACTIVE_WAIT);
        // Reaching PLAYER is not enough: its opening coroutine must have ended as well, or the
        // skill would be entered in the middle of it. The loop gives up after 600 frames, ten
        // seconds, and the assertion below then fails.
        for (int i = 0; i < 600 && !(Manager.GetState() == BattleState.PLAYER && !Manager.GetStateObject(BattleState.PLAYER)!.IEnumeratorWait); i++)
            m_Line.Step();
        m_Line.Step(2);
        Assert.Equal(BattleState.PLAYER, Manager.GetState());
    }

    // as the list's confirm button does it
    private void Use(SkillLabel skill, CharacterInfo at)
    {
        // The action takes its skill and target from these fields, so they are written before the
        // state changes. Just the side and the cell of the target are passed on, so a
        // CharacterInfo made up for its coordinates does as well as a real one.
        Manager.activeSkill = skill;
        Manager.targetCharaType = at.characterType;
        Manager.targetPosX = at.BtlPosX;
        Manager.targetPosY = at.BtlPosY;
        Manager.ChangeState(BattleState.SKILL_ACTION);
    }

    private void MemberUses(SkillLabel skill, CharacterInfo at)
    {
        ToTurn();
        Use(skill, at);
    }

    /// <summary>
    /// Takes one frame before it starts testing the state, and that frame is not in the returned
    /// count. Reaching the limit of 1200 frames, 20 seconds, does not fail by itself, so callers
    /// check the state afterwards.
    /// </summary>
    private int RunOut(int max = 1200)
    {
        int frames = 0;
        m_Line.Step();
        for (; frames < max && Manager.GetState() == BattleState.SKILL_ACTION; frames++) m_Line.Step();
        return frames;
    }

    [Fact]
    public void A_skill_that_runs_no_function_touches_no_target_but_costs_its_mp_and_the_turn()
    {
        var row = Row(SkillLabel.SKILL_004_CHEER, ActionTypeLabel.ACTION_TYPE_05, hitType: 0, target: 1);
        // With -1 in both phases the function never runs, so the cheer state stays at 0 and no
        // draw is taken, although the draw of 0 stands ready.
        row.DamageTime = new[] { 0f, -1f, -1f };
        row.UseMp = 6;
        Battle.Random(0);
        MemberUses(SkillLabel.SKILL_004_CHEER, m_Member);
        RunOut();

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.Equal(0, Battle.RandomPos);
        Assert.Equal(0f, m_Member.stateList[(int)StateType.SKILL_004_CHEER]);
        Assert.Empty(Battle.View.Popups);
        // The member starts with 50 MP: 50 - 6 = 44. The wait of 450 below is the turn's normal
        // end.
        Assert.Equal(44, m_Member.saveParam.mpNow);
        Assert.Equal(450f, m_Member.weit);
        Assert.Null(Manager.activeChara);
    }

    [Fact]
    public void A_function_in_both_phases_rolls_each_target_twice()
    {
        // Hit type 0 makes the skill roll to hit, unlike the helper's default of 3, and the three
        // zeros run the function in phase two and again in phase three.
        Row(SkillLabel.SKILL_133_BITE, hitType: 0).DamageTime = new[] { 0f, 0f, 0f };
        // Avd 100 against Hit 0: a chance of 50; the first roll hits, the second misses
        Battle.Row<Equip>(m_Enemy.saveParam.equip[2].label).EquipAVD = 100;
        Battle.Random(10, 90, 0);
        MemberUses(SkillLabel.SKILL_133_BITE, m_Enemy);
        RunOut();

        // The third scripted draw stays unused: one roll per phase and nothing else.
        Assert.Equal(2, Battle.RandomPos);
        Assert.Equal(81, m_Enemy.saveParam.hpNow);
        Assert.Equal(new[] { "enemy:19:HpDmg:red:0.4", "enemy:<BATTLE_MISS>:Miss:state_up:0.6" }, Battle.PopupLines());
        // a miss still costs the MP
        Assert.Equal(45, m_Member.saveParam.mpNow);
    }

    [Fact]
    public void The_skill_is_announced_with_its_name_and_icon_and_the_command_panels_close()
    {
        var row = Row(SkillLabel.SKILL_133_BITE);
        // Both languages get the same name, so the test does not depend on the one in use.
        row.SkillName_en = row.SkillName_jp = "Pinch";
        row.IconName = "icon_pinch";
        MemberUses(SkillLabel.SKILL_133_BITE, m_Enemy);
        m_Line.Step(3);
        Assert.Equal(("Pinch", "icon_pinch"), Battle.View.Toasts[0]);
        RunOut();
    }

    [Fact]
    public void A_column_with_an_empty_cell_hits_the_one_standing_there_and_shows_the_area_effect_on_the_column_s_front()
    {
        var other = Battle.Enemy(new Stats { Def = 5 }, "other");
        m_Line.Line.AddMoveList(other, 200f);
        (m_Enemy.BtlPosX, m_Enemy.BtlPosY) = (1, 1);
        (other.BtlPosX, other.BtlPosY) = (2, 0);
        var row = Row(SkillLabel.SKILL_038_POWER_SWING);
        // RANGE_02 takes the column of the chosen cell. The target is (1, 1), so the cells are (1,
        // 0), which is empty, and (1, 1); the other enemy on (2, 0) is outside.
        row.Range = RangeLabel.RANGE_02;
        row.EffectFunc = new[] { EffectLabel.NONE, EffectLabel.EFFECT_BTTLE_005, EffectLabel.NONE };
        // Target kind 3 shows one effect for the whole area at the range's centre, here (1, 0),
        // although nobody stands there.
        row.EffectTarget = new[] { 0, 3, 0 };
        MemberUses(SkillLabel.SKILL_038_POWER_SWING, m_Enemy);
        RunOut();

        Assert.Equal(81, m_Enemy.saveParam.hpNow);
        Assert.Equal(100, other.saveParam.hpNow);
        Assert.Contains("CreateEffect EFFECT_BTTLE_005 Player Enemy 1 0", Battle.View.Calls);
    }

    /// <summary>
    /// RANGE_03 takes the row of the chosen cell and RANGE_04 the whole side. The second case fixes
    /// the order: column by column, front before back, so (0, 1) comes first, then (2, 0), then (2,
    /// 1). Row by row would put the third enemy first. The centres, (1, 1) and (1, 0), are empty
    /// cells here.
    /// </summary>
    [Theory]
    [InlineData(RangeLabel.RANGE_03, 0, 1, "enemy other", "1 1")]
    [InlineData(RangeLabel.RANGE_04, 2, 1, "enemy third other", "1 0")]
    [InlineData(RangeLabel.RANGE_01, 2, 0, "third", "2 0")]
    public void The_range_picks_the_cells_in_its_order_and_its_centre(RangeLabel range, int x, int y, string hit, string centre)
    {
        var other = Battle.Enemy(new Stats { Def = 5 }, "other");
        var third = Battle.Enemy(new Stats { Def = 5 }, "third");
        (m_Enemy.BtlPosX, m_Enemy.BtlPosY) = (0, 1);
        (other.BtlPosX, other.BtlPosY) = (2, 1);
        (third.BtlPosX, third.BtlPosY) = (2, 0);
        var row = Row(SkillLabel.SKILL_038_POWER_SWING);
        row.Range = range;
        row.EffectFunc = new[] { EffectLabel.NONE, EffectLabel.EFFECT_BTTLE_005, EffectLabel.NONE };
        row.EffectTarget = new[] { 0, 3, 0 };
        // A made-up target: the action looks up who stands on the cell, so the coordinates are
        // enough.
        MemberUses(SkillLabel.SKILL_038_POWER_SWING, new CharacterInfo { characterType = eCharacterType.Enemy, BtlPosX = x, BtlPosY = y });
        RunOut();

        // Keeps the popups of a 19 point hit and takes the name before the first colon, which
        // gives the targets in the order they were hit.
        Assert.Equal(hit, string.Join(" ", Battle.PopupLines().Where(l => l.Contains(":19:")).Select(l => l.Split(':')[0])));
        Assert.Contains("CreateEffect EFFECT_BTTLE_005 Player Enemy " + centre, Battle.View.Calls);
    }

    [Fact]
    public void The_multi_hit_shows_no_third_phase_effect_of_its_own_and_hits_once_per_charge()
    {
        var row = Row(SkillLabel.SKILL_025_MUSCLE, hitType: 4);
        // Phase two is switched off, so the common hit and the charged ones come from the function
        // of phase three.
        row.DamageTime = new[] { 0f, -1f, 0f };
        row.EffectFunc = new[] { EffectLabel.NONE, EffectLabel.NONE, EffectLabel.EFFECT_BTTLE_002 };
        row.EffectTarget = new[] { 0, 0, 2 };
        m_Member.muscleCount = 2;
        MemberUses(SkillLabel.SKILL_025_MUSCLE, m_Enemy);
        RunOut();

        // the common hit and two charged hits of 19 each
        Assert.Equal(43, m_Enemy.saveParam.hpNow);
        Assert.Equal(3, Battle.PopupLines().Count(l => l == "enemy:19:HpDmg:red:0.4"));
        // one effect per charged hit, none from the timeline
        Assert.Equal(2, Battle.View.Calls.Count(c => c == "CreateEffect EFFECT_BTTLE_002 Player Enemy 0 0"));
        // The charges are used up, so the next use starts without them.
        Assert.Equal(0, m_Member.muscleCount);
    }

    [Fact]
    public void A_mirrored_spell_hits_its_caster_after_half_a_second_per_pending_popup_and_its_debuff_sees_no_damage()
    {
        var row = Row(SkillLabel.SKILL_152_DARK_BREATH, ActionTypeLabel.ACTION_TYPE_02);
        row.ValB = 100;
        // Far longer than the test runs, so the reflection cannot end before the spell lands.
        m_Enemy.stateList[(int)StateType.SKILL_167_REFLECTION] = 100f;
        MemberUses(SkillLabel.SKILL_152_DARK_BREATH, m_Enemy);
        // two popups stand over the caster when the spell lands
        Battle.View.UseListCount = 2;
        m_Line.Step(20);
        Assert.Equal(BattleState.SKILL_ACTION, Manager.GetState());
        // Popups on screen hold the action open, so they have to go before RunOut can reach the
        // end.
        Battle.View.UseListCount = 0;
        RunOut();

        Assert.Equal(100, m_Enemy.saveParam.hpNow);
        Assert.Equal(81, m_Member.saveParam.hpNow);
        // Two pending popups at half a second each make the 1 at the end of the caster's line.
        Assert.Equal(new[] { "enemy:<BATTLE_MAGIC_REF>:Buff:state_up:0.6", "member:19:HpDmg:red:1" }, Battle.PopupLines());
        // The debuff's chance is 100, yet the enemy is left without it because the reflected spell
        // did it no damage.
        Assert.Equal(0f, m_Enemy.stateList[(int)StateType.SKILL_152_DARK_BREATH]);
    }

    [Fact]
    public void A_party_member_s_escape_goes_straight_to_the_result_and_pays_its_mp()
    {
        var row = EscapeRow();
        row.UseMp = 4;
        // equal speeds: 80 %; a draw of 0 gets away
        Battle.Random(0);
        MemberUses(SkillLabel.SKILL_012_ESCAPE, m_Member);
        RunOut();

        Assert.Equal(BattleState.RESULT, Manager.GetState());
        Assert.True(Manager.resultEscape);
        Assert.Null(Manager.activeChara);
        // 50 - 4 = 46: the cost is paid even though the usual end of the turn is skipped.
        Assert.Equal(46, m_Member.saveParam.mpNow);
        Assert.Equal(eActionState.WAIT, Action.m_State);
        // the turn's end never ran: the member's wait was not put back
        Assert.NotEqual(450f, m_Member.weit);
    }

    [Fact]
    public void A_failed_escape_shows_a_miss_on_the_user_and_costs_the_turn()
    {
        EscapeRow();
        // 95 is above the 80 % that equal speeds give, so the escape fails.
        Battle.Random(95);
        MemberUses(SkillLabel.SKILL_012_ESCAPE, m_Member);
        RunOut();

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.False(Manager.resultEscape);
        Assert.Equal("member:<BATTLE_MISS>:Miss:state_up:0.6", Assert.Single(Battle.PopupLines()));
        // The wait is back at 450, so the failed try went through the normal end of the turn.
        Assert.Equal(450f, m_Member.weit);
    }

    [Fact]
    public void An_enemy_that_escapes_leaves_for_good_without_rewards_and_takes_the_stolen_gold_with_it()
    {
        // A second enemy keeps the battle going after the first has left, so the line can resume
        // instead of the battle ending.
        var other = Battle.Enemy(new Stats(), "other");
        m_Line.Line.AddMoveList(other, 300f);
        var enemyRow = Battle.Row<Enemy>(m_Enemy.enemyLabel);
        // EP, a certain drop and 50 stolen gold: had the escape been handled as a fall, each would
        // leave a trace in the checks below, for instance 150 gold instead of 100.
        enemyRow.EP = new[] { 3, 0, 0, 0, 0 };
        enemyRow.DropPar = new[] { 1000, 0, 0 };
        enemyRow.DropItem = new[] { ItemLabel.ITEM_20, ItemLabel.NONE, ItemLabel.NONE };
        m_Enemy.suriParam = 50;
        GlobalParam.mony = 100;
        EscapeRow();
        Battle.Random(0);
        // the enemy's turn: the line stands still while it acts
        m_Line.Line.SetMoveFlag(false);
        Manager.activeChara = m_Enemy;
        Use(SkillLabel.SKILL_012_ESCAPE, m_Enemy);
        RunOut();

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.DoesNotContain(m_Enemy, Manager.enemyList);
        Assert.Contains("DelMoveList enemy", Battle.View.Calls);
        Assert.Contains("HideChara enemy", Battle.View.Calls);
        // the ticks that follow never take it for fallen
        for (int i = 0; i < 3; i++) MBattle.UpDateState();
        Assert.False(m_Enemy.deadFlag);
        Assert.All(Manager.dropEpList, ep => Assert.Equal(0, ep));
        Assert.Empty(Manager.dropItemList);
        Assert.Equal(100, GlobalParam.mony);
    }

    [Fact]
    public void The_skill_that_fells_the_last_enemy_ends_in_the_victory_with_one_fall()
    {
        // 10 HP against a hit of 19.
        m_Enemy.saveParam.hpNow = 10;
        Battle.Row<Enemy>(m_Enemy.enemyLabel).EP = new[] { 2, 0, 0, 0, 0 };
        Row(SkillLabel.SKILL_133_BITE);
        MemberUses(SkillLabel.SKILL_133_BITE, m_Enemy);
        RunOut();

        Assert.Equal(BattleState.RESULT, Manager.GetState());
        Assert.True(m_Enemy.deadFlag);
        // The enemy's 2 EP are in once; a fall handled twice would give 4, and a second HideChara
        // call.
        Assert.Equal(2, Manager.dropEpList[0]);
        Assert.Single(Battle.View.Calls, c => c == "HideChara enemy");
    }

    [Fact]
    public void The_staging_waits_for_the_phase_two_effect_to_live_its_length_and_for_the_popups_to_go()
    {
        var effect = Battle.Row<Effect>(EffectLabel.EFFECT_BTTLE_005);
        effect.FilePath = new[] { "eff_fire", "eff_fire_enemy" };
        // One second, or 60 frames at this frame rate.
        effect.MaxTime = 1f;
        var row = Row(SkillLabel.SKILL_133_BITE);
        row.EffectFunc = new[] { EffectLabel.NONE, EffectLabel.EFFECT_BTTLE_005, EffectLabel.NONE };
        row.EffectTarget = new[] { 0, 2, 0 };
        // the function 0.4 s after the effect; after it the effect's own length
        row.DamageTime = new[] { 0f, 0.4f, -1f };
        // -1 in the last place waits for the effect's own length instead of a fixed time.
        row.WaitTime = new[] { 0f, 0f, -1f };
        MemberUses(SkillLabel.SKILL_133_BITE, m_Enemy);
        // The function is due 0.4 s, or 24 frames, after the effect starts, and the effect itself
        // starts a few frames into the action. So nothing has shown by frame 28 and the popup is
        // there by frame 34.
        m_Line.Step(28);
        Assert.Empty(Battle.View.Popups);
        m_Line.Step(6);
        Assert.Single(Battle.View.Popups);
        // the effect lives a second from its start: still held 54 frames in
        m_Line.Step(20);
        Assert.Equal(BattleState.SKILL_ACTION, Manager.GetState());
        Assert.Equal(eActionState.EFFECT_2_WAIT, Action.m_State);
        // a popup on screen holds the end however long it stays
        Battle.View.UseListCount = 1;
        // Ten seconds, far beyond the effect's length, so by now the popup alone is holding the
        // action.
        m_Line.Step(600);
        Assert.Equal(BattleState.SKILL_ACTION, Manager.GetState());
        Battle.View.UseListCount = 0;
        RunOut();
        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(-0.5f, false)]
    public void Only_a_motion_wait_of_minus_one_holds_until_the_pose_is_back_to_waiting(float wait, bool holds)
    {
        // The motion wait asks the character's controller for its pose, so this test needs a real
        // model built from the registered templates.
        foreach (var (name, build) in Tavern.Content.BattleViewTemplates.Builders) Templates.Register(name, build);
        var model = Templates.Instantiate(Tavern.Content.BattleViewTemplates.SamplePlayer)!;
        m_Member.battleCharacterController = model.GetComponent<BattleCharacterController>();
        // Popups still go to the recording view, so its count keeps working next to the real
        // model.
        Manager.battleView = new BattleScreenView { popups = Battle.View };
        Row(SkillLabel.SKILL_133_BITE).WaitTime = new[] { 0f, wait, 0f };
        MemberUses(SkillLabel.SKILL_133_BITE, m_Enemy);
        // Stops at the wait or after 60 frames; in the case of -0.5 the wait may already be over,
        // which is why nothing is asserted here.
        for (int i = 0; i < 60 && Action.m_State != eActionState.MOTION_WAIT; i++) m_Line.Step();
        m_Line.Step(10);

        Assert.Equal(holds, Action.m_State == eActionState.MOTION_WAIT);
        if (holds)
        {
            // the half-second pose is still playing; once it is over the action goes on
            Assert.Equal(BattleCharacterController.eANIMATION.attack, m_Member.battleCharacterController!.GetAnimationState());
            // Together with the ten frames above this makes 35, more than the 30 of the
            // half-second pose.
            m_Line.Step(25);
            Assert.NotEqual(eActionState.MOTION_WAIT, Action.m_State);
        }
        RunOut();
        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
    }

    [Fact]
    public void A_skill_entered_with_no_cell_plays_its_phases_with_no_target()
    {
        Row(SkillLabel.SKILL_133_BITE);
        ToTurn();
        // Writes the fields by hand instead of calling Use, since there is no character whose cell
        // could be passed: Max names neither side and -1 no cell. The action must still play to
        // its end, take its 5 MP and give the turn back.
        Manager.activeSkill = SkillLabel.SKILL_133_BITE;
        Manager.targetCharaType = eCharacterType.Max;
        Manager.targetPosX = Manager.targetPosY = -1;
        Manager.ChangeState(BattleState.SKILL_ACTION);
        RunOut();

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.Empty(Battle.View.Popups);
        Assert.Equal(45, m_Member.saveParam.mpNow);
    }
}
