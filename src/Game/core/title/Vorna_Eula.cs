/// <summary>The game's side of the publisher's terms-consent library.</summary>
public class Vorna_Eula : SingletonComponent<Vorna_Eula>
{
    public const string ConsentClassName = "game.vorna.eula2.ConsentActivity";
    public const string EditorVersion = "EditorVersion";
    public const float CheckInterval = 0.2f;

    public bool m_Init;
    public bool m_UpdateFlag;
    /// <summary>
    /// Seconds left until the next check. It starts at zero, so the first Update after kEulaInit
    /// checks at once instead of waiting CheckInterval.
    /// </summary>
    public float m_WaitTime;

    private static bool LibraryDisabled => SystemDefine.Get(SystemDefine.VORNA_LIB_DISABLE);

    public void kEulaInit() => m_Init = true;

    public bool isUpdateEnd() => m_UpdateFlag;

    /// <summary>The version of the terms to be accepted; empty while the library is in use.</summary>
    public string GetVersion() => kEulaVer();

    private static string kEulaVer() => LibraryDisabled ? EditorVersion : "";

    public void kEulaView()
    {
        // With the library disabled no dialog opens, yet the wait can still end, because Update
        // depends on m_Init and not on this method.
        if (LibraryDisabled) return;
        try
        {
            var bridge = AndroidBridge.Current;
            var activity = bridge.GetStatic<IJavaObject>(AndroidStandIn.ActivityClassName, "currentActivity");
            bridge.CallStatic(ConsentClassName, "showchoiceDialogView", activity);
        }
        catch (JavaBridgeException e)
        {
            // The failure ends here: the caller gets no sign of it, and neither m_Init nor
            // m_UpdateFlag changes.
            Log.Error("[Vorna_Eula] the terms could not be shown: " + e.Message);
        }
    }

    public bool kEulaCheck() => m_Init;

    public void kEulaCheckOK() { }

    protected override void Update()
    {
        // Nothing counts down before kEulaInit, and once m_UpdateFlag is true each later frame
        // stops here, so isUpdateEnd keeps answering true.
        if (m_UpdateFlag || !m_Init) return;
        if (m_WaitTime > 0f)
        {
            m_WaitTime -= Time.deltaTime;
            return;
        }
        m_WaitTime = CheckInterval;
        if (kEulaCheck()) m_UpdateFlag = true;
    }
}
