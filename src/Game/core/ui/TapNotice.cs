/// <summary>
/// A notice closed by one tap on the screen (or Back, which does what the tap does, so it never holds the player);
/// what waited on it runs once, after it has hidden.
/// </summary>
public abstract class TapNotice<T> : SingletonComponent<T> where T : TapNotice<T>
{
    public ScreenTapWait? screenTapWait;
    public GlobalDefine.CallbackDefault? m_EndCallback;

    // one tap per showing: a Back and a tap in the same wait must not run what waits twice
    private bool m_Tapped;

    protected override void OnAwake() => SetActive(false);

    public abstract void SetActive(bool flag);

    public void Initialize(GlobalDefine.CallbackDefault? callback)
    {
        SetActive(true);
        m_EndCallback = callback;
        m_Tapped = false;
        GlobalParam.escapeCallback = OnTap;
        if (screenTapWait.IsAlive()) screenTapWait!.StartWait(OnTap);
        else OnEndCallback();
    }

    public void OnTap()
    {
        if (m_Tapped) return;
        m_Tapped = true;
        GlobalParam.escapeCallback = null;
        if (screenTapWait.IsAlive()) screenTapWait!.EndWait(OnEndCallback);
        else OnEndCallback();
    }

    public void OnEndCallback()
    {
        SetActive(false);
        var callback = m_EndCallback;
        m_EndCallback = null;
        callback?.Invoke();
    }
}
