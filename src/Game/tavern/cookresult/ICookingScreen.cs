/// <summary>
/// A cooking screen that the cooking event closes: when a script takes over after a cooking, every such screen is
/// hidden and gives up the Back key, so nothing of cooking comes back over the field the script hands back.
/// </summary>
public interface ICookingScreen
{
    void CloseForEvent();
}
