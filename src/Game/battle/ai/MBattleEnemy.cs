/// <summary>
/// The AI of the enemies and of the auto-battling party: weights for the action categories from the situation,
/// scaled by the actor's AI parameters and drawn; a weakened enemy may boost instead; within the category each
/// usable skill is scored on each candidate cell, and the best or a drawn candidate is taken. The decision is
/// written to the battle manager's AI working values, where the enemy state carries it out.
/// </summary>
public static partial class MBattleEnemy
{
    private const int TARGET_OTHER_SIDE = 0;
    private const int TARGET_OWN_SIDE_OTHERS = 2;
    private const int TARGET_SELF = 3;
    private const int CANDIDATE_NUM = 6;
    private const int HEAL_HP_PAR = 80;
    private const int BUFF_TYPE_BAD = 1;
    private const int BUFF_TYPE_GOOD = 2;
    private const int DEBUG_SKILL_REBUILD = 14;
    private const string DEBUG_HEAD = "[MBattleEnemy] AIFunc";

    private static BattleManager Manager => BattleManager.I!;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    private static RandomTableManager Random => RandomTableManager.I!;

    private static int Param(CharacterInfo c, CharaParamType type) => MCharaParam.GetParam(c, type);

    private static bool IsState(CharacterInfo c, StateType type) => c.stateList[(int)type] > 0f;

    private static bool IsEnemy(CharacterInfo c) => c.characterType == eCharacterType.Enemy;

    /// <summary>The whole decision for the acting battler: preparation, weights, scaling, the draw, the boost, the category.</summary>
    public static void SetFunc()
    {
        var manager = Manager;
        var actor = manager.activeChara;
        if (actor is null) return;
        if (!IsEnemy(actor) && GlobalParam.debugFlag[DEBUG_SKILL_REBUILD] == 1) MCharaParam.PlayerSkillSet(actor, true, false);
        Initialize_AIData();
        SetAIFuncType();
        SetAIParam();
        int chosen = DrawCategory(manager.aiFuncPar);
        bool decided;
        if (CheckBoost(actor))
        {
            actor.boost = 1;
            manager.AIFunc = AI_FUNC.BST;
            decided = true;
        }
        else
        {
            decided = chosen >= 0 && SetCategory((eAIFuncType)chosen);
        }
        // weights that are all 0 or a category without a candidate leave nothing decided: the last decision's
        // target may already be cleared, so the actor strikes one still standing or passes
        if (!decided) NoDecision(actor);
    }

    /// <summary>Step 1: the two sides, every weight and cached state answer cleared, and the actor's usable skills by category.</summary>
    public static void Initialize_AIData()
    {
        var manager = Manager;
        var actor = manager.activeChara!;
        manager.aiDebugOutString = DEBUG_HEAD + "\n";
        manager.aiTargetList.list.Clear();
        manager.aiPlayerList.Clear();
        manager.aiEnemyList.Clear();

        var party = IsEnemy(actor) ? manager.aiEnemyList : manager.aiPlayerList;
        var enemies = IsEnemy(actor) ? manager.aiPlayerList : manager.aiEnemyList;
        foreach (var label in GlobalParam.forcePlayer)
        {
            if (label == PlayerLabel.NONE) continue;
            var member = MCharaParam.GetForceCharaInfo(label);
            if (member is not null) party.Add(member);
        }
        foreach (var e in manager.enemyList)
            if (e is not null && e.saveParam.hpNow > 0) enemies.Add(e);

        Array.Clear(manager.aiFuncPar);
        Array.Clear(manager.aiStateChack_Player);
        Array.Clear(manager.aiStateChack_Enemy);
        manager.aiSkillList_Heal.Clear();
        manager.aiSkillList_Resurrection.Clear();
        manager.aiSkillList_Attack.Clear();
        manager.aiSkillList_Magic.Clear();
        manager.aiSkillList_Buff.Clear();
        manager.aiSkillList_DeBuff.Clear();

        foreach (var label in actor.battleActiveSkillList)
        {
            if (!MBattleSkill.TargetCheck(label, actor, null, true)) continue;
            var skill = Excel.GetData(label);
            if (skill is null) continue;
            if (skill.ActionType == ActionTypeLabel.ACTION_TYPE_01 || label == SkillLabel.SKILL_025_MUSCLE) manager.aiSkillList_Attack.Add(label);
            if (skill.ActionType == ActionTypeLabel.ACTION_TYPE_02) manager.aiSkillList_Magic.Add(label);
            if (DeBuffTest(skill, actor)) manager.aiSkillList_DeBuff.Add(label);
            if (BuffTest(skill, actor)) manager.aiSkillList_Buff.Add(label);
            if (HealTest(skill)) manager.aiSkillList_Heal.Add(label);
            if (label == SkillLabel.SKILL_089_REVIVE && CheckResurrection_Player()) manager.aiSkillList_Resurrection.Add(label);
        }
    }

