/// <summary>The data asset "SceneFile_DB" of the bundle "exceldb".</summary>
public class SceneFile_DataObject
{
    public SceneFile_Data Data = new();
}
