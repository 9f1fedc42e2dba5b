/// <summary>One row of the FoodPoint table.</summary>
public class FoodPoint : IExcelRow
{
    public FoodPointLabel FoodPointLabel;
    public string FoodPointLabel_string = "";

    int IExcelRow.LabelValue => (int)FoodPointLabel;
    string IExcelRow.LabelName => FoodPointLabel_string;
}
