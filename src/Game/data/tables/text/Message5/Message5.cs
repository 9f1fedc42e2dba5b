/// <summary>One row of the Message5 table.</summary>
public class Message5 : IExcelRow
{
    public Message5Label Message5Label;
    public string Message5Label_string = "";
    public string MessageText = "";
    public string MessageText_en = "";
    public string NameText = "";
    public string NameText_en = "";

    /// <summary>
    /// Comes straight from the Message5Label field, while LabelName comes from a separate string;
    /// setting one field does not update the other.
    /// </summary>
    int IExcelRow.LabelValue => (int)Message5Label;
    string IExcelRow.LabelName => Message5Label_string;
}
