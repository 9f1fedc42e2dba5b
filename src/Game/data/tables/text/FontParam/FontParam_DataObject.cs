/// <summary>The data asset "FontParam_DB" of the bundle "exceldb".</summary>
public class FontParam_DataObject
{
    public FontParam_Data Data = new();
}
