/// <summary>
/// Character rules: every parameter computed on demand from the level curve, equipment and runes, boost
/// items, the eat ability, the row position, states and passive skills (nothing is cached, so a change shows
/// at the next query); states with their resistances; the party, skills and the new-game set-up.
/// </summary>
public static partial class MCharaParam
{
    /// <summary>
    /// The part of weitSped that does not depend on speed: SetState adds it after the speed term,
    /// so weitSped stays at 7.2000003 when waitPar or speed is 0.
    /// </summary>
    private const float WEIT_SPEED_BASE = 7.2000003f;
    /// <summary>
    /// Percent points added in Growth to the percent sum of every growing parameter but evasion
    /// while boost is 1.
    /// </summary>
    private const int ROUSED_PERCENT = 50;
    /// <summary>
    /// Percent points for the row position: the front row gets them on attack and hit, the back row
    /// on defence and evasion.
    /// </summary>
    private const int ROW_PERCENT = 10;

    /// <summary>
    /// Looked up through GameSystem.I on each use and not held in a field, so this class can be
    /// initialised before that instance exists; a query made before then throws.
    /// </summary>
    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>
    /// Chooses between the ValA, ValB and ValC columns of a skill row. One skill can serve several
    /// parameters, each reading its own column.
    /// </summary>
    private enum Col { A, B, C }

    // The skill effect of each state, looked up under the skill of the same name.
    private static readonly SkillLabel[] s_StateSkill = BuildStateSkills();

    /// <summary>
    /// Pairs the two enums by member name, not by number, once when the class is initialised. A
    /// state with no skill of exactly the same name gets NONE, so renaming a member in only one of
    /// the enums cuts the state off from its values without any error.
    /// </summary>
    private static SkillLabel[] BuildStateSkills()
    {
        var skills = new SkillLabel[(int)StateType.MAX];
        for (int i = 0; i < skills.Length; i++)
            skills[i] = Enum.TryParse<SkillLabel>(((StateType)i).ToString(), out var s) ? s : SkillLabel.NONE;
        return skills;
    }

    // ---- the terms ----

    private static int SkillVal(SkillLabel skill, Col col)
    {
        // A skill without a row counts as 0, so callers can add the result without a check.
        var row = Excel.GetData(skill);
        if (row is null) return 0;
        return col switch { Col.A => row.ValA, Col.B => row.ValB, _ => row.ValC };
    }

    /// <summary>
    /// stateList holds a life time for each state, and only a value above 0 counts as active;
    /// SetState ends a state by storing 0.
    /// </summary>
    private static bool Active(CharacterInfo c, StateType s) => c.stateList[(int)s] > 0f;

    /// <summary>The column of the state's skill while the state is active, else 0.</summary>
    private static int StateVal(CharacterInfo c, StateType s, Col col) => Active(c, s) ? SkillVal(s_StateSkill[(int)s], col) : 0;

    /// <summary>
    /// Inactive states add 0. Values are added with the sign they have in the table, so a state
    /// lowers a parameter only through a negative value in its row.
    /// </summary>
    private static int StatesVal(CharacterInfo c, Col col, StateType[] states)
    {
        int sum = 0;
        foreach (var s in states) sum += StateVal(c, s, col);
        return sum;
    }

    /// <summary>
    /// Passive skills count only while MBattleSkill.IsContains reports them for this character;
    /// otherwise the term is 0 and the skill row is not read.
    /// </summary>
    private static int Learned(CharacterInfo c, SkillLabel s, Col col) => MBattleSkill.IsContains(c, s) ? SkillVal(s, col) : 0;

    /// <summary>
    /// Rune effects come from MItem at each query, so a changed rune shows without any refresh
    /// here.
    /// </summary>
    private static int Enchant(CharacterInfo c, EnchantMagicCategoryLabel kind) => MItem.GetMagicParamValueA(c, kind);

    /// <summary>The Val of the character's eat ability when it is one of rows first to last.</summary>
    private static int Eat(CharacterInfo c, int first, int last)
    {
        // A character has one eat ability at a time, so of all the row ranges asked for by Growth
        // and Resist at most one gives a value. Both bounds are inclusive.
        int ability = (int)c.saveParam.eatAbility;
        if (ability < first || ability > last) return 0;
        return Excel.GetData(c.saveParam.eatAbility)?.Val ?? 0;
    }

