/// <summary>The data asset "Skill_DB" of the bundle "exceldb".</summary>
public class Skill_DataObject
{
    public Skill_Data Data = new();
}
