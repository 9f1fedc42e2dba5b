/*
 * Runs MBattleSkillEffect.Apply for one skill at a time and checks what it changed: the two
 * characters, the party's gold and items, and the popups, toasts and calls the fixture's view
 * recorded. xUnit builds the class anew for each case, so the constructor gives each one its own
 * fixture and pair of characters, and Dispose closes the fixture afterwards. A case first writes
 * the skill's row and the random draws, then calls Apply, which looks up the same row by its
 * label; values written later would come too late. The Apply helper runs a returned routine to its
 * end, and the item popup case steps it by hand instead.
 */
namespace Tavern.Game.Tests.battle.skill;

/// <summary>
/// The skills' own effects on one target after the common steps, on the rule fixture: the damage value the
/// common steps carried is given by each case. Unless a case says otherwise chances are sure (no draw).
/// </summary>
public sealed class MBattleSkillEffectTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();
    /// <summary>
    /// The default user is an enemy and the default target a party member. Cases where the party
    /// acts pass their own member as user and m_User as the target, so a popup line starting with
    /// "user:" can stand on the one being robbed.
    /// </summary>
    private readonly CharacterInfo m_User;
    private readonly CharacterInfo m_Target;

    public MBattleSkillEffectTests()
    {
        GlobalParam.saveSystem.Vibration = eOptionParam_OnOff.Off;
        // Mat here and Mdf on the target are both 10, so the two cancel out in an ailment's
        // chance. Changing either number shifts the limits that the curse draws are chosen around.
        m_User = m_Fx.Enemy(new Stats { Mat = 10 }, "user");
        m_Target = m_Fx.Player(new Stats { Mdf = 10 }, "target");
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Writes all three values, so one left out becomes 0 rather than keeping what the row held.
    /// The row is returned for cases that must set more on it, such as EffectFunc.
    /// </summary>
    private Skill Row(SkillLabel label, int valA = 0, int valB = 0, int valC = 0)
    {
        var row = m_Fx.Row<Skill>(label);
        row.ValA = valA;
        row.ValB = valB;
        row.ValC = valC;
        return row;
    }

    /// <summary>
    /// Takes dmg as the damage already dealt and does not lower the target's HP by it; a case that
    /// needs a fallen target sets hpNow itself. The parameter object is returned because effects
    /// write results back into it, such as the healed amount in dmg.
    /// </summary>
    private SkillFuncOneParam Apply(SkillLabel label, int dmg = 0, CharacterInfo? user = null, CharacterInfo? target = null)
    {
        var p = new SkillFuncOneParam(user ?? m_User, target ?? m_Target, m_Fx.Row<Skill>(label)) { dmg = dmg };
        var wait = MBattleSkillEffect.Apply(p);
        // what waits here runs to its end; the cases' routines have no wait left to hold them
        while (wait is not null && wait.MoveNext()) { }
        return p;
    }

    /// <summary>
    /// The list is indexed by the number of the StateType value, and 0 is what the cases expect for
    /// a state that is not on.
    /// </summary>
    private float State(CharacterInfo c, StateType s) => c.stateList[(int)s];

    /// <summary>
    /// ValB is 100 in both cases, so only the damage differs: 0 leaves no state and no popup, while
    /// a single point is enough for both. A popup line starts with the character's name, its text
    /// and its kind.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 250f)]
    public void A_gate_b_debuff_needs_damage_so_a_mirrored_hit_never_gives_it(int dmg, float state)
    {
        Row(SkillLabel.SKILL_033_GUARD_BREAK, valB: 100);
        Apply(SkillLabel.SKILL_033_GUARD_BREAK, dmg);
        Assert.Equal(state, State(m_Target, StateType.SKILL_033_GUARD_BREAK));
        Assert.Equal(dmg == 0 ? Array.Empty<string>() : new[] { "target:<BATTLE_DEF_DW>:DeBuff:state_dw:0.6" }, m_Fx.PopupLines());
    }

    /// <summary>
    /// The ninth charge still grows to ten with three popups and the state set. At ten the whole
    /// skill is refused: no popup and no state either, not merely an unchanged count.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 3)]
    [InlineData(10, 10, 0)]
    public void Posing_stops_at_ten_charges(int before, int after, int popups)
    {
        m_Target.muscleCount = before;
        Apply(SkillLabel.SKILL_024_POSING);
        Assert.Equal(after, m_Target.muscleCount);
        Assert.Equal(popups, m_Fx.PopupLines().Count);
        Assert.Equal(popups == 0 ? 0f : 250f, State(m_Target, StateType.SKILL_024_POSING));
        if (popups > 0)
            Assert.Equal(new[] { "target:<BATTLE_MUSCLE_UP>:Buff:state_up:0.6", "target:<BATTLE_TARGET_UP>:Buff:state_up:0.6", "target:<BATTLE_DEF_UP>:Buff:state_up:0.6" },
                m_Fx.PopupLines());
    }

    [Fact]
    public void The_multi_hit_without_charges_adds_no_hit_and_resets_the_count_after_any_use()
    {
        // The third place gets a real effect label, so the missing CreateEffect call below cannot
        // be put down to a row that has no effect to create.
        Row(SkillLabel.SKILL_025_MUSCLE).EffectFunc = new[] { EffectLabel.NONE, EffectLabel.NONE, EffectLabel.EFFECT_BTTLE_002 };
        var p = Apply(SkillLabel.SKILL_025_MUSCLE, 19);
        Assert.Empty(m_Fx.View.Popups);
        Assert.DoesNotContain(m_Fx.View.Calls, c => c.StartsWith("CreateEffect", StringComparison.Ordinal));
        // 19 came in as dmg and the total is still 0, so the incoming damage is not counted into
        // dmg_all by this skill.
        Assert.Equal(0, p.dmg_all);
        Assert.Equal(0, m_User.muscleCount);
    }

    // 5 to 10 gold: a draw of 3 takes 8
    [Theory]
    [InlineData(1000, 992, 8, "8<BATTLE_ANNOUNCE_STEAL_GOLD>")]
    [InlineData(0, 0, 0, "0<BATTLE_ANNOUNCE_STEAL_GOLD>")]
    [InlineData(6, 0, 6, "6<BATTLE_ANNOUNCE_STEAL_GOLD>")]
    public void An_enemy_s_gold_steal_takes_at_most_what_the_party_holds(int mony, int left, int carried, string toast)
    {
        // A ValA of 100 uses no draw for the chance, so the single draw of 3 goes to the amount: 5
        // + 3 = 8. Holding 6, the party loses 6 and ends at 0, never below; holding nothing, it
        // loses 0 and the toast still appears.
        Row(SkillLabel.SKILL_119_MONEY_STEAL_1, valA: 100, valB: 5, valC: 10);
        GlobalParam.mony = mony;
        m_Fx.Random(3);
        Apply(SkillLabel.SKILL_119_MONEY_STEAL_1, user: m_User, target: m_Target);
        Assert.Equal(left, GlobalParam.mony);
        // suriParam keeps what was really taken after the cap, so it is 6 and not 8 when the party
        // held only 6.
        Assert.Equal(carried, m_User.suriParam);
        Assert.Equal((toast, ""), Assert.Single(m_Fx.View.Toasts));
    }

    // 5 to 10 gold both included: GetRange(5, 11) is 5 + the draw mod 6
    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 10)]
    [InlineData(6, 5)]
    [InlineData(10, 9)]
    public void The_gold_steal_s_range_keeps_its_top_end(int draw, int taken)
    {
        Row(SkillLabel.SKILL_119_MONEY_STEAL_1, valA: 100, valB: 5, valC: 10);
        // 1000 is far above the top of the range, so the cap on the party's gold plays no part
        // here. A draw of 6 wraps to 0 and takes 5; a draw of 10 leaves 4 and takes 9.
        GlobalParam.mony = 1000;
        m_Fx.Random(draw);
        Apply(SkillLabel.SKILL_119_MONEY_STEAL_1, user: m_User, target: m_Target);
        Assert.Equal(1000 - taken, GlobalParam.mony);
        Assert.Equal(taken, m_User.suriParam);
    }

    [Fact]
    public void A_failed_gold_steal_shows_a_miss_on_the_thief()
    {
        Row(SkillLabel.SKILL_120_MONEY_STEAL_2, valA: 40, valB: 5, valC: 10);
        GlobalParam.mony = 1000;
        // A draw must be below the chance to succeed, so 40 against a ValA of 40 is the lowest
        // draw that fails.
        m_Fx.Random(40);
        Apply(SkillLabel.SKILL_120_MONEY_STEAL_2);
        Assert.Equal(1000, GlobalParam.mony);
        Assert.Equal("user:<BATTLE_MISS>:Miss:state_up:0.6", Assert.Single(m_Fx.PopupLines()));
    }

    [Fact]
    public void A_party_member_s_gold_steal_takes_nothing_of_the_party_s_money()
    {
        // The chance is sure here, so the miss comes from the thief being a party member and not
        // from a roll. Neither the party's gold nor the member's suriParam moves.
        Row(SkillLabel.SKILL_119_MONEY_STEAL_1, valA: 100, valB: 5, valC: 10);
        GlobalParam.mony = 1000;
        var member = m_Fx.Player(name: "member");
        Apply(SkillLabel.SKILL_119_MONEY_STEAL_1, user: member, target: m_User);
        Assert.Equal(1000, GlobalParam.mony);
        Assert.Equal(0, member.suriParam);
        Assert.Empty(m_Fx.View.Toasts);
        Assert.Equal("member:<BATTLE_MISS>:Miss:state_up:0.6", Assert.Single(m_Fx.PopupLines()));
    }

    [Theory]
    [InlineData(30, "<BATTLE_ANNOUNCE_STEAL_HAVE>")]
    [InlineData(0, "<BATTLE_ANNOUNCE_STEAL_NONE>")]
    public void A_steal_from_an_enemy_with_nothing_left_says_whether_it_ever_had_anything(int difficulty, string toast)
    {
        var member = m_Fx.Player(name: "member");
        // With stilItemHave off, the difficulty is what tells the two toasts apart: 30 marks an
        // enemy that had something to take, 0 one that never did.
        m_Fx.Row<Enemy>(m_User.enemyLabel).StealDifficulty = difficulty;
        m_User.stilItemHave = false;
        m_Fx.Random(0);
        Apply(SkillLabel.SKILL_011_STEAL, user: member, target: m_User);
        Assert.Equal((toast, ""), Assert.Single(m_Fx.View.Toasts));
        // The draw of 0 would have won any roll, and it is still unused: the empty enemy is
        // settled before the dice are touched.
        Assert.Equal(0, m_Fx.RandomPos);
    }

    // difficulty 30; a steal-up rune adds its value
    [Theory]
    [InlineData(0, 29, true)]
    [InlineData(0, 30, false)]
    [InlineData(20, 49, true)]
    [InlineData(20, 50, false)]
    public void A_steal_rolls_the_enemy_s_difficulty_and_takes_its_thing_once(int rune, int draw, bool stolen)
    {
        var member = m_Fx.Player(name: "member");
        if (rune > 0) m_Fx.AddRune(member, RuneLabel.RUNE_040, EnchantMagicCategoryLabel.ENCHANT_STEAL_UP, rune);
        var row = m_Fx.Row<Enemy>(m_User.enemyLabel);
        // The rune's value is added to the difficulty to make the chance: 30 + 20 = 50, so a draw
        // of 49 steals and 50 misses. Without the rune the same edge lies between 29 and 30.
        row.StealDifficulty = 30;
        row.StealItem = ItemLabel.ITEM_20;
        // Both language fields get the same name, so the toast text does not depend on which of
        // the two languages is set.
        m_Fx.Row<Item>(ItemLabel.ITEM_20).ItemName_en = m_Fx.Row<Item>(ItemLabel.ITEM_20).ItemName_jp = "Herb";
        m_User.stilItemHave = true;
        int before = MItem.GetInfo(ItemLabel.ITEM_20).have;
        m_Fx.Random(draw);
        Apply(SkillLabel.SKILL_011_STEAL, user: member, target: m_User);

        // Only a success clears the flag, which is what keeps the item from being taken twice;
        // after a miss the enemy can be tried again.
        Assert.Equal(!stolen, m_User.stilItemHave);
        Assert.Equal(stolen, MBook.Get(m_User.enemyLabel, eBookMons.STIL));
        Assert.Equal(before + (stolen ? 1 : 0), MItem.GetInfo(ItemLabel.ITEM_20).have);
        // The miss stands on the robbed enemy, which the fixture named "user", while the thief is
        // "member". The gold steal does the opposite and shows it on the thief.
        if (stolen) Assert.Equal(("<ITEM_ITEM> Herb", ""), Assert.Single(m_Fx.View.Toasts));
        else Assert.Equal("user:<BATTLE_MISS>:Miss:state_up:0.6", Assert.Single(m_Fx.PopupLines()));
    }

    [Fact]
    public void A_steal_with_the_item_get_popup_on_screen_holds_its_target_until_the_popup_closes()
    {
        var popup = Tavern.Content.ItemGetObjects.Popup(Tavern.Content.FrameworkObjects.MakeCanvas("UI", 40));
        m_Fx.Rules.Host.Step();
        var member = m_Fx.Player(name: "member");
        var row = m_Fx.Row<Enemy>(m_User.enemyLabel);
        row.StealDifficulty = 30;
        row.StealFood = FoodLabel.FOOD_05;
        m_User.stilItemHave = true;
        int before = MItem.GetInfo(FoodLabel.FOOD_05).have;
        m_Fx.Random(0);
        // Called directly because the helper would loop forever: the routine waits for the popup
        // to close, and only the tap further down closes it.
        var wait = MBattleSkillEffect.Apply(new SkillFuncOneParam(member, m_User, m_Fx.Row<Skill>(SkillLabel.SKILL_011_STEAL)));

        Assert.NotNull(wait);
        // The popup is already open when Apply returns, before the routine has been stepped once.
        Assert.True(popup.m_Enable);
        for (int i = 0; i < 60; i++)
        {
            m_Fx.Rules.Host.Step();
            Assert.True(wait!.MoveNext());
        }
        // The food is counted while the popup is still open, so the wait holds back only what
        // follows the steal and not the gain itself.
        Assert.Equal(before + 1, MItem.GetInfo(FoodLabel.FOOD_05).have);
        popup.OnTap();
        // The popup needs some steps to close after the tap. The limit of 60 makes a popup that
        // stays open fail the next check instead of hanging the run.
        for (int i = 0; i < 60 && popup.m_Enable; i++) m_Fx.Rules.Host.Step();
        Assert.False(wait!.MoveNext());
        // The popup replaces the toast: the steal without a popup on screen announces its item by
        // toast.
        Assert.Empty(m_Fx.View.Toasts);
    }

    [Theory]
    [InlineData(25, 25, false)]
    [InlineData(80, 25, true)]
    public void A_death_scream_brings_the_target_to_a_quarter_unless_it_is_already_there(int hp, int after, bool hurt)
    {
        // The maximum is 100, so a quarter is 25. From 80 the target drops to 25 and plays its
        // damage pose; at exactly 25 nothing happens to it, while the user falls to 0 in both
        // cases.
        m_Target.saveParam.hpNow = hp;
        Apply(SkillLabel.SKILL_140_DEATH_SCREAM);
        Assert.Equal(0, m_User.saveParam.hpNow);
        Assert.Equal(after, m_Target.saveParam.hpNow);
        Assert.Equal(hurt, m_Fx.View.Calls.Contains("AnimationStart target damage True"));
    }

    [Fact]
    public void A_death_guard_rune_blocks_the_scream_but_the_screamer_still_falls()
    {
        // The rune's value is 0, so its category alone gives the protection. The user's HP is
        // spent whether or not the target was protected.
        m_Fx.AddRune(m_Target, RuneLabel.RUNE_001, EnchantMagicCategoryLabel.ENCHANT_DEATH_FULLREGI, 0);
        Apply(SkillLabel.SKILL_140_DEATH_SCREAM);
        Assert.Equal(0, m_User.saveParam.hpNow);
        Assert.Equal(100, m_Target.saveParam.hpNow);
        Assert.Equal("target:<BATTLE_DEAD_BLOCK>:Other:state_up:0.6", Assert.Single(m_Fx.PopupLines()));
    }

    // Mat 10 against Mdf 10 and State 100: the chance of the value v is v itself
    [Theory]
    [InlineData(new[] { 99, 99, 99, 0 }, new[] { "target:<BATTLE_PARA>:Abnormal:state_dw:0.6" })]
    [InlineData(new[] { 0, 99, 99, 99 }, new[] { "target:<BATTLE_POIZ>:Abnormal:state_dw:0.6" })]
    [InlineData(new[] { 99, 99, 99, 99 }, new[] { "target:<BATTLE_MISS>:Miss:state_up:0.6" })]
    [InlineData(new[] { 49, 39, 29, 9 }, new[] { "target:<BATTLE_POIZ>:Abnormal:state_dw:0.6", "target:<BATTLE_DARK>:Abnormal:state_dw:0.6",
        "target:<BATTLE_SIRN>:Abnormal:state_dw:0.6", "target:<BATTLE_PARA>:Abnormal:state_dw:0.6" })]
    public void A_curse_rolls_each_ailment_on_its_own_and_misses_only_when_none_took(int[] draws, string[] popups)
    {
        // Draws are used in the order poison, dark, silence, paralysis. The last case passes with
        // 49, 39, 29 and 9, so the four chances are at least 50, 40, 30 and 10. One success
        // anywhere is enough to suppress the miss popup.
        Row(SkillLabel.SKILL_093_CURSE, valA: 10);
        // a spare value after the four, so a count of 4 is not the table wrapping round
        m_Fx.Random(draws.Append(0).ToArray());
        Apply(SkillLabel.SKILL_093_CURSE);
        Assert.Equal(popups, m_Fx.PopupLines());
        Assert.Equal(4, m_Fx.RandomPos);
    }

    [Fact]
    public void Dispel_ends_only_the_good_states_and_recomputes_the_speed_even_when_none_ended()
    {
        // The row's BuffType decides what is ended: type 2 goes and type 1 stays. Both are written
        // here so that the case does not lean on the fixture's defaults.
        m_Fx.Row<Skill>(SkillLabel.SKILL_004_CHEER).BuffType = 2;
        m_Fx.Row<Skill>(SkillLabel.SKILL_081_GRAVITY).BuffType = 1;
        m_Target.stateList[(int)StateType.SKILL_004_CHEER] = 100f;
        m_Target.stateList[(int)StateType.SKILL_081_GRAVITY] = 100f;
        m_Target.waitPar = 1f;
        // The speed is set to 0 so that the 7.2 read afterwards can only come from a
        // recomputation.
        m_Target.weitSped = 0f;
        Apply(SkillLabel.SKILL_088_DISPELL);
        Assert.Equal(0f, State(m_Target, StateType.SKILL_004_CHEER));
        Assert.Equal(100f, State(m_Target, StateType.SKILL_081_GRAVITY));
        Assert.Equal(7.2000003f, m_Target.weitSped);

        // Cheer is already gone and gravity is not removable, so the second use ends nothing.
        // Clearing the speed again shows that it is recomputed all the same.
        m_Target.weitSped = 0f;
        Apply(SkillLabel.SKILL_088_DISPELL);
        Assert.Equal(7.2000003f, m_Target.weitSped);
    }

    [Fact]
    public void A_heal_restores_its_share_of_the_maximum_and_carries_the_amount()
    {
        Row(SkillLabel.SKILL_086_HEALING, valA: 35);
        m_Target.saveParam.hpNow = 10;
        var p = Apply(SkillLabel.SKILL_086_HEALING, 0);
        Assert.Equal(45, m_Target.saveParam.hpNow);
        // dmg went in as 0 and comes out as the healed 35, which is 35 percent of the maximum of
        // 100, so 10 becomes 45.
        Assert.Equal(35, p.dmg);
        Assert.Equal("target:35:HpHeal:blue:0.4", Assert.Single(m_Fx.PopupLines()));
    }

    [Fact]
    public void First_aid_heals_the_target_and_quickens_its_user()
    {
        Row(SkillLabel.SKILL_010_FIRST_AID, valA: 25);
        m_Target.saveParam.hpNow = 50;
        Apply(SkillLabel.SKILL_010_FIRST_AID);
        Assert.Equal(75, m_Target.saveParam.hpNow);
        // One use touches two characters: the HP goes to the target and the state to the user,
        // with the target's popup first.
        Assert.Equal(250f, State(m_User, StateType.SKILL_010_FIRST_AID));
        Assert.Equal(new[] { "target:25:HpHeal:blue:0.4", "user:<BATTLE_SPD_UP>:Buff:state_up:0.6" }, m_Fx.PopupLines());
    }

    [Fact]
    public void A_revive_raises_a_fallen_member_with_its_share_and_no_states()
    {
        Row(SkillLabel.SKILL_089_REVIVE, valA: 50);
        m_Target.saveParam.hpNow = 0;
        // The dead flag is set separately from the zero HP, and the revive must undo both. The
        // poison is there to show that states from before the fall do not survive it.
        m_Target.deadFlag = true;
        m_Target.stateList[(int)StateType.POIZ] = 5f;
        m_Target.waitPar = 1f;
        var p = Apply(SkillLabel.SKILL_089_REVIVE);
        Assert.Equal(50, m_Target.saveParam.hpNow);
        Assert.Equal(50, p.dmg);
        Assert.False(m_Target.deadFlag);
        Assert.All(m_Target.stateList, s => Assert.Equal(0f, s));
        // The whole call list is compared, so the order counts too: the waiting pose starts first,
        // then the dead icon goes, and nothing else is called.
        Assert.Equal(new[] { "AnimationStart target wait True", "SetDeadIcon target False" }, m_Fx.View.Calls);
        Assert.Equal(7.2000003f, m_Target.weitSped);
    }

    [Theory]
    [InlineData(30, 10, 3)]
    [InlineData(9, 10, 0)]
    [InlineData(0, 50, 0)]
    public void A_drain_gives_back_its_share_of_the_damage_from_one_whole_point_up(int dmg, int valB, int healed)
    {
        // ValB is a percentage and fractions are dropped: 30 at 10 percent gives 3, 9 gives 0.9
        // and so nothing. Starting at 50 HP leaves room below the maximum, so no heal is cut
        // short.
        Row(SkillLabel.SKILL_094_LIFE_DRAIN, valB: valB);
        m_User.saveParam.hpNow = 50;
        Apply(SkillLabel.SKILL_094_LIFE_DRAIN, dmg);
        Assert.Equal(50 + healed, m_User.saveParam.hpNow);
    }

    [Theory]
    [InlineData(1, 100f, true)]
    [InlineData(1, 450f, false)]
    [InlineData(0, 100f, false)]
    public void A_blow_that_pushes_needs_damage_and_a_target_not_at_the_back_of_the_line(int dmg, float weit, bool pushed)
    {
        // 450 counts as the back of the line, where the target is not moved even by a blow that
        // hurt. At 100 it is pushed, but only if the damage is above 0.
        m_Target.weit = weit;
        Apply(SkillLabel.SKILL_132_BODY_ATTACK, dmg);
        Assert.Equal(pushed, m_Fx.View.Calls.Contains("SetMove target 0.5 100"));
    }

    // State 100: the chance is ValB itself
    [Theory]
    [InlineData(1, 39, true)]
    [InlineData(1, 40, false)]
    [InlineData(0, 0, false)]
    public void A_blow_that_stuns_rolls_the_ailment_only_when_it_hurt(int dmg, int draw, bool took)
    {
        Row(SkillLabel.SKILL_123_THORN_WHIP, valB: 40);
        // The last case pairs no damage with a draw of 0, which would win any roll, so the missing
        // state is due to the damage alone.
        m_Fx.Random(draw);
        Apply(SkillLabel.SKILL_123_THORN_WHIP, dmg);
        Assert.Equal(took ? 125f : 0f, State(m_Target, StateType.PARA));
    }

    [Fact]
    public void An_ailment_a_resistance_blocks_says_so()
    {
        // As with the death guard, the rune works through its category and its value of 0 does not
        // matter. The popup names the block instead of showing a plain miss.
        m_Fx.AddRune(m_Target, RuneLabel.RUNE_001, EnchantMagicCategoryLabel.ENCHANT_POISON_FULLREGI, 0);
        Apply(SkillLabel.SKILL_129_POISON_SPORE);
        Assert.Equal(0f, State(m_Target, StateType.POIZ));
        Assert.Equal("target:<BATTLE_POIZ_BLOCK>:Other:state_up:0.6", Assert.Single(m_Fx.PopupLines()));
    }

    [Fact]
    public void Hide_shows_the_target_down_popup_in_the_buff_colour()
    {
        Apply(SkillLabel.SKILL_016_HIDE);
        // Kind and picture part ways here: the text and state_dw say something went down, yet the
        // kind is Buff because being targeted less helps the character.
        Assert.Equal("target:<BATTLE_TARGET_DW>:Buff:state_dw:0.6", Assert.Single(m_Fx.PopupLines()));
        Assert.Equal(250f, State(m_Target, StateType.SKILL_016_HIDE));
    }

    [Fact]
    public void Both_weaken_skills_give_the_weaken_state()
    {
        Apply(SkillLabel.SKILL_169_FULL_WEAKEN);
        // Skill 169 writes into the slot of skill 092 and leaves its own at 0, so the weakened
        // state has to be looked up under 092.
        Assert.Equal(250f, State(m_Target, StateType.SKILL_092_WEAKEN));
        Assert.Equal(0f, State(m_Target, StateType.SKILL_169_FULL_WEAKEN));
    }

    [Fact]
    public void A_cut_off_marks_only_a_target_it_felled()
    {
        Apply(SkillLabel.SKILL_001_CUT_OFF, 5);
        // Damage of 5 alone is not enough. The mark depends on the target's HP being 0 when the
        // effect runs, which the next step sets by hand.
        Assert.False(m_Target.cutOffDead);
        m_Target.saveParam.hpNow = 0;
        Apply(SkillLabel.SKILL_001_CUT_OFF, 5);
        Assert.True(m_Target.cutOffDead);
    }

    [Fact]
    public void Tea_restores_hp_and_clears_the_four_ailments()
    {
        Row(SkillLabel.SKILL_022_TEAPARTY, valA: 20);
        m_Target.saveParam.hpNow = 50;
        foreach (var s in new[] { StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA }) m_Target.stateList[(int)s] = 9f;
        m_Target.stateList[(int)StateType.SKILL_004_CHEER] = 9f;
        Apply(SkillLabel.SKILL_022_TEAPARTY);
        Assert.Equal(70, m_Target.saveParam.hpNow);
        // Skip and Take rely on the four ailments having the numbers 1 to 4 in StateType;
        // renumbering them would make this check read other states.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, m_Target.stateList.Skip(1).Take(4));
        Assert.Equal(9f, State(m_Target, StateType.SKILL_004_CHEER));
    }

    [Fact]
    public void Skills_without_an_effect_of_their_own_change_nothing()
    {
        // The 19 must come back untouched, since other skills overwrite dmg with the amount they
        // healed.
        var p = Apply(SkillLabel.SKILL_065_FIRE_BALL, 19);
        Assert.Equal(19, p.dmg);
        Assert.Empty(m_Fx.View.Popups);
        Assert.Empty(m_Fx.View.Calls);
        Assert.All(m_Target.stateList, s => Assert.Equal(0f, s));
    }
}
