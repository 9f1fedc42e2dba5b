/// <summary>Rows of the Food table, in row order.</summary>
public enum FoodLabel
{
    NONE = 0,
    Num,
}