    /// <summary>
    /// A battleNo of -1, the value of a new record, means outside battle; slot 0 is already a
    /// battle slot.
    /// </summary>
    private static bool InBattle(CharacterInfo c) => c.battleNo >= 0;

    private static bool Front(CharacterInfo c) => c.saveParam.orderFront;

    /// <summary>The level curve: powf((lv − 1) ÷ 98, Type) × Limit + Init in single precision, truncated.</summary>
    private static int LevelBase(int lv, int init, int limit, float type)
    {
        // Level 1 gives a fraction of 0 and level 99 gives 1, so limit is the gain over the whole
        // curve and not the final value. With init 100, limit 900 and type 1, level 50 gives 49 ÷
        // 98 = 0.5, hence 450 + 100 = 550. The level should be at least 1, as a negative base with
        // a fractional exponent yields NaN.
        float f = (lv - 1) / 98.0f;
        float v = MathF.Pow(f, type) * limit + init;
        return (int)v;
    }

    /// <summary>
    /// Gives the value from level alone, before any bonus. Only players and enemies have a curve;
    /// other character types get 0. The type must be one of the ten growing parameters, which
    /// GetParam ensures by its range test.
    /// </summary>
    private static int GrowthBase(CharacterInfo c, CharaParamType type)
    {
        // the one curve asked for, picked without building the row's ten (stats are read many times a battle frame)
        (int init, int limit, float curve) k;
        // The row look-up is part of the condition, so a player without a row falls through both
        // branches and ends at 0 instead of failing.
        if (c.characterType == eCharacterType.Player && Excel.GetData(c.saveParam.playerLabel) is { } p)
            k = type switch
            {
                CharaParamType.HpMax => (p.InitHP, p.LimitHP, p.TypeHP),
                CharaParamType.MpMax => (p.InitMP, p.LimitMP, p.TypeMP),
                CharaParamType.Atk => (p.InitATK, p.LimitATK, p.TypeATK),
                CharaParamType.Def => (p.InitDEF, p.LimitDEF, p.TypeDEF),
                CharaParamType.Mat => (p.InitMAT, p.LimitMAT, p.TypeMAT),
                CharaParamType.Mdf => (p.InitMDF, p.LimitMDF, p.TypeMDF),
                CharaParamType.Hit => (p.InitHIT, p.LimitHIT, p.TypeHIT),
                CharaParamType.Avd => (p.InitAVD, p.LimitAVD, p.TypeAVD),
                CharaParamType.Spd => (p.InitSPD, p.LimitSPD, p.TypeSPD),
                CharaParamType.Luk => (p.InitLUK, p.LimitLUK, p.TypeLUK),
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a growing parameter"),
            };
        else if (c.characterType == eCharacterType.Enemy && Excel.GetData(c.enemyLabel) is { } e)
            k = type switch
            {
                CharaParamType.HpMax => (e.InitHP, e.LimitHP, e.TypeHP),
                CharaParamType.MpMax => (e.InitMP, e.LimitMP, e.TypeMP),
                CharaParamType.Atk => (e.InitATK, e.LimitATK, e.TypeATK),
                CharaParamType.Def => (e.InitDEF, e.LimitDEF, e.TypeDEF),
                CharaParamType.Mat => (e.InitMAT, e.LimitMAT, e.TypeMAT),
                CharaParamType.Mdf => (e.InitMDF, e.LimitMDF, e.TypeMDF),
                CharaParamType.Hit => (e.InitHIT, e.LimitHIT, e.TypeHIT),
                CharaParamType.Avd => (e.InitAVD, e.LimitAVD, e.TypeAVD),
                CharaParamType.Spd => (e.InitSPD, e.LimitSPD, e.TypeSPD),
                CharaParamType.Luk => (e.InitLUK, e.LimitLUK, e.TypeLUK),
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a growing parameter"),
            };
        // without a row the curve is all zeros
        else return 0;
        // Enemies take their level from saveParam too, so it must be set on an enemy record before
        // its parameters are read.
        return LevelBase(c.saveParam.lv, k.init, k.limit, k.curve);
    }

