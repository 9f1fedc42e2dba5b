/// <summary>Rows of the SceneFile table, in row order.</summary>
public enum SceneFileLabel
{
    NONE = 0,
    Num,
}
