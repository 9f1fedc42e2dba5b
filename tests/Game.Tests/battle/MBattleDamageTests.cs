/*
 * Checks how a skill's blow is computed by MBattleSkill.GetDamage and how MBattle.AddDamage
 * applies it to HP, MP and hpOver, together with the colour, knockback, weapon element and
 * resistance rules around them. The constructor prepares one shared skill row, and a test that
 * needs another element or power changes that row before it calls the rule. Tests of the formula
 * load the random table first, because a draw can add to the damage and RandomPos then tells how
 * many draws were made. Results are read from the battler itself or from the popups and calls the
 * recording view kept.
 */
namespace Tavern.Game.Tests.battle;

public sealed class MBattleDamageTests : IDisposable
{
    private const SkillLabel Slash = SkillLabel.SKILL_026_MIJINGIRI;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so labels start again at
    /// PLAYER_01 and popups, calls and row changes made through one fixture are not shared with the
    /// next.
    /// </summary>
    private readonly BattleFixture m_Fx = new();

    public MBattleDamageTests()
    {
        var slash = m_Fx.Row<Skill>(Slash);
        slash.ActionType = ActionTypeLabel.ACTION_TYPE_01;
        // A power of 100 makes x = Atk × 100 ÷ 100 = Atk, which is why the worked numbers below
        // can start from Atk² directly.
        slash.ValA = 100;
        // Without an element the resistance step is neutral, so only tests that set Elemental
        // themselves see it.
        slash.Elemental = MBattle.ELEMENT_NONE;
    }

    public void Dispose() => m_Fx.Dispose();

    // base = Atk² ÷ 3 Def; c = base × 5 ÷ 100; base + GetRange(c, 2c) − c; neutral resistance leaves base
    [Theory]
    [InlineData(17, 5, 0, 19, 0)]     // 289 ÷ 15 = 19, c = 0: nothing drawn
    [InlineData(11, 2, 7, 20, 1)]     // 121 ÷ 6 = 20, c = 1: GetRange(1, 2) draws but adds 1 − 1
    [InlineData(36, 11, 7, 39, 1)]    // 1296 ÷ 33 = 39, c = 1: still no variance
    [InlineData(30, 3, 0, 100, 1)]    // 900 ÷ 9 = 100, c = 5: 5 + 0 % 5 − 5
    [InlineData(30, 3, 4, 104, 1)]    // 5 + 4 % 5 − 5 = +4
    [InlineData(30, 3, 7, 102, 1)]    // 5 + 7 % 5 − 5 = +2
    [InlineData(30, 3, 5, 100, 1)]    // 5 + 5 % 5 − 5 = 0
    public void VarianceOnlyAdds(int atk, int def, int drawn, int expected, int draws)
    {
        var a = m_Fx.Player(new Stats { Atk = atk });
        var d = m_Fx.Enemy(new Stats { Def = def });
        // The 3 is a spare that no case reaches: a second draw would move the cursor to 2 and fail
        // the draw count.
        m_Fx.Random(drawn, 3);
        Assert.Equal(expected, MBattleSkill.GetDamage(a, d, Slash));
        Assert.Equal(draws, m_Fx.RandomPos);
    }

    // base 100 (Atk 30, Def 3, drawn 0); (200 − r) / 100 × base × F / 100 in single precision
    [Theory]
    [InlineData(150, 50)]
    [InlineData(0, 200)]
    [InlineData(200, 0)]
    [InlineData(33, 167)]
    public void ResistanceOfTheElementScalesTheBase(int fireRegist, int expected)
    {
        m_Fx.Row<Skill>(Slash).Elemental = 1;
        var a = m_Fx.Player(new Stats { Atk = 30 });
        // Element 1 reads the second entry. The first stays neutral at 100, so reading the wrong
        // slot would give 100 in each case; for 150 the right one gives (200 − 150) / 100 × 100 =
        // 50.
        var d = m_Fx.Enemy(new Stats { Def = 3, Regists = new[] { 100, fireRegist } });
        m_Fx.Random(0);
        Assert.Equal(expected, MBattleSkill.GetDamage(a, d, Slash));
    }

