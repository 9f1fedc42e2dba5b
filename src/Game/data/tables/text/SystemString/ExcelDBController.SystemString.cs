public partial class ExcelDBController
{
    public void LoadSystemString() => LoadTable(ref SystemStringDataObject, "SystemString");

    public SystemString? GetData(SystemStringLabel id) => SystemStringDataObject?.Data.GetData(id);

    public SystemString? GetDataSystemString(string label_name, bool load_log) => SystemStringDataObject?.Data.GetData(label_name, load_log);

    /// <summary>
    /// Lets a caller tell a table that is not there from a lookup that found nothing, since both
    /// give a null row.
    /// </summary>
    public bool IsLoadSystemString() => SystemStringDataObject is not null;
}
