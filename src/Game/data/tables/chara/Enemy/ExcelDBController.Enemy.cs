public partial class ExcelDBController
{
    /// <summary>
    /// Passed by ref so that LoadTable can set the field itself, which the lookups and IsLoadEnemy
    /// read.
    /// </summary>
    public void LoadEnemy() => LoadTable(ref EnemyDataObject, "Enemy");

    public Enemy? GetData(EnemyLabel id) => EnemyDataObject?.Data.GetData(id);

    public Enemy? GetDataEnemy(string label_name, bool load_log) => EnemyDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEnemy() => EnemyDataObject is not null;
}
