/// <summary>The Shop table: rows at the position of their label.</summary>
public class Shop_Data : ExcelTableData<Shop, ShopLabel>
{
    protected override string AssetName => "Shop_DB";
}
