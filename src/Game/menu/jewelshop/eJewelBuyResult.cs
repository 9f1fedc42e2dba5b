/// <summary>How a jewel-shop purchase ended.</summary>
public enum eJewelBuyResult
{
    // the goods given, the jewels taken and both saves written
    Bought = 0,
    // nothing to buy: no such row, a count below 1, not enough jewels or no room for the goods
    Refused = 1,
    // the wallet did not take the jewels: nothing given
    SpendFailed = 2,
    // the goods given and the jewels taken, but a save could not be written
    NotSaved = 3,
}
