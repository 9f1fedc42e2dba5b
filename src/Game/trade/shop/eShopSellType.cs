/// <summary>The goods tabs of the shops' sell list.</summary>
public enum eShopSellType
{
    Item = 0,
    Equip = 1,
    Food = 2,
    Rune = 3,
    Max = 4,
}
