public static partial class MBattle
{
    private const int TARGET_OTHER_SIDE = 0;
    private const int TARGET_OWN_SIDE = 1;
    private const int TARGET_OWN_SIDE_OTHERS = 2;
    private const int TARGET_SELF = 3;

    /// <summary>The side rule of a skill's or item's Target field: 0 other side, 1 own side, 2 own side but not the user, 3 the user.</summary>
    internal static bool CheckTargetSide(int targetType, CharacterInfo pUse, CharacterInfo pTarget) => targetType switch
    {
        TARGET_OTHER_SIDE => pUse.characterType != pTarget.characterType,
        TARGET_OWN_SIDE => pUse.characterType == pTarget.characterType,
        TARGET_OWN_SIDE_OTHERS => pUse.characterType == pTarget.characterType && !ReferenceEquals(pUse, pTarget),
        TARGET_SELF => ReferenceEquals(pUse, pTarget),
        _ => true,
    };

    /// <summary>
    /// The cells an action covers from the chosen cell, in the order its targets take their part, and the cell its
    /// effect is centred on.
    /// </summary>
    public static ((int x, int y)[] cells, int centerX, int centerY) ActionCells(RangeLabel range, int x, int y) => range switch
    {
        RangeLabel.RANGE_02 => (new[] { (x, 0), (x, 1) }, x, 0),
        RangeLabel.RANGE_03 => (new[] { (0, y), (1, y), (2, y) }, 1, y),
        RangeLabel.RANGE_04 => (new[] { (0, 0), (0, 1), (1, 0), (1, 1), (2, 0), (2, 1) }, 1, 0),
        _ => (new[] { (x, y) }, x, y),
    };

    // the user and label go to the check as its argument, so that no delegate is made for them on each turn
    public static void SetTargetList(CharacterInfo pUse, eCharacterType type, SkillLabel skillLabel) =>
        FillTargetList(type, skillLabel != SkillLabel.NONE, (pUse, skillLabel),
            static (s, c) => MBattleSkill.TargetCheck(s.skillLabel, s.pUse, c, true));

    public static void SetTargetList(CharacterInfo pUse, eCharacterType type, ItemLabel itemLabel) =>
        FillTargetList(type, itemLabel != ItemLabel.NONE, (pUse, itemLabel),
            static (s, c) => MBattleItem.TargetCheck(s.itemLabel, s.pUse, c, true));

    /// <summary>
    /// Living enemies that the check allows; party members that the check allows (a fallen one too, for a
    /// revive), or with no label (no check) the living ones.
    /// </summary>
    private static void FillTargetList<T>(eCharacterType type, bool checks, T arg, Func<T, CharacterInfo, bool> check)
    {
        var manager = Manager;
        if (!manager.IsAlive()) return;
        var targets = manager.targetList;
        targets.Clear();
        if (type == eCharacterType.Enemy)
        {
            foreach (var c in manager.enemyList)
                if (c is not null && c.saveParam.hpNow >= 1 && (!checks || check(arg, c))) targets.Add(c);
        }
        else if (type == eCharacterType.Player)
        {
            foreach (var c in manager.playerList)
                if (c is not null && (!checks ? c.saveParam.hpNow > 0 : check(arg, c))) targets.Add(c);
        }
    }

    private static int HpPar(CharacterInfo c) => MMath.Div(c.saveParam.hpNow * 100, Param(c, CharaParamType.HpMax));

    private static int MpPar(CharacterInfo c) => MMath.Div(c.saveParam.mpNow * 100, Param(c, CharaParamType.MpMax));

    private static int AilmentScore(CharacterInfo c) =>
        (IsState(c, StateType.POIZ) ? 1 : 0) + (IsState(c, StateType.DARK) ? 2 : 0)
        + (IsState(c, StateType.SIRN) ? 3 : 0) + (IsState(c, StateType.PARA) ? 4 : 0);

    /// <summary>The first target with the lowest score; 0 for an empty list.</summary>
    private static int MinTarget(Func<CharacterInfo, int> score)
    {
        var targets = TargetsOrEmpty();
        int best = 0;
        for (int i = 1; i < targets.Count; i++)
            if (score(targets[i]) < score(targets[best])) best = i;
        return best;
    }

    /// <summary>The first target with the highest score above 0; 0 when none scores.</summary>
    private static int MaxTarget(Func<CharacterInfo, int> score)
    {
        var targets = TargetsOrEmpty();
        int best = 0, bestScore = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            int s = score(targets[i]);
            if (s <= bestScore) continue;
            best = i;
            bestScore = s;
        }
        return best;
    }

    private static List<CharacterInfo> TargetsOrEmpty()
    {
        var manager = Manager;
        return manager.IsAlive() ? manager.targetList : new List<CharacterInfo>();
    }

    public static int GetHpParMinTarget() => MinTarget(HpPar);

    private static bool IsDamageKind(ActionTypeLabel type) => type is ActionTypeLabel.ACTION_TYPE_01 or ActionTypeLabel.ACTION_TYPE_02;

    /// <summary>Where the cursor starts for a skill: the one most in need of it, else the first.</summary>
    public static int GetSkillInitTarget(SkillLabel label)
    {
        var row = Excel.GetData(label);
        if (row is not null && IsDamageKind(row.ActionType)) return GetHpParMinTarget();
        return label switch
        {
            SkillLabel.SKILL_010_FIRST_AID or SkillLabel.SKILL_086_HEALING or SkillLabel.SKILL_087_RECOVERY => GetHpParMinTarget(),
            SkillLabel.SKILL_019_MANA_DEAL => MinTarget(MpPar),
            SkillLabel.SKILL_068_CLEARANCE => MaxTarget(AilmentScore),
            SkillLabel.SKILL_088_DISPELL => MaxTarget(MBattleSkill.GetBuffStateNum),
            _ => 0,
        };
    }

    /// <summary>Where the cursor starts for an item: the one most in need of it, else the first.</summary>
    public static int GetItemInitTarget(ItemLabel label)
    {
        var row = Excel.GetData(label);
        if (row is not null && IsDamageKind(row.ActionType)) return GetHpParMinTarget();
        return label switch
        {
            ItemLabel.ITEM_01 or ItemLabel.ITEM_02 or ItemLabel.ITEM_03 => GetHpParMinTarget(),
            ItemLabel.ITEM_04 or ItemLabel.ITEM_05 or ItemLabel.ITEM_06 => MinTarget(MpPar),
            ItemLabel.ITEM_07 => MinTarget(c => HpPar(c) + MpPar(c)),
            ItemLabel.ITEM_09 => MaxTarget(AilmentScore),
            _ => 0,
        };
    }

    /// <summary>Marks the first target standing on the cell and returns it; none when nobody stands there.</summary>
    public static CharacterInfo? SetActiveLineCursor(int posX, int posY)
    {
        foreach (var c in TargetsOrEmpty())
        {
            if (c is null || c.BtlPosX != posX || c.BtlPosY != posY) continue;
            View?.SetCursorEnable(c, true);
            return c;
        }
        return null;
    }

    /// <summary>Clears the target mark on every party icon and on the icons of the enemies still standing.</summary>
    public static void ActiveLineCursorAllClear()
    {
        var manager = Manager;
        if (!manager.IsAlive()) return;
        var view = manager.battleView;
        foreach (var c in manager.playerList)
            if (c is not null) view?.SetCursorEnable(c, false);
        foreach (var c in manager.enemyList)
            if (c is not null && c.saveParam.hpNow > 0) view?.SetCursorEnable(c, false);
    }
}