    // ---- the category tests of the preparation ----

    private static readonly StateType[] s_Ailments = { StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA };
    private static readonly StateType[] s_PoisonOrDark = { StateType.POIZ, StateType.DARK };

    // debuff skills and the states an opponent must lack for them (any one of them will do)
    private static readonly Dictionary<SkillLabel, StateType[]> s_DeBuffStates = BuildDeBuffStates();

    private static Dictionary<SkillLabel, StateType[]> BuildDeBuffStates()
    {
        var map = new Dictionary<SkillLabel, StateType[]>();
        void Add(StateType[] states, params SkillLabel[] labels)
        {
            foreach (var l in labels) map[l] = states;
        }
        Add(new[] { StateType.POIZ }, SkillLabel.SKILL_080_POISON, SkillLabel.SKILL_129_POISON_SPORE, SkillLabel.SKILL_130_VENOM_SPORE,
            SkillLabel.SKILL_056_POISON_ARROW, SkillLabel.SKILL_149_POISDON_CLAW, SkillLabel.SKILL_159_POISON_TRAP, SkillLabel.SKILL_116_VENOM_MIST);
        Add(new[] { StateType.DARK }, SkillLabel.SKILL_063_FLASH_BANG, SkillLabel.SKILL_157_INK, SkillLabel.SKILL_146_SALTY_MIST, SkillLabel.SKILL_158_INK_BREATH);
        Add(new[] { StateType.SIRN }, SkillLabel.SKILL_076_SILENCE, SkillLabel.SKILL_039_HEAD_BASH, SkillLabel.SKILL_142_ULTRASONIC_WAVE,
            SkillLabel.SKILL_144_BIRD_SCREAM);
        Add(new[] { StateType.PARA }, SkillLabel.SKILL_082_BIND, SkillLabel.SKILL_131_PARALYSIS_SPORE, SkillLabel.SKILL_137_INTIMIDATION,
            SkillLabel.SKILL_156_DRAGON_FEAR, SkillLabel.SKILL_041_STAN_BLOW, SkillLabel.SKILL_059_SHADOW_ANCHOR, SkillLabel.SKILL_123_THORN_WHIP,
            SkillLabel.SKILL_148_PARALYSIS_CLAW, SkillLabel.SKILL_166_FURY_SCREAM);
        Add(s_Ailments, SkillLabel.SKILL_093_CURSE, SkillLabel.SKILL_155_CURSE_BREATH);
        Add(s_PoisonOrDark, SkillLabel.SKILL_168_OVERFLOW_GAS);
        Add(new[] { StateType.SKILL_081_GRAVITY }, SkillLabel.SKILL_081_GRAVITY);
        Add(new[] { StateType.SKILL_092_WEAKEN }, SkillLabel.SKILL_092_WEAKEN, SkillLabel.SKILL_169_FULL_WEAKEN);
        Add(new[] { StateType.SKILL_121_ENTANGLEMENT }, SkillLabel.SKILL_121_ENTANGLEMENT);
        Add(new[] { StateType.SKILL_033_GUARD_BREAK }, SkillLabel.SKILL_033_GUARD_BREAK);
        Add(new[] { StateType.SKILL_046_MAGIC_BLOW_CURSE }, SkillLabel.SKILL_046_MAGIC_BLOW_CURSE);
        Add(new[] { StateType.SKILL_122_WIND_AROUND }, SkillLabel.SKILL_122_WIND_AROUND);
        Add(new[] { StateType.SKILL_160_CURSE_TRAP }, SkillLabel.SKILL_160_CURSE_TRAP);
        Add(new[] { StateType.SKILL_091_HOLLY_BLADE }, SkillLabel.SKILL_091_HOLLY_BLADE);
        Add(new[] { StateType.SKILL_095_SEOUL_CRASH }, SkillLabel.SKILL_095_SEOUL_CRASH);
        Add(new[] { StateType.SKILL_096_DARK_BLADE }, SkillLabel.SKILL_096_DARK_BLADE);
        Add(new[] { StateType.SKILL_117_ACID_MIST }, SkillLabel.SKILL_117_ACID_MIST);
        Add(new[] { StateType.SKILL_150_FIRE_BREATH }, SkillLabel.SKILL_150_FIRE_BREATH);
        Add(new[] { StateType.SKILL_151_AQUA_BREATH }, SkillLabel.SKILL_151_AQUA_BREATH);
        Add(new[] { StateType.SKILL_152_DARK_BREATH }, SkillLabel.SKILL_152_DARK_BREATH);
        Add(new[] { StateType.SKILL_164_ERODE_GAS }, SkillLabel.SKILL_164_ERODE_GAS);
        Add(new[] { StateType.SKILL_153_ROCK_BREATH }, SkillLabel.SKILL_153_ROCK_BREATH);
        Add(new[] { StateType.SKILL_154_THUNDER_BREATH }, SkillLabel.SKILL_154_THUNDER_BREATH);
        return map;
    }

