/// <summary>One row of the Recipe table.</summary>
public class Recipe : IExcelRow
{
    public RecipeLabel RecipeLabel;
    public string RecipeLabel_string = "";

    int IExcelRow.LabelValue => (int)RecipeLabel;
    string IExcelRow.LabelName => RecipeLabel_string;
}
