/// <summary>The BillingShop table: rows at the position of their label.</summary>
public class BillingShop_Data : ExcelTableData<BillingShop, BillingShopLabel>
{
    protected override string AssetName => "BillingShop_DB";
}
