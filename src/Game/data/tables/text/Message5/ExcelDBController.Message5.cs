public partial class ExcelDBController
{
    public void LoadMessage5() => LoadTable(ref Message5DataObject, "Message5");

    /// <summary>
    /// The label's enum type alone picks this overload among the GetData methods, so a bare number
    /// needs a cast to Message5Label first.
    /// </summary>
    public Message5? GetData(Message5Label id) => Message5DataObject?.Data.GetData(id);

    public Message5? GetDataMessage5(string label_name, bool load_log) => Message5DataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadMessage5() => Message5DataObject is not null;
}
