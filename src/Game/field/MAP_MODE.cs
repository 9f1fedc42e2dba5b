/// <summary>Normal or hard dungeons.</summary>
public enum MAP_MODE
{
    NORMAL = 0,
    HARD = 1,
}
