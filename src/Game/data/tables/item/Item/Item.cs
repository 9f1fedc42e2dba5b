/// <summary>One row of the Item table.</summary>
public class Item : IExcelRow
{
    public ItemLabel ItemLabel;
    public string ItemLabel_string = "";

    int IExcelRow.LabelValue => (int)ItemLabel;
    string IExcelRow.LabelName => ItemLabel_string;
}
