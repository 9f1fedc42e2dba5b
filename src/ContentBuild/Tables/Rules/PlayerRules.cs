namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// The saved skill order names positions 1 to 40 of a character's skill list and the skill menu
/// reads every position it names, so each list needs at least 40 entries (NONE where empty).
/// The menu's sort swaps order entries at the places of two shown skills, which stay aligned only
/// while no empty entry stands before a used one: such a gap is refused.
/// </summary>
public sealed class PlayerRules : ITableRule
{
    public const int SkillEntries = 40;

    public void Check(TableRuleContext context)
    {
        foreach (var p in context.Rows<Player>())
        {
            int length = p.Skill?.Length ?? 0;
            if (length < SkillEntries)
                context.Refuse(p, nameof(Player.Skill),
                    $"{length} skill entries where the skill order needs {SkillEntries}");
            int gap = FirstGapBeforeUse(p.Skill);
            if (gap >= 0)
                context.Refuse(p, nameof(Player.Skill),
                    $"skill entry {gap + 1} is empty before a skill further on; the skill order would drift");
        }
    }

    /// <summary>The first empty entry that has a skill after it, -1 when the skills stand together at the front.</summary>
    public static int FirstGapBeforeUse(SkillLabel[]? skills)
    {
        if (skills is null) return -1;
        int gap = -1;
        for (int i = 0; i < skills.Length; i++)
        {
            if (skills[i] == SkillLabel.NONE)
            {
                if (gap < 0) gap = i;
            }
            else if (gap >= 0) return gap;
        }
        return -1;
    }
}
