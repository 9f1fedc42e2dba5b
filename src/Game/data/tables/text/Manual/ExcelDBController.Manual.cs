public partial class ExcelDBController
{
    public void LoadManual() => LoadTable(ref ManualDataObject, "Manual");

    /// <summary>
    /// MANUAL_01 to MANUAL_14 map to 1 to 14, and an unloaded table gives null for any of them.
    /// </summary>
    public Manual? GetData(ManualLabel id) => ManualDataObject?.Data.GetData(id);

    public Manual? GetDataManual(string label_name, bool load_log) => ManualDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadManual() => ManualDataObject is not null;
}
