/// <summary>The content scenes that are not field maps, by the name each scene is loaded by.</summary>
public enum eSceneType
{
    None = -1,
    Title = 0,
    WorldMap = 1,
    Battle = 2,
    Menu = 3,
    Ending = 4,
    Debug = 5,
    Max = 6,
}
