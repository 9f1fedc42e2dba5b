public partial class ExcelDBController
{
    /// <summary>
    /// The string names the table while the ref names the field, so the two must be kept in step
    /// when this line is copied.
    /// </summary>
    public void LoadEventNote() => LoadTable(ref EventNoteDataObject, "EventNote");

    public EventNote? GetData(EventNoteLabel id) => EventNoteDataObject?.Data.GetData(id);

    public EventNote? GetDataEventNote(string label_name, bool load_log) => EventNoteDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEventNote() => EventNoteDataObject is not null;
}
