public partial class ExcelDBController
{
    public void LoadMessage3() => LoadTable(ref Message3DataObject, "Message3");

    public Message3? GetData(Message3Label id) => Message3DataObject?.Data.GetData(id);

    public Message3? GetDataMessage3(string label_name, bool load_log) => Message3DataObject?.Data.GetData(label_name, load_log);

    /// <summary>
    /// True as soon as the field holds an object, independent of whether Message1 or Message2 has
    /// been loaded.
    /// </summary>
    public bool IsLoadMessage3() => Message3DataObject is not null;
}
