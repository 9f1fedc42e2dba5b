/*
 * Draws the shared header bar from the values in GlobalParam and the game's data tables. A screen
 * calls StartAnimation with a flag per optional part; it stores the home callback, shows or hides
 * the parts, fills them through UpdateParam and then starts the base class's opening animation.
 * From then on Update refreshes just the play time, so a change of money, rank, day or tools
 * appears when UpdateParam is called again. The home callback serves for one tap per opening.
 */
using System.Globalization;

/// <summary>
/// The header bar across the top of the menu, tavern, shop, smithy, farm, Voze and world-map screens: title,
/// home button and, as each screen asks, the main values, the calendar, the play time, the place's name and
/// the facility tools' stars.
/// </summary>
public class TopWindow_Controller : UIBaseSingleton<TopWindow_Controller>
{
    public const int RANK_GUAGE_SIZE = 70;
    public const float VOZE_GUAGE_SIZE = 20f;
    /// <summary>
    /// Height returned in place of exactly 0 by GetVozeGuageHeight.
    /// </summary>
    public const float VOZE_GUAGE_EMPTY = 0.1f;
    public const int STAR_ROW_NUM = 5;
    /// <summary>
    /// Also the number of tools per category: GetToolStarNum steps by it from one row's first tool
    /// to the next, so changing it shifts that mapping as well as the stars shown.
    /// </summary>
    public const int STAR_NUM = 3;
    private const int TOOL_CATEGORY_FIRST = (int)ToolCategoryLabel.TOOL_CATEGORY_11;
    private const int TOOL_FIRST = (int)ToolLabel.TOOL_31;

    public Image? bgImage;
    public Text? titleText;
    public Button? homeButton;
    public SceneObject?[] mainParamObject = Array.Empty<SceneObject?>();
    public Text? barRankText;
    public RectTransform? barRankMask;
    public RectTransform? vozePointMask;
    public Text? jewelText;
    public Text? goldText;
    public CanvasGroup? calengerCanvas;
    public Text? calengerMonthText;
    public Text? calengerWeek1Text;
    public Text? calengerWeek2Text;
    public SpriteChanger? calengerStoneImage;
    public SpriteChanger? calengerDayCountImage;
    public Text? calengerStoneText;
    public SceneObject? positionName;
    public Text? positionNameText;
    public SceneObject? playTime;
    public Text? playTimeText;
    public SceneObject? toolIconTop;
    public StarIconController?[] startIconList = new StarIconController?[STAR_ROW_NUM];
    public GlobalDefine.CallbackDefault? m_HomeButtonCallback;
    /// <summary>
    /// The hour and minute last written to the text; -1 marks them as not yet drawn, which makes
    /// the next UpdatePlayTime write.
    /// </summary>
    public int m_PlayTimeH = -1;
    public int m_PlayTimeM = -1;

    protected override void OnAwake()
    {
        // a bare bar (no template) hides itself
        if (!hideObject.IsAlive()) hideObject = sceneObject;
        base.OnAwake();
    }

    public void StartAnimation(SystemStringLabel titleName, GlobalDefine.CallbackDefault? home_callback, bool bg_use, bool base_param,
        bool calenger, bool game_time, bool position_name, bool tool_icon) =>
        StartAnimation(GlobalText.GetText(titleName), home_callback, bg_use, base_param, calenger, game_time, position_name, tool_icon);