    [Fact]
    public void TheLastStepsRunInSinglePrecision()
    {
        // base 75 (Atk 15, Def 1: 225 ÷ 3; c = 3, drawn 0), resistance 32: 168 / 100 is 1.67999995 in single
        // precision, × 75 rounds to 125.999992, × 100 to 12599.999, ÷ 100 is 125.99999: 125, where exact
        // arithmetic gives 126
        m_Fx.Row<Skill>(Slash).Elemental = 1;
        var a = m_Fx.Player(new Stats { Atk = 15 });
        var d = m_Fx.Enemy(new Stats { Def = 1, Regists = new[] { 100, 32 } });
        m_Fx.Random(0);
        Assert.Equal(125, MBattleSkill.GetDamage(a, d, Slash));
    }

    [Fact]
    public void AHugeBlowIsComputedWideInsteadOfWrappingToAHeal()
    {
        // x = 50000 × 100 ÷ 100; x² = 2.5e9 is past 32 bits (it would wrap to −1794967296 and heal);
        // wide: 2.5e9 ÷ 15000 = 166666, c = 8333, drawn 0
        var a = m_Fx.Player(new Stats { Atk = 50000 });
        // HP of 200000 outlasts the blow, so the 33334 left proves the exact amount was taken; a
        // smaller maximum would only show HP held at 0.
        var d = m_Fx.Enemy(new Stats { Def = 5000, HpMax = 200000 });
        m_Fx.Random(0);
        int dmg = MBattleSkill.GetDamage(a, d, Slash);
        Assert.Equal(166666, dmg);
        MBattle.AddDamage(d, dmg, DamageColorType.HpDmg, MBattle.ANIM_RED, true, 0.4f, false);
        Assert.Equal(200000 - 166666, d.saveParam.hpNow);
    }

    [Fact]
    public void ABlowPastTheTopOfTheRangeIsHeldThere()
    {
        // P = 100000 × 100000, x = 1e8: x² ÷ 3 is far past 32 bits; it stays the largest blow, never a heal
        m_Fx.Row<Skill>(Slash).ValA = 100000;
        var a = m_Fx.Player(new Stats { Atk = 100000 });
        var d = m_Fx.Enemy(new Stats { Def = 1, HpMax = 500 });
        m_Fx.Random(0);
        int dmg = MBattleSkill.GetDamage(a, d, Slash);
        Assert.Equal(int.MaxValue, dmg);
        MBattle.AddDamage(d, dmg, DamageColorType.HpDmg, MBattle.ANIM_RED, false, 0.4f, false);
        Assert.Equal(0, d.saveParam.hpNow);
        // The measure is the blow minus the HP left after it is held at 0, here 2147483647 − 0.
        // Subtracting the unheld 500 − 2147483647 instead would overflow.
        Assert.Equal(int.MaxValue, d.hpOver);
    }

    /// <summary>
    /// The divisor is 3 × Def, so Def 0 has to give 0 without dividing, and the loaded 4 stays
    /// undrawn.
    /// </summary>
    [Fact]
    public void NoDefenceMeansNoDamageAndNoDraw()
    {
        var a = m_Fx.Player(new Stats { Atk = 30 });
        var d = m_Fx.Enemy(new Stats { Def = 0 });
        m_Fx.Random(4);
        Assert.Equal(0, MBattleSkill.GetDamage(a, d, Slash));
        Assert.Equal(0, m_Fx.RandomPos);
    }

