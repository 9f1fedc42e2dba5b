/// <summary>The modal yes/no question: game time stops and the Back key answers No while it is open.</summary>
public class FrontDialog_Controller : DialogPanel<FrontDialog_Controller>
{
    public TextGraphic? messageText1;
    public TextGraphic? messageText2;
    public GlobalDefine.CallbackSelectID? m_Callback;
    public float m_TimeScale = 1f;

    private bool m_Open;

    public void Initialize(string message, bool use_red_message, GlobalDefine.CallbackSelectID? callback)
    {
        SetView(true);
        // a second opening keeps the time scale saved by the first, so the close restores the one from before both
        if (!m_Open) m_TimeScale = Time.timeScale;
        m_Open = true;
        Time.timeScale = 0f;
        TakeBackKey(OnNo);
        m_Callback = callback;
        if (messageText1.IsAlive()) messageText1.text = message;
        if (messageText2.IsAlive()) messageText2.enabled = use_red_message;
    }

    public void OnYes() => Close(DialogSound.Yes, 1);

    public void OnNo() => Close(DialogSound.No, 0);

    private void Close(int se, int answer)
    {
        DialogSound.Play(se);
        SetView(false);
        if (m_Open) Time.timeScale = m_TimeScale;
        m_Open = false;
        GiveBackKey();
        m_Callback?.Invoke(answer);
    }
}
