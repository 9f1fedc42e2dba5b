public partial class ExcelDBController
{
    public void LoadAppIcon() => LoadTable(ref AppIconDataObject, "AppIcon");

    public AppIcon? GetData(AppIconLabel id) => AppIconDataObject?.Data.GetData(id);

    public AppIcon? GetDataAppIcon(string label_name, bool load_log) => AppIconDataObject?.Data.GetData(label_name, load_log);

    /// <summary>
    /// Lets callers tell an unloaded table from a missing row, as the lookups can return null for
    /// both.
    /// </summary>
    public bool IsLoadAppIcon() => AppIconDataObject is not null;
}
