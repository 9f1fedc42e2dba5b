/// <summary>One row of the BillingShop table.</summary>
public class BillingShop : IExcelRow
{
    public BillingShopLabel BillingShopLabel;
    public string BillingShopLabel_string = "";

    int IExcelRow.LabelValue => (int)BillingShopLabel;
    string IExcelRow.LabelName => BillingShopLabel_string;
}
