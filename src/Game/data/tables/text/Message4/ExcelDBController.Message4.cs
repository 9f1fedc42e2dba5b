public partial class ExcelDBController
{
    /// <summary>
    /// Until this has given Message4DataObject a value, both lookups below answer null, so callers
    /// must handle null even for a valid label.
    /// </summary>
    public void LoadMessage4() => LoadTable(ref Message4DataObject, "Message4");

    public Message4? GetData(Message4Label id) => Message4DataObject?.Data.GetData(id);

    public Message4? GetDataMessage4(string label_name, bool load_log) => Message4DataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadMessage4() => Message4DataObject is not null;
}
