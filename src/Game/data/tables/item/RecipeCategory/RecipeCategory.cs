/// <summary>One row of the RecipeCategory table.</summary>
public class RecipeCategory : IExcelRow
{
    public RecipeCategoryLabel RecipeCategoryLabel;
    public string RecipeCategoryLabel_string = "";
    public string IconName = "";
    /// <summary>
    /// Both language texts start as empty strings, so a row with no text filled in yields an empty
    /// name, not null.
    /// </summary>
    public string RecipeCategoryName_jp = "";
    public string RecipeCategoryName_en = "";

    int IExcelRow.LabelValue => (int)RecipeCategoryLabel;
    string IExcelRow.LabelName => RecipeCategoryLabel_string;
}
