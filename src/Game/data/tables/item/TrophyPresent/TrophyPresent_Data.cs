/// <summary>The TrophyPresent table: rows at the position of their label.</summary>
public class TrophyPresent_Data : ExcelTableData<TrophyPresent, TrophyPresentLabel>
{
    protected override string AssetName => "TrophyPresent_DB";
}
