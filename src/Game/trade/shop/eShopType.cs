/// <summary>Which way a shop screen deals: buying from the keeper or selling to him.</summary>
public enum eShopType
{
    Buy = 0,
    Sell = 1,
}
