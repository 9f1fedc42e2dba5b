/// <summary>The encyclopedia's kinds, in the order of its tabs.</summary>
public enum eBookType
{
    Equip = 0,
    Food = 1,
    Recipe = 2,
    Enemy = 3,
    Rune = 4,
    Max = 5,
}
