/// <summary>The data asset "Artifact_DB" of the bundle "exceldb".</summary>
public class Artifact_DataObject
{
    public Artifact_Data Data = new();
}
