/// <summary>One row of the WorldMap table.</summary>
public class WorldMap : IExcelRow
{
    public WorldMapLabel WorldMapLabel;
    public string WorldMapLabel_string = "";
    public bool DungeonFlag;
    public string WorldMapName_jp = "";
    public string WorldMapName_en = "";
    /// <summary>
    /// Key into the MapPointLink table, whose rows in turn hold a MapSceneLabel.
    /// </summary>
    public MapPointLinkLabel MapPointLinkLabel;
    public string PreLoadPath = "";
    /// <summary>
    /// This key selects a Flag row, whose Val is an int like PointOpenVal below. HardOpen and
    /// SkipOpen repeat the same three field types, so keep each group together when adding columns.
    /// </summary>
    public FlagLabel PointOpenFlag;
    public ComparisonOperationLabel PointOpenComparisonOperation;
    public int PointOpenVal;
    public string ThumbnailName = "";
    public string WorldMapInfo_jp = "";
    public string WorldMapInfo_en = "";
    public string NormalButtonText_jp = "";
    public string NormalButtonText_en = "";
    public string HardButtonText_jp = "";
    public string HardButtonText_en = "";
    public FlagLabel HardOpenFlag;
    public ComparisonOperationLabel HardOpenComparisonOperation;
    public int HardOpenVal;
    /// <summary>
    /// Fixed at two entries, with the attribute count matching the array length.
    /// </summary>
    [ExcelArray(2)]
    public int[] EnemyLv = new int[2];
    public BGMLabel BGM;
    public FlagLabel SkipOpenFlag;
    public ComparisonOperationLabel SkipOpenComparisonOperation;
    public int SkipOpenVal;

    int IExcelRow.LabelValue => (int)WorldMapLabel;
    string IExcelRow.LabelName => WorldMapLabel_string;
}
