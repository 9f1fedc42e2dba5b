/// <summary>The SceneFile table: rows at the position of their label.</summary>
public class SceneFile_Data : ExcelTableData<SceneFile, SceneFileLabel>
{
    protected override string AssetName => "SceneFile_DB";
}
