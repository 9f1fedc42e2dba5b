public partial class ExcelDBController
{
    /// <summary>
    /// Run this before looking up categories: the two lookups below do not load the table on
    /// demand, they just return null.
    /// </summary>
    public void LoadToolCategory() => LoadTable(ref ToolCategoryDataObject, "ToolCategory");

    public ToolCategory? GetData(ToolCategoryLabel id) => ToolCategoryDataObject?.Data.GetData(id);

    public ToolCategory? GetDataToolCategory(string label_name, bool load_log) => ToolCategoryDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadToolCategory() => ToolCategoryDataObject is not null;
}