    // buff skills and the state of their own that some of the own side must lack
    private static readonly SkillLabel[] s_BuffSkills =
    {
        SkillLabel.SKILL_002_SMILE, SkillLabel.SKILL_004_CHEER, SkillLabel.SKILL_006_LOOK_ME, SkillLabel.SKILL_007_BOOST,
        SkillLabel.SKILL_013_MEDITATION, SkillLabel.SKILL_014_ADVICE, SkillLabel.SKILL_016_HIDE, SkillLabel.SKILL_020_FUTURE_PREDICTION,
        SkillLabel.SKILL_023_PUMP_UP, SkillLabel.SKILL_062_FLAME_RAGE, SkillLabel.SKILL_064_BURNING_HEART, SkillLabel.SKILL_069_MIST,
        SkillLabel.SKILL_074_AIR_SHIELD, SkillLabel.SKILL_075_TAIL_WIND, SkillLabel.SKILL_128_FORCE_RESERVOIR, SkillLabel.SKILL_135_HOWLING,
        SkillLabel.SKILL_139_PROTECT, SkillLabel.SKILL_167_REFLECTION,
    };

    private static readonly StateType[] s_BuffStates = BuildBuffStates();

    private static StateType[] BuildBuffStates()
    {
        var states = new StateType[s_BuffSkills.Length];
        for (int i = 0; i < states.Length; i++) states[i] = Enum.Parse<StateType>(s_BuffSkills[i].ToString());
        return states;
    }

    private static bool DeBuffTest(Skill skill, CharacterInfo actor)
    {
        var label = skill.SkillLabel;
        if (s_DeBuffStates.TryGetValue(label, out var states))
        {
            foreach (var state in states)
                if (CheckState_Enemy(skill, state, label)) return true;
            return false;
        }
        switch (label)
        {
            case SkillLabel.SKILL_147_DARK_WAVE:
            case SkillLabel.SKILL_162_MORTAR_SIN:
                for (int n = (int)StateType.SKILL_002_SMILE; n < (int)StateType.MAX; n++)
                    if (StateBuffType((StateType)n) == BUFF_TYPE_BAD && CheckState_Enemy(skill, (StateType)n, label)) return true;
                return false;
            case SkillLabel.SKILL_018_ASSASSIN_ARTS:
            case SkillLabel.SKILL_138_BEHEADED:
            case SkillLabel.SKILL_140_DEATH_SCREAM:
                return true;
            case SkillLabel.SKILL_119_MONEY_STEAL_1:
            case SkillLabel.SKILL_120_MONEY_STEAL_2:
                return actor.suriParam == 0;
            default:
                return false;
        }
    }

    private static bool BuffTest(Skill skill, CharacterInfo actor)
    {
        var label = skill.SkillLabel;
        if (label == SkillLabel.SKILL_024_POSING) return actor.muscleCount < GlobalDefine.POSING_MAX;
        int i = Array.IndexOf(s_BuffSkills, label);
        return i >= 0 && CheckState_Player(skill, s_BuffStates[i], label);
    }

    private static bool HealTest(Skill skill)
    {
        var label = skill.SkillLabel;
        switch (label)
        {
            case SkillLabel.SKILL_010_FIRST_AID:
            case SkillLabel.SKILL_070_CURE_RAIN:
            case SkillLabel.SKILL_086_HEALING:
            case SkillLabel.SKILL_087_RECOVERY:
                return CheckHpNow_Player(skill, HEAL_HP_PAR);
            case SkillLabel.SKILL_068_CLEARANCE:
                return AnyAilment(skill, label);
            case SkillLabel.SKILL_022_TEAPARTY:
            case SkillLabel.SKILL_127_MUD_BATH:
                return CheckHpNow_Player(skill, HEAL_HP_PAR) || AnyAilment(skill, label);
            case SkillLabel.SKILL_088_DISPELL:
                for (int n = (int)StateType.SKILL_002_SMILE; n < (int)StateType.MAX; n++)
                    if (StateBuffType((StateType)n) == BUFF_TYPE_GOOD && CheckState2_Player(skill, (StateType)n, label)) return true;
                return false;
            default:
                return false;
        }
    }

