/// <summary>Bits of an enemy's encyclopedia entry; bit b is 1 shifted left by b.</summary>
public enum eBookMons
{
    NONE = 0,
    ENCNT = 1,
    DEAD = 2,
    DROP1 = 3,
    DROP2 = 4,
    DROP3 = 5,
    STIL = 6,
}
