/*
 * Checks the rules for using a skill: its cost, who may use it and on whom, how likely it hits,
 * what damage it does, and which skill a state belongs to. A case edits rows of the skill table,
 * builds battlers with BattleFixture and calls the static MBattleSkill, which reads those same
 * rows. TargetCheck has two forms: given a label, its last argument says whether a battle is on;
 * given a row, it says whether states the target already has count against the skill. The
 * constructor opens all weapon limits, so a refusal elsewhere has another cause.
 */
namespace Tavern.Game.Tests.battle;

public sealed class MBattleSkillTests : IDisposable
{
    private const SkillLabel Heal = SkillLabel.SKILL_086_HEALING;
    /// <summary>
    /// The usual subject of these tests. The constructor makes it a magic skill, and cases change
    /// its other columns as they need.
    /// </summary>
    private const SkillLabel Bolt = SkillLabel.SKILL_071_ICE_BARRETT;

    private readonly BattleFixture m_Fx = new();

    public MBattleSkillTests()
    {
        // Without this the weapon limits could refuse a member's skill before the rule under test
        // is reached. NONE and Num are labels without a row to fill.
        foreach (SkillLabel s in Enum.GetValues<SkillLabel>())
            if (s is not SkillLabel.NONE and not SkillLabel.Num) Array.Fill(m_Fx.Row<Skill>(s).UseLimit, true);
        // Healing is aimed at the user's own side, which the party check relies on when it looks
        // for someone to heal.
        m_Fx.Row<Skill>(Heal).Target = 1;
        m_Fx.Row<Skill>(Bolt).ActionType = ActionTypeLabel.ACTION_TYPE_02;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Hands out the live table row: an edit made through it is seen by later calls that pass only
    /// the label.
    /// </summary>
    private Skill Row(SkillLabel s) => m_Fx.Row<Skill>(s);

    // cost less the MP-saving runes, at least 1; nothing for 0 or less and for enemies
    [Theory]
    [InlineData(5, 9, false, 1)]
    [InlineData(10, 3, false, 7)]
    [InlineData(10, 0, false, 10)]
    [InlineData(0, 0, false, 0)]
    [InlineData(-3, 0, false, 0)]
    [InlineData(10, 0, true, 0)]
    public void MpCost(int useMp, int enchant, bool enemy, int expected)
    {
        Row(Bolt).UseMp = useMp;
        var user = enemy ? m_Fx.Enemy() : m_Fx.Player();
        // The rune is worn only for a positive saving, so the cases with 0 run with no rune at
        // all. With 9 saved on a cost of 5 the difference would be −4, and the minimum of 1
        // applies.
        if (enchant > 0) m_Fx.AddRune(user, RuneLabel.RUNE_040, EnchantMagicCategoryLabel.ENCHANT_USEMP_DOWN, enchant);
        Assert.Equal(expected, MBattleSkill.GetUseMp(Bolt, user));
    }

    /// <summary>
    /// With no target the rules about targets drop out, and the answer rests on the user and the
    /// skill alone.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]       // silence stops every skill, also a free one
    [InlineData(8, true, false)]
    public void Silence(int useMp, bool silenced, bool expected)
    {
        Row(Bolt).UseMp = useMp;
        var user = m_Fx.Player();
        if (silenced) user.stateList[(int)StateType.SIRN] = 3;
        Assert.Equal(expected, MBattleSkill.TargetCheck(Bolt, user, null, true));
    }

    [Theory]
    [InlineData(4, false, 0, false)]   // the skill is not for category 4
    [InlineData(4, false, 2, true)]    // the developer setting lifts the limits
    [InlineData(4, true, 0, true)]
    [InlineData(8, false, 0, true)]    // categories past 6 are not limited
    [InlineData(-1, false, 0, true)]   // an empty right hand is the bare hand row, category 0, allowed
    [InlineData(7, false, 0, true)]
    public void WeaponLimits(int category, bool allowed, int debug, bool expected)
    {
        var skill = Row(Bolt);
        // Everything is closed first, then category 0 opened and 4 set by the case. UseLimit is
        // indexed by weapon category, so 7 and 8 pass although no entry was opened for them.
        Array.Fill(skill.UseLimit, false);
        skill.UseLimit[0] = true;
        skill.UseLimit[4] = allowed;
        GlobalParam.debugFlag[14] = debug;
        var user = m_Fx.Player();
        // A negative category means that nothing is put in the hand, which leads to the bare hand
        // row and so to entry 0.
        if (category >= 0) m_Fx.Arm(user, category);
        Assert.Equal(expected, MBattleSkill.TargetCheck(Bolt, user, null, true));
    }

    /// <summary>
    /// Only entry 0 is closed here, the rest stay open from the constructor. The refusal shows that
    /// 0 is looked up like any other category and is not taken to mean that there is no limit.
    /// </summary>
    [Fact]
    public void CategoryZeroIsLimitedToo()
    {
        Row(Bolt).UseLimit[0] = false;
        var user = m_Fx.Player();
        m_Fx.Arm(user, 0);
        Assert.False(MBattleSkill.TargetCheck(Bolt, user, null, true));
    }

    /// <summary>
    /// This is the form that takes a label, so the last argument says that a battle is on, not that
    /// states are checked. The row form with its state check refuses the same pair in the table of
    /// TargetFits.
    /// </summary>
    [Fact]
    public void TheUseCheckOnATargetDoesNotLookAtItsStates()
    {
        Row(SkillLabel.SKILL_169_FULL_WEAKEN).Target = 0;
        var user = m_Fx.Player();
        var foe = m_Fx.Enemy();
        foe.stateList[(int)StateType.SKILL_092_WEAKEN] = 5;
        Assert.True(MBattleSkill.TargetCheck(SkillLabel.SKILL_169_FULL_WEAKEN, user, foe, true));
    }

    [Theory]
    [InlineData(SkillLabel.SKILL_002_SMILE, StateType.SKILL_002_SMILE)]
    [InlineData(SkillLabel.SKILL_081_GRAVITY, StateType.SKILL_081_GRAVITY)]
    [InlineData(SkillLabel.SKILL_167_REFLECTION, StateType.SKILL_167_REFLECTION)]
    public void ATargetThatHasTheStateOfTheSkillsNameIsRefusedWithoutAllocating(SkillLabel label, StateType state)
    {
        // The row is fetched once, ahead of the measurement, so the table lookup does not count
        // towards the allocated bytes.
        var row = Row(label);
        row.Target = 1;
        var user = m_Fx.Player();
        var friend = m_Fx.Player();
        // Proves that the target fits while it lacks the state, so the later refusal can only come
        // from the state. It also runs the method once before anything is measured.
        Assert.True(MBattleSkill.TargetCheck(row, user, friend, true));

        friend.stateList[(int)state] = 5f;
        Assert.True(MBattleSkill.TargetCheck(row, user, friend, false));
        // The counter covers this thread only, so tests running on other threads do not disturb
        // it. No assertion may stand between the two readings, since it could allocate memory of
        // its own; the result is therefore kept in a variable and tested afterwards.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool fits = MBattleSkill.TargetCheck(row, user, friend, true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(fits);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Either setting alone would stop a member: no weapon category is allowed, and a cost of 30
    /// stands against 0 MP.
    /// </summary>
    [Fact]
    public void EnemiesHaveNoWeaponLimitsAndPayNoMp()
    {
        var skill = Row(Bolt);
        Array.Fill(skill.UseLimit, false);
        skill.UseMp = 30;
        var enemy = m_Fx.Enemy(new Stats { Mp = 0 });
        Assert.True(MBattleSkill.TargetCheck(Bolt, enemy, null, true));
    }

    /// <summary>
    /// Having exactly the cost is enough: 10 against 10 passes, 9 does not.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 0, false)]
    [InlineData(10, 10, 0, true)]
    [InlineData(0, 10, 1, true)]       // developer setting 1: free in battle
    public void MpInBattle(int mp, int useMp, int debug, bool expected)
    {
        Row(Bolt).UseMp = useMp;
        GlobalParam.debugFlag[14] = debug;
        var user = m_Fx.Player(new Stats { Mp = mp });
        Assert.Equal(expected, MBattleSkill.TargetCheck(Bolt, user, null, true));
    }

    /// <summary>
    /// The case starts with all conditions met and then breaks one at a time, putting each value
    /// back before the next. Keep that order when adding a step, or a refusal may have two causes.
    /// </summary>
    [Fact]
    public void OutsideBattleTheSkillMustBeLearnedUsableInTheFieldInADungeonAndPaid()
    {
        GlobalParam.debugFlag[14] = 1;
        var skill = Row(Heal);
        skill.UseMp = 10;
        // EP are the points needed to learn the skill, slot by slot: the user needs 5 in slot 1,
        // and zeros ask for nothing.
        skill.EP = new[] { 0, 5, 0, 0, 0 };
        var user = m_Fx.Player(new Stats { Mp = 10 });
        user.saveParam.ep[1] = 5;
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_02;
        m_Fx.Row<WorldMap>(WorldMapLabel.WORLD_MAP_02).DungeonFlag = true;
        Assert.True(MBattleSkill.TargetCheck(Heal, user, null, false));

        user.saveParam.mpNow = 9;       // the setting frees battles only
        Assert.False(MBattleSkill.TargetCheck(Heal, user, null, false));
        user.saveParam.mpNow = 10;
        user.saveParam.ep[1] = 4;
        Assert.False(MBattleSkill.TargetCheck(Heal, user, null, false));
        // The same user with 4 of 5 points is accepted in battle, so learning is tested only
        // outside it.
        Assert.True(MBattleSkill.TargetCheck(Heal, user, null, true));
        user.saveParam.ep[1] = 5;
        // Type 1 is for battle and type 2 for the field, so each is accepted in one place and
        // refused in the other.
        skill.SkillUseType = 1;
        Assert.False(MBattleSkill.TargetCheck(Heal, user, null, false));
        skill.SkillUseType = 2;
        Assert.True(MBattleSkill.TargetCheck(Heal, user, null, false));
        Assert.False(MBattleSkill.TargetCheck(Heal, user, null, true));
        // With everything else in order, leaving the dungeon is enough to refuse the skill in the
        // field.
        m_Fx.Row<WorldMap>(WorldMapLabel.WORLD_MAP_02).DungeonFlag = false;
        Assert.False(MBattleSkill.TargetCheck(Heal, user, null, false));
    }

    [Fact]
    public void SpecialSkillsNeedTheirCondition()
    {
        // 26 of 100 is one point above the limit for the two skills that need a dying user, so
        // they are refused until it drops to 25.
        var user = m_Fx.Player(new Stats { HpMax = 100, Hp = 26 });
        Assert.False(MBattleSkill.TargetCheck(SkillLabel.SKILL_025_MUSCLE, user, null, true));
        user.muscleCount = 1;
        Assert.True(MBattleSkill.TargetCheck(SkillLabel.SKILL_025_MUSCLE, user, null, true));

        Assert.True(MBattleSkill.TargetCheck(SkillLabel.SKILL_012_ESCAPE, user, null, true));
        // Only the boss flag changes between the two calls: escaping is open in an ordinary battle
        // and closed in this one.
        m_Fx.Manager.bossBattle = true;
        Assert.False(MBattleSkill.TargetCheck(SkillLabel.SKILL_012_ESCAPE, user, null, true));

        // dying: 100 × 25 ÷ 100 = 25 ≥ hpNow
        Assert.False(MBattleSkill.TargetCheck(SkillLabel.SKILL_118_CAT_BITE, user, null, true));
        Assert.False(MBattleSkill.TargetCheck(SkillLabel.SKILL_140_DEATH_SCREAM, user, null, true));
        user.saveParam.hpNow = 25;
        Assert.True(MBattleSkill.TargetCheck(SkillLabel.SKILL_118_CAT_BITE, user, null, true));
        Assert.True(MBattleSkill.TargetCheck(SkillLabel.SKILL_140_DEATH_SCREAM, user, null, true));

        // The passive kind cannot be used at all, whatever the state of the user.
        Row(SkillLabel.SKILL_099_STRONG_HEART).ActionType = ActionTypeLabel.ACTION_TYPE_08;
        Assert.False(MBattleSkill.TargetCheck(SkillLabel.SKILL_099_STRONG_HEART, user, null, true));
        Assert.False(MBattleSkill.TargetCheck(SkillLabel.NONE, user, null, true));
        // Healing was allowed in battle elsewhere; here the user has fallen, and that alone
        // refuses it.
        user.saveParam.hpNow = 0;
        Assert.False(MBattleSkill.TargetCheck(Heal, user, null, true));
    }

    // Target: 0 other side, 1 own side, 2 own side but the user, 3 the user, other any
    [Theory]
    [InlineData(0, false, true, false)]
    [InlineData(1, true, false, true)]
    [InlineData(2, false, false, true)]
    [InlineData(3, true, false, false)]
    [InlineData(4, true, true, true)]
    public void Sides(int target, bool self, bool enemy, bool ally)
    {
        Row(SkillLabel.SKILL_002_SMILE).Target = target;
        var user = m_Fx.Player();
        var friend = m_Fx.Player();
        var foe = m_Fx.Enemy();
        // The three answers are compared as one tuple, in the order self, enemy, ally, which is
        // also the order of the expected columns.
        Assert.Equal((self, enemy, ally), (
            MBattleSkill.TargetCheck(SkillLabel.SKILL_002_SMILE, user, user, true),
            MBattleSkill.TargetCheck(SkillLabel.SKILL_002_SMILE, user, foe, true),
            MBattleSkill.TargetCheck(SkillLabel.SKILL_002_SMILE, user, friend, true)));
    }

    [Fact]
    public void ReviveTakesOnlyTheFallen()
    {
        // Own side is allowed for both targets, so only their hit points separate them: 0 is
        // accepted and 1 is refused.
        Row(SkillLabel.SKILL_089_REVIVE).Target = 1;
        var user = m_Fx.Player();
        var down = m_Fx.Player(new Stats { Hp = 0 });
        var up = m_Fx.Player(new Stats { Hp = 1 });
        Assert.True(MBattleSkill.TargetCheck(SkillLabel.SKILL_089_REVIVE, user, down, true));
        Assert.False(MBattleSkill.TargetCheck(SkillLabel.SKILL_089_REVIVE, user, up, true));
        // any other skill wants a living target
        Row(SkillLabel.SKILL_002_SMILE).Target = 1;
        Assert.False(MBattleSkill.TargetCheck(SkillLabel.SKILL_002_SMILE, user, down, true));
        Assert.True(MBattleSkill.TargetCheck(SkillLabel.SKILL_002_SMILE, user, up, true));
    }

    /// <summary>
    /// Healing skills need missing hit points, 019 missing MP, and the cleansing ones an ailment
    /// they remove, so 127 ignores SMILE. With the state check on, a skill that gives several
    /// states is refused only when the target has them all: 093 and 155 need all four ailments, 168
    /// both POIZ and DARK. 169 looks for the state of 092, not its own. 065 gives none and fits
    /// throughout.
    /// </summary>
    public static TheoryData<SkillLabel, StateType[], int, int, bool, bool> Fits => new()
    {
        // skill, target's states, hp of 100, mp of 50, state check → fits
        { Heal, Array.Empty<StateType>(), 99, 50, false, true },
        { Heal, Array.Empty<StateType>(), 100, 50, false, false },
        { SkillLabel.SKILL_010_FIRST_AID, Array.Empty<StateType>(), 100, 50, false, false },
        { SkillLabel.SKILL_070_CURE_RAIN, Array.Empty<StateType>(), 100, 50, false, false },
        { SkillLabel.SKILL_087_RECOVERY, Array.Empty<StateType>(), 100, 50, false, false },
        { SkillLabel.SKILL_087_RECOVERY, Array.Empty<StateType>(), 1, 50, false, true },
        { SkillLabel.SKILL_068_CLEARANCE, new[] { StateType.POIZ }, 100, 50, false, true },
        { SkillLabel.SKILL_068_CLEARANCE, new[] { StateType.DARK }, 100, 50, false, true },
        { SkillLabel.SKILL_127_MUD_BATH, new[] { StateType.SKILL_002_SMILE }, 100, 50, false, false },
        { SkillLabel.SKILL_063_FLASH_BANG, Array.Empty<StateType>(), 100, 50, true, true },
        { SkillLabel.SKILL_080_POISON, new[] { StateType.POIZ }, 100, 50, true, false },
        { SkillLabel.SKILL_080_POISON, new[] { StateType.POIZ }, 100, 50, false, true },
        { SkillLabel.SKILL_130_VENOM_SPORE, new[] { StateType.POIZ }, 100, 50, true, false },
        { SkillLabel.SKILL_130_VENOM_SPORE, new[] { StateType.DARK }, 100, 50, true, true },
        { SkillLabel.SKILL_002_SMILE, new[] { StateType.SKILL_002_SMILE }, 100, 50, true, false },
        { SkillLabel.SKILL_002_SMILE, new[] { StateType.SKILL_002_SMILE }, 100, 50, false, true },
        { SkillLabel.SKILL_082_BIND, new[] { StateType.PARA }, 100, 50, true, false },
        { SkillLabel.SKILL_131_PARALYSIS_SPORE, new[] { StateType.PARA }, 100, 50, true, false },
        { SkillLabel.SKILL_137_INTIMIDATION, new[] { StateType.PARA }, 100, 50, true, false },
        { SkillLabel.SKILL_137_INTIMIDATION, new[] { StateType.SIRN }, 100, 50, true, true },
        { SkillLabel.SKILL_093_CURSE, new[] { StateType.POIZ, StateType.DARK }, 100, 50, true, true },
        { SkillLabel.SKILL_093_CURSE, new[] { StateType.POIZ }, 100, 50, true, true },
        { SkillLabel.SKILL_093_CURSE, new[] { StateType.PARA }, 100, 50, true, true },
        { SkillLabel.SKILL_155_CURSE_BREATH, new[] { StateType.SIRN, StateType.PARA }, 100, 50, true, true },
        { SkillLabel.SKILL_155_CURSE_BREATH, new[] { StateType.DARK, StateType.SIRN, StateType.PARA }, 100, 50, true, true },
        { SkillLabel.SKILL_093_CURSE, new[] { StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA }, 100, 50, true, false },
        { SkillLabel.SKILL_168_OVERFLOW_GAS, new[] { StateType.POIZ }, 100, 50, true, true },
        { SkillLabel.SKILL_019_MANA_DEAL, Array.Empty<StateType>(), 100, 50, false, false },
        { SkillLabel.SKILL_019_MANA_DEAL, Array.Empty<StateType>(), 100, 49, false, true },
        { SkillLabel.SKILL_022_TEAPARTY, new[] { StateType.PARA }, 100, 50, false, true },
        { SkillLabel.SKILL_022_TEAPARTY, Array.Empty<StateType>(), 100, 50, false, false },
        { SkillLabel.SKILL_068_CLEARANCE, Array.Empty<StateType>(), 10, 50, false, false },
        { SkillLabel.SKILL_068_CLEARANCE, new[] { StateType.SIRN }, 100, 50, false, true },
        { SkillLabel.SKILL_088_DISPELL, new[] { StateType.SKILL_135_HOWLING }, 100, 50, false, true },
        { SkillLabel.SKILL_088_DISPELL, new[] { StateType.SKILL_128_FORCE_RESERVOIR }, 100, 50, false, false },
        { SkillLabel.SKILL_063_FLASH_BANG, new[] { StateType.DARK }, 100, 50, false, true },
        { SkillLabel.SKILL_063_FLASH_BANG, new[] { StateType.DARK }, 100, 50, true, false },
        { SkillLabel.SKILL_129_POISON_SPORE, new[] { StateType.POIZ }, 100, 50, true, false },
        { SkillLabel.SKILL_169_FULL_WEAKEN, new[] { StateType.SKILL_092_WEAKEN }, 100, 50, true, false },
        { SkillLabel.SKILL_169_FULL_WEAKEN, new[] { StateType.SKILL_092_WEAKEN }, 100, 50, false, true },
        { SkillLabel.SKILL_169_FULL_WEAKEN, new[] { StateType.SKILL_169_FULL_WEAKEN }, 100, 50, true, true },
        { SkillLabel.SKILL_075_TAIL_WIND, new[] { StateType.SKILL_075_TAIL_WIND }, 100, 50, true, false },
        { SkillLabel.SKILL_167_REFLECTION, new[] { StateType.SKILL_167_REFLECTION }, 100, 50, true, false },
        { SkillLabel.SKILL_157_INK, new[] { StateType.DARK }, 100, 50, true, false },
        { SkillLabel.SKILL_076_SILENCE, new[] { StateType.SIRN }, 100, 50, true, false },
        { SkillLabel.SKILL_156_DRAGON_FEAR, new[] { StateType.PARA }, 100, 50, true, false },
        { SkillLabel.SKILL_093_CURSE, new[] { StateType.POIZ, StateType.DARK, StateType.SIRN }, 100, 50, true, true },
        { SkillLabel.SKILL_155_CURSE_BREATH, new[] { StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA }, 100, 50, true, false },
        { SkillLabel.SKILL_168_OVERFLOW_GAS, new[] { StateType.DARK }, 100, 50, true, true },
        { SkillLabel.SKILL_168_OVERFLOW_GAS, new[] { StateType.POIZ, StateType.DARK }, 100, 50, true, false },
        { SkillLabel.SKILL_065_FIRE_BALL, new[] { StateType.POIZ, StateType.DARK }, 1, 0, true, true },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void TargetFits(SkillLabel skill, StateType[] states, int hp, int mp, bool stateCheck, bool expected)
    {
        // Skill 088 removes a state according to the BuffType of the skill behind it. HOWLING gets
        // 2 here and can be dispelled, while FORCE_RESERVOIR is not given it and cannot.
        Row(SkillLabel.SKILL_135_HOWLING).BuffType = 2;
        // Target 4 accepts either side, so healing skills can be tried on an enemy and the side
        // rule does not blur the result.
        Row(skill).Target = 4;
        var user = m_Fx.Player();
        var t = m_Fx.Enemy(new Stats { HpMax = 100, Hp = hp, MpMax = 50, Mp = mp });
        foreach (var s in states) t.stateList[(int)s] = 5;
        // This form takes the row and a state flag. The same pair can differ by that flag alone:
        // 080 on a poisoned target fits without it and not with it.
        Assert.Equal(expected, MBattleSkill.TargetCheck(Row(skill), user, t, stateCheck));
    }

    [Fact]
    public void PartyCheckLooksAtTheThreeSlots()
    {
        var user = m_Fx.Player();
        var hurt = m_Fx.Player(new Stats { Hp = 40 });
        // Both members exist in the player list from the start, but the check goes by the labels
        // in forcePlayer, where the hurt one is still missing.
        GlobalParam.playerInfo = new[] { user, hurt };
        GlobalParam.forcePlayer = new[] { user.saveParam.playerLabel, PlayerLabel.NONE, PlayerLabel.NONE };
        Assert.False(MBattleSkill.UseTargetCheck(Heal, user, true));
        // The third slot is filled while the second stays NONE, so an empty slot is passed over
        // and does not end the search.
        GlobalParam.forcePlayer[2] = hurt.saveParam.playerLabel;
        Assert.True(MBattleSkill.UseTargetCheck(Heal, user, true));
    }

    // d = Mat − Mdf: 100 + d ÷ 2 above −42, else 80
    [Theory]
    [InlineData(0, 41, false, 80)]    // −41 ÷ 2 = −20
    [InlineData(0, 42, false, 80)]
    [InlineData(0, 43, false, 80)]
    [InlineData(0, 39, false, 81)]    // −39 ÷ 2 = −19
    [InlineData(20, 10, false, 105)]
    [InlineData(21, 10, false, 105)]
    [InlineData(0, 90, true, 100)]    // paralysed
    public void MagicHit(int mat, int mdf, bool para, int expected)
    {
        // Integer division truncates toward zero: −39 ÷ 2 = −19 gives 81, while −43 ÷ 2 = −21
        // would give 79 and is held at 80. For the same reason 11 ÷ 2 = 5 gives 105, just as 10
        // does.
        Row(Bolt).SkillHitType = 1;
        var a = m_Fx.Player(new Stats { Mat = mat });
        var d = m_Fx.Enemy(new Stats { Mdf = mdf });
        // Without paralysis a difference of −90 would give the floor of 80, so the 100 can only
        // come from the state.
        if (para) d.stateList[(int)StateType.PARA] = 1;
        Assert.Equal(expected, MBattleSkill.GetHit(a, d, Bolt));
    }

    /// <summary>
    /// The numbers do not mean the same as for items: type 1 is the magic roll here, and type 4
    /// gives 100 to two named skills and 0 to the one tried beside them. Type 5 misses.
    /// </summary>
    [Theory]
    [InlineData(0, SkillLabel.SKILL_071_ICE_BARRETT, 112)]   // physical: (60 − 40) ÷ 2 + 100 + (20 − 10) ÷ 5
    [InlineData(2, SkillLabel.SKILL_071_ICE_BARRETT, 60)]    // ValA 40 × Mat 30 ÷ Mdf 20, × (200 − 100) ÷ 100
    [InlineData(3, SkillLabel.SKILL_071_ICE_BARRETT, 100)]
    [InlineData(4, SkillLabel.SKILL_071_ICE_BARRETT, 0)]
    [InlineData(4, SkillLabel.SKILL_025_MUSCLE, 100)]
    [InlineData(4, SkillLabel.SKILL_120_MONEY_STEAL_2, 100)]
    [InlineData(5, SkillLabel.SKILL_071_ICE_BARRETT, 0)]
    public void HitTypes(int hitType, SkillLabel skill, int expected)
    {
        Row(skill).SkillHitType = hitType;
        Row(skill).ValA = 40;
        var a = m_Fx.Player(new Stats { Luk = 20, Hit = 60, Mat = 30 });
        var d = m_Fx.Enemy(new Stats { Luk = 10, Avd = 40, Mdf = 20 });
        Assert.Equal(expected, MBattleSkill.GetHit(a, d, skill));
    }

    /// <summary>
    /// Sets up a fight whose damage is exactly 100, so the expected numbers of the callers read as
    /// percentages. The random table it loads serves the first GetDamage call; load another before
    /// a second one, or the draws run on.
    /// </summary>
    private (CharacterInfo a, CharacterInfo d) Duel(SkillLabel skill, ActionTypeLabel kind, EnemyCategoryLabel first = EnemyCategoryLabel.NONE,
        EnemyCategoryLabel second = EnemyCategoryLabel.NONE, bool enemyDefender = true)
    {
        var row = Row(skill);
        row.ActionType = kind;
        row.ValA = 100;
        // With no element the resistances stay out of the result.
        row.Elemental = MBattle.ELEMENT_NONE;
        // base 100 on either side: 30² ÷ (3 × 3)
        var a = m_Fx.Player(new Stats { Atk = 30, Mat = 30 });
        var d = enemyDefender ? m_Fx.Enemy(new Stats { Def = 3, Mdf = 3 }) : m_Fx.Player(new Stats { Def = 3, Mdf = 3 });
        // Categories belong to the enemy table, so a member as defender has none to set.
        if (enemyDefender) m_Fx.Row<Enemy>(d.enemyLabel).EnemyCategory = new[] { first, second };
        m_Fx.Random(0, 0);
        return (a, d);
    }

    /// <summary>
    /// 150 is the bonus against the category a skill is made for, 100 the plain result and 0 an
    /// immune target. Category 08 always fills the first entry and changes nothing for these
    /// skills, which leaves the second to decide.
    /// </summary>
    [Theory]
    [InlineData(SkillLabel.SKILL_027_WAGIRI, EnemyCategoryLabel.ENEMY_CATEGORY_05, 150)]
    [InlineData(SkillLabel.SKILL_027_WAGIRI, EnemyCategoryLabel.ENEMY_CATEGORY_04, 100)]
    [InlineData(SkillLabel.SKILL_054_HARPOON_JAB, EnemyCategoryLabel.ENEMY_CATEGORY_10, 150)]
    [InlineData(SkillLabel.SKILL_057_HUNTER_SHOT, EnemyCategoryLabel.ENEMY_CATEGORY_01, 150)]
    [InlineData(SkillLabel.SKILL_049_MAGIC_BLOW_ULTIMATE, EnemyCategoryLabel.ENEMY_CATEGORY_07, 150)]
    [InlineData(SkillLabel.SKILL_042_LAND_BEAT, EnemyCategoryLabel.ENEMY_CATEGORY_09, 0)]
    [InlineData(SkillLabel.SKILL_059_SHADOW_ANCHOR, EnemyCategoryLabel.ENEMY_CATEGORY_09, 0)]
    [InlineData(SkillLabel.SKILL_059_SHADOW_ANCHOR, EnemyCategoryLabel.ENEMY_CATEGORY_10, 100)]
    public void PhysicalSkillsSlayTheirKind(SkillLabel skill, EnemyCategoryLabel category, int expected)
    {
        // the category in the second entry counts as well as the first
        var (a, d) = Duel(skill, ActionTypeLabel.ACTION_TYPE_01, EnemyCategoryLabel.ENEMY_CATEGORY_08, category);
        Assert.Equal(expected, MBattleSkill.GetDamage(a, d, skill));
        // the formula ran (its variance drew) even where the result is 0
        Assert.Equal(1, m_Fx.RandomPos);
    }

    /// <summary>
    /// Lightning gains against category 10 only, not 09. Earthquake does nothing to category 09 in
    /// either entry, and a member as defender, who has no categories, takes the plain 100.
    /// </summary>
    [Theory]
    [InlineData(SkillLabel.SKILL_078_LIGHTNING, EnemyCategoryLabel.ENEMY_CATEGORY_10, EnemyCategoryLabel.NONE, true, 150)]
    [InlineData(SkillLabel.SKILL_078_LIGHTNING, EnemyCategoryLabel.ENEMY_CATEGORY_09, EnemyCategoryLabel.NONE, true, 100)]
    [InlineData(SkillLabel.SKILL_085_EARTHQUAKE, EnemyCategoryLabel.ENEMY_CATEGORY_09, EnemyCategoryLabel.NONE, true, 0)]
    [InlineData(SkillLabel.SKILL_085_EARTHQUAKE, EnemyCategoryLabel.NONE, EnemyCategoryLabel.ENEMY_CATEGORY_09, true, 0)]
    [InlineData(SkillLabel.SKILL_085_EARTHQUAKE, EnemyCategoryLabel.ENEMY_CATEGORY_02, EnemyCategoryLabel.ENEMY_CATEGORY_03, true, 100)]
    [InlineData(SkillLabel.SKILL_085_EARTHQUAKE, EnemyCategoryLabel.NONE, EnemyCategoryLabel.NONE, false, 100)]
    public void MagicSkills(SkillLabel skill, EnemyCategoryLabel first, EnemyCategoryLabel second, bool enemyDefender, int expected)
    {
        var (a, d) = Duel(skill, ActionTypeLabel.ACTION_TYPE_02, first, second, enemyDefender);
        Assert.Equal(expected, MBattleSkill.GetDamage(a, d, skill));
    }

    [Fact]
    public void MagicBlowsStrikeWithMagic()
    {
        var (a, d) = Duel(SkillLabel.SKILL_044_MAGIC_BLOW, ActionTypeLabel.ACTION_TYPE_01);
        // With no attack on the weapon a physical blow does 0, as the last check shows. The 100
        // here must therefore come from Mat: 30 × 30 ÷ (3 × 3).
        m_Fx.Row<Equip>(a.saveParam.equip[2].label).EquipATK = 0;
        Assert.Equal(100, MBattleSkill.GetDamage(a, d, SkillLabel.SKILL_044_MAGIC_BLOW));
        // Duel prepared only the row of skill 044, so the kind and ValA of the next skills are set
        // by hand.
        Row(SkillLabel.SKILL_049_MAGIC_BLOW_ULTIMATE).ActionType = ActionTypeLabel.ACTION_TYPE_01;
        Row(SkillLabel.SKILL_049_MAGIC_BLOW_ULTIMATE).ValA = 100;
        m_Fx.Random(0);
        Assert.Equal(100, MBattleSkill.GetDamage(a, d, SkillLabel.SKILL_049_MAGIC_BLOW_ULTIMATE));
        // the skill before them strikes with attack, which is 0 here
        Row(SkillLabel.SKILL_043_FULL_STRIKE).ActionType = ActionTypeLabel.ACTION_TYPE_01;
        Row(SkillLabel.SKILL_043_FULL_STRIKE).ValA = 100;
        m_Fx.Random(0);
        Assert.Equal(0, MBattleSkill.GetDamage(a, d, SkillLabel.SKILL_043_FULL_STRIKE));
    }

    /// <summary>
    /// Kind 03 gives no damage for SMILE, yet MUSCLE with the same kind gets the full 100, so it is
    /// chosen by its label before the kind is looked at.
    /// </summary>
    [Fact]
    public void MuscleIsPhysicalWhateverItsKindAndOtherKindsDoNoDamage()
    {
        var (a, d) = Duel(SkillLabel.SKILL_025_MUSCLE, ActionTypeLabel.ACTION_TYPE_03);
        Assert.Equal(100, MBattleSkill.GetDamage(a, d, SkillLabel.SKILL_025_MUSCLE));
        Row(SkillLabel.SKILL_002_SMILE).ActionType = ActionTypeLabel.ACTION_TYPE_03;
        m_Fx.Random(0, 0);
        Assert.Equal(0, MBattleSkill.GetDamage(a, d, SkillLabel.SKILL_002_SMILE));
        // Nothing was drawn, so the formula was not run; a result of 0 by immunity would have
        // moved the position to 1.
        Assert.Equal(0, m_Fx.RandomPos);
    }

    [Fact]
    public void AGuardingDefenderTakesHalf()
    {
        var (a, d) = Duel(Bolt, ActionTypeLabel.ACTION_TYPE_02);
        d.guard = true;
        m_Fx.Random(3);
        // 100 + 3 % 5 = 103, halved
        Assert.Equal(51, MBattleSkill.GetDamage(a, d, Bolt));
    }

    [Fact]
    public void TheWeaponElementTakesTheWeaponsOrItsRunes()
    {
        var (a, d) = Duel(Bolt, ActionTypeLabel.ACTION_TYPE_02);
        Row(Bolt).Elemental = MBattle.ELEMENT_WEAPON;
        // The index is the element number: 1 is fire with 150, 3 is wind with 50. The factor is
        // (200 − resistance) ÷ 100, so low resistance raises the damage to 150 and high resistance
        // lowers it to 50.
        m_Fx.Row<Enemy>(d.enemyLabel).Resist = new[] { 100, 150, 100, 50, 100, 100, 100, 100 };
        m_Fx.Arm(a, 1, elemental: 3);
        Assert.Equal(150, MBattleSkill.GetDamage(a, d, Bolt));      // wind 50
        // The rune's element wins over the weapon's although its amount is 0: the weapon keeps
        // wind, but the blow now counts as fire.
        m_Fx.AddRune(a, RuneLabel.RUNE_138, EnchantMagicCategoryLabel.ENCHANT_WEAPON_ATTR, 0);
        m_Fx.Random(0);
        Assert.Equal(50, MBattleSkill.GetDamage(a, d, Bolt));       // fire 150
    }

    /// <summary>
    /// Skills and states share their names but are separate enums, so the match has to be made by
    /// name and not by assuming equal numbers.
    /// </summary>
    [Theory]
    [InlineData(StateType.SKILL_002_SMILE, SkillLabel.SKILL_002_SMILE)]
    [InlineData(StateType.SKILL_092_WEAKEN, SkillLabel.SKILL_092_WEAKEN)]
    [InlineData(StateType.SKILL_050_QUICK_RUSH, SkillLabel.SKILL_050_QUICK_RUSH)]
    public void StateToSkill(StateType state, SkillLabel expected) => Assert.Equal(expected, MBattleSkill.GetSkillLabel(state));

    /// <summary>
    /// A state with no skill of its own gives NONE and an error in the log, not an exception, so
    /// callers have to expect NONE.
    /// </summary>
    [Theory]
    [InlineData(StateType.DEAD, "[MBattleSkill] GetSkillLabel(DEAD) is unknown")]
    [InlineData(StateType.POIZ, "[MBattleSkill] GetSkillLabel(POIZ) is unknown")]
    [InlineData(StateType.MAX, "[MBattleSkill] GetSkillLabel(MAX) is unknown")]
    public void StatesWithoutASkillLog(StateType state, string message)
    {
        Assert.Equal(SkillLabel.NONE, MBattleSkill.GetSkillLabel(state));
        Assert.True(m_Fx.Rules.Host.Log.Contains(LogLevel.Error, message));
    }
}