    /// <summary>
    /// The sign picks the direction: a negative amount heals, turns the colour to its heal form and
    /// shows without its minus. HP stays within 0 to 100 and MP within 0 to 50, the defaults of
    /// Stats, while the popup keeps the full amount. Miss shows its number but changes neither. The
    /// size of int.MinValue does not fit an int, so it must be widened before the sign is dropped.
    /// </summary>
    public static TheoryData<DamageColorType, int, int, int, DamageColorType, string, int, int> Blows => new()
    {
        // kind, hp, mp, amount → colour, popup, hp after, mp after
        { DamageColorType.HpDmg, 100, 50, 30, DamageColorType.HpDmg, "30", 70, 50 },
        { DamageColorType.HpDmg, 50, 50, -30, DamageColorType.HpHeal, "30", 80, 50 },
        { DamageColorType.HpDmg, 50, 50, -90, DamageColorType.HpHeal, "90", 100, 50 },
        { DamageColorType.HpDmg, 10, 50, 25, DamageColorType.HpDmg, "25", 0, 50 },
        { DamageColorType.MpDmg, 100, 50, 10, DamageColorType.MpDmg, "10", 100, 40 },
        { DamageColorType.MpDmg, 100, 20, -100, DamageColorType.MpHeal, "100", 100, 50 },
        { DamageColorType.MpDmg, 100, 5, 9, DamageColorType.MpDmg, "9", 100, 0 },
        { DamageColorType.Miss, 100, 50, 40, DamageColorType.Miss, "40", 100, 50 },
        { DamageColorType.HpDmg, 50, 50, int.MinValue, DamageColorType.HpHeal, "2147483648", 100, 50 },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void AddDamageShowsTheSizeAndKeepsHpAndMpInRange(DamageColorType kind, int hp, int mp, int dmg, DamageColorType color,
        string text, int hpAfter, int mpAfter)
    {
        var c = m_Fx.Player(new Stats { Hp = hp, Mp = mp });
        MBattle.AddDamage(c, dmg, kind, MBattle.ANIM_RED, false, 0.4f, true);
        Assert.Equal(hpAfter, c.saveParam.hpNow);
        Assert.Equal(mpAfter, c.saveParam.mpNow);
        var popup = Assert.Single(m_Fx.View.Popups);
        Assert.Equal((text, color, "red", 0.4f, true), (popup.Message, popup.Color, popup.Animation, popup.Delay, popup.Critical));
        // The fifth argument is false here, so no damage animation may be started; the hpOver
        // cases below pass true and expect one.
        Assert.Empty(m_Fx.View.Calls);
    }

    // an earlier blow's measure is kept unless this blow leaves less than its own size
    [Theory]
    [InlineData(100, 120, 0, 120)]    // 0 left, below the blow: the whole blow
    [InlineData(100, 60, 0, 20)]      // 40 left, below 60
    [InlineData(100, 60, 35, 20)]     // a new measure replaces the old one
    [InlineData(100, 50, 0, 0)]       // 50 left is not below 50
    [InlineData(100, 50, 30, 30)]     // so the earlier 30 survives it
    [InlineData(100, 49, 30, 30)]     // 51 left
    [InlineData(100, -20, 30, 30)]    // a heal never sets it
    public void HpOverKeepsHowFarABlowWentPastTheHpLeft(int hp, int dmg, int before, int expected)
    {
        // A maximum above the starting HP leaves room for the heal case to rise from 100 to 120.
        var e = m_Fx.Enemy(new Stats { HpMax = 200, Hp = hp });
        e.hpOver = before;
        MBattle.AddDamage(e, dmg, DamageColorType.HpDmg, MBattle.ANIM_RED, true, 0.4f, false);
        Assert.Equal(expected, e.hpOver);
        // The animation start is recorded for the heal as well, since it follows the flag and not
        // the sign.
        Assert.Equal($"AnimationStart {m_Fx.View.Names[e]} damage True", Assert.Single(m_Fx.View.Calls));
    }

    [Fact]
    public void HpOverIsNeverResetAndPartyMembersHaveNone()
    {
        var e = m_Fx.Enemy(new Stats { Hp = 100 });
        var p = m_Fx.Player(new Stats { Hp = 100 });
        // 100 − 60 leaves 40, below 60, so hpOver becomes 20. The next blow of 5 leaves 35, not
        // below 5, and the 20 stays.
        MBattle.AddDamage(e, 60, DamageColorType.HpDmg, MBattle.ANIM_RED, false, 0.4f, false);
        MBattle.AddDamage(e, 5, DamageColorType.HpDmg, MBattle.ANIM_RED, false, 0.4f, false);
        // The same blow on an enemy would set hpOver to 120.
        MBattle.AddDamage(p, 120, DamageColorType.HpDmg, MBattle.ANIM_RED, false, 0.4f, false);
        Assert.Equal(20, e.hpOver);
        Assert.Equal(0, p.hpOver);
    }

    /// <summary>
    /// Only a negative amount of HP or MP damage turns into a heal colour; zero still counts as
    /// damage, and Guard keeps its colour whatever the sign.
    /// </summary>
    [Theory]
    [InlineData(5, DamageColorType.HpDmg, DamageColorType.HpDmg)]
    [InlineData(0, DamageColorType.HpDmg, DamageColorType.HpDmg)]
    [InlineData(-1, DamageColorType.HpDmg, DamageColorType.HpHeal)]
    [InlineData(5, DamageColorType.MpDmg, DamageColorType.MpDmg)]
    [InlineData(0, DamageColorType.MpDmg, DamageColorType.MpDmg)]
    [InlineData(-1, DamageColorType.MpDmg, DamageColorType.MpHeal)]
    [InlineData(-1, DamageColorType.Guard, DamageColorType.Guard)]
    public void DamageColour(int dmg, DamageColorType baseType, DamageColorType expected) =>
        Assert.Equal(expected, MBattle.GetDmgColor(dmg, baseType));

    /// <summary>
    /// The push is 100 less the rune's percentage, so 30 gives 70. At 100 or more, or with the full
    /// resistance rune, the block popup appears and no move is issued.
    /// </summary>
    [Theory]
    [InlineData(0, false, "<BATTLE_STUN>:KnockBack:state_dw:0.6", "SetMove PLAYER_01 0.5 100")]
    [InlineData(30, false, "<BATTLE_STUN>:KnockBack:state_dw:0.6", "SetMove PLAYER_01 0.5 70")]
    [InlineData(100, false, "<BATTLE_STUN__BLOCK>:Other:state_up:0.6", null)]
    [InlineData(150, false, "<BATTLE_STUN__BLOCK>:Other:state_up:0.6", null)]
    [InlineData(0, true, "<BATTLE_STUN__BLOCK>:Other:state_up:0.6", null)]
    public void Knockback(int half, bool full, string popup, string? move)
    {
        var c = m_Fx.Player();
        // A half of 0 adds no rune at all, which covers the battler without any resistance.
        if (half > 0) m_Fx.AddRune(c, RuneLabel.RUNE_010, EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK_HALFREGI, half);
        if (full) m_Fx.AddRune(c, RuneLabel.RUNE_011, EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK_FULLREGI, 1);
        MBattle.SetKnockbackDmg(c);
        Assert.Equal("PLAYER_01:" + popup, Assert.Single(m_Fx.PopupLines()));
        Assert.Equal(move is null ? Array.Empty<string>() : new[] { move }, m_Fx.View.Calls);
    }

    /// <summary>
    /// The rune's label decides the element, not its kind or value: all three runes are added with
    /// the same kind and a value of 0.
    /// </summary>
    [Theory]
    [InlineData(RuneLabel.NONE, 3)]          // the weapon's own element
    [InlineData(RuneLabel.RUNE_138, 1)]      // a fire rune makes it fire
    [InlineData(RuneLabel.RUNE_143, 6)]
    [InlineData(RuneLabel.RUNE_100, 3)]      // another rune of the kind keeps the weapon's element
    public void WeaponElement(RuneLabel rune, int expected)
    {
        var c = m_Fx.Player();
        m_Fx.Arm(c, 1, elemental: 3);
        if (rune != RuneLabel.NONE) m_Fx.AddRune(c, rune, EnchantMagicCategoryLabel.ENCHANT_WEAPON_ATTR, 0);
        Assert.Equal(expected, MBattle.GetWeaponElemental(c));
    }

    // the resistance parameter an element reads: none is neutral for skills and items only
    [Theory]
    [InlineData(0, true, 10)]
    [InlineData(1, false, 20)]
    [InlineData(6, true, 70)]
    [InlineData(7, true, 100)]
    [InlineData(7, false, 10)]
    [InlineData(9, true, 10)]
    [InlineData(-1, false, 10)]
    public void ElementResistance(int element, bool noneNeutral, int expected)
    {
        // State fills slot 7 with 80, a number no case expects, so element 7 must not read it.
        // Without the neutral rule, 7 falls back to slot 0, as do the out-of-range 9 and −1.
        var d = m_Fx.Enemy(new Stats { Regists = new[] { 10, 20, 30, 40, 50, 60, 70 }, State = 80 });
        Assert.Equal(expected, MBattle.GetRegist(d, element, noneNeutral));
    }

    [Fact]
    public void ASkillWithoutElementIgnoresThePhysicalResistance()
    {
        var a = m_Fx.Player(new Stats { Atk = 30 });
        // Regist 50 fills slots 0 to 6; reading slot 0 would raise the base of 100 to 150.
        var d = m_Fx.Enemy(new Stats { Def = 3, Regist = 50 });
        m_Fx.Random(0);
        Assert.Equal(100, MBattleSkill.GetDamage(a, d, Slash));
    }

    /// <summary>
    /// The fixture dresses a battler with EquipLabel.NONE in the right hand, and with no Arm call
    /// the lookup falls back to EQUIP_001, whose element then counts as the weapon's.
    /// </summary>
    [Fact]
    public void AnEmptyRightHandIsTheBareHandRow()
    {
        var c = m_Fx.Player();
        m_Fx.Row<Equip>(EquipLabel.EQUIP_001).Elemental = 5;
        Assert.Equal(EquipLabel.EQUIP_001, MBattle.GetWeaponEquip(c)!.EquipLabel);
        Assert.Equal(5, MBattle.GetWeaponElemental(c));
    }
}
