/// <summary>The EnemyCategory table: rows at the position of their label.</summary>
public class EnemyCategory_Data : ExcelTableData<EnemyCategory, EnemyCategoryLabel>
{
    protected override string AssetName => "EnemyCategory_DB";
}
