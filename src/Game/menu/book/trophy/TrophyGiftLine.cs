/// <summary>One kind of goods given by a collected trophy reward, as the popup shows it.</summary>
public sealed class TrophyGiftLine
{
    public eTrophyGiftKind kind;
    // the goods' label as a number (none for gold and jewels)
    public int label;
    // what this kind's own count gave
    public int num;
    // the count held after the gift, the gold or the jewel balance
    public int have;
    // the holding limit is reached (or the jewel balance is at its top)
    public bool atLimit;
    // jewels this device was already given for this level: none are given again
    public bool jewelAlreadyGiven;
}
