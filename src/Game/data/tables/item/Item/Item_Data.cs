/// <summary>The Item table: rows at the position of their label.</summary>
public class Item_Data : ExcelTableData<Item, ItemLabel>
{
    protected override string AssetName => "Item_DB";
}
