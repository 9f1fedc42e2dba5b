public partial class ExcelDBController
{
    public void LoadShop() => LoadTable(ref ShopDataObject, "Shop");

    public Shop? GetData(ShopLabel id) => ShopDataObject?.Data.GetData(id);

    public Shop? GetDataShop(string label_name, bool load_log) => ShopDataObject?.Data.GetData(label_name, load_log);

    /// <summary>
    /// Check this before treating a null from GetData as a missing row, since an unloaded table
    /// also gives null.
    /// </summary>
    public bool IsLoadShop() => ShopDataObject is not null;
}
