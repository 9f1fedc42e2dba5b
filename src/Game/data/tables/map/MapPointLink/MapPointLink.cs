/// <summary>One row of the MapPointLink table.</summary>
public class MapPointLink : IExcelRow
{
    public MapPointLinkLabel MapPointLinkLabel;
    public string MapPointLinkLabel_string = "";
    public FlagLabel FlagLabel;
    public ComparisonOperationLabel ComparisonOperationLabel;
    public int PointSetFlag;
    public string PointName_jp = "";
    public string PointName_en = "";
    /// <summary>
    /// Despite the field name, the type is MapSceneLabel, so GetData looks this up in the MapScene
    /// table, not in SceneFile.
    /// </summary>
    public MapSceneLabel SceneFileLabel;
    /// <summary>
    /// Refers to another row of this same table.
    /// </summary>
    public MapPointLinkLabel ToMapPointLinkLabel;
    public int Direct;
    public EventListLabel EventListLabel;

    int IExcelRow.LabelValue => (int)MapPointLinkLabel;
    string IExcelRow.LabelName => MapPointLinkLabel_string;
}
