/// <summary>One row of the Tool table.</summary>
public class Tool : IExcelRow
{
    public ToolLabel ToolLabel;
    public string ToolLabel_string = "";
    public string IconName = "";
    public string ToolName_jp = "";
    public string ToolName_en = "";
    public bool UseCook;
    // quality level (1 to 3) of dishes cooked while this tool is the one owned in its category
    public int Rarity;
    public ToolCategoryLabel ToolCategoryLabel;
    public int BuyPrice;
    public string ToolInfo_jp = "";
    public string ToolInfo_en = "";

    int IExcelRow.LabelValue => (int)ToolLabel;
    string IExcelRow.LabelName => ToolLabel_string;
}
