/// <summary>The Encount table: rows at the position of their label.</summary>
public class Encount_Data : ExcelTableData<Encount, EncountLabel>
{
    protected override string AssetName => "Encount_DB";
}
