/// <summary>The on-screen stick's manager.</summary>
public class JoystickManager : SingletonComponent<JoystickManager>
{
    /// <summary>How many times the stick was reset.</summary>
    public int initializeCount;

    /// <summary>Puts the stick back to rest.</summary>
    public void Initialize() => initializeCount++;
}
