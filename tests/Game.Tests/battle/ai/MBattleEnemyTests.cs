/*
 * Checks the AI's decision by calling MBattleEnemy directly, with no state machine and no timing
 * line. A test sets up battlers and skills, scripts the random draws, names the actor with Turn
 * and then runs SetFunc for a whole decision, or single steps such as Initialize_AIData,
 * SetAIFuncType and SetAIParam in that order. The outcome is left on the BattleManager as weights,
 * candidate list, chosen function and target, and is read from there. RandomPos tells how many
 * scripted draws were used, so a draw too many or too few fails a test even when the choice is
 * right.
 */
namespace Tavern.Game.Tests.battle.ai;

/// <summary>The AI's decision on the rules fixture: weights, the draws in their order, the candidates and the pick.</summary>
public sealed class MBattleEnemyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so lists, cached answers and
    /// scripted draws do not pass from one case to the next. This fixture makes its own battle and
    /// disposes it.
    /// </summary>
    private readonly AiFixture m_Ai = new();

    public void Dispose() => m_Ai.Dispose();

    private BattleManager Manager => m_Ai.Manager;

    private BattleFixture Battle => m_Ai.Battle;

    /// <summary>
    /// Slot 2 scales the attack category; the zeros remove the other scaled ones, so the category
    /// draw can fall on the attack alone.
    /// </summary>
    private static int[] AttackOnly => new[] { 0, 0, 100, 0, 0, 0, 0, 0 };

    // ---- the attack category ----

    // unhurt enemies score 0 each, kept as 1: the second draw picks among them by its value alone
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]
    public void An_auto_member_against_unhurt_enemies_draws_its_target_uniformly(int draw, int expected)
    {
        var member = m_Ai.Member(new Stats { Atk = 10 }, ai: AttackOnly);
        var foes = new[] { m_Ai.Foe(cell: 0), m_Ai.Foe(cell: 1), m_Ai.Foe(cell: 2) };
        // the category (100 of 100, attack), then the target among three
        Battle.Random(0, draw, 0);
        m_Ai.Turn(member);

        MBattleEnemy.SetFunc();

        // The three weights add up to 3, so draws 0, 1 and 2 name the targets in order; the
        // scripted 5 lies past the total and ends at the last one.
        Assert.Equal(new[] { 1, 1, 1 }, Manager.aiTargetList.list.Select(t => t.Par));
        Assert.Equal(AI_FUNC.ATK, Manager.AIFunc);
        Assert.Same(foes[expected], Manager.targetChara);
        Assert.Equal((expected, 0), (Manager.AITargetX, Manager.AITargetY));
        // One draw for the category and one for the target; the third scripted value stays unused.
        Assert.Equal(2, Battle.RandomPos);
    }

    // an enemy's attack scores hate plus the missing health: front 300 + 50 = 350, back 100 + 0 = 100
    [Theory]
    [InlineData(0, 0)]
    [InlineData(349, 0)]
    [InlineData(350, 1)]
    [InlineData(449, 1)]
    public void An_enemy_strikes_the_front_and_the_hurt_more_often(int draw, int expected)
    {
        // Half of the default 100 HP is missing, which adds 50 to the 300 hate of the front row.
        var front = m_Ai.Member(new Stats { Hp = 50 }, cell: 0, front: true);
        var back = m_Ai.Member(cell: 4, front: false);
        var foe = m_Ai.Foe(new Stats { Atk = 10 }, ai: AttackOnly);
        Battle.Random(0, draw);
        m_Ai.Turn(foe);

        MBattleEnemy.SetFunc();

        // The total is 450: draws 0 to 349 fall in the first share and 350 to 449 in the second.
        // The cases sit on both edges of each share.
        Assert.Equal(new[] { 350, 100 }, Manager.aiTargetList.list.Select(t => t.Par));
        Assert.Same(new[] { front, back }[expected], Manager.targetChara);
    }

    // ---- weights and scaling ----

    [Fact]
    public void The_attack_weight_is_the_actor_s_share_of_its_side_s_best_attack_scaled_by_its_ai_parameter()
    {
        m_Ai.Member();
        var weak = m_Ai.Foe(new Stats { Atk = 15 }, cell: 0, ai: new[] { 0, 0, 50, 0, 0, 0, 0, 0 });
        // This foe does not act; its 40 is the best attack on the side, against which the actor's
        // 15 is measured.
        m_Ai.Foe(new Stats { Atk = 40 }, cell: 1);
        m_Ai.Turn(weak);

        // The order matters: the first call gathers the data, the second writes the raw weights
        // from it, and SetAIParam below scales those weights in place.
        MBattleEnemy.Initialize_AIData();
        MBattleEnemy.SetAIFuncType();
        // 100 × 15 ÷ 40
        Assert.Equal(37, Manager.aiFuncPar[(int)eAIFuncType.Attack]);
        // Fractions are dropped at both steps: 37.5 was kept as 37, and 18.5 becomes 18.
        MBattleEnemy.SetAIParam();
        // 37 × 50 ÷ 100
        Assert.Equal(18, Manager.aiFuncPar[(int)eAIFuncType.Attack]);
    }

    // stolen gold weighs 400 and is not scaled, even by parameters of 0; a member carrying gold never runs alone
    [Theory]
    [InlineData(true, 30, 400)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 30, 0)]
    public void Stolen_gold_gives_an_enemy_400_flee_weight_unscaled(bool enemy, int gold, int expected)
    {
        // The member's 50s would leave half of a flight weight standing, so its 0 shows that none
        // was given.
        var member = m_Ai.Member(new Stats { Atk = 10 }, ai: new[] { 50, 50, 50, 50, 50, 50, 50, 50 });
        // Parameters of 0 would wipe out a scaled weight, so the 400 that remains shows that the
        // flight skips the scaling.
        var foe = m_Ai.Foe(new Stats { Atk = 10 }, ai: new int[8]);
        var actor = enemy ? foe : member;
        actor.suriParam = gold;
        m_Ai.Turn(actor);

        MBattleEnemy.Initialize_AIData();
        MBattleEnemy.SetAIFuncType();
        MBattleEnemy.SetAIParam();

        Assert.Equal(expected, Manager.aiFuncPar[(int)eAIFuncType.Escape]);
    }

    [Fact]
    public void With_only_the_flight_weighed_the_thief_decides_to_flee()
    {
        m_Ai.Member();
        var thief = m_Ai.Foe(new Stats { Atk = 10 }, ai: new int[8]);
        thief.suriParam = 30;
        // 399 is the highest draw inside the total of 400, so the flight covers the whole range.
        Battle.Random(399, 0);
        m_Ai.Turn(thief);

        MBattleEnemy.SetFunc();

        Assert.Equal(AI_FUNC.ESC, Manager.AIFunc);
        // The category is the one draw: a flight needs no target, and at full health there is no
        // boost roll.
        Assert.Equal(1, Battle.RandomPos);
    }

    // ---- the boost ----

    // 30 less the HP percentage; the roll only when dying (a quarter or less), never for a boss, never twice
    [Theory]
    [InlineData(25, false, 0, 4, true, 1)]
    [InlineData(25, false, 0, 5, false, 1)]
    [InlineData(10, false, 0, 19, true, 1)]
    [InlineData(10, false, 0, 20, false, 1)]
    [InlineData(26, false, 0, 0, false, 0)]
    [InlineData(10, true, 0, 0, false, 0)]
    [InlineData(10, false, 1, 0, false, 0)]
    public void A_dying_enemy_boosts_with_30_less_its_hp_percentage(int hp, bool boss, int boosted, int draw, bool expected, int draws)
    {
        m_Ai.Member();
        var foe = m_Ai.Foe(new Stats { Hp = hp });
        Battle.Row<Enemy>(foe.enemyLabel).BossFlag = boss;
        foe.boost = boosted;
        // At 25 of 100 HP the chance is 30 − 25 = 5, so a draw of 4 boosts and 5 does not; at 10
        // HP the chance is 20, with the edge between 19 and 20.
        Battle.Random(draw, 0);

        Assert.Equal(expected, MBattleEnemy.CheckBoost(foe));
        // No draw used means the foe was ruled out before the roll, by its health, by being a boss
        // or by an earlier boost. This tells those cases apart from a roll that failed.
        Assert.Equal(draws, Battle.RandomPos);
    }

    [Fact]
    public void A_boost_drops_the_drawn_category_and_comes_once()
    {
        m_Ai.Member();
        var foe = m_Ai.Foe(new Stats { Hp = 20, Atk = 10 }, ai: AttackOnly);
        // the category draw, then the boost roll (9 under 30 − 20)
        Battle.Random(0, 9, 0, 0, 0);
        m_Ai.Turn(foe);

        MBattleEnemy.SetFunc();
        Assert.Equal(AI_FUNC.BST, Manager.AIFunc);
        // The counter is raised by the decision itself. The HP is still 20 at the next decision,
        // since the healing belongs to the enemy state, so this counter alone holds back a second
        // roll.
        Assert.Equal(1, foe.boost);
        Assert.Equal(2, Battle.RandomPos);

        // the next decision draws its category and its target, and rolls no boost
        MBattleEnemy.SetFunc();
        Assert.Equal(AI_FUNC.ATK, Manager.AIFunc);
        Assert.Equal(4, Battle.RandomPos);
    }

    // ---- the skill lists ----

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void Posing_is_a_buff_until_ten_charges(int charges, bool expected)
    {
        var member = m_Ai.Member();
        m_Ai.Skill(member, SkillLabel.SKILL_024_POSING, ActionTypeLabel.ACTION_TYPE_05, target: 3);
        // Set before the lists are built, because the limit is tested there: 9 charges let the
        // skill into the buff list, 10 keep it out.
        member.muscleCount = charges;
        m_Ai.Foe();
        m_Ai.Turn(member);

        MBattleEnemy.Initialize_AIData();

        Assert.Equal(expected, Manager.aiSkillList_Buff.Contains(SkillLabel.SKILL_024_POSING));
    }

    // both test poison on the opponents; the second one asked gets the first one's answer, whatever its target side
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_second_skill_asking_for_a_state_gets_the_cached_answer(bool selfFirst, bool bothJoin)
    {
        var foe = m_Ai.Foe();
        // This member is not poisoned, so a skill aimed at the opponents finds someone to poison
        // and gets a yes.
        m_Ai.Member();
        var labels = selfFirst
            ? new[] { SkillLabel.SKILL_056_POISON_ARROW, SkillLabel.SKILL_080_POISON }
            : new[] { SkillLabel.SKILL_080_POISON, SkillLabel.SKILL_056_POISON_ARROW };
        foreach (var label in labels)
            // the arrow aims at its user alone: on its own no opponent could count for it
            m_Ai.Skill(foe, label, ActionTypeLabel.ACTION_TYPE_06, target: label == SkillLabel.SKILL_056_POISON_ARROW ? 3 : 0);
        m_Ai.Turn(foe);

        MBattleEnemy.Initialize_AIData();

        // With the poison skill first, the member counts and the arrow joins on that answer. With
        // the arrow first, it looks at its user alone, finds no opponent, and its no shuts out the
        // poison skill too. The order in the battler's skill list therefore decides.
        Assert.Equal(bothJoin ? labels : Array.Empty<SkillLabel>(), Manager.aiSkillList_DeBuff);
        // The cache holds 1 for yes and −1 for no, in the slot of the state asked about.
        Assert.Equal(bothJoin ? 1 : -1, Manager.aiStateChack_Enemy[(int)StateType.POIZ]);
    }

    [Fact]
    public void An_enemy_never_revives_and_a_member_weighs_300_for_each_fallen_friend()
    {
        var member = m_Ai.Member(ai: new[] { 0, 100, 0, 0, 0, 0, 0, 0 });
        m_Ai.Member(new Stats { Hp = 0 }, cell: 1);
        m_Ai.Member(new Stats { Hp = 0 }, cell: 2);
        var foe = m_Ai.Foe(ai: new[] { 0, 100, 0, 0, 0, 0, 0, 0 });
        // A fallen friend for the foe, so that its empty list comes from the rule for enemies and
        // not from a lack of anyone to revive.
        Battle.Enemy(new Stats { Hp = 0 });
        m_Ai.Skill(member, SkillLabel.SKILL_089_REVIVE, ActionTypeLabel.ACTION_TYPE_04, target: 1);
        m_Ai.Skill(foe, SkillLabel.SKILL_089_REVIVE, ActionTypeLabel.ACTION_TYPE_04, target: 1);

        m_Ai.Turn(foe);
        MBattleEnemy.Initialize_AIData();
        MBattleEnemy.SetAIFuncType();
        Assert.Empty(Manager.aiSkillList_Resurrection);
        Assert.Equal(0, Manager.aiFuncPar[(int)eAIFuncType.Resurrection]);

        // The lists and weights belong to the current actor, so after a change of turn both steps
        // run again to replace the foe's results.
        m_Ai.Turn(member);
        MBattleEnemy.Initialize_AIData();
        MBattleEnemy.SetAIFuncType();
        Assert.Equal(new[] { SkillLabel.SKILL_089_REVIVE }, Manager.aiSkillList_Resurrection);
        // Two fallen members at 300 each. SetAIParam has not run, so this is the raw weight.
        Assert.Equal(600, Manager.aiFuncPar[(int)eAIFuncType.Resurrection]);
    }

    // ---- the candidates ----

    // opponents on cells 0, 1 and 3: a column holds both rows, a row three columns, everyone only candidate 0
    [Theory]
    [InlineData(RangeLabel.RANGE_01, 1, 1, 1, 0)]
    [InlineData(RangeLabel.RANGE_01, 2, 0, 0, 0)]
    [InlineData(RangeLabel.RANGE_02, 0, 2, 0, 0)]
    [InlineData(RangeLabel.RANGE_02, 2, 0, 2, 0)]
    [InlineData(RangeLabel.RANGE_02, 3, 0, 3, 0)]
    [InlineData(RangeLabel.RANGE_02, 5, 0, 5, 0)]
    [InlineData(RangeLabel.RANGE_03, 1, 1, 1, 1)]
    [InlineData(RangeLabel.RANGE_03, 2, 0, 1, 2)]
    [InlineData(RangeLabel.RANGE_03, 5, 0, 1, 5)]
    [InlineData(RangeLabel.RANGE_04, 0, 3, 0, 0)]
    [InlineData(RangeLabel.RANGE_04, 1, 0, 0, 0)]
    public void The_candidate_cells_of_each_range(RangeLabel range, int no, int targets, int x, int y)
    {
        var foe = m_Ai.Foe();
        m_Ai.Member(cell: 0);
        m_Ai.Member(cell: 1);
        m_Ai.Member(cell: 3);
        var skill = m_Ai.Skill(foe, SkillLabel.SKILL_132_BODY_ATTACK, range: range);
        m_Ai.Turn(foe);
        // Sets up the data for the current actor before the candidates are asked for, so Turn has
        // to come first.
        MBattleEnemy.Initialize_AIData();

        MBattleEnemy.CreateTargetList(skill, no);

        // The count tells whether a candidate is of use. Cells 0 and 3 share column 0, so RANGE_02
        // finds two there; cell 3 is alone in row 1, so RANGE_03 finds one.
        Assert.Equal(targets, Manager.targetList.Count);
        // A line range writes its position even where nobody stands or no such line exists, as
        // with column 5 giving (5, 0). A single cell without a target leaves (0, 0).
        Assert.Equal(new[] { x, y }, Manager.targetPos);
    }

    [Fact]
    public void A_damaging_skill_of_no_cost_weighs_1_on_every_candidate()
    {
        var foe = m_Ai.Foe(new Stats { Atk = 10 }, ai: new[] { 0, 0, 0, 100, 0, 0, 0, 0 });
        m_Ai.Member(cell: 0);
        m_Ai.Member(cell: 1, front: false);
        // The 10 is the damage score that is multiplied by the target's hate. The cost stays at
        // its default of 0, which is the case under test.
        m_Ai.Skill(foe, SkillLabel.SKILL_132_BODY_ATTACK, aiType: new[] { 0, 0, 10, 0, 0, 0 });
        Battle.Random(0, 1);
        m_Ai.Turn(foe);

        MBattleEnemy.SetFunc();

        // scores 10 × 300 ÷ 100 = 30 and 10 × 100 ÷ 100 = 10, each ÷ an MP cost of 0
        Assert.Equal(new[] { 1, 1 }, Manager.aiTargetList.list.Select(t => t.Par));
        Assert.Equal(AI_FUNC.SKL, Manager.AIFunc);
        Assert.Equal(SkillLabel.SKILL_132_BODY_ATTACK, Manager.AISkillLabel);
        // The side is named absolutely and not from the actor's view: an enemy's damaging skill
        // points at Player.
        Assert.Equal(eCharacterType.Player, Manager.AISkillTargetType);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_damaging_skill_with_a_cost_weighs_its_score_per_mp(int draw, bool hurtOne)
    {
        var member = m_Ai.Member(new Stats { Atk = 10 }, ai: new[] { 0, 0, 0, 100, 0, 0, 0, 0 });
        // Missing health counts for a member's attack: 60 of 100 HP are gone here, against none on
        // the second foe.
        var hurt = m_Ai.Foe(new Stats { Hp = 40 }, cell: 0);
        var unhurt = m_Ai.Foe(cell: 1);
        m_Ai.Skill(member, SkillLabel.SKILL_032_BURST_EDGE, aiType: new[] { 0, 0, 10, 0, 0, 0 }, useMp: 3);
        // the category, then one of 2 + 1
        Battle.Random(0, draw);
        m_Ai.Turn(member);

        MBattleEnemy.SetFunc();

        // max(60, 10) × 10 ÷ 100 = 6, ÷ 3 = 2 against max(0, 10) × 10 ÷ 100 = 1, ÷ 3 = 0, kept as 1
        Assert.Equal(new[] { 2, 1 }, Manager.aiTargetList.list.Select(t => t.Par));
        // Of the total of 3, draws 0 and 1 belong to the hurt foe and 2 to the unhurt one, so the
        // cases test the edge between them.
        Assert.Same(hurtOne ? hurt : unhurt, Manager.targetChara);
    }

    // the heal category takes the best score without a draw. In single precision 0.3 × 100 rounds to 30.0000019 and
    // 100 less it back to 70; 0.6 × 100 rounds to 60.0000038 and 100 less it to 39.9999962, truncated to 39
    [Fact]
    public void The_heal_category_takes_the_highest_score_without_a_draw()
    {
        var member = m_Ai.Member(new Stats { Hp = 60 }, cell: 0, ai: new[] { 100, 0, 0, 0, 0, 0, 0, 0 });
        var worse = m_Ai.Member(new Stats { Hp = 30 }, cell: 1);
        m_Ai.Foe();
        m_Ai.Skill(member, SkillLabel.SKILL_086_HEALING, ActionTypeLabel.ACTION_TYPE_04, target: 1, aiType: new[] { 10, 0, 0, 0, 0, 0 });
        // 99 is the last draw inside the heal category's weight of 100.
        Battle.Random(99, 0);
        m_Ai.Turn(member);

        MBattleEnemy.SetFunc();

        Assert.Equal(new[] { 70, 39 }, Manager.aiTargetList.list.Select(t => t.Par));
        Assert.Equal(AI_FUNC.SKL, Manager.AIFunc);
        Assert.Same(worse, Manager.targetChara);
        // Cell 1 is column 1 of row 0, the place of the member with the higher score.
        Assert.Equal((1, 0), (Manager.AITargetX, Manager.AITargetY));
        Assert.Equal(eCharacterType.Player, Manager.AISkillTargetType);
        // The category took the one draw; a second would mean that the target had been rolled for.
        Assert.Equal(1, Battle.RandomPos);
    }

    // ---- hate ----

    [Theory]
    [InlineData(true, 0, 0, 300)]
    [InlineData(false, 0, 0, 100)]
    [InlineData(false, 60, 0, 160)]
    [InlineData(false, 0, -200, 10)]
    public void Hate_from_the_row_and_the_drawing_states_is_at_least_10(bool front, int smile, int hide, int expected)
    {
        // The amounts come from the skill rows, while smile and hide in the cases only tell
        // whether the state is set. A new amount has to be changed in both places.
        Battle.Row<Skill>(SkillLabel.SKILL_002_SMILE).ValA = 60;
        Battle.Row<Skill>(SkillLabel.SKILL_016_HIDE).ValA = -200;
        var c = m_Ai.Member(front: front);
        if (smile > 0) c.stateList[(int)StateType.SKILL_002_SMILE] = 5;
        if (hide < 0) c.stateList[(int)StateType.SKILL_016_HIDE] = 5;

        // From the back row's 100, the first state gives 100 + 60 = 160 and the second 100 − 200 =
        // −100, which is raised to the minimum of 10. The 5 in the state list does not enter the
        // sum.
        Assert.Equal(expected, MBattleEnemy.GetHate(c));
    }

    // ---- nothing decided ----

    // every weight 0: no draw; the last decision's target is gone, so the first opponent still standing is struck
    [Fact]
    public void With_nothing_decided_the_actor_strikes_an_opponent_still_standing()
    {
        // The fallen member comes first in the party, so taking the first opponent without looking
        // at its HP would fail here.
        var fallen = m_Ai.Member(new Stats { Hp = 0 }, cell: 0);
        var standing = m_Ai.Member(cell: 1);
        var foe = m_Ai.Foe(new Stats { Atk = 10 }, ai: new int[8]);
        // The attack left over from an earlier decision has lost its target, so the actor needs a
        // new one.
        Manager.AIFunc = AI_FUNC.ATK;
        Manager.targetChara = null;
        Battle.Random(0, 0);
        m_Ai.Turn(foe);

        MBattleEnemy.SetFunc();

        Assert.Equal(AI_FUNC.ATK, Manager.AIFunc);
        Assert.Same(standing, Manager.targetChara);
        Assert.NotSame(fallen, Manager.targetChara);
        // The search for a standing opponent goes by order and leaves the scripted draws
        // untouched.
        Assert.Equal(0, Battle.RandomPos);
    }

    [Fact]
    public void With_nothing_decided_and_nobody_standing_the_turn_passes()
    {
        var gone = m_Ai.Member(new Stats { Hp = 0 });
        // The attack has its full parameter here, so the turn passes for want of a target and not
        // for want of a weight.
        var foe = m_Ai.Foe(new Stats { Atk = 10 }, ai: AttackOnly);
        Manager.AIFunc = AI_FUNC.ATK;
        // An earlier decision still names the fallen member. It has to be cleared along with the
        // function, as the last two checks show, or the actor would strike someone already down.
        Manager.targetChara = gone;
        m_Ai.Turn(foe);

        MBattleEnemy.SetFunc();

        Assert.Equal(AI_FUNC.END, Manager.AIFunc);
        Assert.Null(Manager.targetChara);
    }
}
