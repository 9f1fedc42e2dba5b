/// <summary>The Player table: rows at the position of their label.</summary>
public class Player_Data : ExcelTableData<Player, PlayerLabel>
{
    protected override string AssetName => "Player_DB";
}
