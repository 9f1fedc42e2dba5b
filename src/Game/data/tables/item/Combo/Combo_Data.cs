/// <summary>The Combo table: rows at the position of their label.</summary>
public class Combo_Data : ExcelTableData<Combo, ComboLabel>
{
    protected override string AssetName => "Combo_DB";
}
