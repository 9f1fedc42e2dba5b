/// <summary>One row of the FoodCategory table.</summary>
public class FoodCategory : IExcelRow
{
    public FoodCategoryLabel FoodCategoryLabel;
    public string FoodCategoryLabel_string = "";
    public string FoodCategoryName_jp = "";
    public string FoodCategoryName_en = "";

    /// <summary>
    /// Explicit implementation, reachable only through an IExcelRow reference. FOOD_CATEGORY_01
    /// gives 1 and FOOD_CATEGORY_06 gives 6.
    /// </summary>
    int IExcelRow.LabelValue => (int)FoodCategoryLabel;
    string IExcelRow.LabelName => FoodCategoryLabel_string;
}
