namespace Tavern.Game.Tests.battle.attack;

/// <summary>
/// The hit of a normal attack on the rule fixture. Unless a case says otherwise the striker has Atk 17 and
/// the target Def 5 and 100 HP: 289 ÷ 15 = 19 with no variance drawn, and every chance is sure, so no draw.
/// </summary>
public sealed class BattleAttackHitTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();

    // the rule fixture has no device bridge to vibrate through; the screen shake still shows a critical
    public BattleAttackHitTests() => GlobalParam.saveSystem.Vibration = eOptionParam_OnOff.Off;

    public void Dispose() => m_Fx.Dispose();

    private BattleManager Manager => m_Fx.Manager;

    private (CharacterInfo S, CharacterInfo T) Pair(Stats? s = null, Stats? t = null)
    {
        var striker = m_Fx.Player(s ?? new Stats { Atk = 17 }, "striker");
        var target = m_Fx.Enemy(t ?? new Stats { Def = 5 }, "target");
        return (striker, target);
    }

    private void Rune(CharacterInfo c, EnchantMagicCategoryLabel kind, int value, RuneLabel rune) => m_Fx.AddRune(c, rune, kind, value);

    // two more runes on the weapon, past the accessory's two
    private void WeaponRunes(CharacterInfo c, (EnchantMagicCategoryLabel Kind, int Value, RuneLabel Rune) a, (EnchantMagicCategoryLabel Kind, int Value, RuneLabel Rune) b)
    {
        m_Fx.Arm(c, 8);
        foreach (var r in new[] { a, b })
        {
            var row = m_Fx.Row<Rune>(r.Rune);
            row.EnchantMagicCategory = r.Kind;
            row.ValA = r.Value;
            row.Duplication = true;
        }
        c.saveParam.equip[0].magic1 = a.Rune;
        c.saveParam.equip[0].magic2 = b.Rune;
    }

    private void SureCritical(CharacterInfo c) => m_Fx.Row<Equip>(c.saveParam.equip[2].label).EquipCRT = 100;

    private void SureGuard(CharacterInfo c)
    {
        var label = EquipLabel.EQUIP_279;
        m_Fx.Row<Equip>(label).EquipGRD = 100;
        c.saveParam.equip[1] = new EquipInfo(label);
    }

    private void SureParry(CharacterInfo c)
    {
        m_Fx.Row<Skill>(SkillLabel.SKILL_103_PARRY).ValA = 100;
        c.skillList.Add(SkillLabel.SKILL_103_PARRY);
    }

    private bool Pushed(CharacterInfo c) => m_Fx.View.Calls.Contains($"SetMove {m_Fx.View.Names[c]} 0.5 100");

    [Theory]
    [InlineData(true, false, "target:<BATTLE_GUARD>:Guard:red:0.6")]
    [InlineData(false, true, "target:<BATTLE_PARRY>:Guard:red:0.6")]
    public void A_blocked_blow_is_never_critical_and_carries_nothing_but_the_hit_effect(bool guard, bool parry, string popup)
    {
        var (s, t) = Pair();
        SureCritical(s);
        if (guard) SureGuard(t);
        if (parry) SureParry(t);
        Rune(s, EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK, 100, RuneLabel.RUNE_001);
        Rune(s, EnchantMagicCategoryLabel.ENCHANT_ABSORB_HP, 50, RuneLabel.RUNE_002);
        s.saveParam.hpNow = 10;

        BattleStateAttack.Hit(Manager, s, t);

        Assert.Equal(new[] { popup }, m_Fx.PopupLines());
        Assert.Equal(100, t.saveParam.hpNow);
        Assert.Equal(10, s.saveParam.hpNow);
        Assert.False(Pushed(t));
        Assert.Equal(-1f, Manager.m_VibrationTime);
        Assert.Contains(m_Fx.View.Calls, c => c.StartsWith("CreateEffect "));
        Assert.DoesNotContain(m_Fx.View.Calls, c => c == "AnimationStart target damage True");
    }

    // 19 doubled by a critical, halved by the target's defence, halved again in a counter, which is never critical
    [Theory]
    [InlineData(false, false, false, 19, false)]
    [InlineData(true, false, false, 38, true)]
    [InlineData(false, true, false, 9, false)]
    [InlineData(true, true, false, 19, true)]
    [InlineData(false, false, true, 9, false)]
    [InlineData(true, false, true, 9, false)]
    [InlineData(false, true, true, 4, false)]
    public void Critical_defence_and_counter_scale_the_blow(bool critical, bool defending, bool counter, int v, bool mark)
    {
        var (s, t) = Pair();
        if (critical) SureCritical(s);
        t.guard = defending;
        Manager.CounterFlag = counter;

        BattleStateAttack.Hit(Manager, s, t);

        Assert.Equal(new[] { $"target:{v}:HpDmg:red:0.4" + (mark ? ":critical" : "") }, m_Fx.PopupLines());
        Assert.Equal(100 - v, t.saveParam.hpNow);
        // only a critical shakes the screen
        Assert.Equal(mark, Manager.m_VibrationTime != -1f);
    }

    // Atk 8 on Def 3: 64 ÷ 9 = 7; Atk 39 on Def 10: 1521 ÷ 30 = 50, variance 2 + 0 − 2 with the drawn 0
    [Theory]
    [InlineData(8, 3, 100, 7, 7)]
    [InlineData(39, 10, 1, 50, 1)]
    [InlineData(39, 10, 10, 50, 5)]
    public void Reflection_hits_the_striker_with_at_least_one(int atk, int def, int percent, int v, int back)
    {
        var (s, t) = Pair(new Stats { Atk = atk }, new Stats { Def = def });
        Rune(t, EnchantMagicCategoryLabel.ENCHANT_DMG_REFLECTION, percent, RuneLabel.RUNE_001);
        m_Fx.Random(0);

        BattleStateAttack.Hit(Manager, s, t);

        Assert.Equal(new[] { $"target:{v}:HpDmg:red:0.4", $"striker:{back}:HpDmg:red:0.4" }, m_Fx.PopupLines());
        Assert.Equal(100 - back, s.saveParam.hpNow);
        Assert.Equal(100 - v, t.saveParam.hpNow);
    }

    [Fact]
    public void Drains_added_damage_and_a_state_follow_in_their_order()
    {
        var (s, t) = Pair();
        s.saveParam.hpNow = 50;
        s.saveParam.mpNow = 45;
        Rune(s, EnchantMagicCategoryLabel.ENCHANT_ABSORB_HP, 50, RuneLabel.RUNE_001);
        Rune(s, EnchantMagicCategoryLabel.ENCHANT_ABSORB_MP, 40, RuneLabel.RUNE_002);
        WeaponRunes(s, (EnchantMagicCategoryLabel.ENCHANT_ADD_DMG, 6, RuneLabel.RUNE_003),
            (EnchantMagicCategoryLabel.ENCHANT_ADD_POISON, 100, RuneLabel.RUNE_004));

        BattleStateAttack.Hit(Manager, s, t);

        // 50 % of 19 = 9, 40 % of 19 = 7 capped at the MP maximum 50, then 6 more on the target
        Assert.Equal(new[]
        {
            "target:19:HpDmg:red:0.4", "striker:9:HpHeal:blue:0.4", "striker:7:MpHeal:blue:0.4", "target:6:HpDmg:red:0.4",
            "target:<BATTLE_POIZ>:Abnormal:state_dw:0.6",
        }, m_Fx.PopupLines());
        Assert.Equal(59, s.saveParam.hpNow);
        Assert.Equal(50, s.saveParam.mpNow);
        Assert.Equal(75, t.saveParam.hpNow);
        Assert.Equal(250f, t.stateList[(int)StateType.POIZ]);
    }

    [Fact]
    public void A_state_the_target_resists_fully_shows_as_blocked()
    {
        var (s, t) = Pair();
        Rune(s, EnchantMagicCategoryLabel.ENCHANT_ADD_PARA, 100, RuneLabel.RUNE_001);
        Rune(t, EnchantMagicCategoryLabel.ENCHANT_ABNORMAL_FULLREGI, 1, RuneLabel.RUNE_002);

        BattleStateAttack.Hit(Manager, s, t);

        Assert.Equal(new[] { "target:19:HpDmg:red:0.4", "target:<BATTLE_PARA_BLOCK>:Other:state_up:0.6" }, m_Fx.PopupLines());
        Assert.Equal(0f, t.stateList[(int)StateType.PARA]);
    }

    // the blow's own share is 100 × (v ÷ 2 HpMax), whole quotient first, at most 25; v is 19
    [Theory]
    [InlineData(10, 0, 0f, false, false)]      // 19 ÷ 20 = 0: no chance, nothing drawn
    [InlineData(9, 0, 0f, true, true)]         // 19 ÷ 18 = 1: 100, limited to 25; the drawn 0 is below it
    [InlineData(100, 100, 0f, false, true)]    // the rune alone makes it sure
    [InlineData(100, 100, 449f, false, true)]
    [InlineData(100, 100, 450f, false, false)] // already at the back of the line
    public void Knockback_comes_from_the_rune_or_from_a_blow_of_twice_the_maximum(int hpMax, int rune, float weit, bool draws, bool pushed)
    {
        var (s, t) = Pair(t: new Stats { Def = 5, HpMax = hpMax, Hp = 100 });
        if (rune > 0) Rune(s, EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK, rune, RuneLabel.RUNE_001);
        t.weit = weit;
        m_Fx.Random(0, 0);

        BattleStateAttack.Hit(Manager, s, t);

        Assert.Equal(pushed, Pushed(t));
        Assert.Equal(draws ? 1 : 0, m_Fx.RandomPos);
    }

    [Fact]
    public void An_unblocked_blow_of_zero_shows_a_zero_and_carries_nothing()
    {
        var (s, t) = Pair(t: new Stats { Def = 5, Regist = 200 });
        Rune(s, EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK, 100, RuneLabel.RUNE_001);
        Rune(s, EnchantMagicCategoryLabel.ENCHANT_ADD_DMG, 6, RuneLabel.RUNE_002);

        BattleStateAttack.Hit(Manager, s, t);

        Assert.Equal(new[] { "target:0:HpDmg:red:0.4" }, m_Fx.PopupLines());
        Assert.Equal(100, t.saveParam.hpNow);
        Assert.False(Pushed(t));
        Assert.DoesNotContain("AnimationStart target damage True", m_Fx.View.Calls);
    }

    [Fact]
    public void A_miss_shows_the_hit_effect_and_the_miss_text_only()
    {
        // (0 − 200) ÷ 2 = −100: a hit chance of 0
        var (s, t) = Pair(t: new Stats { Def = 5, Avd = 200 });
        Rune(s, EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK, 100, RuneLabel.RUNE_001);

        BattleStateAttack.Hit(Manager, s, t);

        Assert.Equal(new[] { "target:<BATTLE_MISS>:Miss:state_up:0.6" }, m_Fx.PopupLines());
        Assert.Equal(100, t.saveParam.hpNow);
        Assert.Single(m_Fx.View.Calls, c => c.StartsWith("CreateEffect "));
        Assert.False(Pushed(t));
    }

    // a slayer rune of the target's kind adds its percent: 19 × 150 / 100 = 28
    [Theory]
    [InlineData(true, 28)]
    [InlineData(false, 19)]
    public void A_slayer_rune_counts_only_against_its_kind(bool ofKind, int v)
    {
        var (s, t) = Pair();
        m_Fx.Row<Enemy>(t.enemyLabel).EnemyCategory[0] = ofKind ? EnemyCategoryLabel.ENEMY_CATEGORY_03 : EnemyCategoryLabel.ENEMY_CATEGORY_04;
        Rune(s, EnchantMagicCategoryLabel.ENCHANT_SP_SHELL, 50, RuneLabel.RUNE_001);

        BattleStateAttack.Hit(Manager, s, t);

        Assert.Equal(new[] { $"target:{v}:HpDmg:red:0.4" }, m_Fx.PopupLines());
    }
    // the biggest blow a member dealt an enemy is kept; an enemy's blow on a member is not
    [Theory]
    [InlineData(true, 5, 19)]
    [InlineData(true, 30, 30)]
    [InlineData(false, 5, 5)]
    public void The_biggest_blow_of_a_member_is_recorded(bool memberStrikes, int before, int after)
    {
        var (member, enemy) = Pair(new Stats { Atk = 17, Def = 5 }, new Stats { Atk = 17, Def = 5 });
        m_Fx.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_ADV_03).TrophyValMax = 9999;
        GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_03] = before;

        if (memberStrikes) BattleStateAttack.Hit(Manager, member, enemy);
        else BattleStateAttack.Hit(Manager, enemy, member);

        Assert.Equal(after, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_03]);
    }

    // the blow of 19 sets the overkill measure only when it leaves the target less than 19
    [Theory]
    [InlineData(10, 30, 19)]    // felled: the whole blow
    [InlineData(25, 30, 13)]    // 6 left
    [InlineData(38, 30, 30)]    // 19 left is not below 19: the earlier measure stays
    [InlineData(100, 30, 30)]
    public void A_blow_keeps_the_overkill_measure_unless_it_leaves_less_than_itself(int hp, int before, int expected)
    {
        var (s, t) = Pair(t: new Stats { Def = 5, Hp = hp });
        t.hpOver = before;

        BattleStateAttack.Hit(Manager, s, t);

        Assert.Equal(Math.Max(hp - 19, 0), t.saveParam.hpNow);
        Assert.Equal(expected, t.hpOver);
    }
}
