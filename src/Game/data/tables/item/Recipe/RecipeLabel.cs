/// <summary>Rows of the Recipe table, in row order.</summary>
public enum RecipeLabel
{
    NONE = 0,
    Num,
}
