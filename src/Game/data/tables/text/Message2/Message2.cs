/// <summary>One row of the Message2 table.</summary>
public class Message2 : IExcelRow
{
    public Message2Label Message2Label;
    public string Message2Label_string = "";
    public string MessageText = "";
    public string MessageText_en = "";
    public string NameText = "";
    public string NameText_en = "";

    /// <summary>
    /// Numbers are unique only within one table, so a value from here must not be used to look up
    /// Message1.
    /// </summary>
    int IExcelRow.LabelValue => (int)Message2Label;
    string IExcelRow.LabelName => Message2Label_string;
}
