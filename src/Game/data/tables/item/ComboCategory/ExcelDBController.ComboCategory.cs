public partial class ExcelDBController
{
    public void LoadComboCategory() => LoadTable(ref ComboCategoryDataObject, "ComboCategory");

    public ComboCategory? GetData(ComboCategoryLabel id) => ComboCategoryDataObject?.Data.GetData(id);

    /// <summary>
    /// The table name is in the method name because C# cannot overload on return type alone, and
    /// the parameters match the other string lookups.
    /// </summary>
    public ComboCategory? GetDataComboCategory(string label_name, bool load_log) => ComboCategoryDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadComboCategory() => ComboCategoryDataObject is not null;
}
