/// <summary>Rows of the RecipeCategory table, in row order.</summary>
public enum RecipeCategoryLabel
{
    NONE = 0,
    Num,
}
