public partial class ExcelDBController
{
    public void LoadBGM() => LoadTable(ref BGMDataObject, "BGM");

    /// <summary>
    /// Serves the BGM fields of MapScene and WorldMap rows, which hold labels rather than rows.
    /// </summary>
    public BGM? GetData(BGMLabel id) => BGMDataObject?.Data.GetData(id);

    public BGM? GetDataBGM(string label_name, bool load_log) => BGMDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadBGM() => BGMDataObject is not null;
}
