/// <summary>Rows of the Artifact table, in row order.</summary>
public enum ArtifactLabel
{
    NONE = 0,
    Num,
}
