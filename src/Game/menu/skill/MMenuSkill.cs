/// <summary>
/// The skill screen's rules: the member's skills in his own order, the moves of the sort with the scroll that keeps the
/// moved row in view, and the skills used outside battle on the party (the heals share the field heal's rules).
/// </summary>
public static class MMenuSkill
{
    public const int SORT_NUM = 40;
    public const float ROW_HEIGHT = 96f;
    // two rows above the moved one stay in view moving up, three below it moving down
    public const float UP_MARGIN = ROW_HEIGHT * 2f;
    public const float DOWN_MARGIN = ROW_HEIGHT * 3f;
    public const float ENCOUNT_TIME = 1500f;
    private const int PLACE_NUM = 3;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>Every skill of the member's row, learned or not: first those his order names, then the rest in row order.</summary>
    public static void CreateList(CharacterInfo member, List<SkillLabel> result)
    {
        result.Clear();
        var row = Excel.GetData(member.saveParam.playerLabel);
        if (row is null) return;
        var working = (SkillLabel[])row.Skill.Clone();
        foreach (int entry in member.saveParam.skillSort)
        {
            int p = entry - 1;
            if (p < 0 || p >= working.Length || working[p] == SkillLabel.NONE) continue;
            result.Add(working[p]);
            working[p] = SkillLabel.NONE;
        }
        foreach (var s in working)
            if (s != SkillLabel.NONE) result.Add(s);
    }

    /// <summary>
    /// Moves the row at <paramref name="selectPos"/> one place by <paramref name="direct"/>: the two rows and the two order
    /// entries at those places swap. False, and nothing changed, at the list's first or last row.
    /// </summary>
    public static bool MoveSelect(List<SkillLabel> list, int[] skillSort, ref int selectPos, int direct)
    {
        int i = selectPos;
        if (i < 0 || i >= list.Count) return false;
        int j = Math.Clamp(i + direct, 0, list.Count - 1);
        if (j == i) return false;
        (list[i], list[j]) = (list[j], list[i]);
        if (i < skillSort.Length && j < skillSort.Length) (skillSort[i], skillSort[j]) = (skillSort[j], skillSort[i]);
        selectPos = j;
        return true;
    }

    /// <summary>
    /// The content's vertical position after a move, to keep the moved row in view: <paramref name="rowY"/> is the row's
    /// position as drawn before the move, <paramref name="panel"/> the visible panel's height.
    /// </summary>
    public static float ScrollAfterMove(float content, float rowY, float panel, float contentHeight, int direct)
    {
        float y = content + rowY;
        if (direct < 0)
        {
            if (y + UP_MARGIN > 0f) content = MathF.Max(0f, content - (y + UP_MARGIN));
        }
        else if (y - DOWN_MARGIN <= -panel)
        {
            // a list shorter than its panel has nowhere to go: it stays at the top
            content = MathF.Max(0f, MathF.Min(contentHeight - panel, content + (-panel - (y - DOWN_MARGIN))));
        }
        return content;
    }

    public static bool IsEncountSkill(SkillLabel skill) => skill is SkillLabel.SKILL_003_POOR_GOD or SkillLabel.SKILL_017_STEALTH;

    /// <summary>An encounter skill: its effect on the walk for a while, paid by the user.</summary>
    public static void UseEncountSkill(SkillLabel skill, CharacterInfo user)
    {
        GlobalParam.encountSkillLabel = skill;
        GlobalParam.encountItemLabel = ItemLabel.NONE;
        GlobalParam.encountTime = ENCOUNT_TIME;
        user.saveParam.mpNow -= MBattleSkill.GetUseMp(skill, user);
    }

    /// <summary>
    /// Uses the skill on the target and pays for it; the places whose member it helped are marked in
    /// <paramref name="helped"/>. False, and nothing done, when the user lacks the MP.
    /// </summary>
    public static bool UseSkill(SkillLabel skill, CharacterInfo user, CharacterInfo target, bool[] helped)
    {
        Array.Clear(helped);
        int cost = MBattleSkill.GetUseMp(skill, user);
        if (user.saveParam.mpNow < cost) return false;
        int valA = Excel.GetData(skill)?.ValA ?? 0;
        switch (skill)
        {
            case SkillLabel.SKILL_010_FIRST_AID:
            case SkillLabel.SKILL_086_HEALING:
            case SkillLabel.SKILL_087_RECOVERY:
                target.saveParam.hpNow = FieldHealPlanner.HealedHp(target, valA);
                Mark(helped, target);
                break;
            case SkillLabel.SKILL_068_CLEARANCE:
                FieldHealPlanner.Cure(target);
                Mark(helped, target);
                break;
            case SkillLabel.SKILL_089_REVIVE:
                FieldHealPlanner.Revive(target, FieldHealPlanner.RevivedHp(target, valA));
                Mark(helped, target);
                break;
            case SkillLabel.SKILL_070_CURE_RAIN:
            case SkillLabel.SKILL_022_TEAPARTY:
                // the whole party that it fits, whoever was tapped
                for (int p = 0; p < PLACE_NUM; p++)
                {
                    var m = MCharaParam.GetForceCharaInfo(p);
                    if (m is null || m.saveParam.hpNow <= 0 || !MBattleSkill.TargetCheck(skill, user, m, false)) continue;
                    m.saveParam.hpNow = FieldHealPlanner.HealedHp(m, valA);
                    if (skill == SkillLabel.SKILL_022_TEAPARTY) FieldHealPlanner.Cure(m);
                    helped[p] = true;
                }
                break;
        }
        user.saveParam.mpNow -= cost;
        return true;
    }

    private static void Mark(bool[] helped, CharacterInfo target)
    {
        for (int p = 0; p < PLACE_NUM && p < helped.Length; p++)
            if (ReferenceEquals(MCharaParam.GetForceCharaInfo(p), target)) helped[p] = true;
    }
}