    /// <summary>
    /// Hands the column delegate on as the argument of the general overload, so the static lambda
    /// captures nothing.
    /// </summary>
    private static int EquipSum(CharacterInfo c, Func<Equip, int> column) => EquipSum(c, column, static (row, col) => col(row));

    // the column's argument passed along, so that a column by index needs no delegate made on every read
    private static int EquipSum<T>(CharacterInfo c, T arg, Func<Equip, T, int> column)
    {
        // Every slot is added alike, whatever kind of piece it holds. A null slot is treated as
        // NONE, and a label without a row adds nothing.
        int sum = 0;
        foreach (var slot in c.saveParam.equip)
        {
            var row = Excel.GetData(slot?.label ?? EquipLabel.NONE);
            if (row is not null) sum += column(row, arg);
        }
        return sum;
    }

    /// <summary>
    /// Item rows must follow each other from ITEM_54 in the order of the growing parameters: i = 0
    /// reads ITEM_54 for HP, i = 2 the row two further on for attack. Three uses of an item with
    /// ValA 5 give 15; a missing row gives 0.
    /// </summary>
    private static int BoostItem(CharacterInfo c, int i)
    {
        var item = Excel.GetData((ItemLabel)((int)ItemLabel.ITEM_54 + i));
        return c.saveParam.boostItemNum[i] * (item?.ValA ?? 0);
    }

    /// <summary>
    /// Gives eight entries of zero when there is no row or the character type has none, so Resist
    /// can index it without a check. Treat the result as read-only, since it may belong to the
    /// table row.
    /// </summary>
    private static int[] RowResist(CharacterInfo c) => c.characterType switch
    {
        eCharacterType.Player => Excel.GetData(c.saveParam.playerLabel)?.Resist ?? new int[8],
        eCharacterType.Enemy => Excel.GetData(c.enemyLabel)?.Resist ?? new int[8],
        _ => new int[8],
    };

    // ---- GetParam ----

    /// <summary>The parameter's current value; nothing is clamped.</summary>
    public static int GetParam(CharacterInfo pCharaInfo, CharaParamType type)
    {
        var c = pCharaInfo;
        switch (type)
        {
            // The enum value itself is the index into the column, rune and percent tables and the
            // boost items, so HpMax to Luk must stay consecutive from 0 in the order of those
            // tables.
            case >= CharaParamType.HpMax and <= CharaParamType.Luk:
                return Growth(c, (int)type);
            case CharaParamType.Crt:
                // Luck enters as its full current value with all bonuses, and the integer division
                // drops the rest: luck 59 adds 2. The sum is flat, with no percent term and no
                // effect of boost.
                return EquipSum(c, e => e.EquipCRT) + GetParam(c, CharaParamType.Luk) / 20
                    + Learned(c, SkillLabel.SKILL_102_CRT_ENHANCEMENT, Col.A)
                    + Enchant(c, EnchantMagicCategoryLabel.ENCHANT_CRT_UP);
            case CharaParamType.Grd:
            {
                // An empty slot 1 means no guard at all, so guard runes on other pieces count only
                // while something is held there.
                if (c.saveParam.equip[1] is null || c.saveParam.equip[1].label == EquipLabel.NONE) return 0;
                var shield = MBattle.GetSieldEquip(c);
                return (shield?.EquipGRD ?? 0) + Enchant(c, EnchantMagicCategoryLabel.ENCHANT_GRD_UP);
            }
            case CharaParamType.Stun:
                return 0;
            // These eight values must stay consecutive too, because Resist turns them into the
            // indexes 0 to 7.
            case >= CharaParamType.Regi1 and <= CharaParamType.State:
                return Resist(c, type);
            case CharaParamType.BossFlag:
                // A flag given as 1 or 0 to fit the integer result; an enemy without a row counts
                // as no boss.
                return c.characterType == eCharacterType.Enemy && (Excel.GetData(c.enemyLabel)?.BossFlag ?? false) ? 1 : 0;
            default:
                return 0;
        }
    }

