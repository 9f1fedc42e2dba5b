/// <summary>Rows of the Skill table, in row order.</summary>
public enum SkillLabel
{
    NONE = 0,
    Num,
}
