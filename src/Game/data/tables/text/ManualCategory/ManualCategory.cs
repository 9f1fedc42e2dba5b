/// <summary>One row of the ManualCategory table.</summary>
public class ManualCategory : IExcelRow
{
    public ManualCategoryLabel ManualCategoryLabel;
    public string ManualCategoryLabel_string = "";
    public string IconName = "";
    public string ManualCategoryName_jp = "";
    public string ManualCategoryName_en = "";

    /// <summary>
    /// Member and enum share one name; in this cast it means the field, so the value belongs to
    /// this particular row.
    /// </summary>
    int IExcelRow.LabelValue => (int)ManualCategoryLabel;
    string IExcelRow.LabelName => ManualCategoryLabel_string;
}
