/// <summary>
/// Skill rules: who may use a skill now and on whom, what it costs, whether it hits and how much it damages.
/// The battle, the menus, the field heal and the character rules ask them.
/// </summary>
public static class MBattleSkill
{
    private const int USE_TYPE_BATTLE_ONLY = 1;
    private const int USE_TYPE_FIELD_ONLY = 2;
    private const int BUFF_TYPE_GOOD = 2;
    private const int WEAPON_LIMIT_NUM = 7;
    private const int SLAYER_RATE = 150;
    private const int DEBUG_SKILL_FREE = 14;
    // a magic hit of d ÷ 2 above 100 holds from this margin up; below it the chance is a flat 80
    private const int MAGIC_HIT_MARGIN = -42;
    private const int MAGIC_HIT_LOW = 80;
    private const int PARTY_NUM = 3;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    private static bool IsState(CharacterInfo c, StateType type) => MBattle.IsState(c, type);

    private static int Param(CharacterInfo c, CharaParamType type) => MCharaParam.GetParam(c, type);

    /// <summary>Whether the skill is in the character's current skill list.</summary>
    public static bool IsContains(CharacterInfo pChara, SkillLabel label) => pChara.skillList.Contains(label);

    /// <summary>Learned when each of the five growth counters reaches the skill's requirement.</summary>
    public static bool UseSkillCheck(CharacterInfo pChara, SkillLabel skill_label)
    {
        if (skill_label == SkillLabel.NONE) return false;
        var row = Excel.GetData(skill_label);
        if (row is null) return false;
        for (int i = 0; i < row.EP.Length && i < pChara.saveParam.ep.Length; i++)
        {
            if (pChara.saveParam.ep[i] < row.EP[i]) return false;
        }
        return true;
    }

    /// <summary>The MP cost: nothing for an enemy or a cost of 0 or less, else the cost less the user's MP-saving runes, at least 1.</summary>
    public static int GetUseMp(SkillLabel label, CharacterInfo pChara)
    {
        if (pChara.characterType == eCharacterType.Enemy) return 0;
        int u = Excel.GetData(label)?.UseMp ?? 0;
        if (u <= 0) return 0;
        return Math.Max(1, u - MItem.GetMagicParamValueA(pChara, EnchantMagicCategoryLabel.ENCHANT_USEMP_DOWN));
    }

    /// <summary>Whether the user may use the skill now and, when a target is given, on it.</summary>
    public static bool TargetCheck(SkillLabel label, CharacterInfo pUse, CharacterInfo? pTarget, bool BattleFlag)
    {
        if (label == SkillLabel.NONE) return false;
        var row = Excel.GetData(label);
        if (row is null) return false;
        if (!BattleFlag && !UseSkillCheck(pUse, label)) return false;
        if (pUse.saveParam.hpNow <= 0) return false;
        if (row.ActionType == ActionTypeLabel.ACTION_TYPE_08 || IsState(pUse, StateType.SIRN)) return false;

        int cost;
        if (BattleFlag)
        {
            if (row.SkillUseType == USE_TYPE_FIELD_ONLY) return false;
            bool free = pUse.characterType == eCharacterType.Enemy || GlobalParam.debugFlag[DEBUG_SKILL_FREE] == 1;
            cost = free ? 0 : GetUseMp(label, pUse);
        }
        else
        {
            if (!(Excel.GetData(GlobalParam.worldMap)?.DungeonFlag ?? false)) return false;
            if (row.SkillUseType == USE_TYPE_BATTLE_ONLY) return false;
            cost = GetUseMp(label, pUse);
        }
        if (pUse.saveParam.mpNow < cost) return false;

        if (pUse.characterType == eCharacterType.Player && GlobalParam.debugFlag[DEBUG_SKILL_FREE] == 0)
        {
            int category = MBattle.GetWeaponEquip(pUse)?.EquipCategory ?? 0;
            if (category >= 0 && category < WEAPON_LIMIT_NUM && !(category < row.UseLimit.Length && row.UseLimit[category])) return false;
        }
        if (label == SkillLabel.SKILL_025_MUSCLE && pUse.muscleCount < 1) return false;
        if (label == SkillLabel.SKILL_012_ESCAPE && BattleManager.IsActive(false) && BattleManager.I!.bossBattle) return false;
        if (label is SkillLabel.SKILL_118_CAT_BITE or SkillLabel.SKILL_140_DEATH_SCREAM && !MBattle.CheckDying(pUse)) return false;

        return pTarget is null || TargetCheck(row, pUse, pTarget, false);
    }

