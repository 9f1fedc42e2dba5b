/// <summary>One row of the MapPointLink table.</summary>
public class MapPointLink : IExcelRow
{
    public MapPointLinkLabel MapPointLinkLabel;
    public string MapPointLinkLabel_string = "";

    int IExcelRow.LabelValue => (int)MapPointLinkLabel;
    string IExcelRow.LabelName => MapPointLinkLabel_string;
}
