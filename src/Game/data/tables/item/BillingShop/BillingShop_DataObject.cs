/// <summary>The data asset "BillingShop_DB" of the bundle "exceldb".</summary>
public class BillingShop_DataObject
{
    public BillingShop_Data Data = new();
}
