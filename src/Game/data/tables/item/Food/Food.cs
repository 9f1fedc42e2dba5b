/// <summary>One row of the Food table.</summary>
public class Food : IExcelRow
{
    public FoodLabel FoodLabel;
    public string FoodLabel_string = "";

    int IExcelRow.LabelValue => (int)FoodLabel;
    string IExcelRow.LabelName => FoodLabel_string;
}
