/// <summary>
/// The field heal's planner: revives the fallen, then cures ailments, then restores HP, casting the party's own
/// skills greedily and planning again after every cast. It reads and changes the party in slots 0 to 2.
/// </summary>
public class FieldHealPlanner
{
    public const int PARTY_SLOTS = 3;
    private const float FACTOR_MIN = 0.01f;
    private const float FACTOR_MAX = 1f;

    private static readonly SkillLabel[] s_HpSkills =
    {
        SkillLabel.SKILL_010_FIRST_AID, SkillLabel.SKILL_022_TEAPARTY, SkillLabel.SKILL_070_CURE_RAIN,
        SkillLabel.SKILL_086_HEALING, SkillLabel.SKILL_087_RECOVERY,
    };

    private static readonly SkillLabel[] s_StateSkills = { SkillLabel.SKILL_022_TEAPARTY, SkillLabel.SKILL_068_CLEARANCE };

    // the timers a cure takes away; paralysis alone does not make a member ailing, but goes with the rest
    private static readonly StateType[] s_CureStates = { StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA };

    public readonly List<CharacterInfo> m_DeadCharaList = new();
    public readonly List<CharacterInfo> m_HealCharaList = new();
    public readonly List<CharacterInfo> m_StateCharaList = new();
    public readonly List<CharacterInfo> m_DeadHealCharaList = new();
    public readonly List<CharacterInfo> m_HealHealCharaList = new();
    public readonly List<CharacterInfo> m_StateHealCharaList = new();
    public readonly List<CharacterHealInfo> m_CharacterHealList = new();

    /// <summary>Who was healed during the last use, by party slot.</summary>
    public readonly bool[] m_HealFlag = new bool[PARTY_SLOTS];

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    private static int HpMax(CharacterInfo c) => MCharaParam.GetParam(c, CharaParamType.HpMax);

    private static int MpMax(CharacterInfo c) => MCharaParam.GetParam(c, CharaParamType.MpMax);

    private static float MpShare(CharacterInfo c) => MMath.Div((float)c.saveParam.mpNow, MpMax(c));

    private static bool IsState(CharacterInfo c, StateType type) => c.stateList[(int)type] > 0f;

    /// <summary>Rebuilds the dead, hurt and ailing lists and writes each member's slot into his menu number.</summary>
    public void CreateDeadCharaList()
    {
        m_DeadCharaList.Clear();
        m_HealCharaList.Clear();
        m_StateCharaList.Clear();
        for (int slot = 0; slot < PARTY_SLOTS; slot++)
        {
            var c = MCharaParam.GetForceCharaInfo(slot);
            if (c is null) continue;
            c.menuNo = slot;
            int hp = c.saveParam.hpNow;
            if (hp <= 0)
            {
                m_DeadCharaList.Add(c);
                continue;
            }
            if (hp < HpMax(c)) m_HealCharaList.Add(c);
            if (IsState(c, StateType.POIZ) || IsState(c, StateType.DARK) || IsState(c, StateType.SIRN)) m_StateCharaList.Add(c);
        }
    }

    /// <summary>Rebuilds the reviver, HP-healer and ailment-healer lists; a member with two fitting skills is listed twice.</summary>
    public void CreateHealCharaList()
    {
        m_DeadHealCharaList.Clear();
        m_HealHealCharaList.Clear();
        m_StateHealCharaList.Clear();
        for (int slot = 0; slot < PARTY_SLOTS; slot++)
        {
            var c = MCharaParam.GetForceCharaInfo(slot);
            if (c is null) continue;
            if (CanCast(c, SkillLabel.SKILL_089_REVIVE)) m_DeadHealCharaList.Add(c);
            foreach (var skill in s_HpSkills)
                if (CanCast(c, skill)) m_HealHealCharaList.Add(c);
            foreach (var skill in s_StateSkills)
                if (CanCast(c, skill)) m_StateHealCharaList.Add(c);
        }
    }

    /// <summary>Alive, not silenced, has the skill and its cost in MP.</summary>
    public static bool CanCast(CharacterInfo c, SkillLabel skill)
    {
        if (c.saveParam.hpNow <= 0 || IsState(c, StateType.SIRN)) return false;
        if (!MBattleSkill.IsContains(c, skill) || Excel?.GetData(skill) is null) return false;
        return c.saveParam.mpNow >= MBattleSkill.GetUseMp(skill, c);
    }

