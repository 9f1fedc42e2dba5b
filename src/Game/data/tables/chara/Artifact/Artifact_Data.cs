/// <summary>The Artifact table: rows kept in a list that reads clamped by position or by label.</summary>
public partial class Artifact_Data
{
    public ArtifactListClass ListClass = new();

    [System.Text.Json.Serialization.JsonConverter(typeof(wDataListJsonConverterFactory))]
    public class ArtifactListClass : wDataList<Artifact, ArtifactLabel>
    {
        public ArtifactListClass() { }
        public ArtifactListClass(List<Artifact> list) : base(list) { }
    }
}
