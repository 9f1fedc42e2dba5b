public partial class ExcelDBController
{
    /// <summary>
    /// Passing the field by ref lets the shared loader replace a null reference with the table
    /// object.
    /// </summary>
    public void LoadBustup() => LoadTable(ref BustupDataObject, "Bustup");

    public Bustup? GetData(BustupLabel id) => BustupDataObject?.Data.GetData(id);

    public Bustup? GetDataBustup(string label_name, bool load_log) => BustupDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadBustup() => BustupDataObject is not null;
}
