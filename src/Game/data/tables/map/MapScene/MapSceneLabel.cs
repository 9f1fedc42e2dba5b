/// <summary>Rows of the MapScene table, in row order.</summary>
public enum MapSceneLabel
{
    NONE = 0,
    Num,
}
