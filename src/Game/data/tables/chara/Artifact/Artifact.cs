/// <summary>One row of the Artifact table.</summary>
public class Artifact
{
    public ArtifactLabel ArtifactLabel;
    public string FieldTemplatePath = "";
    public FlagLabel FlagLabel;
    public ComparisonOperationLabel ComparisonOperationLabel;
    public int ArtifactSetFlag;
    public EventListLabel EventListLabel;
}
