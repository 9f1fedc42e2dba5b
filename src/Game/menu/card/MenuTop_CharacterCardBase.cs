using System.Globalization;

/// <summary>
/// What the top screen's card and the party edit's drag card share: one party place drawn as a card (picture, name,
/// level, HP, MP, stomach, eat ability mark, row and ailments) with its frame marking the selected place.
/// </summary>
public abstract class MenuTop_CharacterCardBase : Behaviour
{
    public const float NAME_SCALE = 0.8f;
    public const int GUAGE_SIZE = 72;
    public const int GUAGE_MIN = 5;
    // below this share of the maximum the HP and MP numbers turn red
    public const int LOW_PERCENT = 25;
    public static readonly Color EMPTY_COLOR = new(0.5f, 0.5f, 0.5f, 1f);

    public SceneObject? hideObject;
    public Image? cardImage;
    public SceneObject? charaObject;
    public Image? charaImage;
    public SceneObject? nameObject;
    public Text? nameText;
    public Text? lvText;
    public Text? hpText;
    public RectTransform? hpMask;
    public Text? mpText;
    public RectTransform? mpMask;
    public Text? stomachText;
    public Image? foodEatImage;
    public SpriteChanger? orderImage;
    public SceneObject? infoButtonObject;
    public SpriteChanger?[] statusIcon = new SpriteChanger?[3];
    public CharacterInfo? m_CharacterInfo;
    public int m_CallbackID;
    public bool m_InfoButton;

    public int CallbackID => m_CallbackID;

    protected abstract bool HasCallback { get; }

    protected abstract void RunCallback();

    /// <summary>The card under the finger during a drag; only the drag card can be.</summary>
    protected virtual bool DragHit => false;

    /// <summary>The selected party place, -1 for none or while no menu lives.</summary>
    public static int SelectChara => MenuManager.IsActive(false) ? MenuManager.I!.selectChara : -1;

    /// <summary>Draws the stored member in the stored place.</summary>
    protected void Draw()
    {
        var c = m_CharacterInfo;
        if (c is null)
        {
            if (charaObject.IsAlive()) charaObject!.SetActive(false);
            SetFrame(m_CallbackID == SelectChara || DragHit ? GlobalDefine.CCOLOR_SELECT : EMPTY_COLOR);
            if (infoButtonObject.IsAlive()) infoButtonObject!.SetActive(false);
            return;
        }
        if (charaObject.IsAlive()) charaObject!.SetActive(true);
        var selected = MCharaParam.GetForceCharaInfo(SelectChara);
        bool same = selected is not null && selected.saveParam.playerLabel == c.saveParam.playerLabel;
        SetFrame(same || DragHit ? GlobalDefine.CCOLOR_SELECT : Color.white);
        if (infoButtonObject.IsAlive()) infoButtonObject!.SetActive(m_InfoButton);
        if (nameObject.IsAlive()) nameObject!.transform.localScale = new Vector3(NAME_SCALE, NAME_SCALE, NAME_SCALE);

        var p = c.saveParam;
        var player = GameSystem.IsActive(false) ? GameSystem.I!.excel.GetData(p.playerLabel) : null;
        if (charaImage.IsAlive())
        {
            charaImage!.sprite = player is null ? null : GlobalParam.GetSystemAtlas01(player.StatusIllustName);
            charaImage.color = p.hpNow <= 0 ? GlobalDefine.CDEAD_PLAYER_COLOR : Color.white;
        }
        if (nameText.IsAlive()) nameText!.text = player is null ? "" : GlobalText.GetCharacterName(player);
        Write(lvText, p.lv);
        DrawPoint(hpText, hpMask, p.hpNow, MCharaParam.GetParam(c, CharaParamType.HpMax));
        DrawPoint(mpText, mpMask, p.mpNow, MCharaParam.GetParam(c, CharaParamType.MpMax));
        Write(stomachText, p.eatPar);
        if (foodEatImage.IsAlive()) foodEatImage!.enabled = p.eatAbility != EatAbilityLabel.NONE;
        if (orderImage.IsAlive()) orderImage!.ChangeSprite(OrderSprite(GlobalParam.language, p.orderFront), false);
        DrawStates(c);
    }

    /// <summary>The row mark's sprite: front 0 and back 1, the English marks two further on.</summary>
    public static int OrderSprite(Language language, bool orderFront) => (language == Language.EN ? 2 : 0) + (orderFront ? 0 : 1);

    /// <summary>HP or MP is drawn red once it is no more than a quarter of its maximum.</summary>
    public static bool IsLow(int now, int max) => max * LOW_PERCENT / 100 >= now;

    private static void DrawPoint(Text? text, RectTransform? mask, int now, int max)
    {
        if (text.IsAlive())
        {
            text!.text = now.ToString(CultureInfo.InvariantCulture);
            text.color = IsLow(now, max) ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE;
        }
        if (mask.IsAlive()) MFunc.SetGuage(mask!, now, max, GUAGE_SIZE, GUAGE_MIN);
    }

    // the lasting ailments fill the icons from the first
    private void DrawStates(CharacterInfo c)
    {
        foreach (var icon in statusIcon)
            if (icon.IsAlive()) icon!.SetEnable(false);
        int next = 0;
        for (int s = 0; s < 3; s++)
        {
            int state = (int)StateType.POIZ + s;
            if (state >= c.stateList.Length || c.stateList[state] <= 0f) continue;
            var icon = next < statusIcon.Length ? statusIcon[next] : null;
            next++;
            if (icon.IsAlive() && s < icon!.spriteList.Length) icon.ChangeSprite(s, false);
        }
    }

    /// <summary>The frame alone: white with a member, grey without; the selection colour on the selected place.</summary>
    public void UpdateDragCardImage(bool check_select)
    {
        bool select = check_select && m_CallbackID == SelectChara;
        SetFrame(select || DragHit ? GlobalDefine.CCOLOR_SELECT : m_CharacterInfo is not null ? Color.white : EMPTY_COLOR);
    }

    private void SetFrame(Color color)
    {
        if (cardImage.IsAlive()) cardImage!.color = color;
    }

    /// <summary>Whether a tap on the card or its status button plays the confirm sound.</summary>
    protected abstract bool TapSound { get; }

    /// <summary>A tap on the card: the place becomes the selection and the callback hears it.</summary>
    public void OnSelect()
    {
        if (!HasCallback) return;
        if (TapSound) PlaySE(SELabel.SE_SYSTEM_004);
        if (MenuManager.IsActive(false)) MenuManager.I!.selectChara = m_CallbackID;
        RunCallback();
    }

    /// <summary>The status button: the place becomes the selection and the status screen opens in place of the top.</summary>
    public void OnInfo()
    {
        if (TapSound) PlaySE(SELabel.SE_SYSTEM_004);
        if (!MenuManager.IsActive(false)) return;
        var manager = MenuManager.I!;
        manager.selectChara = m_CallbackID;
        MenuTop.Leave();
        manager.ChangeState(MenuState.STATUS);
    }

    protected static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }

    private static void Write(Text? text, int value)
    {
        if (text.IsAlive()) text!.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
