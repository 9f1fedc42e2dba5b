/*
 * Drives the closing of a business day as a state machine stepped by Update. Setting init makes
 * the next Update call StartDay, which draws the whole day in BarCloseDay and starts the count-up.
 * The phases then run from counting to crediting, best day, a tap and the closing routine, with
 * m_WaitTime spacing them out. BarCloseDay holds the rules and the figures, while this class shows
 * them, plays the sounds and moves the phase. CloseEnumerator applies the day's lasting effects
 * and hands over to the day change.
 */
using System.Collections;

/// <summary>
/// The business-day screen: the day's guests and orders are drawn at once, then counted up slot by slot into the
/// money, credited, and the day closes into the day change. It builds itself on its next step once <c>init</c> is set.
/// </summary>
public class BarClose_Controller : SingletonComponent<BarClose_Controller>
{
    public const int PHASE_COUNT_UP = 1;
    public const int PHASE_CREDIT = 2;
    public const int PHASE_BEST_DAY = 3;
    public const int PHASE_WAIT_TAP = 4;
    public const int PHASE_CLOSE = 5;
    /// <summary>
    /// Matches no case in Update or TapStep, so neither frames nor taps disturb the closing
    /// routine.
    /// </summary>
    public const int PHASE_CLOSING = 99;
    public const float JEWEL_WAIT = 1.7f;
    public const float JEWEL_POPUP_TIME = 1.0f;
    public static readonly Vector2 JEWEL_POPUP_POSITION = new(-52f, -82f);

    /// <summary>
    /// A static request flag: another screen sets it, and StartDay clears it.
    /// </summary>
    public static bool init { get => s_Init.Value; set => s_Init.Value = value; }
    private static readonly GameWide<bool> s_Init = new(() => false);

    public CanvasGroup? hideObject;
    public BarCloseList_List? shopList;
    public Text? monyText;
    public ScreenTapWait? screenTapWait;
    public BattleFuncWindowController? jewelGetWindow;
    public int m_Phase;
    public float m_WaitTime;
    public readonly BarCloseDay m_Day = new();

