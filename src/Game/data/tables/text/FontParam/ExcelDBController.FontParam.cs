public partial class ExcelDBController
{
    public void LoadFontParam() => LoadTable(ref FontParamDataObject, "FontParam");

    /// <summary>
    /// Returns the row with labels only; its font file and material need two further GetData calls
    /// on their own tables.
    /// </summary>
    public FontParam? GetData(FontParamLabel id) => FontParamDataObject?.Data.GetData(id);

    public FontParam? GetDataFontParam(string label_name, bool load_log) => FontParamDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadFontParam() => FontParamDataObject is not null;
}
