/// <summary>The goods tabs of the shops' buy lists.</summary>
public enum eShopBuyType
{
    Item = 0,
    Equip = 1,
    Food = 2,
    Tool = 3,
    Recipe = 4,
    Rune = 5,
    Max = 6,
}
