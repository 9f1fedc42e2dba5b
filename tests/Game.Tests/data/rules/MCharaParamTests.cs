/*
 * Checks the parameters that MCharaParam.GetParam computes and the states that SetState starts. A
 * parameter such as attack is a level base multiplied by one sum of percentages (row position,
 * states, skills, dying, eat ability), plus flat amounts from equipment, boost items, runes and
 * eat ability. Resistances are plain sums. Each test fills just the table rows it needs through
 * RulesFixture, builds a character with one of the helpers, and compares exact integers, so the
 * places where fractions are cut off are part of what is checked.
 */
namespace Tavern.Game.Tests.data.rules;

public class MCharaParamTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public MCharaParamTests()
    {
        var p = m_Fx.Row<Player>(PlayerLabel.PLAYER_02);
        // The base at a level is ((level − 1) ÷ 98) ^ TypeATK × LimitATK + InitATK: 20 at level 1
        // and 220 at level 99.
        p.InitATK = 20; p.LimitATK = 200; p.TypeATK = 1.5f;
        m_Fx.Row<Equip>(EquipLabel.EQUIP_040).EquipATK = 15;
        m_Fx.Row<Equip>(EquipLabel.EQUIP_041).EquipATK = 5;
        m_Fx.Row<Item>(ItemLabel.ITEM_56).ValA = 2;
        m_Fx.Set<Rune>(RuneLabel.RUNE_030, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_ATK_UP; r.ValA = 7; });
        m_Fx.Row<EatAbility>(EatAbilityLabel.EAT_ABILITY_012).Val = 4;    // flat ATK
        m_Fx.Row<EatAbility>(EatAbilityLabel.EAT_ABILITY_014).Val = 20;   // percent ATK
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The 1000 HP keep the character far from dying, so the bonuses for dying stay out of tests
    /// that are not about them. Slot 0 is emptied because a new character wears EQUIP_001 there. By
    /// default the character stands in the back row, which adds 10 % to defence and evasion; the
    /// front row adds 10 % to attack and hit.
    /// </summary>
    private static CharacterInfo Player(PlayerLabel label, int lv, bool front = false)
    {
        var c = new CharacterInfo { characterType = eCharacterType.Player };
        c.saveParam.playerLabel = label;
        c.saveParam.lv = lv;
        c.saveParam.orderFront = front;
        c.saveParam.hpNow = 1000;
        c.saveParam.equip[0] = new EquipInfo(EquipLabel.NONE);
        return c;
    }

    /// <summary>
    /// Built like the player, but its row is found through enemyLabel. orderFront keeps its
    /// default, so an enemy stands in the back row.
    /// </summary>
    private static CharacterInfo Enemy(EnemyLabel label, int lv)
    {
        var c = new CharacterInfo { characterType = eCharacterType.Enemy, enemyLabel = label };
        c.saveParam.lv = lv;
        c.saveParam.hpNow = 1000;
        c.saveParam.equip[0] = new EquipInfo(EquipLabel.NONE);
        return c;
    }

    // E = 15 + 5 (two pieces), K = 3 × 2 (boost items), F = 7 (rune) + 4 (flat eat row, when eaten)
    [Theory]
    [InlineData(1, false, EatAbilityLabel.NONE, 53)]            // 20 + 6 + 7 + 20 × 100 ÷ 100
    [InlineData(50, true, EatAbilityLabel.EAT_ABILITY_012, 136)] // base 0.5^1.5 × 200 + 20 = 90.7 → 90; 37 + 90 × 110 ÷ 100
    [InlineData(50, false, EatAbilityLabel.EAT_ABILITY_014, 141)] // 33 + 90 × 120 ÷ 100
    [InlineData(99, true, EatAbilityLabel.EAT_ABILITY_012, 279)] // 37 + 220 × 110 ÷ 100
    [InlineData(99, false, EatAbilityLabel.EAT_ABILITY_001, 253)] // an HP row: 33 + 220
    public void AttackAddsEquipmentBoostsRunesAndEatAbilityToTheLevelCurve(int lv, bool front, EatAbilityLabel eat, int expected)
    {
        // Percentages apply to the level base alone, and the flat amounts are added afterwards. At
        // level 50 in front, 0.5 ^ 1.5 × 200 + 20 = 90.7 is cut to 90 first, 90 × 110 ÷ 100 gives
        // 99, and 20 + 6 + 7 + 4 make it 136. Without the first cut, or with the flat part
        // multiplied too, the result would differ.
        var c = Player(PlayerLabel.PLAYER_02, lv, front);
        c.saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_040) { magic1 = RuneLabel.RUNE_030 };
        c.saveParam.equip[2] = new EquipInfo(EquipLabel.EQUIP_041);
        c.saveParam.boostItemNum[2] = 3;
        c.saveParam.eatAbility = eat;
        Assert.Equal(expected, MCharaParam.GetParam(c, CharaParamType.Atk));
    }

    // every growth parameter at base 100 in the back row (defence and evasion +10 %)
    [Theory]
    [InlineData(CharaParamType.HpMax, 2, 107, 5, 150)]
    [InlineData(CharaParamType.MpMax, 8, 107, 9, 150)]
    [InlineData(CharaParamType.Atk, 11, 107, 15, 150)]
    [InlineData(CharaParamType.Def, 17, 117, 19, 160)]
    [InlineData(CharaParamType.Mat, 23, 107, 24, 150)]
    [InlineData(CharaParamType.Mdf, 26, 107, 30, 150)]
    [InlineData(CharaParamType.Hit, 32, 107, 34, 150)]
    [InlineData(CharaParamType.Avd, 38, 117, 40, 160)]
    [InlineData(CharaParamType.Spd, 41, 107, 45, 150)]
    [InlineData(CharaParamType.Luk, 48, 107, 49, 150)]
    public void EachParameterHasItsOwnFlatAndPercentEatRows(CharaParamType type, int flatRow, int withFlat, int percentRow, int withPercent)
    {
        // A flat row is added after the percentages: defence is 100 × 110 ÷ 100 + 7 = 117. A
        // percent row joins the back row's 10 in one sum: 100 × (10 + 50 + 100) ÷ 100 = 160.
        // Applying them one after the other would give 165.
        var p = m_Fx.Row<Player>(PlayerLabel.PLAYER_07);
        p.InitHP = p.InitMP = p.InitATK = p.InitDEF = p.InitMAT = p.InitMDF = p.InitHIT = p.InitAVD = p.InitSPD = p.InitLUK = 100;
        m_Fx.Row<EatAbility>((EatAbilityLabel)flatRow).Val = 7;
        m_Fx.Row<EatAbility>((EatAbilityLabel)percentRow).Val = 50;
        var c = Player(PlayerLabel.PLAYER_07, 1);
        c.saveParam.eatAbility = (EatAbilityLabel)flatRow;
        Assert.Equal(withFlat, MCharaParam.GetParam(c, type));
        c.saveParam.eatAbility = (EatAbilityLabel)percentRow;
        Assert.Equal(withPercent, MCharaParam.GetParam(c, type));
        // a row of another parameter does nothing here
        c.saveParam.eatAbility = (EatAbilityLabel)(flatRow <= 5 ? 11 : 1);
        Assert.Equal(withFlat - 7, MCharaParam.GetParam(c, type));
    }

    /// <summary>
    /// Entry n of boostItemNum counts the item ITEM_54 + n, and each item eaten adds its ValA.
    /// PLAYER_07's row is left at zero, so the result is the boost alone: 4 × 5 = 20.
    /// </summary>
    [Theory]
    [InlineData(CharaParamType.HpMax, 0, ItemLabel.ITEM_54)]
    [InlineData(CharaParamType.MpMax, 1, ItemLabel.ITEM_55)]
    [InlineData(CharaParamType.Spd, 8, ItemLabel.ITEM_62)]
    [InlineData(CharaParamType.Luk, 9, ItemLabel.ITEM_63)]
    public void EachBoostItemRaisesItsOwnParameter(CharaParamType type, int entry, ItemLabel item)
    {
        m_Fx.Row<Item>(item).ValA = 5;
        var c = Player(PlayerLabel.PLAYER_07, 1, front: true);
        c.saveParam.boostItemNum[entry] = 4;
        c.saveParam.boostItemNum[10] = 9;   // the unused last entry
        Assert.Equal(20, MCharaParam.GetParam(c, type));
    }

    [Fact]
    public void ALevelOnePlayerWithNothingElseHasItsInitialValuesAndTheBackRowDefence()
    {
        var p = m_Fx.Row<Player>(PlayerLabel.PLAYER_03);
        p.InitATK = 30; p.LimitATK = 500; p.TypeATK = 2f;
        p.InitDEF = 35; p.LimitDEF = 400; p.TypeDEF = 1f;
        // At level 1 the growth share is 0, and 0 ^ 0 is 1, so the whole limit is added at once:
        // 120 + 900 = 1020. With the exponents above 0 for attack and defence, the limit adds
        // nothing at level 1.
        p.InitHP = 120; p.LimitHP = 900; p.TypeHP = 0f;   // a Type of 0 gives Init + Limit at every level
        var c = Player(PlayerLabel.PLAYER_03, 1);
        Assert.Equal(30, MCharaParam.GetParam(c, CharaParamType.Atk));
        Assert.Equal(38, MCharaParam.GetParam(c, CharaParamType.Def));   // 35 × 110 ÷ 100 = 38.5
        Assert.Equal(1020, MCharaParam.GetParam(c, CharaParamType.HpMax));
        c.saveParam.orderFront = true;
        // Changing the row moves the 10 % from defence to attack: 30 × 110 ÷ 100 = 33, and defence
        // falls back to its plain 35.
        Assert.Equal(33, MCharaParam.GetParam(c, CharaParamType.Atk));
        Assert.Equal(35, MCharaParam.GetParam(c, CharaParamType.Def));
    }

    [Fact]
    public void ARousedEnemyGainsHalfItsBaseExceptInEvasion()
    {
        m_Fx.Set<Enemy>(EnemyLabel.ENEMY_005, e => { e.InitHP = 100; e.InitATK = 40; e.InitLUK = 21; e.InitAVD = 30; });
        var c = Enemy(EnemyLabel.ENEMY_005, 1);
        Assert.Equal((100, 40, 21, 33), Four(c));   // evasion has the back row's 10
        // A boost of 1 adds 50 % to the base: luck becomes 21 × 150 ÷ 100 = 31.5, cut to 31.
        // Evasion stays at 30 × 110 ÷ 100 = 33 in both states.
        c.boost = 1;
        Assert.Equal((150, 60, 31, 33), Four(c));
    }

    /// <summary>
    /// Returns HpMax, Atk, Luk and Avd in that order, so one comparison shows three values that
    /// rise and one that must not.
    /// </summary>
    private static (int, int, int, int) Four(CharacterInfo c) => (MCharaParam.GetParam(c, CharaParamType.HpMax),
        MCharaParam.GetParam(c, CharaParamType.Atk), MCharaParam.GetParam(c, CharaParamType.Luk), MCharaParam.GetParam(c, CharaParamType.Avd));

    /// <summary>
    /// The division cuts toward zero on both sides: −39 gives −1, where rounding down would give
    /// −2. Values from −19 to 19 therefore add nothing.
    /// </summary>
    [Theory]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(19, 0)]
    [InlineData(-39, -1)]
    [InlineData(-40, -2)]
    public void CriticalChanceAddsLuckDividedByTwentyTruncated(int luck, int expected)
    {
        m_Fx.Row<Player>(PlayerLabel.PLAYER_04).InitLUK = luck;
        Assert.Equal(expected, MCharaParam.GetParam(Player(PlayerLabel.PLAYER_04, 1), CharaParamType.Crt));
    }

    [Fact]
    public void CriticalChanceAddsEquipmentTheSkillAndRunes()
    {
        m_Fx.Row<Player>(PlayerLabel.PLAYER_04).InitLUK = 40;
        m_Fx.Row<Equip>(EquipLabel.EQUIP_042).EquipCRT = 3;
        m_Fx.Row<Skill>(SkillLabel.SKILL_102_CRT_ENHANCEMENT).ValA = 5;
        m_Fx.Set<Rune>(RuneLabel.RUNE_031, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_CRT_UP; r.ValA = 4; });
        var c = Player(PlayerLabel.PLAYER_04, 1);
        c.saveParam.equip[3] = new EquipInfo(EquipLabel.EQUIP_042) { magic1 = RuneLabel.RUNE_031 };
        // A skill of this kind works by being in skillList; no state has to be active and no
        // battle has to be on.
        c.skillList.Add(SkillLabel.SKILL_102_CRT_ENHANCEMENT);
        Assert.Equal(3 + 2 + 5 + 4, MCharaParam.GetParam(c, CharaParamType.Crt));
    }

    [Fact]
    public void GuardNeedsALeftHandPiece()
    {
        m_Fx.Row<Equip>(EquipLabel.EQUIP_050).EquipGRD = 12;
        m_Fx.Set<Rune>(RuneLabel.RUNE_032, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_GRD_UP; r.ValA = 3; });
        var c = Player(PlayerLabel.PLAYER_02, 1);
        // The guard rune is on the body piece, yet it counts for nothing while slot 1, the left
        // hand, is empty. Once a piece is there, the guard is 12 + 3 = 15, with the rune still on
        // the body.
        c.saveParam.equip[2] = new EquipInfo(EquipLabel.EQUIP_041) { magic1 = RuneLabel.RUNE_032 };
        Assert.Equal(0, MCharaParam.GetParam(c, CharaParamType.Grd));
        c.saveParam.equip[1] = new EquipInfo(EquipLabel.EQUIP_050);
        Assert.Equal(15, MCharaParam.GetParam(c, CharaParamType.Grd));
        // Stun has no source here. Max and a value outside the enum also read as 0 and do not
        // throw, so a caller gets no sign of a wrong type.
        Assert.Equal(0, MCharaParam.GetParam(c, CharaParamType.Stun));
        Assert.Equal(0, MCharaParam.GetParam(c, CharaParamType.Max));
        Assert.Equal(0, MCharaParam.GetParam(c, (CharaParamType)(-1)));
    }

    [Fact]
    public void ParalysisHalvesEvasion()
    {
        m_Fx.Row<Player>(PlayerLabel.PLAYER_05).InitAVD = 40;
        var c = Player(PlayerLabel.PLAYER_05, 1, front: true);
        Assert.Equal(40, MCharaParam.GetParam(c, CharaParamType.Avd));
        // A state is active while its entry is above 0; how much time is left does not change the
        // effect.
        c.stateList[(int)StateType.PARA] = 5f;
        Assert.Equal(20, MCharaParam.GetParam(c, CharaParamType.Avd));
    }

    [Fact]
    public void ActiveStatesAddTheirSkillsColumns()
    {
        var p = m_Fx.Row<Player>(PlayerLabel.PLAYER_05);
        p.InitATK = 50; p.InitSPD = 40; p.InitMDF = 100;
        m_Fx.Row<Skill>(SkillLabel.SKILL_004_CHEER).ValB = 20;
        m_Fx.Row<Skill>(SkillLabel.SKILL_092_WEAKEN).ValB = -30;
        m_Fx.Row<Skill>(SkillLabel.SKILL_074_AIR_SHIELD).ValB = 99;   // defence only
        m_Fx.Row<Skill>(SkillLabel.SKILL_074_AIR_SHIELD).ValC = 15;   // magic defence
        // The percentages of all active states are added up with the row's 10 and applied once, so
        // a raise and a reduction can cancel each other exactly. Which column of the skill's row
        // is read depends on both the state and the parameter.
        var c = Player(PlayerLabel.PLAYER_05, 1, front: true);
        c.stateList[(int)StateType.SKILL_004_CHEER] = 1f;
        Assert.Equal(65, MCharaParam.GetParam(c, CharaParamType.Atk));   // 50 × (20 + 10 + 100) ÷ 100
        c.stateList[(int)StateType.SKILL_092_WEAKEN] = 1f;
        Assert.Equal(50, MCharaParam.GetParam(c, CharaParamType.Atk));   // 50 × 100 ÷ 100
        Assert.Equal(28, MCharaParam.GetParam(c, CharaParamType.Spd));   // 40 × 70 ÷ 100
        c.stateList[(int)StateType.SKILL_074_AIR_SHIELD] = 1f;
        Assert.Equal(85, MCharaParam.GetParam(c, CharaParamType.Mdf));   // 100 × (15 − 30 + 100) ÷ 100
        c.stateList[(int)StateType.SKILL_004_CHEER] = 0f;                 // ended
        // At 0 the state drops out of the sum, which leaves 50 × (10 − 30 + 100) ÷ 100 = 40.
        Assert.Equal(40, MCharaParam.GetParam(c, CharaParamType.Atk));
    }

    // Every state's skill with ValA 7, ValB 20 and ValC −30; a level-1 front-row player whose ten level bases are 100.
    // Expected HpMax, MpMax, Atk, Def, Mat, Mdf, Hit, Avd, Spd, Luk: the front row adds 10 % to Atk and Hit.
    [Theory]
    [InlineData(StateType.None, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_004_CHEER, new[] { 100, 100, 130, 100, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_023_PUMP_UP, new[] { 100, 100, 117, 100, 100, 100, 110, 100, 120, 100 })]
    [InlineData(StateType.SKILL_062_FLAME_RAGE, new[] { 100, 100, 130, 100, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_128_FORCE_RESERVOIR, new[] { 100, 100, 130, 100, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_135_HOWLING, new[] { 100, 100, 130, 100, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_092_WEAKEN, new[] { 100, 100, 130, 120, 120, 120, 130, 120, 120, 100 })]
    [InlineData(StateType.SKILL_169_FULL_WEAKEN, new[] { 100, 100, 130, 120, 120, 120, 130, 120, 120, 100 })]
    [InlineData(StateType.SKILL_160_CURSE_TRAP, new[] { 100, 100, 80, 70, 70, 70, 80, 70, 70, 100 })]
    [InlineData(StateType.SKILL_164_ERODE_GAS, new[] { 100, 100, 80, 70, 70, 70, 80, 70, 70, 100 })]
    [InlineData(StateType.SKILL_091_HOLLY_BLADE, new[] { 100, 100, 80, 100, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_154_THUNDER_BREATH, new[] { 100, 100, 80, 100, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_074_AIR_SHIELD, new[] { 100, 100, 110, 120, 100, 70, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_139_PROTECT, new[] { 100, 100, 110, 120, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_024_POSING, new[] { 100, 100, 110, 120, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_033_GUARD_BREAK, new[] { 100, 100, 110, 70, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_045_MAGIC_BLOW_GUARD, new[] { 100, 100, 110, 70, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_117_ACID_MIST, new[] { 100, 100, 110, 70, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_150_FIRE_BREATH, new[] { 100, 100, 110, 70, 100, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_013_MEDITATION, new[] { 100, 100, 110, 100, 120, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_095_SEOUL_CRASH, new[] { 100, 100, 110, 100, 70, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_153_ROCK_BREATH, new[] { 100, 100, 110, 100, 70, 100, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_046_MAGIC_BLOW_CURSE, new[] { 100, 100, 110, 100, 100, 70, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_152_DARK_BREATH, new[] { 100, 100, 110, 100, 100, 70, 110, 100, 100, 100 })]
    [InlineData(StateType.SKILL_014_ADVICE, new[] { 100, 100, 110, 100, 100, 100, 130, 100, 100, 100 })]
    [InlineData(StateType.SKILL_020_FUTURE_PREDICTION, new[] { 100, 100, 110, 100, 100, 100, 130, 70, 100, 100 })]
    [InlineData(StateType.SKILL_069_MIST, new[] { 100, 100, 110, 100, 100, 100, 110, 120, 100, 100 })]
    [InlineData(StateType.PARA, new[] { 100, 100, 110, 100, 100, 100, 110, 50, 100, 100 })]
    [InlineData(StateType.SKILL_007_BOOST, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 120, 100 })]
    [InlineData(StateType.SKILL_075_TAIL_WIND, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 120, 100 })]
    [InlineData(StateType.SKILL_081_GRAVITY, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 120, 100 })]
    [InlineData(StateType.SKILL_121_ENTANGLEMENT, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 120, 100 })]
    [InlineData(StateType.SKILL_010_FIRST_AID, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 120, 100 })]
    [InlineData(StateType.SKILL_122_WIND_AROUND, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 70, 100 })]
    [InlineData(StateType.SKILL_096_DARK_BLADE, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 70, 100 })]
    [InlineData(StateType.SKILL_151_AQUA_BREATH, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 70, 100 })]
    [InlineData(StateType.SKILL_050_QUICK_RUSH, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 70, 100 })]
    [InlineData(StateType.SKILL_064_BURNING_HEART, new[] { 100, 100, 110, 100, 100, 100, 110, 100, 100, 100 })]
    public void EachStateReachesOnlyItsOwnParametersThroughItsOwnColumn(StateType state, int[] expected)
    {
        var p = m_Fx.Row<Player>(PlayerLabel.PLAYER_04);
        p.InitHP = p.InitMP = p.InitATK = p.InitDEF = p.InitMAT = p.InitMDF = p.InitHIT = p.InitAVD = p.InitSPD = p.InitLUK = 100;
        // States and skills are matched by having the same name in both enums. A state without
        // such a skill, like PARA, leaves the skill table alone and needs no column.
        if (Enum.TryParse<SkillLabel>(state.ToString(), out var skill))
        {
            var row = m_Fx.Row<Skill>(skill);
            // The three columns hold different values, so a result shows which one was read.
            // PUMP_UP, for example, turns attack from 110 into 117 through ValA and speed from 100
            // into 120 through ValB.
            row.ValA = 7; row.ValB = 20; row.ValC = -30;
        }
        var c = Player(PlayerLabel.PLAYER_04, 1, front: true);
        // None stands for no active state at all and is not written to stateList. Its row is the
        // baseline that the other rows are read against.
        if (state != StateType.None) c.stateList[(int)state] = 3f;
        var actual = new int[10];
        // Casting 0 to 9 relies on the ten growth parameters being the first enum values, in the
        // order of the expected arrays. Inserting a parameter among them would shift every row.
        for (int i = 0; i < actual.Length; i++) actual[i] = MCharaParam.GetParam(c, (CharaParamType)i);
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData(25, 0, 165)]    // dying in battle: 100 × (25 + 40 + 100) ÷ 100
    [InlineData(25, -1, 125)]   // dying outside battle: the skill only
    [InlineData(26, 0, 100)]    // a quarter of 100 is 25: not dying
    [InlineData(0, 3, 165)]     // fallen counts as dying
    public void DyingRaisesAttackByTheSkillAndInBattleByTheRunes(int hpNow, int battleNo, int expected)
    {
        var p = m_Fx.Row<Player>(PlayerLabel.PLAYER_06);
        // The limits stay 0, so HpMax is 100 and dying begins at a quarter of it, 25, that value
        // included.
        p.InitHP = 100; p.InitATK = 100;
        m_Fx.Row<Skill>(SkillLabel.SKILL_099_STRONG_HEART).ValB = 25;
        m_Fx.Set<Rune>(RuneLabel.RUNE_033, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_DYING_ATK; r.ValA = 40; });
        var c = Player(PlayerLabel.PLAYER_06, 1);
        // The rune is in the second place of the piece, so both rune places have to be searched.
        c.saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_043) { magic2 = RuneLabel.RUNE_033 };
        c.skillList.Add(SkillLabel.SKILL_099_STRONG_HEART);
        c.saveParam.hpNow = hpNow;
        // Any number from 0 up means in battle. The rune's 40 needs that, while the skill's 25
        // counts outside too.
        c.battleNo = battleNo;
        Assert.Equal(expected, MCharaParam.GetParam(c, CharaParamType.Atk));
    }

    // HpMax 100 and a level base of 100 in the back row; the skill gives 25 %, the rune of the kind 40 %.
    [Theory]
    [InlineData(CharaParamType.Def, EnchantMagicCategoryLabel.ENCHANT_DYING_DEF, 25, 0, 175)]   // 25 + 40 + 10 (back row)
    [InlineData(CharaParamType.Def, EnchantMagicCategoryLabel.ENCHANT_DYING_DEF, 25, -1, 135)]
    [InlineData(CharaParamType.Def, EnchantMagicCategoryLabel.ENCHANT_DYING_DEF, 26, 0, 110)]
    [InlineData(CharaParamType.Mat, EnchantMagicCategoryLabel.ENCHANT_DYING_MAT, 25, 0, 165)]
    [InlineData(CharaParamType.Mat, EnchantMagicCategoryLabel.ENCHANT_DYING_MAT, 25, -1, 125)]
    [InlineData(CharaParamType.Mat, EnchantMagicCategoryLabel.ENCHANT_DYING_MAT, 26, 0, 100)]
    [InlineData(CharaParamType.Mdf, EnchantMagicCategoryLabel.ENCHANT_DYING_MDF, 25, 0, 165)]
    [InlineData(CharaParamType.Mdf, EnchantMagicCategoryLabel.ENCHANT_DYING_MDF, 25, -1, 125)]
    [InlineData(CharaParamType.Mdf, EnchantMagicCategoryLabel.ENCHANT_DYING_MDF, 26, 0, 100)]
    [InlineData(CharaParamType.Hit, EnchantMagicCategoryLabel.ENCHANT_DYING_HIT, 25, 0, 140)]   // no skill term
    [InlineData(CharaParamType.Hit, EnchantMagicCategoryLabel.ENCHANT_DYING_HIT, 25, -1, 100)]
    [InlineData(CharaParamType.Hit, EnchantMagicCategoryLabel.ENCHANT_DYING_HIT, 26, 0, 100)]
    [InlineData(CharaParamType.Avd, EnchantMagicCategoryLabel.ENCHANT_DYING_AVD, 25, 0, 150)]
    [InlineData(CharaParamType.Avd, EnchantMagicCategoryLabel.ENCHANT_DYING_AVD, 25, -1, 110)]
    [InlineData(CharaParamType.Avd, EnchantMagicCategoryLabel.ENCHANT_DYING_AVD, 26, 0, 110)]
    [InlineData(CharaParamType.Spd, EnchantMagicCategoryLabel.ENCHANT_DYING_SPD, 25, 0, 140)]
    [InlineData(CharaParamType.Spd, EnchantMagicCategoryLabel.ENCHANT_DYING_SPD, 25, -1, 100)]
    [InlineData(CharaParamType.Spd, EnchantMagicCategoryLabel.ENCHANT_DYING_SPD, 26, 0, 100)]
    [InlineData(CharaParamType.Spd, EnchantMagicCategoryLabel.ENCHANT_DYING_ATK, 25, 0, 100)]   // another kind's rune
    public void DyingRaisesEachParameterByTheSkillAndInBattleByItsOwnRune(
        CharaParamType kind, EnchantMagicCategoryLabel rune, int hpNow, int battleNo, int expected)
    {
        var p = m_Fx.Row<Player>(PlayerLabel.PLAYER_06);
        // With every base at 100, the result is 100 plus the percentages that applied. Defence
        // when dying in battle has all three: 25 from the skill, 40 from the rune and 10 from the
        // row make 175. Hit, evasion and speed take nothing from the skill, so outside a battle
        // they stay at their normal value.
        p.InitHP = 100; p.InitDEF = p.InitMAT = p.InitMDF = p.InitHIT = p.InitAVD = p.InitSPD = 100;
        m_Fx.Row<Skill>(SkillLabel.SKILL_099_STRONG_HEART).ValB = 25;
        m_Fx.Set<Rune>(RuneLabel.RUNE_033, r => { r.EnchantMagicCategory = rune; r.ValA = 40; });
        var c = Player(PlayerLabel.PLAYER_06, 1);
        c.saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_043) { magic2 = RuneLabel.RUNE_033 };
        // The skill is present in every case, so the rows for hit, evasion and speed also prove
        // that it is left out there.
        c.skillList.Add(SkillLabel.SKILL_099_STRONG_HEART);
        c.saveParam.hpNow = hpNow;
        c.battleNo = battleNo;
        Assert.Equal(expected, MCharaParam.GetParam(c, kind));
    }

    [Theory]
    [InlineData(true, 130, 100)]    // front: the defence share; Def gets no back-row 10
    [InlineData(false, 110, 130)]   // back: the magic share, and the back-row 10 on Def
    public void TheValkyrieSkillRaisesDefenceInFrontAndMagicBehind(bool front, int def, int mat)
    {
        var p = m_Fx.Row<Player>(PlayerLabel.PLAYER_06);
        p.InitDEF = p.InitMAT = 100;
        // One value serves both rows: the same 30 goes to defence in front and to magic attack
        // behind, never to both at once.
        m_Fx.Row<Skill>(SkillLabel.SKILL_098_VALKYRIEABILITY).ValB = 30;
        var c = Player(PlayerLabel.PLAYER_06, 1, front);
        c.skillList.Add(SkillLabel.SKILL_098_VALKYRIEABILITY);
        Assert.Equal((def, mat), (MCharaParam.GetParam(c, CharaParamType.Def), MCharaParam.GetParam(c, CharaParamType.Mat)));
    }

    // The skill of all resistances 8, a four-element rune 3, the kind's own rune 6, the eat row 9.
    [Theory]
    [InlineData(CharaParamType.Regi1, EnchantMagicCategoryLabel.ENCHANT_PYH_REGI_UP, EatAbilityLabel.EAT_ABILITY_051, 6)]
    [InlineData(CharaParamType.Regi2, EnchantMagicCategoryLabel.ENCHANT_FIRE_REGI_UP, EatAbilityLabel.EAT_ABILITY_053, 26)]
    [InlineData(CharaParamType.Regi3, EnchantMagicCategoryLabel.ENCHANT_WATER_REGI_UP, EatAbilityLabel.EAT_ABILITY_055, 26)]
    [InlineData(CharaParamType.Regi3, EnchantMagicCategoryLabel.ENCHANT_WATER_REGI_UP, EatAbilityLabel.EAT_ABILITY_053, 17)]
    [InlineData(CharaParamType.Regi4, EnchantMagicCategoryLabel.ENCHANT_WIND_REGI_UP, EatAbilityLabel.EAT_ABILITY_059, 26)]
    [InlineData(CharaParamType.Regi5, EnchantMagicCategoryLabel.ENCHANT_EARTH_REGI_UP, EatAbilityLabel.EAT_ABILITY_060, 26)]
    [InlineData(CharaParamType.Regi5, EnchantMagicCategoryLabel.ENCHANT_WIND_REGI_UP, EatAbilityLabel.EAT_ABILITY_063, 11)]
    [InlineData(CharaParamType.Regi6, EnchantMagicCategoryLabel.ENCHANT_LIGHT_REGI_UP, EatAbilityLabel.EAT_ABILITY_064, 15)]
    [InlineData(CharaParamType.Regi7, EnchantMagicCategoryLabel.ENCHANT_DARK_REGI_UP, EatAbilityLabel.EAT_ABILITY_068, 15)]
    [InlineData(CharaParamType.Regi7, EnchantMagicCategoryLabel.ENCHANT_DARK_REGI_UP, EatAbilityLabel.EAT_ABILITY_069, 6)]
    [InlineData(CharaParamType.State, EnchantMagicCategoryLabel.ENCHANT_HEART_REGI_UP, EatAbilityLabel.EAT_ABILITY_070, 15)]
    public void EachResistanceTakesItsOwnRuneAndEatRows(CharaParamType kind, EnchantMagicCategoryLabel rune, EatAbilityLabel eat, int expected)
    {
        // The player and the piece add nothing, so the result shows which of the 8, 3, 6 and 9
        // applied. Fire takes all four, 26. Regi6 and State take only their own rune and eat row,
        // 15, and Regi1 only its rune, 6. With another element's rune and eat row, Regi5 keeps 8 +
        // 3 = 11.
        m_Fx.Row<Player>(PlayerLabel.PLAYER_07).Resist = new int[8];
        m_Fx.Row<Equip>(EquipLabel.EQUIP_044).Resist = new int[8];
        m_Fx.Row<Skill>(SkillLabel.SKILL_110_ALL_RESIST).ValA = 8;
        m_Fx.Set<Rune>(RuneLabel.RUNE_034, r => { r.EnchantMagicCategory = rune; r.ValA = 6; });
        m_Fx.Set<Rune>(RuneLabel.RUNE_035, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_4ALL_REGI_UP; r.ValA = 3; });
        m_Fx.Row<EatAbility>(eat).Val = 9;
        var c = Player(PlayerLabel.PLAYER_07, 1);
        c.saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_044) { magic1 = RuneLabel.RUNE_034, magic2 = RuneLabel.RUNE_035 };
        c.skillList.Add(SkillLabel.SKILL_110_ALL_RESIST);
        c.saveParam.eatAbility = eat;
        Assert.Equal(expected, MCharaParam.GetParam(c, kind));
    }

    [Fact]
    public void ResistancesArePlainSumsOfEquipmentRowSkillsRunesAndEatRows()
    {
        var p = m_Fx.Row<Player>(PlayerLabel.PLAYER_07);
        // The eight columns are Regi1 to Regi7 and then State. Their values differ from each
        // other, so reading the wrong column would show in the sum.
        p.Resist = new[] { 1, 20, 2, 3, 4, 5, 6, 7 };
        m_Fx.Row<Equip>(EquipLabel.EQUIP_044).Resist = new[] { 10, 10, 10, 10, 10, 10, 10, 10 };
        // A piece may lower a resistance. The −50 makes Regi6 negative, −35 in all, and the sum is
        // not raised to 0.
        m_Fx.Row<Equip>(EquipLabel.EQUIP_045).Resist = new[] { 0, 5, 0, 0, 0, -50, 0, 0 };
        m_Fx.Row<Skill>(SkillLabel.SKILL_110_ALL_RESIST).ValA = 8;
        m_Fx.Row<Skill>(SkillLabel.SKILL_113_HEART_RESIST).ValA = 4;
        m_Fx.Row<Skill>(SkillLabel.SKILL_064_BURNING_HEART).ValA = 11;
        m_Fx.Set<Rune>(RuneLabel.RUNE_034, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_FIRE_REGI_UP; r.ValA = 6; });
        m_Fx.Set<Rune>(RuneLabel.RUNE_035, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_4ALL_REGI_UP; r.ValA = 3; });
        m_Fx.Row<EatAbility>(EatAbilityLabel.EAT_ABILITY_052).Val = 9;
        var c = Player(PlayerLabel.PLAYER_07, 1);
        c.saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_044) { magic1 = RuneLabel.RUNE_034, magic2 = RuneLabel.RUNE_035 };
        c.saveParam.equip[2] = new EquipInfo(EquipLabel.EQUIP_045);
        c.skillList.AddRange(new[] { SkillLabel.SKILL_110_ALL_RESIST, SkillLabel.SKILL_113_HEART_RESIST });
        c.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_052;
        c.stateList[(int)StateType.SKILL_064_BURNING_HEART] = 2f;

        Assert.Equal(11, MCharaParam.GetParam(c, CharaParamType.Regi1));               // 10 + 1
        Assert.Equal(10 + 5 + 20 + 8 + 6 + 3 + 9, MCharaParam.GetParam(c, CharaParamType.Regi2));
        Assert.Equal(10 + 2 + 8 + 3, MCharaParam.GetParam(c, CharaParamType.Regi3));
        Assert.Equal(10 - 50 + 5, MCharaParam.GetParam(c, CharaParamType.Regi6));      // no all-resist, no four-element rune
        // State adds the heart skill's 4 and, while BURNING_HEART is active, that skill's 11. The
        // all-resist skill's 8 is not part of it.
        Assert.Equal(10 + 7 + 11 + 4, MCharaParam.GetParam(c, CharaParamType.State));
    }

    [Fact]
    public void ARecordThatIsNeitherPlayerNorEnemyStillSumsItsEquipment()
    {
        var c = new CharacterInfo { characterType = eCharacterType.Npc };
        // The label, the level and the front row are set to show that they are ignored for this
        // type. As a player the record would add 220 × 110 ÷ 100 = 242 to the sword's 15.
        c.saveParam.playerLabel = PlayerLabel.PLAYER_02;
        c.saveParam.lv = 99;
        c.saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_040);
        c.saveParam.orderFront = true;
        Assert.Equal(15, MCharaParam.GetParam(c, CharaParamType.Atk));
        Assert.Equal(0, MCharaParam.GetParam(c, CharaParamType.BossFlag));
        m_Fx.Row<Enemy>(EnemyLabel.ENEMY_009).BossFlag = true;
        // The flag is read from the enemy's row as 1 or 0, which lets it pass through the same
        // integer method as the other parameters.
        Assert.Equal(1, MCharaParam.GetParam(Enemy(EnemyLabel.ENEMY_009, 1), CharaParamType.BossFlag));
        Assert.Equal(0, MCharaParam.GetParam(Enemy(EnemyLabel.ENEMY_008, 1), CharaParamType.BossFlag));
    }

    /// <summary>
    /// Runs from the first parameter up to but not including Max, so a parameter added before Max
    /// is covered without a change here.
    /// </summary>
    public static TheoryData<CharaParamType> EveryParameter()
    {
        var data = new TheoryData<CharaParamType>();
        for (var t = CharaParamType.HpMax; t < CharaParamType.Max; t++) data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryParameter))]
    public void ReadingAParameterAllocatesNothing(CharaParamType type)
    {
        // equipment with a rune, a state, in battle and dying: every term of every parameter is looked at
        var c = Player(PlayerLabel.PLAYER_02, 30, front: true);
        c.saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_040) { magic1 = RuneLabel.RUNE_030 };
        c.saveParam.hpNow = 1;
        c.battleNo = 0;
        c.stateList[(int)StateType.SKILL_092_WEAKEN] = 5f;
        // The first call is not measured, because one-time work such as static initialisation may
        // allocate. It also gives the value that the second call must repeat.
        int first = MCharaParam.GetParam(c, type);

        // The counter belongs to the current thread, so tests running at the same time on other
        // threads do not disturb it. No other call may stand between the two readings, since its
        // allocations would be counted as well.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int again = MCharaParam.GetParam(c, type);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(first, again);
        Assert.Equal(0, allocated);
    }

    // ---- states ----

    private CharacterInfo Resistant(params (EnchantMagicCategoryLabel kind, int val)[] runes)
    {
        // Builds a level 1 player wearing the given runes, two to a piece: rune 0 goes to magic1
        // and rune 1 to magic2 of slot 0, rune 2 to slot 1, and so on. The four slots hold at most
        // eight runes. The rows are taken from RUNE_100 upward on each call, so a second call in
        // the same test rewrites the runes of the first character.
        var c = Player(PlayerLabel.PLAYER_02, 1);
        for (int i = 0; i < runes.Length; i++)
        {
            var label = (RuneLabel)((int)RuneLabel.RUNE_100 + i);
            var (kind, val) = runes[i];
            m_Fx.Set<Rune>(label, r => { r.EnchantMagicCategory = kind; r.ValA = val; });
            // Runes of one kind are meant to add up here; the poison test expects 25 and 15 to
            // count as 40.
            m_Fx.Row<EnchantMagicCategory>(kind).Duplication = true;
            c.saveParam.equip[i / 2] = new EquipInfo(EquipLabel.EQUIP_046);
        }
        // A second loop is needed because the first makes a new piece for odd numbers too. Setting
        // the runes there would lose magic1 when the piece is replaced for magic2.
        for (int i = 0; i < runes.Length; i++)
        {
            var slot = c.saveParam.equip[i / 2];
            if (i % 2 == 0) slot.magic1 = (RuneLabel)((int)RuneLabel.RUNE_100 + i);
            else slot.magic2 = (RuneLabel)((int)RuneLabel.RUNE_100 + i);
        }
        return c;
    }

    [Fact]
    public void PoisonIsShortenedByItsHalfResistanceAndStartsTheCountdown()
    {
        var c = Resistant((EnchantMagicCategoryLabel.ENCHANT_POISON_HALFREGI, 25), (EnchantMagicCategoryLabel.ENCHANT_POISON_HALFREGI, 15));
        Assert.Equal(150f, MCharaParam.SetState(c, StateType.POIZ, 250f));   // 250 − 40 × 250 ÷ 100
        Assert.Equal(150f, c.stateList[(int)StateType.POIZ]);
        // The countdown is set when poison takes hold, and its 30 does not depend on the shortened
        // time.
        Assert.Equal(30f, c.poiznCount);
    }

    [Fact]
    public void AFullResistanceRuneStopsTheAilmentAndTheCountdown()
    {
        // The rune's value is 0: full resistance works by the rune being worn, not by its amount.
        var c = Resistant((EnchantMagicCategoryLabel.ENCHANT_POISON_FULLREGI, 0));
        Assert.Equal(0f, MCharaParam.SetState(c, StateType.POIZ, 250f));
        Assert.Equal(0f, c.poiznCount);
        Assert.Equal(125f, MCharaParam.SetState(c, StateType.PARA, 125f));   // another ailment's rune
    }

    /// <summary>
    /// The time left is 250 less the rune's percentage of it. A rune of 150 would give −125 and is
    /// held at 0, and one of −30 would give 325 and is held at 250. A rune of 1 still takes off
    /// 2.5, so the time is not cut to whole numbers. In the last case the rune belongs to another
    /// ailment and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(StateType.DARK, EnchantMagicCategoryLabel.ENCHANT_BLIND_HALFREGI, 150, 0f)]     // never negative
    [InlineData(StateType.SIRN, EnchantMagicCategoryLabel.ENCHANT_SILENCE_HALFREGI, 50, 125f)]
    [InlineData(StateType.DARK, EnchantMagicCategoryLabel.ENCHANT_BLIND_HALFREGI, 1, 247.5f)]     // the smallest rune counts
    [InlineData(StateType.PARA, EnchantMagicCategoryLabel.ENCHANT_PARA_HALFREGI, -30, 250f)]    // never longer
    [InlineData(StateType.POIZ, EnchantMagicCategoryLabel.ENCHANT_BLIND_HALFREGI, 50, 250f)]
    public void EachAilmentUsesItsOwnHalfResistance(StateType state, EnchantMagicCategoryLabel kind, int val, float expected)
    {
        var c = Resistant((kind, val));
        Assert.Equal(expected, MCharaParam.SetState(c, state, 250f));
    }

    [Fact]
    public void TheGeneralAilmentResistanceAppliesAfterTheAilmentsOwn()
    {
        var c = Resistant((EnchantMagicCategoryLabel.ENCHANT_POISON_HALFREGI, 40), (EnchantMagicCategoryLabel.ENCHANT_ABNORMAL_HALFREGI, 20));
        // The two resistances work one after the other, each on what is left. Adding them to 60 %
        // first would give 100.
        Assert.Equal(120f, MCharaParam.SetState(c, StateType.POIZ, 250f));   // 250 → 150 → 150 − 150 × 20 ÷ 100
        // This call rewrites RUNE_100, which the first character also wears, so that character
        // must not be used after this point.
        var full = Resistant((EnchantMagicCategoryLabel.ENCHANT_ABNORMAL_FULLREGI, 0));
        Assert.Equal(0f, MCharaParam.SetState(full, StateType.SIRN, 250f));
    }

    [Fact]
    public void DownAndSkillStatesAreNeverShortened()
    {
        var c = Resistant((EnchantMagicCategoryLabel.ENCHANT_ABNORMAL_FULLREGI, 0), (EnchantMagicCategoryLabel.ENCHANT_ABNORMAL_HALFREGI, 50));
        // Both general runes are worn, and still DEAD and the skill states keep the full time
        // asked for. Resistance is meant for ailments only.
        Assert.Equal(250f, MCharaParam.SetState(c, StateType.DEAD, 250f));
        Assert.Equal(80f, MCharaParam.SetState(c, StateType.SKILL_069_MIST, 80f));
        // A time of 0 is accepted and returned as it is, so the same method can end a state.
        Assert.Equal(0f, MCharaParam.SetState(c, StateType.SKILL_069_MIST, 0f));
    }

    [Fact]
    public void ASpeedStateRenewsTheTimingLineSpeedAtOnce()
    {
        m_Fx.Row<Player>(PlayerLabel.PLAYER_03).InitSPD = 20;
        m_Fx.Row<Skill>(SkillLabel.SKILL_007_BOOST).ValB = 50;
        var c = Player(PlayerLabel.PLAYER_03, 1);
        // The position on the timing line goes into the speed, so it has to be set before
        // SetState, which computes the new speed during the call.
        c.waitPar = 0.5f;
        MCharaParam.SetState(c, StateType.SKILL_007_BOOST, 100f);
        // Spd 20 × 150 ÷ 100 = 30; 0.5 × 30 ÷ 30 + 7.2000003, one float step above 7.7
        Assert.Equal(7.7000003f, c.weitSped);
        // The neighbouring float is ruled out on purpose. A change in the constant or in the order
        // of the float operations could move the result by one step.
        Assert.NotEqual(7.7f, c.weitSped);

        // The speed is cleared first, so a 0 afterwards shows that the second state did not
        // compute it again.
        c.weitSped = 0f;
        MCharaParam.SetState(c, StateType.SKILL_069_MIST, 100f);   // not a speed state
        Assert.Equal(0f, c.weitSped);
    }

    [Fact]
    public void EnemyCategoriesAndResistanceColours()
    {
        // An enemy can belong to several categories, and a match at any position of the array is
        // enough.
        m_Fx.Row<Enemy>(EnemyLabel.ENEMY_003).EnemyCategory = new[] { EnemyCategoryLabel.NONE, (EnemyCategoryLabel)4 };
        var enemy = Enemy(EnemyLabel.ENEMY_003, 1);
        Assert.True(MCharaParam.IsCategory(enemy, (EnemyCategoryLabel)4));
        Assert.False(MCharaParam.IsCategory(enemy, (EnemyCategoryLabel)3));
        var player = Player(PlayerLabel.PLAYER_02, 1);
        // A player has no categories, so even the question for NONE is answered with false.
        Assert.False(MCharaParam.IsCategory(player, EnemyCategoryLabel.NONE));

        // The limits are checked from both sides: 100 and above is red, 0 to 99 white, and below 0
        // blue.
        Assert.Equal(GlobalDefine.FCOLOR_RED1, MCharaParam.GetRegistColor(100));
        Assert.Equal(GlobalDefine.FCOLOR_WHITE, MCharaParam.GetRegistColor(99));
        Assert.Equal(GlobalDefine.FCOLOR_WHITE, MCharaParam.GetRegistColor(0));
        Assert.Equal(GlobalDefine.FCOLOR_BLUE1, MCharaParam.GetRegistColor(-1));
    }
}
