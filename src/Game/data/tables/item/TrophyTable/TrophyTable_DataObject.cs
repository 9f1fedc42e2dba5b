/// <summary>The data asset "TrophyTable_DB" of the bundle "exceldb".</summary>
public class TrophyTable_DataObject
{
    public TrophyTable_Data Data = new();
}