    // The ten growth parameters in their one order: HP, MP, ATK, DEF, MAT, MDF, HIT, AVD, SPD, LUK.
    private static readonly Func<Equip, int>[] s_EquipColumn =
    {
        _ => 0, _ => 0, e => e.EquipATK, e => e.EquipDEF, e => e.EquipMAT, e => e.EquipMDF, e => e.EquipHIT, e => e.EquipAVD,
        e => e.EquipSPD, e => e.EquipLUK,
    };

    /// <summary>
    /// Indexed like s_EquipColumn. The HPMP kind stands in both of the first two entries, so one
    /// such rune raises HP and MP together.
    /// </summary>
    private static readonly EnchantMagicCategoryLabel[][] s_RaisingKinds =
    {
        new[] { EnchantMagicCategoryLabel.ENCHANT_HP_UP, EnchantMagicCategoryLabel.ENCHANT_HPMP_UP },
        new[] { EnchantMagicCategoryLabel.ENCHANT_MP_UP, EnchantMagicCategoryLabel.ENCHANT_HPMP_UP },
        new[] { EnchantMagicCategoryLabel.ENCHANT_ATK_UP }, new[] { EnchantMagicCategoryLabel.ENCHANT_DEF_UP },
        new[] { EnchantMagicCategoryLabel.ENCHANT_MAT_UP }, new[] { EnchantMagicCategoryLabel.ENCHANT_MDF_UP },
        new[] { EnchantMagicCategoryLabel.ENCHANT_HIT_UP }, new[] { EnchantMagicCategoryLabel.ENCHANT_AVD_UP },
        new[] { EnchantMagicCategoryLabel.ENCHANT_SPD_UP }, new[] { EnchantMagicCategoryLabel.ENCHANT_LUK_UP },
    };

    /// <summary>
    /// HP, MP and luck have no percent term of their own, so only the eat ability and the roused
    /// bonus can scale them.
    /// </summary>
    private static readonly Func<CharacterInfo, int>[] s_PercentTerms =
    {
        _ => 0, _ => 0, AtkPercent, DefPercent, MatPercent, MdfPercent, HitPercent, AvdPercent, SpdPercent, _ => 0,
    };

    /// <summary>
    /// E + K + F + base × (P + 100) ÷ 100 in 32-bit integers, the product before the division. Parameter i has
    /// boost item i and the eat rows 5i + 1 to 5i + 3 (flat) and 5i + 4 to 5i + 5 (percent); all but evasion are roused.
    /// </summary>
    private static int Growth(CharacterInfo c, int i)
    {
        // For attack, i is 2: boost item 2, flat eat rows 11 to 13 and percent eat rows 14 to 15.
        int e = EquipSum(c, s_EquipColumn[i]);
        int k = BoostItem(c, i);
        int f = Eat(c, 5 * i + 1, 5 * i + 3);
        // Rune values join the flat part, so no percentage scales them.
        foreach (var kind in s_RaisingKinds[i]) f += Enchant(c, kind);
        int p = Eat(c, 5 * i + 4, 5 * i + 5) + s_PercentTerms[i](c);
        if (i != (int)CharaParamType.Avd && c.boost == 1) p += ROUSED_PERCENT;
        int b = GrowthBase(c, (CharaParamType)i);
        // With equipment 20, boost items 15, flat 5, base 101 and 60 percent (front row 10, roused
        // 50), 101 × 160 ÷ 100 is 161 after truncation and the result is 201. Dividing first would
        // lose the fraction early. A percent sum below -100 turns the base term negative, and an
        // overflow wraps silently.
        return unchecked(e + k + f + b * (p + 100) / 100);
    }

    private static bool Dying(CharacterInfo c) => MBattle.CheckDying(c);

