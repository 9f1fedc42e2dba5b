public partial class ExcelDBController
{
    /// <summary>
    /// The field is passed by ref so LoadTable can store the loaded table object in it, which the
    /// lookups below then read.
    /// </summary>
    public void LoadEventObject() => LoadTable(ref EventObjectDataObject, "EventObject");

    public EventObject? GetData(EventObjectLabel id) => EventObjectDataObject?.Data.GetData(id);

    public EventObject? GetDataEventObject(string label_name, bool load_log) => EventObjectDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEventObject() => EventObjectDataObject is not null;
}
