/// <summary>The tabs of Voze's present box.</summary>
public enum eVozePresentType
{
    All = 0,
    Item = 1,
    Equip = 2,
    Food = 3,
    Rune = 4,
    Tool = 5,
    Max = 6,
}
