/// <summary>One row of the Shop table.</summary>
public class Shop : IExcelRow
{
    public ShopLabel ShopLabel;
    public string ShopLabel_string = "";

    int IExcelRow.LabelValue => (int)ShopLabel;
    string IExcelRow.LabelName => ShopLabel_string;
}
