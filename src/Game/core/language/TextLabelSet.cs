/// <summary>Puts a system string in the current language on the text label of its scene object, once per language change.</summary>
public class TextLabelSet : Behaviour
{
    public SystemStringLabel setLabel;
    // not read by the game
    public string debugStringLabel = "";

    private TextGraphic? m_Text;
    private Language m_Language = Language.NONE;

    protected override void Awake()
    {
        m_Text = GetComponent<TextGraphic>();
        SetText();
    }

    protected override void OnEnable() => SetText();

    protected override void Update() => SetText();

    public void SetText()
    {
        if (!m_Text.IsAlive()) return;
        if (setLabel == SystemStringLabel.NONE) return;
        if (!GlobalParam.IsActive(false)) return;
        // waits, frame by frame, until the tables are loaded
        if (!GameSystem.IsActive(false) || !GameSystem.I!.excel.IsLoadSystemString()) return;
        var language = GlobalParam.language;
        if (language == Language.NONE || language == m_Language) return;
        m_Text.text = GlobalText.GetText(setLabel);
        m_Language = language;
    }
}
