/// <summary>The BarRank table: rows at the position of their label.</summary>
public class BarRank_Data : ExcelTableData<BarRank, BarRankLabel>
{
    protected override string AssetName => "BarRank_DB";
}
