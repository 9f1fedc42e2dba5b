/// <summary>The VozePresent table: rows at the position of their label.</summary>
public class VozePresent_Data : ExcelTableData<VozePresent, VozePresentLabel>
{
    protected override string AssetName => "VozePresent_DB";
}
