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
        if (lebelText is not null) lebelText.text = label;
        if (messageText is not null) messageText.text = message;
        if (yesText is not null) yesText.text = yes;
        if (noText is not null) noText.text = no;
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

    public bool isEnable() => hideObject is not null && hideObject.activeSelf;

    public void SetView(bool flag) => hideObject?.SetActive(flag);

    public void SetView(int flag) => SetView(flag != 0);
}
