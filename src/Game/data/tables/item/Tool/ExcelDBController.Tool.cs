public partial class ExcelDBController
{
    public void LoadTool() => LoadTable(ref ToolDataObject, "Tool");

    /// <summary>
    /// The ?. covers only a missing data object; once it is set, the answer comes from the table's
    /// own GetData.
    /// </summary>
    public Tool? GetData(ToolLabel id) => ToolDataObject?.Data.GetData(id);

    public Tool? GetDataTool(string label_name, bool load_log) => ToolDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadTool() => ToolDataObject is not null;
}