    // the states each percent term sums, made once: parameters are read many times a battle frame
    private static readonly StateType[] s_AtkB =
    {
        StateType.SKILL_062_FLAME_RAGE, StateType.SKILL_128_FORCE_RESERVOIR, StateType.SKILL_135_HOWLING, StateType.SKILL_092_WEAKEN,
        StateType.SKILL_169_FULL_WEAKEN,
    };
    /// <summary>
    /// The letter at the end of each list names the column its states are read from. WEAKEN and
    /// FULL_WEAKEN stand in all seven B lists, CURSE_TRAP and ERODE_GAS in all seven C lists, so
    /// changing that one table value moves seven parameters.
    /// </summary>
    private static readonly StateType[] s_AtkC =
    {
        StateType.SKILL_160_CURSE_TRAP, StateType.SKILL_091_HOLLY_BLADE, StateType.SKILL_164_ERODE_GAS, StateType.SKILL_154_THUNDER_BREATH,
    };
    private static readonly StateType[] s_DefB =
    {
        StateType.SKILL_074_AIR_SHIELD, StateType.SKILL_139_PROTECT, StateType.SKILL_092_WEAKEN, StateType.SKILL_169_FULL_WEAKEN,
        StateType.SKILL_024_POSING,
    };
    private static readonly StateType[] s_DefC =
    {
        StateType.SKILL_033_GUARD_BREAK, StateType.SKILL_045_MAGIC_BLOW_GUARD, StateType.SKILL_160_CURSE_TRAP,
        StateType.SKILL_117_ACID_MIST, StateType.SKILL_150_FIRE_BREATH, StateType.SKILL_164_ERODE_GAS,
    };
    private static readonly StateType[] s_MatB =
    {
        StateType.SKILL_013_MEDITATION, StateType.SKILL_092_WEAKEN, StateType.SKILL_169_FULL_WEAKEN,
    };
    private static readonly StateType[] s_MatC =
    {
        StateType.SKILL_160_CURSE_TRAP, StateType.SKILL_095_SEOUL_CRASH, StateType.SKILL_164_ERODE_GAS, StateType.SKILL_153_ROCK_BREATH,
    };
    private static readonly StateType[] s_MdfB = { StateType.SKILL_092_WEAKEN, StateType.SKILL_169_FULL_WEAKEN };
    private static readonly StateType[] s_MdfC =
    {
        StateType.SKILL_046_MAGIC_BLOW_CURSE, StateType.SKILL_160_CURSE_TRAP, StateType.SKILL_152_DARK_BREATH,
        StateType.SKILL_164_ERODE_GAS,
    };
    /// <summary>
    /// FUTURE_PREDICTION raises hit through column B here, while AvdPercent reads its column C.
    /// </summary>
    private static readonly StateType[] s_HitB =
    {
        StateType.SKILL_014_ADVICE, StateType.SKILL_020_FUTURE_PREDICTION, StateType.SKILL_092_WEAKEN, StateType.SKILL_169_FULL_WEAKEN,
    };
    private static readonly StateType[] s_HitC = { StateType.SKILL_160_CURSE_TRAP, StateType.SKILL_164_ERODE_GAS };
    private static readonly StateType[] s_AvdB = { StateType.SKILL_069_MIST, StateType.SKILL_092_WEAKEN, StateType.SKILL_169_FULL_WEAKEN };
    private static readonly StateType[] s_AvdC = { StateType.SKILL_160_CURSE_TRAP, StateType.SKILL_164_ERODE_GAS };
    /// <summary>
    /// The states here and in s_SpdC are together the same set as s_SpeedStates. A state added to
    /// one side must be added to the other, or weitSped keeps its old value when the state starts
    /// or ends.
    /// </summary>
    private static readonly StateType[] s_SpdB =
    {
        StateType.SKILL_007_BOOST, StateType.SKILL_075_TAIL_WIND, StateType.SKILL_023_PUMP_UP, StateType.SKILL_081_GRAVITY,
        StateType.SKILL_092_WEAKEN, StateType.SKILL_169_FULL_WEAKEN, StateType.SKILL_121_ENTANGLEMENT, StateType.SKILL_010_FIRST_AID,
    };
    private static readonly StateType[] s_SpdC =
    {
        StateType.SKILL_122_WIND_AROUND, StateType.SKILL_160_CURSE_TRAP, StateType.SKILL_096_DARK_BLADE, StateType.SKILL_151_AQUA_BREATH,
        StateType.SKILL_164_ERODE_GAS, StateType.SKILL_050_QUICK_RUSH,
    };

