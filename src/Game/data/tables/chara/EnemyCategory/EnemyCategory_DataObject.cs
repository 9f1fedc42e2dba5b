/// <summary>The data asset "EnemyCategory_DB" of the bundle "exceldb".</summary>
public class EnemyCategory_DataObject
{
    public EnemyCategory_Data Data = new();
}
