/// <summary>
/// The offerings screen: Voze's points toward the next rank with her gauge, and this week's bonus category and
/// rate; its OK opens the list of dishes to offer.
/// </summary>
public class VozeOfferings_Controller : SingletonComponent<VozeOfferings_Controller>
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public Text? vozePoint1Text;
    public Text? vozePoint2Text;
    public Text? vozePoint3Text;
    public RectTransform? vozePointMask;
    public Text? vozeBonusParamText;
    public Image? itemIconImage;
    public Text? itemNameText;
    /// <summary>
    /// Set through SetActive together with the visibility; the menu's AnyScreenOpen reads it
    /// through GetView.
    /// </summary>
    public bool m_Open;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag)
    {
        m_Open = flag;
        TavernPanel.SetView(hideObject, flag, bodyObject);
    }

    public bool GetView() => m_Open;

    public void StartView()
    {
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_VOZE_EAT, OnHomeButton, false, true, true, false, false, true);
        GlobalParam.escapeCallback = OnCancel;
        SetActive(true);

        int goal = MVoze.GetGoal();
        int point = GlobalParam.vozePoint;
        SetText(vozePoint1Text, point.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(vozePoint2Text, goal.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Text and gauge take their percentages from different methods. With 45 of 60 points both
        // get 75, and the gauge is 45.75 high; with a goal of 0 the text says 100 while the gauge
        // gets 0 and its 0.1 sliver.
        SetText(vozePoint3Text, MVoze.GetViewPar(point, goal).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%");
        if (vozePointMask.IsAlive()) vozePointMask!.SetSizeWithCurrentAnchors(1, MVoze.GetGuageHeight(MVoze.GetPar(point, goal)));

        // Must come before the row lookup and the rate text, which read what it fills in. It draws
        // only a category still NONE or a rate still 0, so reopening the screen keeps the week's
        // bonus.
        MVoze.DrawMissingBonus();
        var row = GameSystem.IsActive(true) ? GameSystem.I!.excel?.GetData(GlobalParam.vozeBonus) : null;
        if (row is not null)
        {
            if (itemIconImage.IsAlive()) itemIconImage!.sprite = GlobalParam.GetSystemAtlas01(row.IconName);
            SetText(itemNameText, GlobalText.GetRecipeCategoryName(row));
        }
        else
        {
            Log.Warning("[VozeOfferings_Controller] no RecipeCategory row " + (int)GlobalParam.vozeBonus + " for the week's bonus");
            // Blanked so that a name from an earlier opening does not stay beside the current
            // rate.
            SetText(itemNameText, "");
        }
        // The rate is a percentage: 150 is shown as ×1.5.
        SetText(vozeBonusParamText, MVoze.GetBonusText(GlobalParam.vozeBonusParam));
    }

    private static void SetText(Text? text, string message)
    {
        if (text.IsAlive()) text!.text = message;
    }

    /// <summary>OK: the offering list, on its first tab, first row, at the top.</summary>
    public void OnButton()
    {
        // A press that arrives after closing must not reset the list position and initialise the
        // list again.
        if (!m_Open) return;
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
        VozeScreen.HideHeader();
        SetActive(false);
        // These values outlast the screen, so they are reset before Initialize runs.
        GlobalParam.vozePresentListType = eVozeType.Normal;
        GlobalParam.vozePresenListSelect = 0;
        GlobalParam.vozePresenListScroll = 0f;
        if (VozeRecipeList_Controller.IsActive(true)) VozeRecipeList_Controller.I!.Initialize();
        else
        {
            // This screen is already hidden here, so the player has to be sent somewhere.
            Log.Error("[VozeOfferings_Controller] no offering list; back to Voze's menu");
            if (VozeMenu_Controller.IsActive(true)) VozeMenu_Controller.I!.StartAnimation();
            else MFunc.ReturnToField();
        }
    }

    /// <summary>Back: Voze's menu again, which gives any presents the last offerings unlocked.</summary>
    public void OnCancel()
    {
        VozeScreen.HideHeader();
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_003);
        // Cleared before the menu starts, because StartAnimation installs the menu's own callback
        // and clearing later would wipe it.
        GlobalParam.escapeCallback = null;
        SetActive(false);
        if (VozeMenu_Controller.IsActive(true)) VozeMenu_Controller.I!.StartAnimation();
        else MFunc.ReturnToField();
    }

    /// <summary>The header bar's home: straight back to the field.</summary>
    public void OnHomeButton()
    {
        // Bypasses the menu and its UpdatePresent call. Rows that fell due are not lost:
        // vozePresentPos still marks the last one given, so the next menu opening catches up.
        SetActive(false);
        VozeScreen.HideHeader();
        VozeScreen.HidePopup();
        MFunc.ReturnToField();
    }
}
