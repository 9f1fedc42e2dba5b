/// <summary>The tabs of the smithy's list: four kinds of equipment and the runes.</summary>
public enum eKajiyaTabType
{
    Weapon = 0,
    Shield = 1,
    Body = 2,
    Acce = 3,
    Rune = 4,
    Max = 5,
}
