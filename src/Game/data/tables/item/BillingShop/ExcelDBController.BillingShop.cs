public partial class ExcelDBController
{
    /// <summary>
    /// Passes the field by ref so that LoadTable can set it; while it is null, both lookups below
    /// return null.
    /// </summary>
    public void LoadBillingShop() => LoadTable(ref BillingShopDataObject, "BillingShop");

    public BillingShop? GetData(BillingShopLabel id) => BillingShopDataObject?.Data.GetData(id);

    public BillingShop? GetDataBillingShop(string label_name, bool load_log) => BillingShopDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadBillingShop() => BillingShopDataObject is not null;
}
