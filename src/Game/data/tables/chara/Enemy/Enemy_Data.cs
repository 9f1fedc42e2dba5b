/// <summary>The Enemy table: rows at the position of their label.</summary>
public class Enemy_Data : ExcelTableData<Enemy, EnemyLabel>
{
    protected override string AssetName => "Enemy_DB";
}
