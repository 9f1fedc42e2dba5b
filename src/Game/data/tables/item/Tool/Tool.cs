/// <summary>One row of the Tool table.</summary>
public class Tool : IExcelRow
{
    public ToolLabel ToolLabel;
    public string ToolLabel_string = "";

    int IExcelRow.LabelValue => (int)ToolLabel;
    string IExcelRow.LabelName => ToolLabel_string;
}
