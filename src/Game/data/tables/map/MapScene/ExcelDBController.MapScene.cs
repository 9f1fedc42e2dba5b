public partial class ExcelDBController
{
    /// <summary>
    /// Must run before the lookups below can return a row, because they read the field that this
    /// call fills by ref.
    /// </summary>
    public void LoadMapScene() => LoadTable(ref MapSceneDataObject, "MapScene");

    public MapScene? GetData(MapSceneLabel id) => MapSceneDataObject?.Data.GetData(id);

    public MapScene? GetDataMapScene(string label_name, bool load_log) => MapSceneDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadMapScene() => MapSceneDataObject is not null;
}