    /// <summary>Rebuilds all six lists.</summary>
    public void CreateLists()
    {
        CreateDeadCharaList();
        CreateHealCharaList();
    }

    public bool NobodyNeedsHelp() => m_DeadCharaList.Count == 0 && m_HealCharaList.Count == 0 && m_StateCharaList.Count == 0;

    public bool HelpPossible() =>
        (m_DeadCharaList.Count > 0 && m_DeadHealCharaList.Count > 0)
        || (m_HealCharaList.Count > 0 && m_HealHealCharaList.Count > 0)
        || (m_StateCharaList.Count > 0 && m_StateHealCharaList.Count > 0);

    /// <summary>Clears the heal marks and runs the three phases to their end; true when anybody was healed.</summary>
    public bool Run()
    {
        Array.Clear(m_HealFlag);
        CreateLists();
        while (m_DeadCharaList.Count > 0 && m_DeadHealCharaList.Count > 0 && ReviveOnce()) CreateLists();
        while (m_StateCharaList.Count > 0 && m_StateHealCharaList.Count > 0 && CureOnce()) CreateLists();
        while (m_HealCharaList.Count > 0 && m_HealHealCharaList.Count > 0 && HealOnce()) CreateLists();
        return Array.IndexOf(m_HealFlag, true) >= 0;
    }

    /// <summary>The gain of a heal of this strength on the member, clamped to 0 … HpMax.</summary>
    public static int HealedHp(CharacterInfo c, int valA)
    {
        int max = HpMax(c);
        return Math.Clamp(c.saveParam.hpNow + max * valA / 100, 0, Math.Max(0, max));
    }

    /// <summary>The HP a revive of this strength gives a fallen member, clamped to 0 … HpMax.</summary>
    public static int RevivedHp(CharacterInfo c, int valA)
    {
        int max = HpMax(c);
        return Math.Clamp(max * valA / 100, 0, Math.Max(0, max));
    }

    /// <summary>Back on his feet with this HP, every state gone.</summary>
    public static void Revive(CharacterInfo c, int hp)
    {
        c.saveParam.hpNow = hp;
        Array.Clear(c.stateList);
    }

    private static int ValA(SkillLabel skill) => Excel?.GetData(skill)?.ValA ?? 0;

    private void Mark(CharacterInfo c)
    {
        if (c.menuNo >= 0 && c.menuNo < PARTY_SLOTS) m_HealFlag[c.menuNo] = true;
    }

    private static void Pay(CharacterInfo caster, SkillLabel skill) =>
        caster.saveParam.mpNow -= MBattleSkill.GetUseMp(skill, caster);

    // a cast that leaves the fallen down helps nobody: the phase ends there instead of repeating it
    private bool ReviveOnce()
    {
        m_CharacterHealList.Clear();
        var target = m_DeadCharaList[0];
        foreach (var reviver in m_DeadHealCharaList)
            m_CharacterHealList.Add(new CharacterHealInfo(reviver, SkillLabel.SKILL_089_REVIVE, target, MpShare(reviver)));
        var best = Best(MCompare.CharaSortPointMax);
        int hp = RevivedHp(target, ValA(SkillLabel.SKILL_089_REVIVE));
        if (best is null || hp <= 0) return false;
        Revive(target, hp);
        Mark(target);
        Pay(best.pUseChara!, best.skillLabel);
        return true;
    }

