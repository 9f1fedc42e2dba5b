public partial class ExcelDBController
{
    public void LoadEnemyCategory() => LoadTable(ref EnemyCategoryDataObject, "EnemyCategory");

    public EnemyCategory? GetData(EnemyCategoryLabel id) => EnemyCategoryDataObject?.Data.GetData(id);

    /// <summary>
    /// load_log matters only once the table is loaded; with no data object, ?. skips the call and
    /// nothing is logged here.
    /// </summary>
    public EnemyCategory? GetDataEnemyCategory(string label_name, bool load_log) => EnemyCategoryDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEnemyCategory() => EnemyCategoryDataObject is not null;
}
