/// <summary>The system menu's share prompt: silent, and the Back key answers No while it is open.</summary>
public class TweetDialog : DialogPanel<TweetDialog>
{
    public GlobalDefine.CallbackSelectID? m_Callback;

    public void Initialize(GlobalDefine.CallbackSelectID? callback)
    {
        SetView(true);
        TakeBackKey(OnNo);
        m_Callback = callback;
    }

    public void OnYes() => Answer(m_Callback, 1);

    public void OnNo() => Answer(m_Callback, 0);
}
