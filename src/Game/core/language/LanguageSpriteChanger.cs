/// <summary>Puts the sprite of the current language on the image and the sprite renderer of its scene object.</summary>
public class LanguageSpriteChanger : Behaviour
{
    // read the language from its store on every call: for scenes that run before the global state exists
    public bool startMode;
    public Sprite? sprite_jp;
    public Sprite? sprite_en;

    private Language m_SaveLanguage = Language.NONE;
    private Language m_Language = Language.NONE;

    protected override void Awake() => SetSprite();

    protected override void OnEnable() => SetSprite();

    protected override void Update() => SetSprite();

    public void SetSprite()
    {
        if (startMode) m_SaveLanguage = MSaveLoad.GetSaveLanguage();
        else if (!GlobalParam.IsActive(false)) return;
        else m_SaveLanguage = GlobalParam.language;

        if (m_SaveLanguage == Language.NONE || m_SaveLanguage == m_Language) return;
        var sprite = m_SaveLanguage == Language.JP ? sprite_jp : m_SaveLanguage == Language.EN ? sprite_en : null;
        if (sprite is not null)
        {
            var image = GetComponent<Image>();
            if (image.IsAlive()) image.sprite = sprite;
            var spriteRenderer = GetComponent<SpriteRenderer>();
            if (spriteRenderer.IsAlive()) spriteRenderer.sprite = sprite;
        }
        // applied even when no sprite could be set, so an absent one is not looked for every frame
        m_Language = m_SaveLanguage;
    }
}
