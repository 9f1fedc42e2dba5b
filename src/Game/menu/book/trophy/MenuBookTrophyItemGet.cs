/*
 * Shows the goods of a collected reward in two steps and reports back when the player taps.
 * Initialize only stores the lines and the end action and enables the wait filter; the next Update
 * switches the filter off, registers the tap, makes the popup visible and draws the lines. OnTap
 * ends the tap wait and hides the popup through SetView, which is where the stored end action
 * runs. The state is shared through m_Enable, the filter's enabled flag and m_EndCallback, so
 * their order of change matters.
 */
using System.Globalization;

/// <summary>
/// The popup of a collected trophy reward: the kind's caption, icon, name and count with the holding-limit mark,
/// until a tap. The goods are given when the reward is collected; the popup only shows them, and its end action
/// runs once when it hides.
/// </summary>
public class MenuBookTrophyItemGet : SingletonComponent<MenuBookTrophyItemGet>
{
    public const float TYPE_PLATE_MARGIN = 24f;

    public CanvasGroup? hideObject;
    // enabled while the popup waits for its first frame
    public Image? animationWaitFilter;
    public Image? typeImage;
    public Text? typeText;
    public Image? iconImage;
    public Text? itemText;
    public Text? itemNum;
    public SceneObject? itemMax;
    public ScreenTapWait? screenTapWait;
    // the line shown for jewels this device was given before, one text per language
    public string[] jewelGivenText = { "", "" };
    /// <summary>
    /// True from Initialize on, one step before the popup becomes visible, so IsShown already
    /// reports it while the alpha is still 0.
    /// </summary>
    public bool m_Enable;
    public GlobalDefine.CallbackDefault? m_EndCallback;
    public TrophyPresentLabel m_Present;
    public List<TrophyGiftLine> m_Lines = new();

    protected override void OnAwake() => SetView(false);

