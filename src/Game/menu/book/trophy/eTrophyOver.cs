/// <summary>Which part of a trophy reward would pass its holding limit, first in the order they are checked.</summary>
public enum eTrophyOver
{
    None = 0,
    Item = 1,
    Equip = 2,
    Food = 3,
    Rune = 4,
    Mony = 5,
}
