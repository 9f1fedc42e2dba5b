/// <summary>The Skill table: rows at the position of their label.</summary>
public class Skill_Data : ExcelTableData<Skill, SkillLabel>
{
    protected override string AssetName => "Skill_DB";
}
