/// <summary>One row of the Artifact table.</summary>
public class Artifact
{
    public ArtifactLabel ArtifactLabel;
}
