/// <summary>The dish stock of one recipe with its sales data.</summary>
public class RecipeInfo
{
    public RecipeLabel label;
    public int have;
    public int buyNum;
    public int saveBuyNum;
    public int reaLv;
    public int sortParam;

    public RecipeInfo() { }

    public RecipeInfo(RecipeLabel label)
    {
        this.label = label;
    }
}
