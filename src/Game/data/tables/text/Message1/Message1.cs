/// <summary>One row of the Message1 table.</summary>
public class Message1 : IExcelRow
{
    public Message1Label Message1Label;
    public string Message1Label_string = "";
    /// <summary>
    /// The unsuffixed text pairs with the _en field below; unlike in Manual rows, there is no _jp
    /// suffix to look for.
    /// </summary>
    public string MessageText = "";
    public string MessageText_en = "";
    public string NameText = "";
    public string NameText_en = "";

    int IExcelRow.LabelValue => (int)Message1Label;
    string IExcelRow.LabelName => Message1Label_string;
}
