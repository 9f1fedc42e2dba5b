/// <summary>One row of the FarmFood table.</summary>
public class FarmFood : IExcelRow
{
    public FarmFoodLabel FarmFoodLabel;
    public string FarmFoodLabel_string = "";
    [ExcelArray(6)]
    public FoodLabel[] Food = new FoodLabel[6];
    /// <summary>
    /// Same length as Food, so one index from 0 to 5 is in range for both arrays.
    /// </summary>
    [ExcelArray(6)]
    public int[] Par = new int[6];

    int IExcelRow.LabelValue => (int)FarmFoodLabel;
    string IExcelRow.LabelName => FarmFoodLabel_string;
}
