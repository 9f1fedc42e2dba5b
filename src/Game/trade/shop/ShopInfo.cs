/// <summary>The saved ingredient stock of one shop keeper.</summary>
public class ShopInfo
{
    public NpcLabel label = NpcLabel.NONE;
    public List<FoodInfo> foodList = new();
}