    protected override void OnAwake()
    {
        SetView(false);
        if (jewelGetWindow.IsAlive()) jewelGetWindow.Initialize();
    }

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag);

    public bool GetView() => TavernPanel.GetView(hideObject);

    public int m_BuyMony => m_Day.m_BuyMony;

    public int m_GuestNum => m_Day.m_GuestNum;

    private static bool IsFading() => SceneChangeManager.IsActive(true) && SceneChangeManager.I!.isFade;

    private static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }

    protected override void Update()
    {
        // Looked at before the phase, so a request starts a new day whatever phase is current.
        if (init)
        {
            StartDay();
            return;
        }
        switch (m_Phase)
        {
            case PHASE_COUNT_UP:
                // The fade is tested first, so the wait does not run down behind it.
                if (IsFading() || Wait()) return;
                CountOne(true);
                // The end shows only on the call that finds no order left, one step after the last
                // order. Three orders thus take four steps, the fourth without a sound; a day with
                // no orders ends on the first.
                if (m_Day.IsCountEnd)
                {
                    Redraw();
                    // The skip mark goes away here, and the credit phase takes no taps.
                    if (screenTapWait.IsAlive()) screenTapWait.EndWait(null);
                    m_Phase = PHASE_CREDIT;
                    m_WaitTime = BarCloseDay.STEP_WAIT;
                    if (m_Day.m_BuyMony >= 1) PlaySE(SELabel.SE_SYSTEM_017);
                }
                else m_WaitTime = BarCloseDay.STEP_WAIT;
                break;
            case PHASE_CREDIT:
                if (Wait()) return;
                Credit();
                break;
            case PHASE_BEST_DAY:
                if (Wait()) return;
                m_Day.BestDay();
                m_Phase = PHASE_WAIT_TAP;
                // A new wait: this tap closes the day instead of skipping the count.
                if (screenTapWait.IsAlive()) screenTapWait.StartWait(OnScreenTap);
                break;
            case PHASE_CLOSE:
                StartRoutine(CloseEnumerator());
                // Safe to set after the routine starts, because CloseEnumerator yields before it
                // puts the phase back to 0.
                m_Phase = PHASE_CLOSING;
                break;
        }
    }

    // true while the step still waits; the frame's time comes off the wait
    private bool Wait()
    {
        // The frame that uses up the wait still reports true, so the step acts one frame later. A
        // wait of 0.25 with frames of 0.1 goes 0.15, 0.05, -0.05, and the fourth frame acts.
        if (m_WaitTime <= 0f) return false;
        m_WaitTime -= Time.deltaTime;
        return true;
    }

    private void StartDay()
    {
        // Comes before anything is displayed, because it resets the takings and the order counts
        // that the money text and the rows read.
        m_Day.Start();
        SetMony();
        SetView(true);
        if (shopList.IsAlive()) shopList.Init(MItem.GetRegisterMax(), true);
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_BAR_CLOSE, null, true, true, false, false, false, true);
        m_Phase = PHASE_COUNT_UP;
        if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.StartFadeIn();
        if (SoundManager.IsActive(true)) SoundManager.I!.PlayBGM((int)BGMLabel.BGM_BAR_RESULT, 0.5f, 1f);
        // The first order is counted as soon as the fade-in is over.
        m_WaitTime = 0f;
        GlobalParam.escapeCallback = null;
        if (screenTapWait.IsAlive()) screenTapWait.StartWait(OnScreenTap);
        // Until this is cleared Update would start the day again instead of entering the phases.
        init = false;
    }

    private void SetMony()
    {
        NumberText.Set(monyText, m_Day.m_BuyMony);
    }

    // the rows and the header bar's money and rank
    private void Redraw()
    {
        if (shopList.IsAlive()) shopList.UpdateCall();
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.UpdateParam();
    }

    /// <summary>
    /// Without sound only the money text follows, which suits the skip loop; its caller must call
    /// Redraw afterwards.
    /// </summary>
    private void CountOne(bool sound)
    {
        bool counted = m_Day.CountOne();
        SetMony();
        if (sound && counted)
        {
            // m_SelectPos still points at the slot just counted, because the day moves on only at
            // the start of the next CountOne.
            PlaySE(SELabel.SE_SYSTEM_015);
            // an order changes its own row and the money: the other rows stay as drawn
            if (shopList.IsAlive()) shopList.UpdateRow(m_Day.m_SelectPos);
            if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.UpdateParam();
        }
    }

    private void Credit()
    {
        m_Day.Credit();
        m_WaitTime = BarCloseDay.STEP_WAIT;
        // Not a plain query: it also advances the jewel record and saves it, so it may run only
        // once per day.
        if (m_Day.JewelCheck())
        {
            ShowJewel();
            // Longer than the popup's 1.0 s, so the popup time is over before the next phase.
            m_WaitTime = JEWEL_WAIT;
            if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.UpdateParam();
        }
        m_Phase = PHASE_BEST_DAY;
    }

    private void ShowJewel()
    {
        if (!jewelGetWindow.IsAlive()) return;
        jewelGetWindow.Initialize();
        jewelGetWindow.SetName(GlobalText.GetText(SystemStringLabel.ITEM_JEWEL));
        jewelGetWindow.SetNum(1);
        jewelGetWindow.SetIcon(GlobalDefine.JUWEL_ICON, false);
        jewelGetWindow.InitPosition(JEWEL_POPUP_POSITION.x, JEWEL_POPUP_POSITION.y);
        jewelGetWindow.StartAnimation(true, JEWEL_POPUP_TIME);
    }

    /// <summary>The tap-to-continue mark's tap: it ends the mark, then the tap acts.</summary>
    public void OnScreenTap()
    {
        // The action is handed to EndWait as a callback, so the mark is ended first; without a
        // mark it runs directly.
        if (screenTapWait.IsAlive()) screenTapWait.EndWait(TapStep);
        else TapStep();
    }

    private void TapStep()
    {
        switch (m_Phase)
        {
            case PHASE_WAIT_TAP:
                m_Phase = PHASE_CLOSE;
                break;
            case PHASE_COUNT_UP:
                // the skip: every order at once, silently, then the day's sound when something sold
                while (!m_Day.IsCountEnd) CountOne(false);
                Redraw();
                if (m_Day.m_BuyMony > 0) PlaySE(SELabel.SE_SYSTEM_017);
                // Joins the same path as a count that ran to its end, so crediting happens once
                // either way.
                m_Phase = PHASE_CREDIT;
                m_WaitTime = BarCloseDay.STEP_WAIT;
                break;
        }
    }

    /// <summary>The day closes: the rank, the register cleared of what sold, the party rested, then the day change.</summary>
    public IEnumerator CloseEnumerator()
    {
        if (BarRankInfo_Controller.IsActive(true))
        {
            BarRankInfo_Controller.I!.StartView();
            while (BarRankInfo_Controller.I.IsAlive() && BarRankInfo_Controller.I.GetView()) yield return null;
        }
        if (BarCloseDay.RankUp())
        {
            if (SoundManager.IsActive(true)) SoundManager.I!.PlayJingle((int)SELabel.JIN_004, 1f);
            if (RankUp_Controller.IsActive(true))
            {
                RankUp_Controller.I!.StartView();
                while (RankUp_Controller.I.IsAlive() && RankUp_Controller.I.GetEnable()) yield return null;
            }
        }
        yield return null;
        // Must come before FallBuyNum, which looks for stock still on the register. A slot with 5
        // of which 3 sold keeps 2; one that sold out is emptied, so a dish with a count of 12 and
        // no other slot falls to 7.
        m_Day.TakeOffSold();
        if (SoundManager.IsActive(true)) SoundManager.I!.FadeOutBGM(0.5f, true);
        if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.StartFadeOut();
        // Lets one step pass after the fade-out is asked for before isFade is polled.
        yield return null;
        while (IsFading()) yield return null;
        // The windows are put away only once the fade is over, so the player does not see them
        // vanish.
        if (RankUp_Controller.IsActive(true)) RankUp_Controller.I!.SetActive(false);
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.SetActive(false);
        BarCloseDay.RefreshParty();
        BarCloseDay.FallBuyNum();
        SetView(false);
        // Back to rest: no phase matches 0, so Update does nothing until init is set again.
        m_Phase = 0;
        DayChange_Controller.init = true;
    }

    public void OnCancel()
    {
        PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
    }

    public void OnHomeButton() { }
}
