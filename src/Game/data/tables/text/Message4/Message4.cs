/// <summary>One row of the Message4 table.</summary>
public class Message4 : IExcelRow
{
    public Message4Label Message4Label;
    public string Message4Label_string = "";

    int IExcelRow.LabelValue => (int)Message4Label;
    string IExcelRow.LabelName => Message4Label_string;
}
