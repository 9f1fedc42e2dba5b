/// <summary>The dialog after the staff roll: one tap on it goes on to the save.</summary>
public class EndingDialog : SingletonComponent<EndingDialog>
{
    public CanvasGroup? hideObject;
    public ScreenTapWait? screenTapWait;
    public GlobalDefine.CallbackDefault? m_EndCallback;

    // one tap per showing: a Back and a tap in the same wait must not count the clear twice
    private bool m_Tapped;

    protected override void OnAwake() => SetActive(false);

    public void Initialize(GlobalDefine.CallbackDefault? callback)
    {
        SetActive(true);
        m_EndCallback = callback;
        m_Tapped = false;
        // Back does what the tap does, so the dialog never holds the player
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

    public void SetActive(bool flag) => SetActive(flag ? 1 : 0);

    public void SetActive(int flag)
    {
        if (!hideObject.IsAlive()) return;
        hideObject!.alpha = flag != 0 ? 1f : 0f;
        hideObject.blocksRaycasts = flag != 0;
    }
}
