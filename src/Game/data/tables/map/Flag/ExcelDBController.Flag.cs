public partial class ExcelDBController
{
    public void LoadFlag() => LoadTable(ref FlagDataObject, "Flag");

    public Flag? GetData(FlagLabel id) => FlagDataObject?.Data.GetData(id);

    /// <summary>
    /// While the table is unloaded the call is skipped, so load_log has no effect and null returns.
    /// </summary>
    public Flag? GetDataFlag(string label_name, bool load_log) => FlagDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadFlag() => FlagDataObject is not null;
}
