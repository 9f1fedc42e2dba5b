public partial class ExcelDBController
{
    public void LoadMapPointLink() => LoadTable(ref MapPointLinkDataObject, "MapPointLink");

    /// <summary>
    /// Also resolves the ToMapPointLinkLabel of another row, since that field has the same label
    /// type and so selects this overload.
    /// </summary>
    public MapPointLink? GetData(MapPointLinkLabel id) => MapPointLinkDataObject?.Data.GetData(id);

    public MapPointLink? GetDataMapPointLink(string label_name, bool load_log) => MapPointLinkDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadMapPointLink() => MapPointLinkDataObject is not null;
}
