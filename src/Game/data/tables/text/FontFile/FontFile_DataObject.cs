/// <summary>The data asset "FontFile_DB" of the bundle "exceldb".</summary>
public class FontFile_DataObject
{
    public FontFile_Data Data = new();
}
