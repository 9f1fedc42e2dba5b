/// <summary>The FontFile table: rows at the position of their label.</summary>
public class FontFile_Data : ExcelTableData<FontFile, FontFileLabel>
{
    protected override string AssetName => "FontFile_DB";
}
