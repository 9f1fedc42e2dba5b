/// <summary>One row of the Treasure table.</summary>
public class Treasure : IExcelRow
{
    public TreasureLabel TreasureLabel;
    public string TreasureLabel_string = "";

    int IExcelRow.LabelValue => (int)TreasureLabel;
    string IExcelRow.LabelName => TreasureLabel_string;
}
