public partial class ExcelDBController
{
    public void LoadEncount() => LoadTable(ref EncountDataObject, "Encount");

    /// <summary>
    /// The enum type of id picks the table among the GetData overloads, so a plain int must be cast
    /// first.
    /// </summary>
    public Encount? GetData(EncountLabel id) => EncountDataObject?.Data.GetData(id);

    public Encount? GetDataEncount(string label_name, bool load_log) => EncountDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEncount() => EncountDataObject is not null;
}
