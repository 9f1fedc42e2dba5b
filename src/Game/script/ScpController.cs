/// <summary>The event-script controller of the common scene.</summary>
public class ScpController : SingletonComponent<ScpController>
{
    public LanguageSceneObjectChanger? viewTutorial;
    public LanguageSceneObjectChanger? viewOpen;

    // a tap held on the script's message; its repeat runs until released
    protected bool m_PointerDown;

    public bool isPointerDown => m_PointerDown;

    public void OnPointerDown() => m_PointerDown = true;

    // the script started last and its end callback; the interpreter runs it
    public ScpLabel m_ScpLabel;
    public GlobalDefine.CallbackDefault? m_EndCallback;
    public bool m_Run;

    /// <summary>Starts the event script of the row, replacing any running script.</summary>
    public void SetData(ScpLabel label, GlobalDefine.CallbackDefault? callback)
    {
        var row = GameSystem.IsActive(false) ? GameSystem.I!.excel.GetData(label) : null;
        if (row is null)
        {
            Log.Error("[ScpController] Scp has no row " + label);
            return;
        }
        m_ScpLabel = label;
        m_EndCallback = callback;
        m_Run = true;
        Log.Info("[ScpController] script " + row.FilePath + " started");
    }

    public bool isRun => m_Run;

    /// <summary>Releases the held tap, so its repeat stops.</summary>
    public void OnPointerUp() => m_PointerDown = false;
}
