public partial class ExcelDBController
{
    /// <summary>
    /// LoadTable receives the field itself by ref, so what it stores there is what GetData and
    /// IsLoadItem see.
    /// </summary>
    public void LoadItem() => LoadTable(ref ItemDataObject, "Item");

    public Item? GetData(ItemLabel id) => ItemDataObject?.Data.GetData(id);

    public Item? GetDataItem(string label_name, bool load_log) => ItemDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadItem() => ItemDataObject is not null;
}
