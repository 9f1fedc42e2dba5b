/// <summary>The data asset "AppIcon_DB" of the bundle "exceldb".</summary>
public class AppIcon_DataObject
{
    public AppIcon_Data Data = new();
}
