/// <summary>One row of the BillingShop table.</summary>
public class BillingShop : IExcelRow
{
    public BillingShopLabel BillingShopLabel;
    public string BillingShopLabel_string = "";
    public int EnumType;
    public int BillingID;
    public int Jewel;
    public int BuyMax;

    int IExcelRow.LabelValue => (int)BillingShopLabel;
    /// <summary>
    /// Uses the stored text because BillingShopLabel names no rows, only NONE and the end marker
    /// Num, which is 1.
    /// </summary>
    string IExcelRow.LabelName => BillingShopLabel_string;
}