    private static int AtkPercent(CharacterInfo c)
    {
        // PUMP_UP is read apart from the lists because attack uses its column A, while speed uses
        // column B.
        int p = StateVal(c, StateType.SKILL_004_CHEER, Col.B)
            + StateVal(c, StateType.SKILL_023_PUMP_UP, Col.A)
            + StatesVal(c, Col.B, s_AtkB)
            + StatesVal(c, Col.C, s_AtkC);
        bool dying = Dying(c);
        // The learned skill works for a dying character outside battle too; the dying rune below
        // it needs a battle as well.
        if (dying) p += Learned(c, SkillLabel.SKILL_099_STRONG_HEART, Col.B);
        if (dying && InBattle(c)) p += Enchant(c, EnchantMagicCategoryLabel.ENCHANT_DYING_ATK);
        if (Front(c)) p += ROW_PERCENT;
        return p;
    }

    private static int DefPercent(CharacterInfo c)
    {
        int p = StatesVal(c, Col.B, s_DefB)
            + StatesVal(c, Col.C, s_DefC);
        // The same skill helps defence in the front row and magic attack in the back row, so it
        // never raises both at once.
        if (Front(c)) p += Learned(c, SkillLabel.SKILL_098_VALKYRIEABILITY, Col.B);
        bool dying = Dying(c);
        if (dying) p += Learned(c, SkillLabel.SKILL_099_STRONG_HEART, Col.B);
        if (dying && InBattle(c)) p += Enchant(c, EnchantMagicCategoryLabel.ENCHANT_DYING_DEF);
        if (!Front(c)) p += ROW_PERCENT;
        return p;
    }

    private static int MatPercent(CharacterInfo c)
    {
        // Magic attack has no plain row bonus; the row matters only through the learned skill
        // below.
        int p = StatesVal(c, Col.B, s_MatB)
            + StatesVal(c, Col.C, s_MatC);
        bool dying = Dying(c);
        if (dying) p += Learned(c, SkillLabel.SKILL_099_STRONG_HEART, Col.B);
        if (!Front(c)) p += Learned(c, SkillLabel.SKILL_098_VALKYRIEABILITY, Col.B);
        if (dying && InBattle(c)) p += Enchant(c, EnchantMagicCategoryLabel.ENCHANT_DYING_MAT);
        return p;
    }

    private static int MdfPercent(CharacterInfo c)
    {
        // AIR_SHIELD gives magic defence from column C, since its column B already serves defence
        // in s_DefB.
        int p = StateVal(c, StateType.SKILL_074_AIR_SHIELD, Col.C)
            + StatesVal(c, Col.B, s_MdfB)
            + StatesVal(c, Col.C, s_MdfC);
        bool dying = Dying(c);
        if (dying) p += Learned(c, SkillLabel.SKILL_099_STRONG_HEART, Col.B);
        if (dying && InBattle(c)) p += Enchant(c, EnchantMagicCategoryLabel.ENCHANT_DYING_MDF);
        return p;
    }

    private static int HitPercent(CharacterInfo c)
    {
        int p = StatesVal(c, Col.B, s_HitB)
            + StatesVal(c, Col.C, s_HitC);
        // The battle test comes first, so the dying check is skipped outside battle, where the
        // rune has no effect.
        if (InBattle(c) && Dying(c)) p += Enchant(c, EnchantMagicCategoryLabel.ENCHANT_DYING_HIT);
        if (Front(c)) p += ROW_PERCENT;
        return p;
    }

    private static int AvdPercent(CharacterInfo c)
    {
        // Paralysis takes a fixed 50 points and reads no skill row. In the back row, with nothing
        // else active, the sum is -50 + 10 = -40, so a base of 100 counts as 60.
        int p = (Active(c, StateType.PARA) ? -50 : 0)
            + StateVal(c, StateType.SKILL_020_FUTURE_PREDICTION, Col.C)
            + StatesVal(c, Col.B, s_AvdB)
            + StatesVal(c, Col.C, s_AvdC);
        if (InBattle(c) && Dying(c)) p += Enchant(c, EnchantMagicCategoryLabel.ENCHANT_DYING_AVD);
        if (!Front(c)) p += ROW_PERCENT;
        return p;
    }

