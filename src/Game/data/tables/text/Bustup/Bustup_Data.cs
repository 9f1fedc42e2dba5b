/// <summary>The Bustup table: rows at the position of their label.</summary>
public class Bustup_Data : ExcelTableData<Bustup, BustupLabel>
{
    protected override string AssetName => "Bustup_DB";
}
