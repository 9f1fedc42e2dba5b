/// <summary>One line of a battle's drops: a thing of a kind and its count.</summary>
public class DropItemInfo
{
    public ITEM_TYPE type;
    // the row label within the table of that type; 0 for a jewel
    public int label_id;
    public int num;
}
