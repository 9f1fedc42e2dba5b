public partial class ExcelDBController
{
    public void LoadArtifact() => LoadTable(ref ArtifactDataObject, "Artifact");

    /// <summary>
    /// Lookups by id log a miss whenever the table is loaded; with no data object the result is
    /// null and nothing is logged here.
    /// </summary>
    public Artifact? GetData(ArtifactLabel id) => ArtifactDataObject?.Data.GetData(id, true);

    public Artifact? GetDataArtifact(string label_name, bool load_log) => ArtifactDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadArtifact() => ArtifactDataObject is not null;
}
