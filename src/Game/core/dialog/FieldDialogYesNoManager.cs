/// <summary>The field's animated yes/no question; an answer after the first is ignored.</summary>
public class FieldDialogYesNoManager : UIBaseSingleton<FieldDialogYesNoManager>
{
    public TextGraphic? textObject;
    public GlobalDefine.CallbackSelectID? m_SelectCallback;

    public void Initialize(string message, GlobalDefine.CallbackSelectID? callback)
    {
        if (textObject.IsAlive()) textObject.text = message;
        m_SelectCallback = callback;
        StartAnimation(true, null);
    }

    public void OnTapYes()
    {
        var callback = m_SelectCallback;
        if (callback is not null)
        {
            // Cleared before the call, so a second tap, or one arriving while the callback runs,
            // finds nothing to answer.
            m_SelectCallback = null;
            callback(1);
        }
        EndAnimation(null);
    }

    /// <summary>
    /// Answers 0 and, unlike OnTapYes, plays its own sound, but only for the tap that delivers the
    /// answer.
    /// </summary>
    public void OnTapNo()
    {
        var callback = m_SelectCallback;
        if (callback is not null)
        {
            DialogSound.Play(DialogSound.No);
            m_SelectCallback = null;
            callback(0);
        }
        // Runs even when there was no callback, so the panel closes either way.
        EndAnimation(null);
    }
}
