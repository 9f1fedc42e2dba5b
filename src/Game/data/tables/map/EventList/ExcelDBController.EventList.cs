public partial class ExcelDBController
{
    public void LoadEventList() => LoadTable(ref EventListDataObject, "EventList");

    public EventList? GetData(EventListLabel id) => EventListDataObject?.Data.GetData(id);

    public EventList? GetDataEventList(string label_name, bool load_log) => EventListDataObject?.Data.GetData(label_name, load_log);

    /// <summary>
    /// False until LoadEventList has set the field; until then, lookups return null for any label,
    /// even a valid one.
    /// </summary>
    public bool IsLoadEventList() => EventListDataObject is not null;
}
