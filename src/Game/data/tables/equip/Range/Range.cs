/// <summary>One row of the Range table.</summary>
public class Range : IExcelRow
{
    public RangeLabel RangeLabel;
    public string RangeLabel_string = "";
    public string RangeName_jp = "";
    public string RangeName_en = "";

    /// <summary>
    /// RANGE_04 gives 4, the position at which the table keeps that row.
    /// </summary>
    int IExcelRow.LabelValue => (int)RangeLabel;
    string IExcelRow.LabelName => RangeLabel_string;
}
