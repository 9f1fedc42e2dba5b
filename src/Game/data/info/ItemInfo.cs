/// <summary>One entry of an item stock: the item and how many are held.</summary>
public class ItemInfo
{
    public ItemLabel label;
    public int have;

    public ItemInfo() { }

    public ItemInfo(ItemLabel _label)
    {
        label = _label;
        have = 0;
    }
}
