namespace Tavern.Content;

/// <summary>A fixed caption of a template in both languages: the label shows the one of the current language.</summary>
public sealed class LanguageLabel : Behaviour
{
    public string text_jp = "";
    public string text_en = "";
    public Text? label;
    private Language m_Shown = Language.NONE;

    protected override void Awake() => Apply();

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (!label.IsAlive() || !GlobalParam.IsActive(false)) return;
        var language = GlobalParam.language == Language.JP ? Language.JP : Language.EN;
        if (language == m_Shown) return;
        m_Shown = language;
        label!.text = language == Language.JP ? text_jp : text_en;
    }

    /// <summary>A caption label under <paramref name="parent"/> that follows the language.</summary>
    public static Text Make(string name, SceneObject parent, Vector2 position, Vector2 size, string jp, string en)
    {
        var text = UiFactory.Label(name, parent, position, size, en);
        var l = text.sceneObject.AddComponent<LanguageLabel>();
        l.text_jp = jp;
        l.text_en = en;
        l.label = text;
        return text;
    }
}
