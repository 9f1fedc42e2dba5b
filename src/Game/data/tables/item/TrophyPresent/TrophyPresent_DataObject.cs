/// <summary>The data asset "TrophyPresent_DB" of the bundle "exceldb".</summary>
public class TrophyPresent_DataObject
{
    public TrophyPresent_Data Data = new();
}
