/// <summary>One row of the Skill table.</summary>
public class Skill : IExcelRow
{
    public SkillLabel SkillLabel;
    public string SkillLabel_string = "";

    int IExcelRow.LabelValue => (int)SkillLabel;
    string IExcelRow.LabelName => SkillLabel_string;
}
