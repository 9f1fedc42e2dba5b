/// <summary>A yes/no panel whose caller polls the answer (<see cref="m_Select"/>) once the panel has closed.</summary>
public abstract class PolledDialog<T> : DialogPanel<T> where T : PolledDialog<T>
{
    public TextGraphic? messageText;
    public eDialogSelect m_Select;

    public virtual void Init(string message)
    {
        SetView(true);
        m_Select = eDialogSelect.None;
        if (messageText.IsAlive()) messageText.text = message;
    }

    /// <summary>Opens with a system string in the current language.</summary>
    public void Init(SystemStringLabel message) => Init(GlobalText.GetText(message));

    public void OnYes()
    {
        m_Select = eDialogSelect.Yes;
        DialogSound.Play(DialogSound.Yes);
        SetView(false);
    }

    public void OnNo()
    {
        m_Select = eDialogSelect.No;
        DialogSound.Play(DialogSound.No);
        SetView(false);
    }

    public eDialogSelect GetSelect() => m_Select;

    public void SetView(int flag) => SetView(flag != 0);
}
