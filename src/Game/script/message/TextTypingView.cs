/// <summary>The typewriter: shows a message one UTF-16 unit at a time, then its page mark.</summary>
public class TextTypingView : Behaviour
{
    public float one_time = 0.1f;
    public bool view_enable = true;
    public Text? textObject;
    public string settingMessage = "";
    public SceneObject? tapObject;
    public bool TypingSkip;
    public int m_ViewStringNum;
    public float m_StringUpdateDelay;

    protected override void Start() => ViewNumReset();

    protected override void OnEnable()
    {
        // Enabling the object in mid-message keeps the progress; only a typewriter that is
        // switched off starts over.
        if (!view_enable) ViewNumReset();
    }

    protected override void Update() => UpdateTyping(Time.deltaTime);

    public void UpdateTyping(float deltaTime)
    {
        if (!textObject.IsAlive()) return;
        if (!view_enable)
        {
            ViewNumReset();
            return;
        }
        // True also for an empty message, which therefore never brings up the page mark.
        if (IsLastIndex()) return;
        if (m_StringUpdateDelay > 0f) m_StringUpdateDelay -= deltaTime;
        if (m_StringUpdateDelay > 0f) return;
        int before = m_ViewStringNum;
        // The delay is set anew, not added to, so at most one unit appears per update. With
        // one_time 0.1 and frames of 0.04 s it runs 0.06, 0.02, -0.02, giving one unit every third
        // update.
        m_StringUpdateDelay = one_time;
        int length = settingMessage.Length;
        if (m_ViewStringNum < length) m_ViewStringNum++;
        // Skip jumps to the end on the first step, so the whole message appears at once.
        if (TypingSkip) m_ViewStringNum = length;
        if (m_ViewStringNum == before) return;
        if (m_ViewStringNum < length) textObject.text = settingMessage[..m_ViewStringNum];
        else
        {
            textObject.text = settingMessage;
            // Reached once per message, since later updates return at IsLastIndex.
            ShowPageMark();
        }
    }

    /// <summary>Whether the whole message shows.</summary>
    public bool IsLastIndex() => !enabled || !textObject.IsAlive() || settingMessage.Length == 0 || m_ViewStringNum >= settingMessage.Length;

    public void ViewNumReset()
    {
        m_ViewStringNum = 0;
        m_StringUpdateDelay = 0f;
        if (textObject.IsAlive()) textObject.text = "";
        // Read again at each reset, so a changed speed option applies from the next message, and a
        // skip set from outside lasts only until then.
        TypingSkip = GlobalParam.saveSystem is not null && GlobalParam.saveSystem.MessageSpeed == eOptionParam_ScpSpeed.Skip;
        HidePageMark();
    }

    public void HidePageMark()
    {
        if (tapObject.IsAlive() && tapObject.activeSelf) tapObject.SetActive(false);
    }

    private void ShowPageMark()
    {
        if (!tapObject.IsAlive()) return;
        tapObject.SetActive(true);
        var panel = tapObject.GetComponent<UIBase>();
        if (panel.IsAlive()) panel.StartAnimation(false);
    }
}
