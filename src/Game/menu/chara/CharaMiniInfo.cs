/*
 * Draws one member's summary from the save data and hides itself when there is no member. Both
 * Init overloads lead to Fill, which resets the optional parts, stores the member and callback for
 * OnSelect, and then writes each field. The HP and MP maxima come from MCharaPreview, which fits
 * the candidate piece only while it computes, so the card shows values the member does not have
 * yet. The static helpers for the next level, the boost limit and the arrows keep no state of
 * their own.
 */
using System.Globalization;

/// <summary>
/// A party member's compact card: level, experience to the next level, HP and MP with a candidate piece previewed,
/// stomach, eat ability, ailments and, for a boost item, how many the member has eaten of it.
/// </summary>
public class CharaMiniInfo : Behaviour
{
    public const int GUAGE_SIZE = 72;
    public const int GUAGE_MIN = 5;
    public const string RISE = "▲";
    public const string FALL = "▼";
    private static readonly Color FaceGrey = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// The order fixes the indexes Fill reads from the preview: 0 is the HP maximum, 1 the MP
    /// maximum.
    /// </summary>
    private static readonly CharaParamType[] MaxTypes = [CharaParamType.HpMax, CharaParamType.MpMax];

    public SceneObject? hideObject;
    public Image? windowImage;
    public Text? nameText;
    public Image? faceImage;
    public Text? lvText;
    public Text? nextText;
    public RectTransform? nextMask;
    public Text? stomachText;
    public Text? hpNowText;
    public Text? hpMaxText;
    public RectTransform? hpMask;
    public Text? hpAddText;
    public Text? mpNowText;
    public Text? mpMaxText;
    public RectTransform? mpMask;
    public Text? mpAddText;
    public Text? eatAbilityText;
    public SceneObject? healEffect;
    public SceneObject? lvupEffect;
    public SpriteChanger?[] stateIcon = Array.Empty<SpriteChanger?>();
    public SceneObject? boostItem;
    public Text? boostMaxText;
    public Text? boostNowText;
    public CharacterInfo? m_CharacterInfo;
    public GlobalDefine.CallbackCharaInfo? m_Callback;
    /// <summary>
    /// Receives the member's slot records when a candidate is previewed; without a candidate it is
    /// left as it was.
    /// </summary>
    public EquipInfo?[] m_SaveEquip = new EquipInfo?[CharacterSaveParam.EQUIP_NUM];

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>
    /// The card stays hidden until Init brings a member. healEffect is switched off only here,
    /// while Fill resets the level-up effect and the boost box on each call, so refilling the card
    /// does not end a heal effect.
    /// </summary>
    protected override void Awake()
    {
        SetActive(false);
        if (healEffect.IsAlive()) healEffect!.SetActive(false);
        if (lvupEffect.IsAlive()) lvupEffect!.SetActive(false);
        if (boostItem.IsAlive()) boostItem!.SetActive(false);
    }

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public bool IsShown() => hideObject.IsAlive() && hideObject!.activeSelf;

    /// <summary>
    /// Keeps the callback the card already holds. A fill that was greyed or had no member has set
    /// it to null, so after one of those the card takes no tap until a callback is given again.
    /// </summary>
    public void Init(CharacterInfo? pCharaInfo, bool highlight, EquipInfo? pChangeEquip, ItemLabel itemLabel) =>
        Fill(pCharaInfo, highlight, pChangeEquip, itemLabel, m_Callback);

    public void Init(CharacterInfo? pCharaInfo, bool highlight, EquipInfo? pChangeEquip, ItemLabel itemLabel, GlobalDefine.CallbackCharaInfo? onSelect) =>
        Fill(pCharaInfo, highlight, pChangeEquip, itemLabel, onSelect);

    /// <summary>Bound to the card: a tap reports the card's member when the card was filled highlighted with a callback.</summary>
    public void OnSelect()
    {
        if (m_Callback is not null && m_CharacterInfo is not null) m_Callback(m_CharacterInfo);
    }

