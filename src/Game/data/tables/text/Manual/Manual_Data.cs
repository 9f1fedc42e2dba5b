/// <summary>The Manual table: rows at the position of their label.</summary>
public class Manual_Data : ExcelTableData<Manual, ManualLabel>
{
    protected override string AssetName => "Manual_DB";
}
