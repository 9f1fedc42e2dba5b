/// <summary>The field's animated notice: it waits for a tap once shown, then calls back and hides.</summary>
public class FieldDialogMessageManager : UIBaseSingleton<FieldDialogMessageManager>
{
    public TextGraphic? textObject;
    public ScreenTapWait? screenTapWait;
    public GlobalDefine.CallbackDefault? m_EndCallback;

    public void Initialize(string message, GlobalDefine.CallbackDefault? callback)
    {
        if (textObject.IsAlive()) textObject.text = message;
        m_EndCallback = callback;
        StartAnimation(true, () =>
        {
            if (screenTapWait.IsAlive()) screenTapWait.StartWait(OnTap);
        });
    }

    public void OnTap()
    {
        if (!screenTapWait.IsAlive()) return;
        // the stored callback stays: the panel may be asked again with the same one
        screenTapWait.EndWait(() =>
        {
            m_EndCallback?.Invoke();
            EndAnimation(null);
        });
    }
}
