/// <summary>One row of the MapScene table.</summary>
public class MapScene : IExcelRow
{
    public MapSceneLabel MapSceneLabel;
    public string MapSceneLabel_string = "";

    int IExcelRow.LabelValue => (int)MapSceneLabel;
    string IExcelRow.LabelName => MapSceneLabel_string;
}
