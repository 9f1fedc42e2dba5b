/// <summary>The data asset "FontMaterial_DB" of the bundle "exceldb".</summary>
public class FontMaterial_DataObject
{
    public FontMaterial_Data Data = new();
}
