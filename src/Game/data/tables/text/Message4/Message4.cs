/// <summary>One row of the Message4 table.</summary>
public class Message4 : IExcelRow
{
    public Message4Label Message4Label;
    public string Message4Label_string = "";
    public string MessageText = "";
    public string MessageText_en = "";
    public string NameText = "";
    public string NameText_en = "";

    /// <summary>
    /// The explicit implementation keeps the label number off the class's own surface; it is read
    /// through an IExcelRow reference, not a Message4 one.
    /// </summary>
    int IExcelRow.LabelValue => (int)Message4Label;
    string IExcelRow.LabelName => Message4Label_string;
}
