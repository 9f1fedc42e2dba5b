/// <summary>A notice that closes after a tap anywhere, then calls back.</summary>
public class FrontDialogMessage : DialogPanel<FrontDialogMessage>
{
    public TextGraphic? messageText;
    public ScreenTapWait? screenTapWait;
    public GlobalDefine.CallbackDefault? m_EndCallback;

    public void SetActive(bool flag) => SetView(flag);

    public void Initialize(SystemStringLabel message, GlobalDefine.CallbackDefault? callback)
        => Initialize(GlobalText.GetText(message), callback);

    public void Initialize(string message, GlobalDefine.CallbackDefault? callback)
    {
        SetActive(true);
        if (messageText.IsAlive()) messageText.text = message;
        m_EndCallback = callback;
        if (screenTapWait.IsAlive()) screenTapWait.StartWait(OnTap);
    }

    /// <summary>
    /// With a tap mark, the end waits until the mark's closing animation is over; without one, the
    /// notice ends at once.
    /// </summary>
    public void OnTap()
    {
        if (screenTapWait.IsAlive()) screenTapWait.EndWait(OnEndCallback);
        else OnEndCallback();
    }

    private void OnEndCallback()
    {
        SetActive(false);
        // The callback is taken out and the field cleared before the call, with the panel already
        // hidden. The callback can therefore open the next notice through Initialize, and neither
        // its text panel nor its new callback is undone afterwards.
        var callback = m_EndCallback;
        m_EndCallback = null;
        callback?.Invoke();
    }
}
