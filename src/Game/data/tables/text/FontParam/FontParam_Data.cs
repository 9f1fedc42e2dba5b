/// <summary>The FontParam table: rows at the position of their label.</summary>
public class FontParam_Data : ExcelTableData<FontParam, FontParamLabel>
{
    protected override string AssetName => "FontParam_DB";
}
