/// <summary>The data asset "BarRank_DB" of the bundle "exceldb".</summary>
public class BarRank_DataObject
{
    public BarRank_Data Data = new();
}
