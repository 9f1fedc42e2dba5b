/// <summary>The data asset "VozePresent_DB" of the bundle "exceldb".</summary>
public class VozePresent_DataObject
{
    public VozePresent_Data Data = new();
}
