/// <summary>The Scp table: rows at the position of their label.</summary>
public class Scp_Data : ExcelTableData<Scp, ScpLabel>
{
    protected override string AssetName => "Scp_DB";
}
