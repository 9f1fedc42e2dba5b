/// <summary>The data asset "Enemy_DB" of the bundle "exceldb".</summary>
public class Enemy_DataObject
{
    public Enemy_Data Data = new();
}
