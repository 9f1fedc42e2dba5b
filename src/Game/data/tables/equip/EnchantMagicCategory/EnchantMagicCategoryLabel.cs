/// <summary>Rows of the EnchantMagicCategory table, in row order.</summary>
public enum EnchantMagicCategoryLabel
{
    NONE = 0,
    Num,
}
