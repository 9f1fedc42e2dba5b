/// <summary>One row of the ToolCategory table.</summary>
public class ToolCategory : IExcelRow
{
    public ToolCategoryLabel ToolCategoryLabel;
    public string ToolCategoryLabel_string = "";
    public string IconName = "";
    public string ToolCategoryName_jp = "";
    public string ToolCategoryName_en = "";

    /// <summary>
    /// The label's number serves as the row's position in the table, so TOOL_CATEGORY_01 belongs at
    /// 1, after NONE at 0.
    /// </summary>
    int IExcelRow.LabelValue => (int)ToolCategoryLabel;
    string IExcelRow.LabelName => ToolCategoryLabel_string;
}
