public partial class ExcelDBController
{
    public void LoadEventPoint() => LoadTable(ref EventPointDataObject, "EventPoint");

    /// <summary>
    /// The type of the label picks the overload, so an EventPointLabel reaches this table; the
    /// result is null before loading.
    /// </summary>
    public EventPoint? GetData(EventPointLabel id) => EventPointDataObject?.Data.GetData(id);

    public EventPoint? GetDataEventPoint(string label_name, bool load_log) => EventPointDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEventPoint() => EventPointDataObject is not null;
}
