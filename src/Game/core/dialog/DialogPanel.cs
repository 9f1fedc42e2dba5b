/// <summary>The shared part of the dialogs that show and hide one panel and may take over the Back key.</summary>
public abstract class DialogPanel<T> : SingletonComponent<T> where T : DialogPanel<T>
{
    public SceneObject? hideObject;

    public GlobalDefine.CallbackDefault? m_EscapeCallback;
    private bool m_HoldsBackKey;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject.SetActive(flag);
    }

    public bool isEnable() => hideObject.IsAlive() && hideObject.activeSelf;

    /// <summary>Makes the Back key answer No; a second opening keeps the handler saved by the first.</summary>
    protected void TakeBackKey(GlobalDefine.CallbackDefault onNo)
    {
        if (!m_HoldsBackKey) m_EscapeCallback = GlobalParam.escapeCallback;
        m_HoldsBackKey = true;
        GlobalParam.escapeCallback = onNo;
    }

    protected void GiveBackKey()
    {
        if (!m_HoldsBackKey) return;
        GlobalParam.escapeCallback = m_EscapeCallback;
        m_EscapeCallback = null;
        m_HoldsBackKey = false;
    }

    /// <summary>Closes a question: hides the panel, gives the Back key back, then passes the answer on.</summary>
    protected void Answer(GlobalDefine.CallbackSelectID? callback, int answer)
    {
        SetView(false);
        GiveBackKey();
        callback?.Invoke(answer);
    }
}
