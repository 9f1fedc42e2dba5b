/// <summary>One row of the Encount table.</summary>
public class Encount : IExcelRow
{
    public EncountLabel EncountLabel;
    public string EncountLabel_string = "";
    /// <summary>
    /// Starts empty and may hold fewer than 8 entries, so loop to Length.
    /// </summary>
    [ExcelArray(8, UpTo = true)]
    public EnemyUnitLabel[] Unit = [];
    /// <summary>
    /// Sized apart from Unit, so check both lengths before pairing by index.
    /// </summary>
    [ExcelArray(8, UpTo = true)]
    public int[] Par = [];

    int IExcelRow.LabelValue => (int)EncountLabel;
    string IExcelRow.LabelName => EncountLabel_string;
}
