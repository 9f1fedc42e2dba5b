/// <summary>One register slot: the dish placed in it and the business day's values.</summary>
public class RegisterInfo
{
    public RecipeLabel label;
    public int registNum;
    public int recipeNum;
    public int orderNum;
    public int orderCountUpNum;
    public int buyRandParam;
}
