public partial class ExcelDBController
{
    public void LoadMessage1() => LoadTable(ref Message1DataObject, "Message1");

    /// <summary>
    /// Message1Label selects this table alone; labels of Message2 and Message3 are distinct types
    /// and cannot be mixed in by accident.
    /// </summary>
    public Message1? GetData(Message1Label id) => Message1DataObject?.Data.GetData(id);

    public Message1? GetDataMessage1(string label_name, bool load_log) => Message1DataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadMessage1() => Message1DataObject is not null;
}
