/// <summary>The event-script controller of the common scene.</summary>
public class ScpController : SingletonComponent<ScpController>
{
    public LanguageSceneObjectChanger? viewTutorial;
    public LanguageSceneObjectChanger? viewOpen;

    // a tap held on the script's message; its repeat runs until released
    protected bool m_PointerDown;

    public bool isPointerDown => m_PointerDown;

    public void OnPointerDown() => m_PointerDown = true;

    /// <summary>Releases the held tap, so its repeat stops.</summary>
    public void OnPointerUp() => m_PointerDown = false;
}
