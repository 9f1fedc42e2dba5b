/// <summary>One row of the FishingPoint table.</summary>
public class FishingPoint : IExcelRow
{
    public FishingPointLabel FishingPointLabel;
    public string FishingPointLabel_string = "";
    /// <summary>
    /// The attribute count and the array length are both 6 here and on the four arrays below, so a
    /// change of size must touch both numbers. Valid indexes are 0 to 5.
    /// </summary>
    [ExcelArray(6)]
    public FoodLabel[] FishingFood = new FoodLabel[6];
    [ExcelArray(6)]
    public ItemLabel[] FishingItem = new ItemLabel[6];
    [ExcelArray(6)]
    public RuneLabel[] FishingRune = new RuneLabel[6];
    [ExcelArray(6)]
    public EnemyUnitLabel[] FishingUnit = new EnemyUnitLabel[6];
    [ExcelArray(6)]
    public int[] Par = new int[6];

    int IExcelRow.LabelValue => (int)FishingPointLabel;
    string IExcelRow.LabelName => FishingPointLabel_string;
}