    /// <summary>
    /// Whether the target fits the skill row: its side, down for a revive, alive and in need otherwise; with
    /// <paramref name="state_check"/> also not already under the state the skill would give.
    /// </summary>
    public static bool TargetCheck(Skill pSkill, CharacterInfo pUse, CharacterInfo pTarget, bool state_check)
    {
        if (!MBattle.CheckTargetSide(pSkill.Target, pUse, pTarget)) return false;
        var label = pSkill.SkillLabel;
        var t = pTarget;
        if (label == SkillLabel.SKILL_089_REVIVE) return t.saveParam.hpNow <= 0;
        if (t.saveParam.hpNow <= 0) return false;
        bool fits = label switch
        {
            SkillLabel.SKILL_010_FIRST_AID or SkillLabel.SKILL_070_CURE_RAIN or SkillLabel.SKILL_086_HEALING or SkillLabel.SKILL_087_RECOVERY
                => HpHurt(t),
            SkillLabel.SKILL_019_MANA_DEAL => t.saveParam.mpNow < Param(t, CharaParamType.MpMax),
            SkillLabel.SKILL_022_TEAPARTY or SkillLabel.SKILL_127_MUD_BATH => HasAilment(t) || HpHurt(t),
            SkillLabel.SKILL_068_CLEARANCE => HasAilment(t),
            SkillLabel.SKILL_088_DISPELL => GetBuffStateNum(t) > 0,
            SkillLabel.SKILL_063_FLASH_BANG => !state_check || !IsState(t, StateType.DARK),
            SkillLabel.SKILL_080_POISON or SkillLabel.SKILL_129_POISON_SPORE or SkillLabel.SKILL_130_VENOM_SPORE
                => !state_check || !IsState(t, StateType.POIZ),
            _ => true,
        };
        if (!fits) return false;
        return !state_check || !HasOwnState(label, t);
    }

    private static bool HpHurt(CharacterInfo t) => t.saveParam.hpNow < Param(t, CharaParamType.HpMax);

    private static bool HasAilment(CharacterInfo t) =>
        IsState(t, StateType.POIZ) || IsState(t, StateType.DARK) || IsState(t, StateType.SIRN) || IsState(t, StateType.PARA);

    // skills that give the state of their own name
    private static readonly SkillLabel[] s_OwnStateSkills =
    {
        SkillLabel.SKILL_002_SMILE, SkillLabel.SKILL_004_CHEER, SkillLabel.SKILL_006_LOOK_ME, SkillLabel.SKILL_007_BOOST,
        SkillLabel.SKILL_013_MEDITATION, SkillLabel.SKILL_014_ADVICE, SkillLabel.SKILL_016_HIDE, SkillLabel.SKILL_020_FUTURE_PREDICTION,
        SkillLabel.SKILL_023_PUMP_UP, SkillLabel.SKILL_062_FLAME_RAGE, SkillLabel.SKILL_064_BURNING_HEART, SkillLabel.SKILL_069_MIST,
        SkillLabel.SKILL_074_AIR_SHIELD, SkillLabel.SKILL_075_TAIL_WIND, SkillLabel.SKILL_081_GRAVITY, SkillLabel.SKILL_121_ENTANGLEMENT,
        SkillLabel.SKILL_128_FORCE_RESERVOIR, SkillLabel.SKILL_135_HOWLING, SkillLabel.SKILL_139_PROTECT, SkillLabel.SKILL_167_REFLECTION,
    };

    // the state of each such skill's name, found once: the AI asks for it on every candidate of every decision
    private static readonly StateType[] s_OwnStates = Array.ConvertAll(s_OwnStateSkills, l => Enum.Parse<StateType>(l.ToString()));

