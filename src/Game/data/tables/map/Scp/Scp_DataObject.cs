/// <summary>The data asset "Scp_DB" of the bundle "exceldb".</summary>
public class Scp_DataObject
{
    public Scp_Data Data = new();
}
