public static partial class MBattleEnemy
{
    private const int WEIGHT_FOUND = 100;
    private const int WEIGHT_REVIVE = 300;
    private const int WEIGHT_FLEE = 400;
    private const int AI_PARAM_NUM = 8;
    private const int BOOST_BASE = 30;
    private const int AI_TYPE_HEAL = 0;
    private const int AI_TYPE_ATTACK = 2;
    private const int AI_TYPE_MAGIC = 3;
    private const int AI_TYPE_BUFF = 4;
    private const int AI_TYPE_DEBUFF = 5;

    /// <summary>Step 2: the weight of each category from the situation.</summary>
    public static void SetAIFuncType()
    {
        var manager = Manager;
        var actor = manager.activeChara!;
        var w = manager.aiFuncPar;
        w[(int)eAIFuncType.Heal] = FoundWeight(manager.aiSkillList_Heal, AI_TYPE_HEAL);
        if (manager.aiSkillList_Resurrection.Count > 0)
        {
            int down = 0;
            foreach (var c in manager.aiPlayerList)
                if (c.saveParam.hpNow < 1) down++;
            w[(int)eAIFuncType.Resurrection] = WEIGHT_REVIVE * down;
        }
        int attack = ShareOfBest(actor, CharaParamType.Atk);
        w[(int)eAIFuncType.Attack] = attack;
        if (manager.aiSkillList_Attack.Count > 0) w[(int)eAIFuncType.AttackSkill] = attack;
        if (manager.aiSkillList_Magic.Count > 0) w[(int)eAIFuncType.MagicSkill] = ShareOfBest(actor, CharaParamType.Mat);
        w[(int)eAIFuncType.Buff] = FoundWeight(manager.aiSkillList_Buff, AI_TYPE_BUFF);
        w[(int)eAIFuncType.DeBuff] = FoundWeight(manager.aiSkillList_DeBuff, AI_TYPE_DEBUFF);
        w[(int)eAIFuncType.Defense] = 0;
        // only an enemy carries stolen gold away; a party member has nowhere to run to alone
        w[(int)eAIFuncType.Escape] = IsEnemy(actor) && actor.suriParam > 0 ? WEIGHT_FLEE : 0;
    }

    // 100 once some skill of the list that this AI type favours has a target on some candidate
    private static int FoundWeight(List<SkillLabel> list, int aiType)
    {
        var manager = Manager;
        foreach (var label in list)
        {
            var skill = Excel.GetData(label);
            if (skill is null) continue;
            for (int no = 0; no < CANDIDATE_NUM; no++)
            {
                CreateTargetList(skill, no);
                if (AIType(skill, aiType) > 0 && manager.targetList.Count > 0) return WEIGHT_FOUND;
            }
        }
        return 0;
    }

    private static int AIType(Skill skill, int i) => i < skill.AIType.Length ? skill.AIType[i] : 0;

    // 100 × the actor's parameter ÷ the highest of its side
    private static int ShareOfBest(CharacterInfo actor, CharaParamType type)
    {
        int best = 0;
        foreach (var c in Manager.aiPlayerList) best = Math.Max(best, Param(c, type));
        return MMath.Div(100 * Param(actor, type), best);
    }

    /// <summary>Step 3: categories 0 to 7 scaled by the actor's AI parameters in percent; the flight is not.</summary>
    public static void SetAIParam()
    {
        var manager = Manager;
        var ai = AIParamOf(manager.activeChara!);
        var w = manager.aiFuncPar;
        for (int k = 0; k < AI_PARAM_NUM; k++)
        {
            int p = k < ai.Length ? ai[k] : 0;
            w[k] = MBattle.Clamp((long)w[k] * p / 100, int.MinValue, int.MaxValue);
        }
    }

    private static int[] AIParamOf(CharacterInfo actor)
    {
        if (IsEnemy(actor)) return Excel.GetData(actor.enemyLabel)?.AIParam ?? Array.Empty<int>();
        return Excel.GetData(actor.saveParam.playerLabel)?.AIParam ?? Array.Empty<int>();
    }

    /// <summary>Step 4: one category drawn by weight, or −1 when every weight is 0 (nothing is drawn then).</summary>
    public static int DrawCategory(int[] weights)
    {
        long total = 0;
        foreach (int v in weights) total += Math.Max(v, 0);
        int r = Random.GetRange(0, (int)Math.Min(total, int.MaxValue));
        for (int k = 0; k < weights.Length; k++)
        {
            if (weights[k] <= 0) continue;
            if (r < weights[k]) return k;
            r -= weights[k];
        }
        return -1;
    }

    /// <summary>
    /// Step 5: a dying enemy that is no boss and has not boosted yet boosts with a chance of 30 less its HP
    /// percentage; the roll is made only when the rest holds.
    /// </summary>
    public static bool CheckBoost(CharacterInfo actor)
    {
        if (!IsEnemy(actor) || actor.boost != 0 || !MBattle.CheckDying(actor)) return false;
        if (Excel.GetData(actor.enemyLabel)?.BossFlag ?? true) return false;
        int par = MMath.Div(actor.saveParam.hpNow * 100, Param(actor, CharaParamType.HpMax));
        return Random.CheckRandomPercent(BOOST_BASE - par);
    }
}
