/// <summary>Bits of a dish's encyclopedia entry; bit b is 1 shifted left by b.</summary>
public enum eBookRecipe
{
    NONE = 0,
    HINT = 1,
    HINT_CHECK = 2,
    OPEN = 3,
}
