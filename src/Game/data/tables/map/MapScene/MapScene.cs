/// <summary>One row of the MapScene table.</summary>
public class MapScene : IExcelRow
{
    public MapSceneLabel MapSceneLabel;
    public string MapSceneLabel_string = "";
    public string SceneName = "";
    public string SaveName = "";
    public string SaveName_en = "";
    /// <summary>
    /// Key into the BGM table, which is loaded separately.
    /// </summary>
    public BGMLabel BGM;
    public int EncountWalkNum;
    public int EncountPar;
    /// <summary>
    /// With UpTo set, this array and the two below start empty instead of presized to 4. Check
    /// Length of each one before indexing, since nothing here makes the three lengths equal.
    /// </summary>
    [ExcelArray(4, UpTo = true)]
    public EncountLabel[] Encount = Array.Empty<EncountLabel>();
    [ExcelArray(4, UpTo = true)]
    public string[] BGName = Array.Empty<string>();
    [ExcelArray(4, UpTo = true)]
    public string[] BGNameHard = Array.Empty<string>();

    int IExcelRow.LabelValue => (int)MapSceneLabel;
    string IExcelRow.LabelName => MapSceneLabel_string;
}
