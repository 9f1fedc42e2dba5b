/// <summary>One row of the Player table.</summary>
public class Player : IExcelRow
{
    public PlayerLabel PlayerLabel;
    public string PlayerLabel_string = "";

    int IExcelRow.LabelValue => (int)PlayerLabel;
    string IExcelRow.LabelName => PlayerLabel_string;
}
