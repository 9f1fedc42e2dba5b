/// <summary>Rows of the FoodPoint table, in row order.</summary>
public enum FoodPointLabel
{
    NONE = 0,
    Num,
}
