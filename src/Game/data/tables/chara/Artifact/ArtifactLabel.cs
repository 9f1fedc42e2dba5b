/// <summary>Rows of the Artifact table, in row order.</summary>
public enum ArtifactLabel
{
    NONE = 0,
    ARTIFACT_01,
    ARTIFACT_02,
    ARTIFACT_03,
    ARTIFACT_04,
    ARTIFACT_05,
    ARTIFACT_06,
    ARTIFACT_07,
    Num,
}
