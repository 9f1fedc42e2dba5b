/// <summary>
/// The start scene's yes/no panel. Its own object stays active so it is reachable while hidden; the
/// visible panel is <see cref="hideObject"/>. The driver polls <see cref="m_Select"/>.
/// </summary>
public class StartDownLoadDialogUI : SingletonComponent<StartDownLoadDialogUI>
{
    public SceneObject? hideObject;
    public Text? lebelText;
    public Text? messageText;
    public Text? yesText;
    public Text? noText;
    public eDialogSelect m_Select;

    protected override void OnAwake() => SetView(false);

    public void Init(string label, string message, string yes, string no)
    {
        transform.SetAsLastSibling();
        SetView(true);
        m_Select = eDialogSelect.None;
        if (lebelText.IsAlive()) lebelText.text = label;
        if (messageText.IsAlive()) messageText.text = message;
        if (yesText.IsAlive()) yesText.text = yes;
        if (noText.IsAlive()) noText.text = no;
    }

    public void OnYes()
    {
        m_Select = eDialogSelect.Yes;
        SetView(false);
    }

    public void OnNo()
    {
        m_Select = eDialogSelect.No;
        SetView(false);
    }

    public eDialogSelect GetSelect() => m_Select;

    public bool isEnable() => hideObject.IsAlive() && hideObject.activeSelf;

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject.SetActive(flag);
    }

    public void SetView(int flag) => SetView(flag != 0);
}
