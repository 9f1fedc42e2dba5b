/// <summary>One row of the Encount table.</summary>
public class Encount : IExcelRow
{
    public EncountLabel EncountLabel;
    public string EncountLabel_string = "";
    public EnemyUnitLabel[] Unit = new EnemyUnitLabel[8];
    public int[] Par = new int[8];

    int IExcelRow.LabelValue => (int)EncountLabel;
    string IExcelRow.LabelName => EncountLabel_string;
}
