/// <summary>The title's review prompt: the Back key answers No while it is open.</summary>
public class ReviewDialogManager : DialogPanel<ReviewDialogManager>
{
    public GlobalDefine.CallbackSelectID? m_Callback;

    public void Initialize(GlobalDefine.CallbackSelectID? callback)
    {
        SetView(true);
        TakeBackKey(OnNo);
        m_Callback = callback;
    }

    public void OnYes()
    {
        DialogSound.Play(DialogSound.Yes);
        Answer(m_Callback, 1);
    }

    public void OnNo()
    {
        DialogSound.Play(DialogSound.No);
        Answer(m_Callback, 0);
    }
}
