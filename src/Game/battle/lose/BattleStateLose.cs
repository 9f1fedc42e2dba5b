/*
 * Runs the defeat as a small state machine inside one battle state: Initialize resets it to the
 * notice, and Update moves it on through question, confirmation and fade. The dialogs answer
 * through callbacks that only write m_Select or m_State, and Update acts on them in a later call.
 * A "no", a refused payment or a missing save leads back to the notice state with no wait left,
 * which opens the first question again. STATE_END has no branch in Update, so nothing more happens
 * once a revive or retry has gone through.
 */
using System.Collections;

/// <summary>
/// The party has fallen: the notice and the jingle, then the first question (revive for jewels, retry, title)
/// and its confirmation. A revive fights on after a fade; a retry loads the battle's start and the battle anew.
/// </summary>
public class BattleStateLose : BattleStateBase
{
    public const int STATE_NOTICE = 0;
    public const int STATE_SELECT = 1;
    public const int STATE_TITLE = 2;
    public const int STATE_FADE = 3;
    public const int STATE_END = 9;
    /// <summary>
    /// Lies outside the dialog's answers 0 to 2, so it can mean that no answer has come yet.
    /// </summary>
    public const int SELECT_NONE = -1;

    private const float NOTICE_TIME = 1f;
    private const int JINGLE_GAME_OVER = 6;
    private const string TITLE_SCENE = nameof(eSceneType.Title);
    private const string BATTLE_SCENE = nameof(eSceneType.Battle);

    private float m_WaitTime;
    private int m_State;
    private int m_Select;
    // the confirmation of the current choice is open
    private bool m_Asking;

    public int SubState => m_State;

    public int Select => m_Select;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        var manager = Manager;
        manager.battleScreen?.DelAllCursorPanel();
        if (manager.mainCommandButtonSet.IsAlive()) manager.mainCommandButtonSet.End(false);
        if (manager.subCommandButtonSet.IsAlive()) manager.subCommandButtonSet.End(false);
        manager.battleView?.SetString(GlobalText.GetText(SystemStringLabel.BATTLE_ANNOUNCE_GAMEOVER), "");
        if (SoundManager.IsActive(false))
        {
            SoundManager.I!.StopBGM(0f);
            SoundManager.I.PlayJingle(JINGLE_GAME_OVER, -1, 1f);
        }
        m_WaitTime = NOTICE_TIME;
        m_Select = SELECT_NONE;
        m_Asking = false;
        m_State = STATE_NOTICE;
        IEnumeratorWait = false;
        yield break;
    }

    public override void Update()
    {
        var manager = Manager;
        switch (m_State)
        {
            case STATE_NOTICE:
                // The call that brings the wait to zero still returns, so the question opens one
                // Update later. With frames of 0.5 s, two calls use up the 1 s and the third opens
                // it.
                if (m_WaitTime > 0f)
                {
                    m_WaitTime -= Time.deltaTime;
                    return;
                }
                manager.RestoreTimeScale();
                // Both fields are cleared on each pass, also after a "no". A leftover choice would
                // open the confirmation at once, and a leftover m_Asking would keep it from ever
                // opening.
                m_Select = SELECT_NONE;
                m_Asking = false;
                // Set before OpenFirst, which overwrites it with STATE_TITLE when there is no
                // dialog; the other order would lose that fallback.
                m_State = STATE_SELECT;
                OpenFirst();
                return;
            case STATE_SELECT:
                if (m_Select == SELECT_NONE || m_Asking) return;
                // Keeps later Updates from opening the confirmation again while it waits for its
                // answer.
                m_Asking = true;
                OpenSecond();
                return;
            case STATE_TITLE:
                // The state moves on first, so the scene change is requested once. In STATE_FADE
                // the title choice matches neither branch, and the state idles until the scene
                // goes.
                m_State = STATE_FADE;
                if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.SceneChange(TITLE_SCENE, true);
                return;
            case STATE_FADE:
                // The revive or retry waits until the screen has faded out. Both leave STATE_FADE
                // whether they succeed or fail, so one confirmation runs them once.
                if (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isFade) return;
                if (m_Select == BattleGameOverDialog1.SELECT_REVIVE) Revive(manager);
                else if (m_Select == BattleGameOverDialog1.SELECT_RETRY) Retry();
                return;
        }
    }

    private void OpenFirst()
    {
        if (BattleGameOverDialog1.IsActive(true))
        {
            BattleGameOverDialog1.I!.Init(select => m_Select = select);
            return;
        }
        // nobody can be asked: the title is the way on that needs nothing
        Log.Error("[BattleStateLose] no defeat dialog in the scene: back to the title");
        m_Select = BattleGameOverDialog1.SELECT_TITLE;
        m_State = STATE_TITLE;
    }

    private void OpenSecond()
    {
        // The callback holds this copy, so it confirms the choice its message was about.
        int select = m_Select;
        if (!BattleGameOverDialog2.IsActive(true))
        {
            Log.Error("[BattleStateLose] no confirmation dialog in the scene: the choice is taken as it stands");
            Confirmed(select);
            return;
        }
        var message = select switch
        {
            BattleGameOverDialog1.SELECT_REVIVE => SystemStringLabel.GAME_OVER_MESSAGE1,
            BattleGameOverDialog1.SELECT_RETRY => SystemStringLabel.GAME_OVER_MESSAGE2,
            _ => SystemStringLabel.GAME_OVER_MESSAGE3,
        };
        BattleGameOverDialog2.I!.Init(GlobalText.GetText(message), select == BattleGameOverDialog1.SELECT_REVIVE, answer =>
        {
            if (answer == 1) Confirmed(select);
            else Reask();
        });
    }

    /// <summary>
    /// Reached from a "yes", or straight from OpenSecond when there is no confirmation dialog.
    /// Revive and retry start their fade-out here and do their work in Update once it has ended.
    /// </summary>
    private void Confirmed(int select)
    {
        if (select == BattleGameOverDialog1.SELECT_TITLE)
        {
            // the scene change brings its own fade
            m_State = STATE_TITLE;
            return;
        }
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeOut();
        m_State = STATE_FADE;
    }

    // the first question again, at once
    private void Reask()
    {
        // With no wait left, the next Update goes straight to opening the first question.
        m_WaitTime = 0f;
        m_State = STATE_NOTICE;
    }

    /// <summary>
    /// Payment comes before the revive, so the party stands up only when SpendRevive reports
    /// success. On refusal the screen is already faded out and has to be faded in before the
    /// question returns.
    /// </summary>
    private void Revive(BattleManager manager)
    {
        if (!MBattleLose.SpendRevive())
        {
            // no jewels went, so nobody stands up: the question comes back with the count as the wallet has it
            FadeBackIn();
            Reask();
            return;
        }
        MBattleLose.ReviveParty(manager);
        // Leaving STATE_FADE here keeps a further Update from spending the price a second time.
        m_State = STATE_END;
        manager.ChangeState(BattleState.FADE_IN);
    }

    private void Retry()
    {
        // The load puts the saved state in place before the battle scene is loaded anew; a failed
        // load leaves the global state as it was and asks again.
        if (!MBattleLose.LoadRetry())
        {
            FadeBackIn();
            Reask();
            return;
        }
        m_State = STATE_END;
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.SceneChange(BATTLE_SCENE, false);
    }

    private static void FadeBackIn()
    {
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
    }
}
