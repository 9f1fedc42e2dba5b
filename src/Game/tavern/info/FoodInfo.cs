/// <summary>An ingredient stack: the ingredient and how many are held.</summary>
public class FoodInfo
{
    public FoodLabel label;
    public int have;

    public FoodInfo() { }

    public FoodInfo(FoodLabel label)
    {
        this.label = label;
    }
}