    private static int SpdPercent(CharacterInfo c)
    {
        // Speed depends on neither row. SetState reads the result through GetParam when it
        // recomputes weitSped.
        int p = StatesVal(c, Col.B, s_SpdB)
            + StatesVal(c, Col.C, s_SpdC);
        if (InBattle(c) && Dying(c)) p += Enchant(c, EnchantMagicCategoryLabel.ENCHANT_DYING_SPD);
        return p;
    }

    private static int Resist(CharacterInfo c, CharaParamType type)
    {
        // Regi1 becomes 0 and so on up to 7, the shared index into the Resist columns of equipment
        // and of the character's row; each of these arrays therefore needs eight entries.
        int k = type - CharaParamType.Regi1;
        int sum = EquipSum(c, k, static (row, k) => row.Resist[k]) + RowResist(c)[k];
        // The all-resist skill and the four-element rune are fetched here for every type but added
        // only for Regi2 to Regi5.
        int allResist = Learned(c, SkillLabel.SKILL_110_ALL_RESIST, Col.A);
        int fourAll = Enchant(c, EnchantMagicCategoryLabel.ENCHANT_4ALL_REGI_UP);
        switch (type)
        {
            case CharaParamType.Regi1:
                return sum + Enchant(c, EnchantMagicCategoryLabel.ENCHANT_PYH_REGI_UP);
            case CharaParamType.Regi2:
                return sum + allResist + Enchant(c, EnchantMagicCategoryLabel.ENCHANT_FIRE_REGI_UP) + fourAll + Eat(c, 51, 53);
            case CharaParamType.Regi3:
                return sum + allResist + Enchant(c, EnchantMagicCategoryLabel.ENCHANT_WATER_REGI_UP) + fourAll + Eat(c, 54, 56);
            case CharaParamType.Regi4:
                return sum + allResist + Enchant(c, EnchantMagicCategoryLabel.ENCHANT_WIND_REGI_UP) + fourAll + Eat(c, 57, 59);
            case CharaParamType.Regi5:
                return sum + allResist + Enchant(c, EnchantMagicCategoryLabel.ENCHANT_EARTH_REGI_UP) + fourAll + Eat(c, 60, 62);
            case CharaParamType.Regi6:
                return sum + Enchant(c, EnchantMagicCategoryLabel.ENCHANT_LIGHT_REGI_UP) + Eat(c, 63, 65);
            case CharaParamType.Regi7:
                return sum + Enchant(c, EnchantMagicCategoryLabel.ENCHANT_DARK_REGI_UP) + Eat(c, 66, 68);
            // GetParam passes only Regi1 to State, so this is what remains of that range after the
            // seven cases above.
            default:
                return sum + StateVal(c, StateType.SKILL_064_BURNING_HEART, Col.A)
                    + Learned(c, SkillLabel.SKILL_113_HEART_RESIST, Col.A)
                    + Enchant(c, EnchantMagicCategoryLabel.ENCHANT_HEART_REGI_UP) + Eat(c, 69, 71);
        }
    }

    // ---- states ----

    private static readonly StateType[] s_SpeedStates =
    {
        StateType.SKILL_007_BOOST, StateType.SKILL_023_PUMP_UP, StateType.SKILL_075_TAIL_WIND, StateType.SKILL_081_GRAVITY,
        StateType.SKILL_092_WEAKEN, StateType.SKILL_121_ENTANGLEMENT, StateType.SKILL_122_WIND_AROUND, StateType.SKILL_160_CURSE_TRAP,
        StateType.SKILL_096_DARK_BLADE, StateType.SKILL_151_AQUA_BREATH, StateType.SKILL_164_ERODE_GAS, StateType.SKILL_169_FULL_WEAKEN,
        StateType.SKILL_010_FIRST_AID, StateType.SKILL_050_QUICK_RUSH,
    };

