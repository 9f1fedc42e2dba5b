/// <summary>One row of the SceneFile table.</summary>
public class SceneFile : IExcelRow
{
    public SceneFileLabel SceneFileLabel;
    public string SceneFileLabel_string = "";
    public string SceneName = "";
    public string SceneSetName = "";

    /// <summary>
    /// Implemented explicitly, so the number is reachable only through an IExcelRow reference, not
    /// through SceneFile itself.
    /// </summary>
    int IExcelRow.LabelValue => (int)SceneFileLabel;
    string IExcelRow.LabelName => SceneFileLabel_string;
}
