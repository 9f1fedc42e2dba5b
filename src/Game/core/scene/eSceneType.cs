/// <summary>The content scenes that are not field maps, by the name each scene is loaded by.</summary>
public enum eSceneType
{
    Title = 0,
    WorldMap = 1,
    Battle = 2,
    Ending = 3,
    Debug = 4,
}
