public partial class ExcelDBController
{
    public void LoadTreasure() => LoadTable(ref TreasureDataObject, "Treasure");

    public Treasure? GetData(TreasureLabel id) => TreasureDataObject?.Data.GetData(id);

    public Treasure? GetDataTreasure(string label_name, bool load_log) => TreasureDataObject?.Data.GetData(label_name, load_log);

    /// <summary>
    /// Turns true once the field is non-null, which is also the point from which the lookups reach
    /// the table.
    /// </summary>
    public bool IsLoadTreasure() => TreasureDataObject is not null;
}
