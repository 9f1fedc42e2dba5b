/// <summary>One row of the Combo table.</summary>
public class Combo : IExcelRow
{
    public ComboLabel ComboLabel;
    public string ComboLabel_string = "";
    /// <summary>
    /// EnumType and ComboID both start with two zeros, so index 0 or 1 is in range for either
    /// array.
    /// </summary>
    [ExcelArray(2)]
    public int[] EnumType = new int[2];
    [ExcelArray(2)]
    public int[] ComboID = new int[2];
    public int ComboNum;

    int IExcelRow.LabelValue => (int)ComboLabel;
    string IExcelRow.LabelName => ComboLabel_string;
}