    public void StartAnimation(string titleName, GlobalDefine.CallbackDefault? home_callback, bool bg_use, bool base_param,
        bool calenger, bool game_time, bool position_name, bool tool_icon)
    {
        m_HomeButtonCallback = home_callback;
        if (bgImage.IsAlive()) bgImage!.enabled = bg_use;
        if (titleText.IsAlive()) titleText!.text = titleName;
        // Without a callback the button stays in place but cannot be pressed.
        if (homeButton.IsAlive()) homeButton!.interactable = m_HomeButtonCallback is not null;
        foreach (var o in mainParamObject)
            if (o.IsAlive()) o!.SetActive(base_param);
        if (calengerCanvas.IsAlive())
        {
            // The calendar is hidden by transparency and not by deactivation, so raycasts must be
            // switched off with it or the invisible part would still catch taps.
            calengerCanvas!.alpha = calenger ? 1f : 0f;
            calengerCanvas.blocksRaycasts = calenger;
        }
        if (toolIconTop.IsAlive()) toolIconTop!.SetActive(tool_icon);
        if (positionName.IsAlive())
        {
            positionName!.SetActive(position_name);
            if (position_name && positionNameText.IsAlive()) positionNameText!.text = GetPositionName();
        }
        if (playTime.IsAlive())
        {
            playTime!.SetActive(game_time);
            if (game_time)
            {
                // Forces a rewrite even if the minute is the same as at the last opening;
                // otherwise UpdatePlayTime would return early.
                m_PlayTimeH = -1;
                m_PlayTimeM = -1;
                UpdatePlayTime();
            }
        }
        UpdateParam();
        StartAnimation(true, null);
    }

    public void ChangeTitleName(SystemStringLabel titleName)
    {
        if (titleText.IsAlive()) titleText!.text = GlobalText.GetText(titleName);
    }

    protected override void Update()
    {
        // Also false when a parent is hidden, so a bar that is not on screen does no clock work.
        if (playTime.IsAlive() && playTime!.activeInHierarchy) UpdatePlayTime();
    }

    /// <summary>The shown hours and minutes of the play clock; the text is touched only when the minute changes.</summary>
    public void UpdatePlayTime()
    {
        // CalendarTime is taken in seconds: 3725.9 becomes 3725, giving h = 1 and m = 125 / 60 =
        // 2. Hours are not wrapped at 24.
        int s = (int)MathF.Floor(GlobalParam.CalendarTime);
        int h = s / 3600;
        int m = s % 3600 / 60;
        if (h == m_PlayTimeH && m == m_PlayTimeM) return;
        m_PlayTimeH = h;
        m_PlayTimeM = m;
        if (playTimeText.IsAlive()) playTimeText!.text = GetPlayTimeText(h, m);
    }

    /// <summary>
    /// Two digits at least, so 1 and 2 give 01：02, while 100 hours keep all three digits.
    /// </summary>
    public static string GetPlayTimeText(int h, int m) =>
        h.ToString("00", CultureInfo.InvariantCulture) + "：" + m.ToString("00", CultureInfo.InvariantCulture);

    public void UpdateParam()
    {
        var season = GlobalParam.season switch
        {
            0 => SystemStringLabel.SEASON_1,
            1 => SystemStringLabel.SEASON_2,
            2 => SystemStringLabel.SEASON_3,
            3 => SystemStringLabel.SEASON_4,
            _ => SystemStringLabel.NONE,
        };
        // A season outside 0 to 3 leaves the previous month text standing.
        if (season != SystemStringLabel.NONE && calengerMonthText.IsAlive()) calengerMonthText!.text = GlobalText.GetText(season);
        NumberText.Set(calengerWeek1Text, GlobalParam.CalendarWeek);
        if (calengerWeek2Text.IsAlive()) calengerWeek2Text!.text = GlobalText.GetText(SystemStringLabel.WEARK_LABEL);

        int day = GlobalParam.CalendarDay;
        // Other days leave the stone, day count and name as they were. The name is found by adding
        // the day to the first label, so the four day labels must stay consecutive in
        // SystemStringLabel.
        if (day >= 0 && day <= 3)
        {
            ChangeDaySprite(calengerStoneImage, day);
            ChangeDaySprite(calengerDayCountImage, day);
            if (calengerStoneText.IsAlive()) calengerStoneText!.text = GlobalText.GetText(SystemStringLabel.TOP_WINDOW_DAY_NAME1 + day);
        }

        if (barRankMask.IsAlive())
        {
            // Ranks above 9 draw a full gauge, 10 of 10, without looking up a next rank. Below
            // that, rankMony is measured against the next rank's Sales, or 0 when no row is found.
            if ((int)GlobalParam.barRank > 9) MFunc.SetGuage(barRankMask!, 10, 10, RANK_GUAGE_SIZE, 0);
            else MFunc.SetGuage(barRankMask!, GlobalParam.rankMony, NextRow()?.Sales ?? 0, RANK_GUAGE_SIZE, 0);
        }
        NumberText.Set(barRankText, (int)GlobalParam.barRank);
        // Axis 1 is the vertical one, so the mask grows in height.
        if (vozePointMask.IsAlive()) vozePointMask!.SetSizeWithCurrentAnchors(1, GetVozeGuageHeight());

        // numbers that did not change keep their strings: a business day redraws the bar for every order
        NumberText.Set(jewelText, GlobalParam.jewel);
        NumberText.Set(goldText, GlobalParam.mony);

        for (int i = 0; i < STAR_ROW_NUM && i < startIconList.Length; i++)
        {
            var row = startIconList[i];
            if (row.IsAlive()) row!.SetParam(STAR_NUM, GetToolStarNum(i));
        }
    }