    private bool CureOnce()
    {
        m_CharacterHealList.Clear();
        int ailing = m_StateCharaList.Count;
        foreach (var healer in m_StateHealCharaList)
        {
            float factor = Math.Clamp(1f - MpShare(healer), FACTOR_MIN, FACTOR_MAX);
            if (CanCast(healer, SkillLabel.SKILL_068_CLEARANCE))
            {
                int cost = MBattleSkill.GetUseMp(SkillLabel.SKILL_068_CLEARANCE, healer);
                m_CharacterHealList.Add(new CharacterHealInfo(healer, SkillLabel.SKILL_068_CLEARANCE, m_StateCharaList[0], factor * cost));
            }
            if (CanCast(healer, SkillLabel.SKILL_022_TEAPARTY))
            {
                int cost = MBattleSkill.GetUseMp(SkillLabel.SKILL_022_TEAPARTY, healer);
                m_CharacterHealList.Add(new CharacterHealInfo(healer, SkillLabel.SKILL_022_TEAPARTY, null, factor * MMath.Div((float)cost, ailing)));
            }
        }
        var best = Best(MCompare.CharaSortPointMin);
        if (best is null) return false;
        if (best.skillLabel == SkillLabel.SKILL_022_TEAPARTY)
        {
            int valA = ValA(SkillLabel.SKILL_022_TEAPARTY);
            foreach (var c in m_StateCharaList)
            {
                c.saveParam.hpNow = HealedHp(c, valA);
                Cure(c);
                Mark(c);
            }
        }
        else
        {
            Cure(best.pTargetChara!);
            Mark(best.pTargetChara!);
        }
        Pay(best.pUseChara!, best.skillLabel);
        return true;
    }

    /// <summary>Takes poison, darkness, silence and paralysis away.</summary>
    public static void Cure(CharacterInfo c)
    {
        foreach (var state in s_CureStates) c.stateList[(int)state] = 0f;
    }

    private bool HealOnce()
    {
        m_CharacterHealList.Clear();
        // a member listed once per HP skill adds his candidates once per entry; the first copy wins the tie
        foreach (var healer in m_HealHealCharaList)
        {
            float share = MpShare(healer);
            HealListAdd(false, SkillLabel.SKILL_010_FIRST_AID, healer, share);
            HealListAdd(true, SkillLabel.SKILL_022_TEAPARTY, healer, share);
            HealListAdd(true, SkillLabel.SKILL_070_CURE_RAIN, healer, share);
            HealListAdd(false, SkillLabel.SKILL_086_HEALING, healer, share);
            HealListAdd(false, SkillLabel.SKILL_087_RECOVERY, healer, share);
        }
        var best = Best(MCompare.CharaSortPointMax);
        if (best is null) return false;
        int valA = ValA(best.skillLabel);
        if (best.pTargetChara is not null)
        {
            best.pTargetChara.saveParam.hpNow = HealedHp(best.pTargetChara, valA);
            Mark(best.pTargetChara);
        }
        else
        {
            foreach (var c in m_HealCharaList)
            {
                c.saveParam.hpNow = HealedHp(c, valA);
                if (best.skillLabel == SkillLabel.SKILL_022_TEAPARTY) Cure(c);
                Mark(c);
            }
        }
        Pay(best.pUseChara!, best.skillLabel);
        return true;
    }

    /// <summary>
    /// Adds the HP candidates of one skill of the caster: one per hurt member for a single heal, one for the
    /// whole hurt list for a group heal. A candidate that would restore nothing is left out, so a skill of no
    /// strength (free or not) cannot keep the phase going.
    /// </summary>
    public void HealListAdd(bool group, SkillLabel skill, CharacterInfo caster, float mpShare)
    {
        if (!CanCast(caster, skill)) return;
        int valA = ValA(skill);
        float cost = MBattleSkill.GetUseMp(skill, caster);
        if (!group)
        {
            foreach (var t in m_HealCharaList)
            {
                int restored = HealedHp(t, valA) - t.saveParam.hpNow;
                if (restored <= 0) continue;
                float score = MMath.Div(MMath.Div((float)restored, HpMax(t)), cost) * mpShare;
                m_CharacterHealList.Add(new CharacterHealInfo(caster, skill, t, score));
            }
            return;
        }
        int sumRestored = 0, sumMax = 0;
        foreach (var t in m_HealCharaList)
        {
            sumRestored += HealedHp(t, valA) - t.saveParam.hpNow;
            sumMax += HpMax(t);
        }
        if (sumRestored <= 0) return;
        float groupScore = MMath.Div(MMath.Div((float)sumRestored, sumMax), cost) * mpShare;
        m_CharacterHealList.Add(new CharacterHealInfo(caster, skill, null, groupScore));
    }

    // the first of the best: among equal scores the candidate added first stays first
    private CharacterHealInfo? Best(Func<object, object, int> compare)
    {
        CharacterHealInfo? best = null;
        foreach (var c in m_CharacterHealList)
            if (best is null || compare(c, best) < 0) best = c;
        return best;
    }
}
