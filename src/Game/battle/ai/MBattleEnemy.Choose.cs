public static partial class MBattleEnemy
{
    private const int HATE_FRONT = 300;
    private const int HATE_BACK = 100;
    private const int HATE_MIN = 10;
    /// <summary>
    /// Floor of the missing percentage in DamageScore for a party actor, so an unhurt target still
    /// gives a skill some score: 10 * 50 / 100 = 5.
    /// </summary>
    private const int MISSING_HP_MIN = 10;
    /// <summary>
    /// A fallen target adds this less its own weit to a revive score, so a lower weit is preferred:
    /// 450 - 100 = 350.
    /// </summary>
    private const int REVIVE_WEIT = 450;
    private const int CLEAR_POIZ = 10;
    private const int CLEAR_DARK = 20;
    private const int CLEAR_SIRN = 30;
    private const int CLEAR_PARA = 50;
    private const int DISPELL_PER_STATE = 10;

    // the heal skills the heal category knows how to score
    private static readonly SkillLabel[] s_HealScored =
    {
        SkillLabel.SKILL_010_FIRST_AID, SkillLabel.SKILL_022_TEAPARTY, SkillLabel.SKILL_068_CLEARANCE, SkillLabel.SKILL_070_CURE_RAIN,
        SkillLabel.SKILL_086_HEALING, SkillLabel.SKILL_087_RECOVERY, SkillLabel.SKILL_088_DISPELL, SkillLabel.SKILL_127_MUD_BATH,
    };

    /// <summary>Step 6: the candidates of the chosen category and the pick; false when the category yields none.</summary>
    public static bool SetCategory(eAIFuncType type)
    {
        var manager = Manager;
        var actor = manager.activeChara!;
        var list = manager.aiTargetList.list;
        // The list is shared and reused; candidates left from an earlier choice would otherwise
        // enter this pick.
        list.Clear();
        bool best;
        switch (type)
        {
            case eAIFuncType.Heal:
                // HealScore would rate an unlisted label as a plain HP heal, so labels outside the
                // table are skipped here.
                foreach (var label in manager.aiSkillList_Heal)
                    if (Array.IndexOf(s_HealScored, label) >= 0) AddCandidates(label, HealScore);
                // Heal and revive take the top candidate outright, while the offensive and buff
                // categories draw by weight and so stay less predictable.
                best = true;
                break;
            case eAIFuncType.Resurrection:
                foreach (var label in manager.aiSkillList_Resurrection) AddCandidates(label, ReviveScore);
                best = true;
                break;
            case eAIFuncType.Attack:
                foreach (var c in manager.aiEnemyList)
                {
                    // A plain attack does not pass through CreateTargetList and its TargetCheck,
                    // so the fallen are left out here.
                    if (c.saveParam.hpNow <= 0) continue;
                    int q = MissingHp(c);
                    // An enemy adds hate and missing percent: 300 + 40 = 340. A party member
                    // squares the missing percent to finish off the wounded: 40 gives 1600 and 80
                    // gives 6400, four times as likely. An unhurt target's 0 becomes 1 in
                    // AITargetInfo.
                    int score = IsEnemy(actor) ? GetHate(c) + q : q * q;
                    list.Add(new AITargetInfo(SkillLabel.NONE, c.BtlPosX, c.BtlPosY, score, c));
                }
                best = false;
                break;
            case eAIFuncType.AttackSkill:
                foreach (var label in manager.aiSkillList_Attack) AddCandidates(label, s => DamageScore(s, AI_TYPE_ATTACK), PerMp);
                best = false;
                break;
            case eAIFuncType.MagicSkill:
                foreach (var label in manager.aiSkillList_Magic) AddCandidates(label, s => DamageScore(s, AI_TYPE_MAGIC), PerMp);
                best = false;
                break;
            case eAIFuncType.Buff:
                // The lambda reads the target list that AddCandidates has just built, so a buff
                // reaching three battlers weighs three times one reaching a single battler.
                foreach (var label in manager.aiSkillList_Buff) AddCandidates(label, static s => AIType(s, AI_TYPE_BUFF) * Manager.targetList.Count);
                best = false;
                break;
            case eAIFuncType.DeBuff:
                foreach (var label in manager.aiSkillList_DeBuff) AddCandidates(label, DeBuffScore);
                best = false;
                break;
            case eAIFuncType.Defense:
                manager.AIFunc = AI_FUNC.DEF;
                // Defence and flight need no target, so they return before the empty-list test,
                // which would reject them.
                return true;
            case eAIFuncType.Escape:
                manager.AIFunc = AI_FUNC.ESC;
                return true;
            default:
                return false;
        }
        // On this path AIFunc and the target fields still hold their former values, so the caller
        // must decide something else.
        if (list.Count == 0) return false;
        manager.aiTargetList.Sort();
        var pick = best ? list[0] : Draw(list);
        Take(pick);
        return true;
    }

    /// <summary>For each of the six candidates of the skill, its target list and score; kept when the score is at least 1.</summary>
    private static void AddCandidates(SkillLabel label, Func<Skill, int> score, Func<Skill, int, int>? weight = null)
    {
        var manager = Manager;
        var skill = Excel.GetData(label);
        if (skill is null) return;
        for (int no = 0; no < CANDIDATE_NUM; no++)
        {
            // Must run before the score: it refills the shared targetList and targetPos, which the
            // score functions and the new candidate read.
            CreateTargetList(skill, no);
            if (manager.targetList.Count == 0) continue;
            int s = score(skill);
            // The raw score is tested, before any division by MP: a score of 5 at a cost of 20
            // stays a candidate, with its weight raised to 1.
            if (s < 1) continue;
            int par = weight is null ? s : weight(skill, s);
            // The cell is passed as two numbers because the next pass overwrites targetPos; the
            // first target stands for the whole group.
            manager.aiTargetList.list.Add(new AITargetInfo(label, manager.targetPos[0], manager.targetPos[1], par, manager.targetList[0]));
        }
    }

    // the health a target misses, in whole percent
    private static int MissingHp(CharacterInfo t) => 100 - MMath.Div(t.saveParam.hpNow * 100, Param(t, CharaParamType.HpMax));

    private static int HealScore(Skill skill)
    {
        // The label decides which parts count: two of the skills restore no HP, three clear
        // ailments and one is scored by buff states. The parts add up over all targets, so a wider
        // heal can beat a stronger need of one battler.
        var label = skill.SkillLabel;
        bool hp = label is not (SkillLabel.SKILL_068_CLEARANCE or SkillLabel.SKILL_088_DISPELL);
        bool ailments = label is SkillLabel.SKILL_022_TEAPARTY or SkillLabel.SKILL_068_CLEARANCE or SkillLabel.SKILL_127_MUD_BATH;
        long sum = 0;
        foreach (var t in Manager.targetList)
        {
            // Missing HP in percent, cut to a whole number: 30 of 120 HP gives 100 - 25 = 75.
            if (hp) sum += MBattle.Truncate(100f - MMath.Div((float)t.saveParam.hpNow, (float)Param(t, CharaParamType.HpMax)) * 100f);
            if (ailments)
            {
                if (IsState(t, StateType.POIZ)) sum += CLEAR_POIZ;
                if (IsState(t, StateType.DARK)) sum += CLEAR_DARK;
                if (IsState(t, StateType.SIRN)) sum += CLEAR_SIRN;
                if (IsState(t, StateType.PARA)) sum += CLEAR_PARA;
            }
            if (label == SkillLabel.SKILL_088_DISPELL) sum += DISPELL_PER_STATE * MBattleSkill.GetBuffStateNum(t);
        }
        return ToInt(sum);
    }

    private static int ReviveScore(Skill skill)
    {
        long sum = 0;
        foreach (var t in Manager.targetList) sum += MBattle.Truncate(REVIVE_WEIT - t.weit);
        return ToInt(sum);
    }

    /// <summary>
    /// Sums, per target, the skill's AI type value as a percentage of hate for an enemy, or of
    /// missing health for a party member. With k = 50, a hate of 300 adds 150. Each term is cut to
    /// a whole number on its own, so small ones can add 0.
    /// </summary>
    private static int DamageScore(Skill skill, int aiType)
    {
        bool enemy = IsEnemy(Manager.activeChara!);
        int k = AIType(skill, aiType);
        long sum = 0;
        foreach (var t in Manager.targetList)
        {
            long e = enemy ? (long)k * GetHate(t) : (long)Math.Max(MissingHp(t), MISSING_HP_MIN) * k;
            sum += e / 100;
        }
        return ToInt(sum);
    }

    // a damaging skill's score per MP of its row; a cost of 0 leaves the smallest weight
    private static int PerMp(Skill skill, int score) => MMath.Div(score, skill.UseMp);

    /// <summary>
    /// Unlike DamageScore, this uses hate whichever side acts, since a target's missing health says
    /// little about the worth of a debuff.
    /// </summary>
    private static int DeBuffScore(Skill skill)
    {
        int k = AIType(skill, AI_TYPE_DEBUFF);
        long sum = 0;
        foreach (var t in Manager.targetList) sum += (long)k * GetHate(t) / 100;
        return ToInt(sum);
    }

    /// <summary>
    /// Limits a long sum to the int range, so a huge total stays huge instead of wrapping to a
    /// negative score.
    /// </summary>
    private static int ToInt(long v) => MBattle.Clamp(v, int.MinValue, int.MaxValue);

    /// <summary>The weighted draw over the sorted candidates.</summary>
    private static AITargetInfo Draw(List<AITargetInfo> list)
    {
        long total = 0;
        foreach (var c in list) total += c.Par;
        // Walks the weights as consecutive stretches: with 5, 3 and 2, r = 6 passes the first,
        // leaving 1, which falls within the second.
        int r = Random.GetRange(0, (int)Math.Min(total, int.MaxValue));
        foreach (var c in list)
        {
            if (r < c.Par) return c;
            r -= c.Par;
        }
        // Needs a non-empty list, which SetCategory has checked before drawing.
        return list[^1];
    }

    /// <summary>
    /// Writes the decision to the manager, where BattleStateEnemy reads it when carrying out. For a
    /// plain attack the skill fields keep their old values, which the ATK branch does not read.
    /// </summary>
    private static void Take(AITargetInfo pick)
    {
        var manager = Manager;
        manager.targetChara = pick.pChara;
        manager.AITargetX = pick.Position[0];
        manager.AITargetY = pick.Position[1];
        if (pick.label == SkillLabel.NONE)
        {
            manager.AIFunc = AI_FUNC.ATK;
            return;
        }
        manager.AISkillLabel = pick.label;
        manager.AISkillTargetType = GetTargetType(pick.label);
        manager.AIFunc = AI_FUNC.SKL;
    }

    /// <summary>
    /// Nothing decided: a plain attack on the first opponent still standing, or, with none, the turn passed
    /// (<see cref="AI_FUNC.END"/>, which the enemy state hands back to the line).
    /// </summary>
    private static void NoDecision(CharacterInfo actor)
    {
        var manager = Manager;
        foreach (var c in manager.aiEnemyList)
        {
            if (c.saveParam.hpNow <= 0) continue;
            AddDebugOutString("no decision: a plain attack\n");
            // The weight of 1 has no effect, as this candidate is taken directly without a draw.
            Take(new AITargetInfo(SkillLabel.NONE, c.BtlPosX, c.BtlPosY, 1, c));
            return;
        }
        AddDebugOutString("no decision: the turn passes\n");
        manager.targetChara = null;
        manager.AIFunc = AI_FUNC.END;
    }

    /// <summary>
    /// Step 8: the battle manager's target list and centre cell for candidate <paramref name="no"/> of a skill:
    /// one cell, a column, a row, or (candidate 0 only) everyone of the side the skill aims at.
    /// </summary>
    public static void CreateTargetList(Skill pSkill, int no)
    {
        var manager = Manager;
        var actor = manager.activeChara!;
        var targets = manager.targetList;
        // Cleared before any return, so a candidate number that does not apply leaves an empty
        // list, which callers take as no target.
        targets.Clear();
        manager.targetPos[0] = 0;
        manager.targetPos[1] = 0;
        var range = pSkill.Range;
        switch (range)
        {
            case RangeLabel.RANGE_02:
                manager.targetPos[0] = no;
                break;
            case RangeLabel.RANGE_03:
                // A row is centred on x = 1, and the candidate number is its y.
                manager.targetPos[0] = 1;
                manager.targetPos[1] = no;
                break;
            case RangeLabel.RANGE_04:
                // The whole side is the same group for all six numbers; accepting more than one
                // would enter it repeatedly in the draw.
                if (no != 0) return;
                break;
        }
        // The two lists are relative to the actor: aiPlayerList is its own side and aiEnemyList
        // its opponents, also when an enemy acts.
        var side = pSkill.Target != TARGET_OTHER_SIDE ? manager.aiPlayerList : manager.aiEnemyList;
        foreach (var c in side)
        {
            bool inside = range switch
            {
                RangeLabel.RANGE_02 => c.BtlPosX == no,
                RangeLabel.RANGE_03 => c.BtlPosY == no,
                RangeLabel.RANGE_04 => true,
                // one cell: a row without a range is read as one too, as the cursor reads it
                _ => c.battleNo == no,
            };
            if (!inside || !MBattleSkill.TargetCheck(pSkill, actor, c, true)) continue;
            targets.Add(c);
            // For a single cell the number is a battleNo, not a coordinate, so the position comes
            // from the battler found.
            if (range is not (RangeLabel.RANGE_02 or RangeLabel.RANGE_03 or RangeLabel.RANGE_04))
            {
                manager.targetPos[0] = c.BtlPosX;
                manager.targetPos[1] = c.BtlPosY;
            }
        }
    }

    /// <summary>Step 9: how much a battler draws attacks: the front row, its drawing states and runes; at least 10.</summary>
    public static int GetHate(CharacterInfo pChara)
    {
        var c = pChara;
        long hate = c.saveParam.orderFront ? HATE_FRONT : HATE_BACK;
        if (IsState(c, StateType.SKILL_002_SMILE)) hate += ValA(SkillLabel.SKILL_002_SMILE);
        if (IsState(c, StateType.SKILL_006_LOOK_ME)) hate += ValA(SkillLabel.SKILL_006_LOOK_ME);
        if (IsState(c, StateType.SKILL_016_HIDE)) hate += ValA(SkillLabel.SKILL_016_HIDE);
        // Grows with the count: a ValA of 20 at a muscleCount of 3 adds 60, making 360 for a
        // front-row battler.
        if (IsState(c, StateType.SKILL_024_POSING)) hate += (long)ValA(SkillLabel.SKILL_024_POSING) * c.muscleCount;
        // Both rune values are added, so one lowers the hate only if its own value is negative.
        hate += MItem.GetMagicParamValueA(c, EnchantMagicCategoryLabel.ENCHANT_TARGET_DOWN);
        hate += MItem.GetMagicParamValueA(c, EnchantMagicCategoryLabel.ENCHANT_TARGET_UP);
        // The floor keeps hate positive, so scores and weights built on it cannot turn negative
        // through a lowering state.
        return Math.Max(ToInt(hate), HATE_MIN);
    }

    /// <summary>
    /// A skill without a data row adds nothing to the hate.
    /// </summary>
    private static int ValA(SkillLabel label) => Excel.GetData(label)?.ValA ?? 0;
}