    /// <summary>Starts, renews or ends (0) a state; ailments are shortened by the character's resistance runes.</summary>
    public static float SetState(CharacterInfo pCharaInfo, StateType type, float lifeTime)
    {
        var c = pCharaInfo;
        // Ending a state with 0, or setting one that is not an ailment, skips the resistances and
        // stores the time as given.
        if (lifeTime > 0f && AilmentKinds(type, out var half, out var full))
        {
            int h = Enchant(c, half);
            // Reductions work one after the other, not as a sum: a time of 20 with 50 here becomes
            // 10, and 50 from the general rune below makes it 5. The clamp keeps a total above 100
            // from giving a negative time.
            if (h >= 1) lifeTime = Math.Clamp(lifeTime + h * lifeTime / -100f, 0f, lifeTime);
            // A single rune of the full kind is enough, whatever its value, and the steps after it
            // leave 0 at 0.
            if (MItem.GetMagicParamCount(c, full) > 0) lifeTime = 0f;
            int a = Enchant(c, EnchantMagicCategoryLabel.ENCHANT_ABNORMAL_HALFREGI);
            if (a >= 1) lifeTime = Math.Clamp(lifeTime + lifeTime * a / -100f, 0f, lifeTime);
            if (MItem.GetMagicParamCount(c, EnchantMagicCategoryLabel.ENCHANT_ABNORMAL_FULLREGI) > 0) lifeTime = 0f;
        }
        // Overwrites the time left, even with a shorter one or 0, so an ailment blocked by runes
        // also ends one already running. It must come before the speed is read below, or GetParam
        // would still see the old state.
        c.stateList[(int)type] = lifeTime;
        // The poison counter restarts only when the poison takes hold. Unlike the parameters,
        // weitSped is a stored value, so a speed state must refresh it on start and end alike:
        // waitPar 1 and speed 60 give 60 ÷ 30 + 7.2, about 9.2.
        if (type == StateType.POIZ && lifeTime > 0f)
            c.poiznCount = GlobalDefine.POIZ_FUNC_BATTLE_TIME;
        else if (Array.IndexOf(s_SpeedStates, type) >= 0)
            c.weitSped = c.waitPar * GetParam(c, CharaParamType.Spd) / 30f + WEIT_SPEED_BASE;
        // The time after resistances, so a caller can tell from 0 that nothing took hold.
        return lifeTime;
    }

    /// <summary>
    /// Names the shortening and the blocking rune kind of the four ailments; for any other state it
    /// gives false and NONE twice.
    /// </summary>
    private static bool AilmentKinds(StateType type, out EnchantMagicCategoryLabel half, out EnchantMagicCategoryLabel full)
    {
        (half, full) = type switch
        {
            StateType.POIZ => (EnchantMagicCategoryLabel.ENCHANT_POISON_HALFREGI, EnchantMagicCategoryLabel.ENCHANT_POISON_FULLREGI),
            StateType.DARK => (EnchantMagicCategoryLabel.ENCHANT_BLIND_HALFREGI, EnchantMagicCategoryLabel.ENCHANT_BLIND_FULLREGI),
            StateType.SIRN => (EnchantMagicCategoryLabel.ENCHANT_SILENCE_HALFREGI, EnchantMagicCategoryLabel.ENCHANT_SILENCE_FULLREGI),
            StateType.PARA => (EnchantMagicCategoryLabel.ENCHANT_PARA_HALFREGI, EnchantMagicCategoryLabel.ENCHANT_PARA_FULLREGI),
            _ => (EnchantMagicCategoryLabel.NONE, EnchantMagicCategoryLabel.NONE),
        };
        // The half kind doubles as the sign that the state was found, so a new ailment entry must
        // name one.
        return half != EnchantMagicCategoryLabel.NONE;
    }

    public static bool IsCategory(CharacterInfo pCharaInfo, EnemyCategoryLabel type)
    {
        if (pCharaInfo.characterType != eCharacterType.Enemy) return false;
        var row = Excel.GetData(pCharaInfo.enemyLabel);
        // Only the first two entries are compared, and a row with fewer than two matches nothing.
        return row is not null && row.EnemyCategory.Length >= 2 && (row.EnemyCategory[0] == type || row.EnemyCategory[1] == type);
    }

    public static Color GetRegistColor(int param)
    {
        // Both limits are exact: 100 is already red, 0 to 99 stay white, and only a negative
        // resistance is blue.
        if (param >= 100) return GlobalDefine.FCOLOR_RED1;
        if (param < 0) return GlobalDefine.FCOLOR_BLUE1;
        return GlobalDefine.FCOLOR_WHITE;
    }
}
