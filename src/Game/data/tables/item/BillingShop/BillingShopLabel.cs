/// <summary>Rows of the BillingShop table, in row order.</summary>
public enum BillingShopLabel
{
    NONE = 0,
    Num,
}