    public bool IsShown => m_Enable;

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive())
        {
            hideObject!.alpha = flag ? 1f : 0f;
            hideObject.blocksRaycasts = flag;
        }
        m_Enable = flag;
        if (flag) return;
        // The field is emptied before the call, so an end action that hides the popup again does
        // not run twice, and one that opens it anew keeps the action it has just stored.
        var end = m_EndCallback;
        m_EndCallback = null;
        end?.Invoke();
    }

    public void Initialize(TrophyPresentLabel p, List<TrophyGiftLine> lines, GlobalDefine.CallbackDefault? end)
    {
        // Dropping the old end action first keeps the SetView(false) below from running it; the
        // new one is stored only after that call, or it would fire at once. SetView also clears
        // m_Enable, which is why it is set again here.
        m_EndCallback = null;
        SetView(false);
        m_EndCallback = end;
        m_Enable = true;
        m_Present = p;
        m_Lines = lines;
        if (animationWaitFilter.IsAlive()) animationWaitFilter!.enabled = true;
    }

    protected override void Update()
    {
        // The filter's enabled flag doubles as the mark of a pending opening: it is cleared on the
        // next line, so the rest runs once for each Initialize.
        if (!m_Enable || !animationWaitFilter.IsAlive() || !animationWaitFilter!.enabled) return;
        animationWaitFilter.enabled = false;
        if (screenTapWait.IsAlive()) screenTapWait!.StartWait(OnTap);
        else if (FullTapPlate_Controller.IsActive(false)) FullTapPlate_Controller.I!.SetActive(true, OnTap);
        SetView(true);
        foreach (var line in m_Lines) Show(line);
        // The plate is sized after the lines are drawn, because Show sets the caption it is
        // measured from. A caption 100 wide gives a plate of 124; the height stays.
        if (typeImage.IsAlive() && typeText.IsAlive())
        {
            var rt = typeImage!.sceneObject.rectTransform;
            if (rt.IsAlive()) rt!.sizeDelta = new Vector2(typeText!.preferredWidth + TYPE_PLATE_MARGIN, rt.sizeDelta.y);
        }
    }

    // a later kind overwrites the texts of an earlier one
    private void Show(TrophyGiftLine line)
    {
        SetText(typeText, GlobalText.GetText(Caption(line.kind)), null);
        if (iconImage.IsAlive()) iconImage!.sprite = GlobalParam.GetSystemAtlas01(MTrophyPresent.GoodsIcon(line.kind, line.label));
        switch (line.kind)
        {
            case eTrophyGiftKind.Tool:
                SetText(itemText, MTrophyPresent.GoodsName(line.kind, line.label), GlobalDefine.FCOLOR_DEFAULT);
                ShowNum(false, 0, false);
                break;
            case eTrophyGiftKind.Mony:
                // Gold has no name line: the amount itself takes the place of the name, and the
                // count is hidden.
                SetText(itemText, line.num.ToString(CultureInfo.InvariantCulture), GlobalDefine.FCOLOR_DEFAULT);
                ShowNum(false, 0, false);
                break;
            case eTrophyGiftKind.Jewel:
                if (line.jewelAlreadyGiven)
                {
                    // Index 1 is used for English only if a second text exists; otherwise index 0,
                    // and an empty array ends in an empty text on the next line.
                    int lang = GlobalParam.language == Language.EN && jewelGivenText.Length > 1 ? 1 : 0;
                    SetText(itemText, jewelGivenText.Length > 0 ? jewelGivenText[lang] : "", GlobalDefine.FCOLOR_DEFAULT);
                    ShowNum(false, 0, false);
                    break;
                }
                SetText(itemText, GlobalText.GetText(SystemStringLabel.ITEM_JEWEL), GlobalDefine.FCOLOR_DEFAULT);
                ShowNum(true, line.num, line.atLimit);
                break;
            // Items, equipment, food and runes come here; of these only equipment takes its name
            // colour from its label.
            default:
                string name = MTrophyPresent.GoodsName(line.kind, line.label);
                var color = line.kind == eTrophyGiftKind.Equip ? MItem.GetEquipNameColor((EquipLabel)line.label) : GlobalDefine.FCOLOR_DEFAULT;
                SetText(itemText, name, color);
                ShowNum(true, line.num, line.atLimit);
                break;
        }
    }

    private static SystemStringLabel Caption(eTrophyGiftKind kind) => kind switch
    {
        eTrophyGiftKind.Item => SystemStringLabel.ITEM_ITEM,
        eTrophyGiftKind.Equip => SystemStringLabel.ITEM_EQUIP,
        eTrophyGiftKind.Food => SystemStringLabel.ITEM_FOOD,
        eTrophyGiftKind.Rune => SystemStringLabel.ITEM_RUNE,
        eTrophyGiftKind.Tool => SystemStringLabel.ITEM_TOOL,
        eTrophyGiftKind.Mony => SystemStringLabel.ITEM_MONY,
        _ => SystemStringLabel.ITEM_JEWEL,
    };

    private void ShowNum(bool shown, int num, bool atLimit)
    {
        if (itemNum.IsAlive())
        {
            itemNum!.enabled = shown;
            itemNum.text = num.ToString(CultureInfo.InvariantCulture);
            itemNum.color = atLimit ? GlobalDefine.FCOLOR_RED1 : GlobalDefine.FCOLOR_WHITE;
        }
        // The limit mark needs a visible count as well, so kinds that hide the count hide the mark
        // too.
        if (itemMax.IsAlive()) itemMax!.SetActive(shown && atLimit);
    }

    private static void SetText(Text? text, string value, Color? color)
    {
        if (!text.IsAlive()) return;
        text!.text = value;
        // A null colour leaves the text's own colour alone, as the caption does.
        if (color is { } c) text.color = c;
    }

    public void OnTap()
    {
        // The tap source is picked by the same test as in Update, so the one that was started is
        // the one ended. It is ended before SetView, whose end action may already open or select
        // something else.
        if (screenTapWait.IsAlive()) screenTapWait!.EndWait(null);
        else if (FullTapPlate_Controller.IsActive(false)) FullTapPlate_Controller.I!.SetActive(false, null);
        SetView(false);
    }
}