    /// <summary>Whether the target already has what the skill would give it.</summary>
    private static bool HasOwnState(SkillLabel label, CharacterInfo t)
    {
        int own = Array.IndexOf(s_OwnStateSkills, label);
        if (own >= 0) return IsState(t, s_OwnStates[own]);
        return label switch
        {
            SkillLabel.SKILL_092_WEAKEN or SkillLabel.SKILL_169_FULL_WEAKEN => IsState(t, StateType.SKILL_092_WEAKEN),
            SkillLabel.SKILL_063_FLASH_BANG or SkillLabel.SKILL_157_INK => IsState(t, StateType.DARK),
            SkillLabel.SKILL_076_SILENCE => IsState(t, StateType.SIRN),
            SkillLabel.SKILL_080_POISON or SkillLabel.SKILL_129_POISON_SPORE or SkillLabel.SKILL_130_VENOM_SPORE => IsState(t, StateType.POIZ),
            SkillLabel.SKILL_082_BIND or SkillLabel.SKILL_131_PARALYSIS_SPORE or SkillLabel.SKILL_137_INTIMIDATION
                or SkillLabel.SKILL_156_DRAGON_FEAR => IsState(t, StateType.PARA),
            SkillLabel.SKILL_093_CURSE or SkillLabel.SKILL_155_CURSE_BREATH => IsState(t, StateType.POIZ) && IsState(t, StateType.DARK)
                && IsState(t, StateType.SIRN) && IsState(t, StateType.PARA),
            SkillLabel.SKILL_168_OVERFLOW_GAS => IsState(t, StateType.POIZ) && IsState(t, StateType.DARK),
            SkillLabel.SKILL_088_DISPELL => GetBuffStateNum(t) == 0,
            _ => false,
        };
    }

    /// <summary>How many beneficial skill states (buff type 2) are active on the battler.</summary>
    public static int GetBuffStateNum(CharacterInfo pChara)
    {
        int num = 0;
        for (int n = (int)StateType.SKILL_002_SMILE; n < (int)StateType.MAX; n++)
        {
            if (pChara.stateList[n] <= 0f) continue;
            if (Excel.GetData(GetSkillLabel((StateType)n))?.BuffType == BUFF_TYPE_GOOD) num++;
        }
        return num;
    }

    /// <summary>Whether some party member is a fitting target of the skill.</summary>
    public static bool UseTargetCheck(SkillLabel label, CharacterInfo pUse, bool BattleFlag)
    {
        for (int no = 0; no < PARTY_NUM; no++)
        {
            var member = MCharaParam.GetForceCharaInfo(no);
            if (member is not null && TargetCheck(label, pUse, member, BattleFlag)) return true;
        }
        return false;
    }

    // skills of hit type 4 that always land
    private static readonly SkillLabel[] s_SureSkills =
    {
        SkillLabel.SKILL_025_MUSCLE, SkillLabel.SKILL_089_REVIVE, SkillLabel.SKILL_093_CURSE, SkillLabel.SKILL_119_MONEY_STEAL_1,
        SkillLabel.SKILL_120_MONEY_STEAL_2, SkillLabel.SKILL_156_DRAGON_FEAR,
    };

    /// <summary>The hit chance by the skill's hit type.</summary>
    public static int GetHit(CharacterInfo pAtk, CharacterInfo pDef, SkillLabel skillLabel)
    {
        var row = Excel.GetData(skillLabel);
        if (row is null) return 0;
        switch (row.SkillHitType)
        {
            case 0:
                return MBattle.GetHitType0(pAtk, pDef);
            case 1:
            {
                if (IsState(pDef, StateType.PARA)) return 100;
                int d = Param(pAtk, CharaParamType.Mat) - Param(pDef, CharaParamType.Mdf);
                return d > MAGIC_HIT_MARGIN ? 100 + d / 2 : MAGIC_HIT_LOW;
            }
            case 2:
                return MBattle.GetHitType2(pAtk, pDef, row.ValA);
            case 3:
                return 100;
            case 4:
                return Array.IndexOf(s_SureSkills, skillLabel) >= 0 ? 100 : 0;
            default:
                return 0;
        }
    }

    // physical skills with a slaying category
    private static EnemyCategoryLabel SlayCategory(SkillLabel label) => label switch
    {
        SkillLabel.SKILL_027_WAGIRI => EnemyCategoryLabel.ENEMY_CATEGORY_05,
        SkillLabel.SKILL_028_ICHOUGIRI => EnemyCategoryLabel.ENEMY_CATEGORY_09,
        SkillLabel.SKILL_029_SOGIGIRI => EnemyCategoryLabel.ENEMY_CATEGORY_04,
        SkillLabel.SKILL_036_POWER_DIVIDE => EnemyCategoryLabel.ENEMY_CATEGORY_02,
        SkillLabel.SKILL_037_CROSS_SLASH => EnemyCategoryLabel.ENEMY_CATEGORY_11,
        SkillLabel.SKILL_057_HUNTER_SHOT => EnemyCategoryLabel.ENEMY_CATEGORY_01,
        SkillLabel.SKILL_040_IMPACT_BLOW => EnemyCategoryLabel.ENEMY_CATEGORY_03,
        SkillLabel.SKILL_048_MAGIC_BLOW_HOLLY => EnemyCategoryLabel.ENEMY_CATEGORY_11,
        SkillLabel.SKILL_049_MAGIC_BLOW_ULTIMATE => EnemyCategoryLabel.ENEMY_CATEGORY_07,
        SkillLabel.SKILL_053_IMPEL => EnemyCategoryLabel.ENEMY_CATEGORY_06,
        SkillLabel.SKILL_054_HARPOON_JAB => EnemyCategoryLabel.ENEMY_CATEGORY_10,
        _ => EnemyCategoryLabel.NONE,
    };

