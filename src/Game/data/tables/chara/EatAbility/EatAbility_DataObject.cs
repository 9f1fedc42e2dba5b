/// <summary>The data asset "EatAbility_DB" of the bundle "exceldb".</summary>
public class EatAbility_DataObject
{
    public EatAbility_Data Data = new();
}
