/// <summary>
/// A party member's status window: face, level, HP and MP numbers and bars, ailment and buff icons. The battle,
/// the field's status window and heal and the save-slot list use it.
/// </summary>
public class BattleStatusWindowController : Behaviour
{
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    public const string StateOn = "on";
    public const string StateOff = "off";
    private const int GAUGE_SIZE = 72;
    private const int GAUGE_MIN = 5;

    public Animator? animatorObject;
    public Image? faceImage;
    public SceneObject? selectWindowImage;
    public Text? lvText;
    public RectTransform? hpBarMask;
    public Text? hpNowText;
    public RectTransform? mpBarMask;
    public Text? mpNowText;
    public SpriteChanger?[] stateIcon = Array.Empty<SpriteChanger?>();
    // the field heal shows and hides it
    public SceneObject? healEffect;
    public bool m_Active;
    public CharacterInfo? m_pCharaInfo;

    private readonly List<int> m_StateList = new();

    protected override void Awake() => SetSelect(false);

    /// <summary>Shows a battler's values; without one the window hides. A hidden window is not shown again.</summary>
    public void SetChara(CharacterInfo? pCharaInfo)
    {
        BattleStateIcon.HideAll(stateIcon);
        if (pCharaInfo is null)
        {
            sceneObject.SetActive(false);
            return;
        }
        m_pCharaInfo = pCharaInfo;
        var save = pCharaInfo.saveParam;
        SetFace(save.playerLabel);
        SetNumber(lvText, save.lv);

        int hpMax = Max(pCharaInfo, CharaParamType.HpMax);
        SetNumber(hpNowText, save.hpNow);
        if (hpNowText.IsAlive()) hpNowText!.color = WarnColor(save.hpNow, hpMax);
        if (hpBarMask.IsAlive()) MFunc.SetGuage(hpBarMask!, save.hpNow, hpMax, GAUGE_SIZE, GAUGE_MIN);

        int mpMax = Max(pCharaInfo, CharaParamType.MpMax);
        SetNumber(mpNowText, save.mpNow);
        if (mpNowText.IsAlive()) mpNowText!.color = WarnColor(save.mpNow, mpMax);
        if (mpBarMask.IsAlive()) MFunc.SetGuage(mpBarMask!, save.mpNow, mpMax, GAUGE_SIZE, GAUGE_MIN);

        BattleStateIcon.GetIcons(pCharaInfo, m_StateList);
        BattleStateIcon.Fill(stateIcon, m_StateList);
    }

    /// <summary>Shows a party member of a save slot's summary; none or an empty label hides the window.</summary>
    public void SetChara(SaveSlotHeaderCharaInfo? pCharaInfo)
    {
        BattleStateIcon.HideAll(stateIcon);
        if (pCharaInfo is null || pCharaInfo.label == PlayerLabel.NONE)
        {
            sceneObject.SetActive(false);
            return;
        }
        sceneObject.SetActive(true);
        SetFace(pCharaInfo.label);
        SetNumber(lvText, pCharaInfo.lv);
        SetNumber(hpNowText, pCharaInfo.nowHp);
        if (hpBarMask.IsAlive()) MFunc.SetGuage(hpBarMask!, pCharaInfo.nowHp, pCharaInfo.maxHp, GAUGE_SIZE, GAUGE_MIN);
        SetNumber(mpNowText, pCharaInfo.nowMp);
        if (mpBarMask.IsAlive()) MFunc.SetGuage(mpBarMask!, pCharaInfo.nowMp, pCharaInfo.maxMp, GAUGE_SIZE, GAUGE_MIN);
        SetSelect(true);
    }

    /// <summary>White above a quarter of the maximum (whole-number quarter), the warning red at or below it.</summary>
    public static Color WarnColor(int now, int max) => now > max * 25 / 100 ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_RED2;

    public void SetSelect(bool flag)
    {
        if (selectWindowImage.IsAlive()) selectWindowImage!.SetActive(flag);
    }

    /// <summary>Marks the window as the acting member's; the "on" or "off" state plays from its start on a change.</summary>
    public void SetActive(bool flag)
    {
        if (flag == m_Active) return;
        m_Active = flag;
        if (animatorObject.IsAlive()) animatorObject!.Play(flag ? StateOn : StateOff, 0, 0f);
    }

    // without the tables (a window made before they load) there is no maximum to show against
    private static int Max(CharacterInfo pCharaInfo, CharaParamType type) => Excel is null ? 0 : MCharaParam.GetParam(pCharaInfo, type);

    private void SetFace(PlayerLabel label)
    {
        if (!faceImage.IsAlive()) return;
        var row = Excel?.GetData(label);
        faceImage!.sprite = row is null ? null : GlobalParam.GetSystemAtlas01(row.BattleFaceName);
    }

    private static void SetNumber(Text? text, int value)
    {
        if (text.IsAlive()) text!.text = value.ToString();
    }
}
