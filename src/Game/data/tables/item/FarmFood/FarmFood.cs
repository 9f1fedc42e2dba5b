/// <summary>One row of the FarmFood table.</summary>
public class FarmFood : IExcelRow
{
    public FarmFoodLabel FarmFoodLabel;
    public string FarmFoodLabel_string = "";

    int IExcelRow.LabelValue => (int)FarmFoodLabel;
    string IExcelRow.LabelName => FarmFoodLabel_string;
}