    private void Fill(CharacterInfo? c, bool highlight, EquipInfo? pChangeEquip, ItemLabel itemLabel, GlobalDefine.CallbackCharaInfo? onSelect)
    {
        // These are reset before the null test so that neither stays on from the previous member
        // or item; SetBoost shows the box again when the item calls for it.
        if (lvupEffect.IsAlive()) lvupEffect!.SetActive(false);
        if (boostItem.IsAlive()) boostItem!.SetActive(false);
        if (c is null)
        {
            // Dropping the member and callback along with the display keeps OnSelect from
            // reporting someone the card no longer shows.
            SetActive(false);
            m_CharacterInfo = null;
            m_Callback = null;
            return;
        }
        m_CharacterInfo = c;
        // a greyed card takes no tap
        m_Callback = highlight ? onSelect : null;
        SetActive(true);
        var p = c.saveParam;
        // Must follow the reset of the boost box above, since SetBoost only ever switches it on.
        SetBoost(p, itemLabel);

        var player = Excel.GetData(p.playerLabel);
        if (windowImage.IsAlive()) windowImage!.color = highlight ? Color.white : GlobalDefine.BCOLOR_DISABLE;
        if (nameText.IsAlive())
        {
            nameText!.text = player is null ? "" : GlobalText.GetCharacterName(player);
            nameText.color = highlight ? GlobalDefine.FCOLOR_DEFAULT : GlobalDefine.FCOLOR_GRAY1;
        }
        if (faceImage.IsAlive())
        {
            faceImage!.sprite = player is null ? null : GlobalParam.GetSystemAtlas01(player.BattleFaceName);
            faceImage.color = highlight ? Color.white : FaceGrey;
        }

        Write(lvText, p.lv);
        int next = GetNextPoint(p.lv);
        // Experience is counted within the level: with 100 needed and 30 gained, 70 is written and
        // the gauge stands at 30 of 100. At LV_MAX there is no next level, so 0 is written
        // whatever the experience.
        Write(nextText, p.lv < LV_MAX ? next - p.exp : 0);
        if (nextMask.IsAlive()) MFunc.SetGuage(nextMask!, p.exp, next, GUAGE_SIZE, GUAGE_MIN);
        Write(stomachText, p.eatPar);

        // Without a candidate both arrays hold the same values, so the maxima are the present ones
        // and the arrows come out blank.
        var (before, after) = MCharaPreview.GetParams(c, pChangeEquip, MaxTypes, m_SaveEquip);
        Write(hpNowText, p.hpNow);
        Write(hpMaxText, after[0]);
        // The current value is measured against the previewed maximum, so a piece that raises the
        // maximum shortens the bar: 50 HP is half of 100 but only two fifths of 125.
        if (hpMask.IsAlive()) MFunc.SetGuage(hpMask!, p.hpNow, after[0], GUAGE_SIZE, GUAGE_MIN);
        Write(mpNowText, p.mpNow);
        Write(mpMaxText, after[1]);
        if (mpMask.IsAlive()) MFunc.SetGuage(mpMask!, p.mpNow, after[1], GUAGE_SIZE, GUAGE_MIN);
        SetArrow(hpAddText, before[0], after[0]);
        SetArrow(mpAddText, before[1], after[1]);

        if (eatAbilityText.IsAlive())
        {
            var ability = Excel.GetData(p.eatAbility);
            eatAbilityText!.text = ability is null ? "" : GlobalText.GetEatAbilityName(ability);
        }
        SetStates(c);
    }

    public const int LV_MAX = 99;

    /// <summary>The experience the next level needs; 0 at the top level or without its row.</summary>
    public static int GetNextPoint(int lv) =>
        lv < LV_MAX ? GameSystem.I!.excel.GetData((ExpTableLabel)(lv + 1))?.NextPoint ?? 0 : 0;

    private void SetBoost(CharacterSaveParam p, ItemLabel itemLabel)
    {
        // Labels outside the boost range, both ends included in it, leave the box hidden as Fill
        // set it.
        if (itemLabel < ItemLabel.ITEM_54 || itemLabel > ItemLabel.ITEM_63 || !boostItem.IsAlive()) return;
        boostItem!.SetActive(true);
        int limit = GetBoostLimit(itemLabel);
        // The distance from ITEM_54 is the index into boostItemNum, so ITEM_54 reads entry 0 and
        // ITEM_55 entry 1. An index past the end of the array counts as none eaten.
        int i = itemLabel - ItemLabel.ITEM_54;
        int eaten = i < p.boostItemNum.Length ? p.boostItemNum[i] : 0;
        Write(boostMaxText, limit);
        if (boostNowText.IsAlive())
        {
            boostNowText!.text = eaten.ToString(CultureInfo.InvariantCulture);
            // The count turns red once it reaches the limit, not only beyond it.
            boostNowText.color = eaten < limit ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_RED1;
        }
    }

    /// <summary>How many of a boost item one member may eat.</summary>
    public static int GetBoostLimit(ItemLabel itemLabel) => itemLabel switch
    {
        ItemLabel.ITEM_54 => GlobalDefine.BOOST_ITEM_54_USE_MAX,
        ItemLabel.ITEM_55 => GlobalDefine.BOOST_ITEM_55_USE_MAX,
        _ => GlobalDefine.BOOST_ITEM_USE_MAX,
    };

    // only a card made with exactly one icon per lasting ailment shows them
    private void SetStates(CharacterInfo c)
    {
        if (stateIcon.Length != 3) return;
        foreach (var icon in stateIcon)
            if (icon.IsAlive()) icon!.SetEnable(false);
        // Counts the icons used so far, so the ailments close up from the first icon without gaps.
        // A member with only DARK and SIRN gets sprite 1 on icon 0 and sprite 2 on icon 1. It
        // cannot run past the array, as there are three ailments and three icons.
        int next = 0;
        StateType[] states = [StateType.POIZ, StateType.DARK, StateType.SIRN];
        for (int s = 0; s < states.Length; s++)
        {
            // A value of 0 or less means the member does not have the ailment.
            if (c.stateList[(int)states[s]] <= 0f) continue;
            var icon = stateIcon[next++];
            // The sprite follows the ailment, not the icon's position. An icon with too few
            // sprites is just switched on with the picture it has.
            if (icon.IsAlive() && s < icon!.spriteList.Length) icon.ChangeSprite(s, false);
            else if (icon.IsAlive()) icon!.SetEnable(true);
        }
    }

    /// <summary>The rise or fall mark of a maximum: red up, blue down, nothing while it stays.</summary>
    public static void SetArrow(Text? text, int before, int after)
    {
        if (!text.IsAlive()) return;
        (text!.text, text.color) = after > before ? (RISE, GlobalDefine.FCOLOR_RED1)
            : after < before ? (FALL, GlobalDefine.FCOLOR_BLUE1) : ("", GlobalDefine.FCOLOR_WHITE);
    }

    /// <summary>
    /// Invariant culture keeps the digits the same whatever the system's language; a missing text
    /// is skipped.
    /// </summary>
    private static void Write(Text? text, int value)
    {
        if (text.IsAlive()) text!.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
