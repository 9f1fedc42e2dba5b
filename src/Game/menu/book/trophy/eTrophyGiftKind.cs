/// <summary>The kinds of goods a trophy reward row can hold.</summary>
public enum eTrophyGiftKind
{
    Item = 0,
    Equip = 1,
    Food = 2,
    Rune = 3,
    Tool = 4,
    Mony = 5,
    Jewel = 6,
}
