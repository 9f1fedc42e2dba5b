public partial class ExcelDBController
{
    public void LoadFontFile() => LoadTable(ref FontFileDataObject, "FontFile");

    /// <summary>
    /// The enum runs CezannePro 1, SkipStd 2, then Num 3, and FontParam rows store such a label to
    /// pick their font.
    /// </summary>
    public FontFile? GetData(FontFileLabel id) => FontFileDataObject?.Data.GetData(id);

    public FontFile? GetDataFontFile(string label_name, bool load_log) => FontFileDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadFontFile() => FontFileDataObject is not null;
}
