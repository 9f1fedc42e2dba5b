/// <summary>One row of the FarmTable table.</summary>
public class FarmTable : IExcelRow
{
    public FarmTableLabel FarmTableLabel;
    public string FarmTableLabel_string = "";
    public FlagLabel FlagLabel;
    public ComparisonOperationLabel ComparisonOperationLabel;
    public int FarmItemFlag;
    public ItemLabel BaseItem;
    /// <summary>
    /// Entries refer to FarmFood rows, which the controller's GetData(FarmFoodLabel) resolves. They
    /// start as NONE (0), so a new row refers to none.
    /// </summary>
    [ExcelArray(3)]
    public FarmFoodLabel[] FarmFoodLv = new FarmFoodLabel[3];

    int IExcelRow.LabelValue => (int)FarmTableLabel;
    string IExcelRow.LabelName => FarmTableLabel_string;
}
