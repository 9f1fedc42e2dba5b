public partial class ExcelDBController
{
    public void LoadManualCategory() => LoadTable(ref ManualCategoryDataObject, "ManualCategory");

    public ManualCategory? GetData(ManualCategoryLabel id) => ManualCategoryDataObject?.Data.GetData(id);

    /// <summary>
    /// The string overload needs its own method name, whereas the enum overload above is told apart
    /// by the ManualCategoryLabel parameter type.
    /// </summary>
    public ManualCategory? GetDataManualCategory(string label_name, bool load_log) => ManualCategoryDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadManualCategory() => ManualCategoryDataObject is not null;
}
