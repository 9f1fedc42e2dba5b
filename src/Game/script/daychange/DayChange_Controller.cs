using System.Collections;
using System.Globalization;

/// <summary>
/// The day change after a business day: the calendar panel turns to the new day, then the daily routine updates
/// Voze's bonus, the outing, the shops, the farm and the flags, plays the day's script or its jingle and music,
/// and gives the field back. While its daily routine runs it holds the field, also across the day's script, and
/// gives the player back itself when the routine ends.
/// </summary>
public class DayChange_Controller : SingletonComponent<DayChange_Controller>
{
    public const string TriggerBig = "Big";
    public const string TriggerMini = "Mini";
    public const string TriggerToBig = "ToBig";
    public const string TriggerToMini = "ToMini";
    public const float OPEN_WAIT = 1.0f;
    public const float STEP_WAIT = 0.5f;
    public const int DAY_NUM = 4;

    private static readonly SystemStringLabel[] s_SeasonText =
    {
        SystemStringLabel.SEASON_1, SystemStringLabel.SEASON_2, SystemStringLabel.SEASON_3, SystemStringLabel.SEASON_4,
    };

    /// <summary>Set by the closing screen of the business day to start the day change at the next step.</summary>
    public static bool init { get => s_Init.Value; set => s_Init.Value = value; }
    private static readonly GameWide<bool> s_Init = new(() => false);

    public CanvasGroup? hideObject;
    public Text? monthText;
    public Text? week1Text;
    public Text? week2Text;
    public Text? dayText;
    public Animator?[] dayAnimator = new Animator?[DAY_NUM];
    public int m_Phase;
    public float m_WaitTime;

    // true from the start of the daily routine to its end
    public bool m_DayChangeRunning;

    public bool isDayChangeRunning => m_DayChangeRunning;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => SetView(flag ? 1 : 0);

    public void SetView(int flag)
    {
        if (!hideObject.IsAlive()) return;
        hideObject!.alpha = flag != 0 ? 1f : 0f;
        hideObject.blocksRaycasts = flag != 0;
    }

    protected override void Update()
    {
        if (init)
        {
            Open();
            return;
        }
        switch (m_Phase)
        {
            case 1:
                if (IsFading()) return;
                m_WaitTime -= Time.deltaTime;
                if (m_WaitTime > 0f) return;
                int previous = GlobalParam.CalendarDay;
                MCalendar.AdvanceDay();
                Trigger(previous, TriggerToMini);
                Trigger(GlobalParam.CalendarDay, TriggerToBig);
                m_Phase = 2;
                m_WaitTime = STEP_WAIT - Time.deltaTime;
                break;
            case 2:
                m_WaitTime -= Time.deltaTime;
                if (m_WaitTime > 0f) return;
                SetTexts();
                m_Phase = 3;
                m_WaitTime = STEP_WAIT - Time.deltaTime;
                break;
            case 3:
                m_WaitTime -= Time.deltaTime;
                if (m_WaitTime > 0f) return;
                m_Phase = 4;
                StartRoutine(Enumerator_DayChange());
                break;
        }
    }

    // the panel on the old day; the fade-in shows it
    private void Open()
    {
        SetView(1);
        SetTexts();
        for (int i = 0; i < DAY_NUM; i++) Trigger(i, i == GlobalParam.CalendarDay ? TriggerBig : TriggerMini);
        m_Phase = 1;
        m_WaitTime = OPEN_WAIT;
        if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.StartFadeIn();
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)SELabel.JIN_001, 0f, 1f);
        init = false;
    }

    private void SetTexts()
    {
        int season = GlobalParam.season;
        if (monthText.IsAlive())
            monthText!.text = season >= 0 && season < s_SeasonText.Length ? GlobalText.GetText(s_SeasonText[season]) : "";
        if (week1Text.IsAlive()) week1Text!.text = GlobalParam.CalendarWeek.ToString(CultureInfo.InvariantCulture);
        if (week2Text.IsAlive()) week2Text!.text = GlobalText.GetText(SystemStringLabel.WEARK_LABEL);
        if (dayText.IsAlive())
            dayText!.text = GlobalText.GetText((SystemStringLabel)((int)SystemStringLabel.DAY_CHANGE_DAY_NAME1 + GlobalParam.CalendarDay));
    }

    private void Trigger(int day, string trigger)
    {
        if (day < 0 || day >= dayAnimator.Length) return;
        var animator = dayAnimator[day];
        if (animator.IsAlive()) animator!.SetTrigger(trigger);
    }

    private static bool IsFading() => SceneChangeManager.IsActive(true) && SceneChangeManager.I!.isFade;

    private static bool IsPlayer() => MapPlayerController.IsActive(true);

    /// <summary>The daily routine, one step per frame; started by the panel itself.</summary>
    public IEnumerator Enumerator_DayChange()
    {
        m_DayChangeRunning = true;
        try
        {
            if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.StartFadeOut();
            while (IsFading()) yield return null;
            ShowLoadCover(true);
            yield return null;
            SetView(0);

            MVoze.RerollBonus();
            GlobalParam.dungeonFlag = false;
            MShop.RestockFood();
            MFarm.GrowFarm();
            if (ScpController.IsActive(true)) ScpController.I!.FuncDayChange();
            var scpLabel = MFunc.CheckEvent(EventListLabel.EVENT_SYSTEM_07);

            if (scpLabel != ScpLabel.NONE && ScpController.IsActive(true))
            {
                ShowLoadCover(false);
                yield return null;
                if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)SELabel.JIN_007, 0f, 1f);
                ScpController.I!.SetData(scpLabel, () =>
                {
                    if (IsPlayer()) MapPlayerController.I!.SetFreezeFlag(true);
                    GlobalParam.escapeCallback = null;
                });
                while (ScpController.IsActive(true) && ScpController.I!.isEnable()) yield return null;
                ShowLoadCover(true);
                yield return null;
            }
            else if (SoundManager.IsActive(true))
            {
                var map = GameSystem.I!.excel.GetData(GlobalParam.mapLabel);
                SoundManager.I!.PlayJingle((int)SELabel.JIN_007, map is null ? 0 : (int)map.BGM, 1f);
            }

            if (MapController.IsActive(true)) yield return MapController.I!.InitializeEventObject_Enumerator();
            MFunc.SetUIEnable(true);
            ShowLoadCover(false);
            yield return null;
            if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.StartFadeIn();
            while (IsFading()) yield return null;
            if (IsPlayer())
            {
                MapPlayerController.I!.SetFreezeFlag(false);
                GlobalParam.escapeCallback = MapPlayerController.I!.OnMapMenuButtonTap;
            }
        }
        finally
        {
            // however the routine ends, the field is no longer held by it
            m_DayChangeRunning = false;
        }
    }

    private static void ShowLoadCover(bool shown)
    {
        if (!GameSystem.IsActive(true)) return;
        GameSystem.I!.ShowLoadCover(shown);
        if (shown) GameSystem.I!.ShowLoadText(false);
    }
}
