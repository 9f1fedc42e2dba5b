/// <summary>Rows of the FarmFood table, in row order.</summary>
public enum FarmFoodLabel
{
    NONE = 0,
    Num,
}