    private static bool AnyAilment(Skill skill, SkillLabel label)
    {
        foreach (var state in s_Ailments)
            if (CheckState2_Player(skill, state, label)) return true;
        return false;
    }

    /// <summary>The buff type of the skill a state of 6 to 45 belongs to.</summary>
    private static int StateBuffType(StateType state) => Excel.GetData(MBattleSkill.GetSkillLabel(state))?.BuffType ?? 0;

    // ---- the state tests ----

    /// <summary>Some opponent the skill may aim at lacks the state; no at once for another skill. The answer is kept for the decision.</summary>
    public static bool CheckState_Enemy(Skill pSkill, StateType state, SkillLabel skill_label) =>
        CheckState(pSkill, state, skill_label, Manager.aiEnemyList, Manager.aiStateChack_Enemy, false);

    /// <summary>Some own-side member the skill may aim at lacks the state.</summary>
    public static bool CheckState_Player(Skill pSkill, StateType state, SkillLabel skill_label) =>
        CheckState(pSkill, state, skill_label, Manager.aiPlayerList, Manager.aiStateChack_Player, false);

    /// <summary>Some own-side member the skill may aim at has the state; its answers share the own side's table.</summary>
    public static bool CheckState2_Player(Skill pSkill, StateType state, SkillLabel skill_label) =>
        CheckState(pSkill, state, skill_label, Manager.aiPlayerList, Manager.aiStateChack_Player, true);

    private static bool CheckState(Skill pSkill, StateType state, SkillLabel skill_label, List<CharacterInfo> side, int[] answers, bool has)
    {
        if (pSkill.SkillLabel != skill_label) return false;
        int n = (int)state;
        // one look per state and decision, whichever skill asks after
        if (answers[n] != 0) return answers[n] > 0;
        bool yes = false;
        foreach (var c in side)
        {
            if (!Counts(pSkill, c)) continue;
            if (IsState(c, state) == has)
            {
                yes = true;
                break;
            }
        }
        answers[n] = yes ? 1 : -1;
        return yes;
    }

    // the user never counts for a skill on the others of its side; only the user for a skill on itself
    private static bool Counts(Skill pSkill, CharacterInfo c)
    {
        var actor = Manager.activeChara;
        return pSkill.Target switch
        {
            TARGET_OWN_SIDE_OTHERS => !ReferenceEquals(c, actor),
            TARGET_SELF => ReferenceEquals(c, actor),
            _ => true,
        };
    }

    /// <summary>Some living own-side member the skill may aim at has less than <paramref name="check_par"/> percent of its HP.</summary>
    public static bool CheckHpNow_Player(Skill pSkill, int check_par)
    {
        foreach (var c in Manager.aiPlayerList)
        {
            if (c.saveParam.hpNow <= 0 || !Counts(pSkill, c)) continue;
            if (MMath.Div(c.saveParam.hpNow * 100, Param(c, CharaParamType.HpMax)) < check_par) return true;
        }
        return false;
    }

    /// <summary>The same on MP.</summary>
    public static bool CheckMpNow_Player(Skill pSkill, int check_par)
    {
        foreach (var c in Manager.aiPlayerList)
        {
            if (c.saveParam.hpNow <= 0 || !Counts(pSkill, c)) continue;
            if (MMath.Div(c.saveParam.mpNow * 100, Param(c, CharaParamType.MpMax)) < check_par) return true;
        }
        return false;
    }

    /// <summary>Some own-side member is down.</summary>
    public static bool CheckResurrection_Player()
    {
        foreach (var c in Manager.aiPlayerList)
            if (c.saveParam.hpNow <= 0) return true;
        return false;
    }

    /// <summary>The side a skill aims at: the actor's opponents for a skill on the other side, else the actor's own.</summary>
    public static eCharacterType GetTargetType(SkillLabel label)
    {
        var actor = Manager.activeChara!;
        var own = actor.characterType;
        var other = IsEnemy(actor) ? eCharacterType.Player : eCharacterType.Enemy;
        return (Excel.GetData(label)?.Target ?? TARGET_OTHER_SIDE) == TARGET_OTHER_SIDE ? other : own;
    }

    public static void AddDebugOutString(string text) => Manager.aiDebugOutString += text;
}
