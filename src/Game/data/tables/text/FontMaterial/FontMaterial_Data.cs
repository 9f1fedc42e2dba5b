/// <summary>The FontMaterial table: rows at the position of their label.</summary>
public class FontMaterial_Data : ExcelTableData<FontMaterial, FontMaterialLabel>
{
    protected override string AssetName => "FontMaterial_DB";
}