    /// <summary>The Voze gauge's height: full at the top rank; a goal of 0 or less reads as nothing reached.</summary>
    public static float GetVozeGuageHeight()
    {
        if ((int)GlobalParam.barRank > 9) return VOZE_GUAGE_SIZE;
        int goal = NextRow()?.VozePoint ?? 0;
        // Progress is a whole percentage before it becomes a height: 30 points of a goal of 200
        // give 15, and 15 * 20 / 100 is a height of 3. Points past the goal stop at 100.
        int p = goal > 0 ? Math.Clamp(MMath.Div(GlobalParam.vozePoint * 100, goal), 0, 100) : 0;
        float height = p * VOZE_GUAGE_SIZE / 100f;
        return height == 0f ? VOZE_GUAGE_EMPTY : height;
    }

    /// <summary>How many stars the facility tool of row <paramref name="row"/> (tool categories 11 to 15) lights: 1 to 3 for its first to third tool.</summary>
    public static int GetToolStarNum(int row)
    {
        var tool = MFunc.GetToolLabel((ToolCategoryLabel)(TOOL_CATEGORY_FIRST + row));
        // Each row owns a run of three consecutive ToolLabel values. For row 1 the run starts at
        // TOOL_FIRST + 3, so a tool at TOOL_FIRST + 4 gives n = 2. A tool outside its row's run
        // lights nothing.
        int n = (int)tool - (TOOL_FIRST + row * STAR_NUM) + 1;
        return tool != ToolLabel.NONE && n >= 1 && n <= STAR_NUM ? n : 0;
    }

    public void OnHomeButton()
    {
        // The local copy lets the field be cleared first. If the callback opens a screen that
        // calls StartAnimation, the new callback it stores is then not wiped afterwards.
        var callback = m_HomeButtonCallback;
        if (callback is null) return;
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)SELabel.SE_SYSTEM_005, 0f, 1f);
        // cleared before the call: a second tap before the next opening does nothing
        m_HomeButtonCallback = null;
        callback();
    }

    private static void ChangeDaySprite(SpriteChanger? changer, int day)
    {
        // A day without a sprite of its own keeps the current one.
        if (changer.IsAlive() && day < changer!.spriteList.Length) changer.ChangeSprite(day, false);
    }

    /// <summary>
    /// The table row of the rank after the current one, whose goals the gauges measure against. It
    /// is null without an active GameSystem, and callers then use a goal of 0.
    /// </summary>
    private static BarRank? NextRow()
    {
        if (!GameSystem.IsActive(false)) return null;
        return GameSystem.I!.excel.GetData((BarRankLabel)((int)GlobalParam.barRank + 1));
    }

    private static string GetPositionName()
    {
        if (!GameSystem.IsActive(false)) return "";
        var row = GameSystem.I!.excel.GetData(GlobalParam.mapLabel);
        return row is null ? "" : GlobalText.GetSaveName(row);
    }
}
