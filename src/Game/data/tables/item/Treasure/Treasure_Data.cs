/// <summary>The Treasure table: rows at the position of their label.</summary>
public class Treasure_Data : ExcelTableData<Treasure, TreasureLabel>
{
    protected override string AssetName => "Treasure_DB";
}
