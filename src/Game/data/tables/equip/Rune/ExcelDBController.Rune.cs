public partial class ExcelDBController
{
    public void LoadRune() => LoadTable(ref RuneDataObject, "Rune");

    /// <summary>
    /// Pass RuneLabel.NONE, not a bare 0: the literal converts to every enum, which makes the
    /// overloads ambiguous.
    /// </summary>
    public Rune? GetData(RuneLabel id) => RuneDataObject?.Data.GetData(id);

    public Rune? GetDataRune(string label_name, bool load_log) => RuneDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadRune() => RuneDataObject is not null;
}