    /// <summary>The element of a skill or item row, the user's weapon for 8, and the defender's resistance to it.</summary>
    internal static int GetRegist(CharacterInfo pAtk, CharacterInfo pDef, int elemental)
    {
        int element = elemental == MBattle.ELEMENT_WEAPON ? MBattle.GetWeaponElemental(pAtk) : elemental;
        return MBattle.GetRegist(pDef, element, true);
    }

    /// <summary>The damage of a physical or magic skill; 0 for the other kinds. A guarding defender takes half.</summary>
    public static int GetDamage(CharacterInfo pAtk, CharacterInfo pDef, SkillLabel skillLabel)
    {
        var row = Excel.GetData(skillLabel);
        if (row is null) return 0;
        int r = GetRegist(pAtk, pDef, row.Elemental);
        var kind = skillLabel == SkillLabel.SKILL_025_MUSCLE ? ActionTypeLabel.ACTION_TYPE_01 : row.ActionType;
        int dmg;
        if (kind == ActionTypeLabel.ACTION_TYPE_02)
        {
            int f = skillLabel == SkillLabel.SKILL_078_LIGHTNING && MCharaParam.IsCategory(pDef, EnemyCategoryLabel.ENEMY_CATEGORY_10)
                ? SLAYER_RATE : MBattle.SLAYER_NONE;
            dmg = MBattle.GetFormulaDamage((long)Param(pAtk, CharaParamType.Mat) * row.ValA, Param(pDef, CharaParamType.Mdf), r, f);
            // flying enemies are out of reach of the quake
            if (skillLabel == SkillLabel.SKILL_085_EARTHQUAKE && MCharaParam.IsCategory(pDef, EnemyCategoryLabel.ENEMY_CATEGORY_09)) dmg = 0;
        }
        else if (kind == ActionTypeLabel.ACTION_TYPE_01)
        {
            bool magicBlow = skillLabel >= SkillLabel.SKILL_044_MAGIC_BLOW && skillLabel <= SkillLabel.SKILL_049_MAGIC_BLOW_ULTIMATE;
            int atk = Param(pAtk, magicBlow ? CharaParamType.Mat : CharaParamType.Atk);
            var slay = SlayCategory(skillLabel);
            int f = slay != EnemyCategoryLabel.NONE && MCharaParam.IsCategory(pDef, slay) ? SLAYER_RATE : MBattle.SLAYER_NONE;
            dmg = MBattle.GetFormulaDamage((long)atk * row.ValA, Param(pDef, CharaParamType.Def), r, f);
            if (skillLabel is SkillLabel.SKILL_042_LAND_BEAT or SkillLabel.SKILL_059_SHADOW_ANCHOR
                && MCharaParam.IsCategory(pDef, EnemyCategoryLabel.ENEMY_CATEGORY_09)) dmg = 0;
        }
        else
        {
            return 0;
        }
        return pDef.guard ? dmg / 2 : dmg;
    }

    // the skill of each state, under the skill of the same name
    private static readonly SkillLabel[] s_StateSkill = BuildStateSkills();

    private static SkillLabel[] BuildStateSkills()
    {
        var skills = new SkillLabel[(int)StateType.MAX];
        for (int i = (int)StateType.SKILL_002_SMILE; i < skills.Length; i++)
            skills[i] = Enum.TryParse<SkillLabel>(((StateType)i).ToString(), out var s) ? s : SkillLabel.NONE;
        return skills;
    }

    /// <summary>The skill that gives a state of 6 to 45; any other logs and gives NONE.</summary>
    public static SkillLabel GetSkillLabel(StateType label)
    {
        int n = (int)label;
        if (n >= (int)StateType.SKILL_002_SMILE && n < (int)StateType.MAX) return s_StateSkill[n];
        Log.Error("[MBattleSkill] GetSkillLabel(" + label + ") is unknown");
        return SkillLabel.NONE;
    }

    public static string GetName(SkillLabel label)
    {
        var row = Excel.GetData(label);
        return row is null ? "" : GlobalText.GetSkillName(row);
    }
}
