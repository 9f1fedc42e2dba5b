/// <summary>The Rune table: rows at the position of their label.</summary>
public class Rune_Data : ExcelTableData<Rune, RuneLabel>
{
    protected override string AssetName => "Rune_DB";
}
