/// <summary>The Fig table: rows at the position of their label.</summary>
public class Fig_Data : ExcelTableData<Fig, FigLabel>
{
    protected override string AssetName => "Fig_DB";
}
