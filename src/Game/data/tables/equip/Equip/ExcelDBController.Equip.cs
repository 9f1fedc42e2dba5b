public partial class ExcelDBController
{
    public void LoadEquip() => LoadTable(ref EquipDataObject, "Equip");

    /// <summary>
    /// Costume, Enemy and Player rows store only EquipLabel values; this turns one into its row,
    /// once the table is loaded.
    /// </summary>
    public Equip? GetData(EquipLabel id) => EquipDataObject?.Data.GetData(id);

    public Equip? GetDataEquip(string label_name, bool load_log) => EquipDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEquip() => EquipDataObject is not null;
}
