/// <summary>Rows of the FoodCategory table, in row order.</summary>
public enum FoodCategoryLabel
{
    NONE = 0,
    FOOD_CATEGORY_01,
    FOOD_CATEGORY_02,
    FOOD_CATEGORY_03,
    FOOD_CATEGORY_04,
    FOOD_CATEGORY_05,
    FOOD_CATEGORY_06,
    Num,
}
