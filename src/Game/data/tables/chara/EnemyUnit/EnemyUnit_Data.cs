/// <summary>The EnemyUnit table: rows at the position of their label.</summary>
public class EnemyUnit_Data : ExcelTableData<EnemyUnit, EnemyUnitLabel>
{
    protected override string AssetName => "EnemyUnit_DB";
}
