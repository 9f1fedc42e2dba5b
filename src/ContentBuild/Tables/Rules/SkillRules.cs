namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// A skill's motion must be one the battle knows, and a motion wait of -1 holds the action until the user's pose
/// is back to waiting: lying down and the victory pose never go back, so with them the battle would stand still.
/// </summary>
public sealed class SkillRules : ITableRule
{
    public const int MotionLast = 11;
    public const float WaitMotionEnd = -1f;
    private static readonly int[] s_HeldMotions = { 4, 10 };

    public void Check(TableRuleContext context)
    {
        foreach (var s in context.Rows<Skill>())
        {
            if (s.Motion < 0 || s.Motion > MotionLast)
            {
                context.Refuse(s, nameof(Skill.Motion), $"motion {s.Motion} is none of 0 to {MotionLast}");
                continue;
            }
            if (s.WaitTime.Length > 1 && s.WaitTime[1] == WaitMotionEnd && Array.IndexOf(s_HeldMotions, s.Motion) >= 0)
                context.Refuse(s, nameof(Skill.WaitTime), $"waits for motion {s.Motion} to end, a pose that never goes back to waiting");
        }
    }
}
