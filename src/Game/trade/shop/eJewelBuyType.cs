/// <summary>The goods tabs of the jewel shop.</summary>
public enum eJewelBuyType
{
    Item = 0,
    Equip = 1,
    Tool = 2,
    Rune = 3,
    Max = 4,
}
