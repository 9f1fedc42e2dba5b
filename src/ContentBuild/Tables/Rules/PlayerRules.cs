namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// The saved skill order names positions 1 to 40 of a character's skill list and the skill menu
/// reads every position it names, so each list needs at least 40 entries (NONE where empty).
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
        }
    }
}
