/// <summary>One row of the FoodCategory table.</summary>
public class FoodCategory : IExcelRow
{
    public FoodCategoryLabel FoodCategoryLabel;
    public string FoodCategoryLabel_string = "";

    int IExcelRow.LabelValue => (int)FoodCategoryLabel;
    string IExcelRow.LabelName => FoodCategoryLabel_string;
}
