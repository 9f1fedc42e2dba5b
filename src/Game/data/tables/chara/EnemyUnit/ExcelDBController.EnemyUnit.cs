public partial class ExcelDBController
{
    public void LoadEnemyUnit() => LoadTable(ref EnemyUnitDataObject, "EnemyUnit");

    /// <summary>
    /// LoadEnemyUnit has to come first: until the data object is set, each id gives null, even one
    /// that has a row.
    /// </summary>
    public EnemyUnit? GetData(EnemyUnitLabel id) => EnemyUnitDataObject?.Data.GetData(id);

    public EnemyUnit? GetDataEnemyUnit(string label_name, bool load_log) => EnemyUnitDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEnemyUnit() => EnemyUnitDataObject is not null;
}
