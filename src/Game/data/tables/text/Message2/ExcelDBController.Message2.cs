public partial class ExcelDBController
{
    /// <summary>
    /// Fills only the Message2 field; the other message tables have their own load calls and stay
    /// as they were.
    /// </summary>
    public void LoadMessage2() => LoadTable(ref Message2DataObject, "Message2");

    public Message2? GetData(Message2Label id) => Message2DataObject?.Data.GetData(id);

    public Message2? GetDataMessage2(string label_name, bool load_log) => Message2DataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadMessage2() => Message2DataObject is not null;
}
