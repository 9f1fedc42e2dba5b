public partial class ExcelDBController
{
    public void LoadFig() => LoadTable(ref FigDataObject, "Fig");

    public Fig? GetData(FigLabel id) => FigDataObject?.Data.GetData(id);

    /// <summary>
    /// Null without a search when the table is unloaded, whatever label_name and load_log are.
    /// </summary>
    public Fig? GetDataFig(string label_name, bool load_log) => FigDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadFig() => FigDataObject is not null;
}
