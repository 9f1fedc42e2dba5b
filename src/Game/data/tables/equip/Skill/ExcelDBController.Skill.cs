public partial class ExcelDBController
{
    public void LoadSkill() => LoadTable(ref SkillDataObject, "Skill");

    /// <summary>
    /// Empty places in Player.Skill hold NONE, so code walking that array passes 0 here unless it
    /// skips them.
    /// </summary>
    public Skill? GetData(SkillLabel id) => SkillDataObject?.Data.GetData(id);

    public Skill? GetDataSkill(string label_name, bool load_log) => SkillDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadSkill() => SkillDataObject is not null;
}
