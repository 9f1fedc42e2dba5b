/// <summary>The data asset "EnemyUnit_DB" of the bundle "exceldb".</summary>
public class EnemyUnit_DataObject
{
    public EnemyUnit_Data Data = new();
}
