/// <summary>The data asset "Effect_DB" of the bundle "exceldb".</summary>
public class Effect_DataObject
{
    public Effect_Data Data = new();
}
