/// <summary>One row of the Message3 table.</summary>
public class Message3 : IExcelRow
{
    public Message3Label Message3Label;
    public string Message3Label_string = "";
    /// <summary>
    /// Has the same four text columns as Message1 and Message2 but no shared base class, so changes
    /// must be repeated there.
    /// </summary>
    public string MessageText = "";
    public string MessageText_en = "";
    public string NameText = "";
    public string NameText_en = "";

    int IExcelRow.LabelValue => (int)Message3Label;
    string IExcelRow.LabelName => Message3Label_string;
}
