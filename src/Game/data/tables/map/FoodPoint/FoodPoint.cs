/// <summary>One row of the FoodPoint table.</summary>
public class FoodPoint : IExcelRow
{
    public FoodPointLabel FoodPointLabel;
    public string FoodPointLabel_string = "";
    public WorldMapLabel SetMap;
    public bool HardFlag;
    /// <summary>
    /// Food and Par are both sized 24, in the attribute and in the initializer, so index 23 is the
    /// last valid one in either.
    /// </summary>
    [ExcelArray(24)]
    public FoodLabel[] Food = new FoodLabel[24];
    [ExcelArray(24)]
    public int[] Par = new int[24];

    int IExcelRow.LabelValue => (int)FoodPointLabel;
    string IExcelRow.LabelName => FoodPointLabel_string;
}
