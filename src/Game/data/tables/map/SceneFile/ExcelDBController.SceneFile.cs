public partial class ExcelDBController
{
    public void LoadSceneFile() => LoadTable(ref SceneFileDataObject, "SceneFile");

    public SceneFile? GetData(SceneFileLabel id) => SceneFileDataObject?.Data.GetData(id);

    /// <summary>
    /// Searches by the text label instead of the enum value; the null-conditional access yields
    /// null if nothing is loaded.
    /// </summary>
    public SceneFile? GetDataSceneFile(string label_name, bool load_log) => SceneFileDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadSceneFile() => SceneFileDataObject is not null;
}
