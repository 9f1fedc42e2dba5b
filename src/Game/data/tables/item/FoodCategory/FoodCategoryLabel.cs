/// <summary>Rows of the FoodCategory table, in row order.</summary>
public enum FoodCategoryLabel
{
    NONE = 0,
    Num,
}
