public partial class ExcelDBController
{
    public void LoadFontMaterial() => LoadTable(ref FontMaterialDataObject, "FontMaterial");

    /// <summary>
    /// Inserting a label mid-enum shifts the later ones: SkipStd is 5 now, and its row must sit at
    /// that position.
    /// </summary>
    public FontMaterial? GetData(FontMaterialLabel id) => FontMaterialDataObject?.Data.GetData(id);

    public FontMaterial? GetDataFontMaterial(string label_name, bool load_log) => FontMaterialDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadFontMaterial() => FontMaterialDataObject is not null;
}
