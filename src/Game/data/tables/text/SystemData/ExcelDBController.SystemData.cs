public partial class ExcelDBController
{
    public void LoadSystemData() => LoadTable(ref SystemDataDataObject, "SystemData");

    public SystemData? GetData(SystemDataLabel id) => SystemDataDataObject?.Data.GetData(id);

    /// <summary>
    /// The table is part of the method name because every table's lookup by name takes the same
    /// string and bool, which overloading cannot tell apart.
    /// </summary>
    public SystemData? GetDataSystemData(string label_name, bool load_log) => SystemDataDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadSystemData() => SystemDataDataObject is not null;
}
