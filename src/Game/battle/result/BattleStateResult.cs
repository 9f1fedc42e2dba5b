/*
 * Walks the end of a battle through numbered steps in m_State, one Update at a time. Initialize
 * picks the text, jingle and fanfare length from resultEscape; Update then waits for a tap, grants
 * the drops through Rewards, shares the EP through MBattleResult.ShareAndCleanUp, goes through the
 * new skills in NewSkills and ends in LeaveToField. Taps arrive as manager.resultTap, which the
 * steps clear before ArmTap so that an earlier tap cannot carry over.
 */
using System.Collections;

/// <summary>
/// The end of a battle not lost: the fanfare, a tap, the drops and EP, the clean-up, the new skills one tap
/// each, and back to the field at the game's own speed once the fanfare has had its time.
/// </summary>
public class BattleStateResult : BattleStateBase
{
    private const float ESCAPE_FANFARE = 1.2f;
    private const float VICTORY_FANFARE = 2.1f;
    private const int JINGLE_ESCAPE = 21;
    private const int JINGLE_VICTORY = 5;
    private const int MUSIC_AFTER = 24;
    private const float PANEL_WAIT = 0.5f;
    private const float FIRST_SKILL_WAIT = 1f;
    // sound row 2
    private const SELabel SE_NEW_SKILL = (SELabel)2;

    /// <summary>
    /// The pause of the current step, reused from step to step; m_StateTime runs beside it through
    /// all of them.
    /// </summary>
    private float m_WaitTime;
    /// <summary>
    /// 0 opening pause, 1 tap, 2 panel pause, 3 sharing, 4 new skills, 5 rest of the fanfare, 6
    /// done.
    /// </summary>
    private int m_State;
    private float m_StateTime;

    public int SubState => m_State;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        var manager = Manager;
        manager.battleScreen?.DelAllCursorPanel();
        if (manager.mainCommandButtonSet.IsAlive()) manager.mainCommandButtonSet.End(false);
        if (manager.subCommandButtonSet.IsAlive()) manager.subCommandButtonSet.End(false);
        float fanfare;
        int jingle;
        if (manager.resultEscape)
        {
            manager.battleView?.SetString(GlobalText.GetText(SystemStringLabel.BATTLE_ANNOUNCE_ESC_SUCCESS), "");
            MTrophy.AddParam(TrophyTableLabel.TROPHY_TABLE_ADV_02, 1);
            fanfare = ESCAPE_FANFARE;
            jingle = JINGLE_ESCAPE;
        }
        else
        {
            manager.battleView?.SetString(GlobalText.GetText(SystemStringLabel.BATTLE_ANNOUNCE_CLEAR), "");
            foreach (var c in manager.playerList)
                if (c is not null && c.saveParam.hpNow > 0)
                    manager.battleView?.AnimationStart(c, BattleCharacterController.eANIMATION.win, true);
            MTrophy.AddParam(TrophyTableLabel.TROPHY_TABLE_ADV_01, 1);
            fanfare = VICTORY_FANFARE;
            jingle = JINGLE_VICTORY;
        }
        if (SoundManager.IsActive(false))
        {
            SoundManager.I!.StopBGM(0f);
            SoundManager.I.PlayJingle(jingle, MUSIC_AFTER, 1f);
        }
        // Counts down across the steps but holds back only step 5. A victory has 2.1 s, of which
        // the pauses of 1 s and 0.5 s use 1.5 s, so even quick taps leave at most about 0.6 s to
        // wait; an escape's 1.2 s are gone by then.
        m_StateTime = fanfare;
        m_WaitTime = 1f;
        m_State = 0;
        IEnumeratorWait = false;
        yield break;
    }

    public override void Update()
    {
        var manager = Manager;
        if (m_StateTime > 0f) m_StateTime -= Time.deltaTime;
        switch (m_State)
        {
            case 0:
                if (m_WaitTime > 0f)
                {
                    m_WaitTime -= Time.deltaTime;
                    return;
                }
                if (manager.resultEscape)
                {
                    // An escape asks for no tap here: with the flag already set, step 1 goes
                    // straight on to the rewards.
                    manager.resultTap = true;
                }
                else
                {
                    manager.resultTap = false;
                    ArmTap(manager);
                }
                m_State = 1;
                return;
            case 1:
                if (!manager.resultTap) return;
                Rewards(manager);
                m_WaitTime = PANEL_WAIT;
                m_State = 2;
                return;
            case 2:
                if (m_WaitTime > 0f) m_WaitTime -= Time.deltaTime;
                if (m_WaitTime <= 0f) m_State = 3;
                return;
            case 3:
                // ShareAndCleanUp empties battleNewSkill before it sets the members' skills, so
                // the count is read only afterwards. The step moves to 4 in the same Update, which
                // keeps the EP from being shared twice.
                MBattleResult.ShareAndCleanUp(manager);
                if (manager.battleNewSkill.Count > 0) ShowSkill(manager);
                // Step 4 needs a fresh tap even with no new skill, so the one that passed step 1
                // is cleared.
                manager.resultTap = false;
                ArmTap(manager);
                m_WaitTime = manager.battleNewSkill.Count > 0 ? FIRST_SKILL_WAIT : 0f;
                m_State = 4;
                return;
            case 4:
                NewSkills(manager);
                return;
            case 5:
                if (m_StateTime > 0f) return;
                manager.RestoreTimeScale();
                // No case handles 6, so the scene change is asked for once.
                m_State = 6;
                LeaveToField();
                return;
        }
    }

    private static void Rewards(BattleManager manager)
    {
        // Comes before the drops because it can append a jewel line to dropItemList, which the
        // loop below then walks too.
        if (!manager.resultEscape) MBattleResult.CountVictory(manager);
        if (manager.resultTapManager.IsAlive()) manager.resultTapManager.End();
        if (manager.statisWindowManager.IsAlive()) manager.statisWindowManager.End(false);
        // the drop window's rows grant the drops; without the window they are granted unseen
        if (BattleDropItemInfoManager.IsActive(true))
        {
            var drops = BattleDropItemInfoManager.I!;
            drops.SetParam();
            drops.StartAnimation(true, null);
        }
        else
        {
            foreach (var info in manager.dropItemList) MBattleResult.GrantDrop(info);
        }
        if (BattleEPInfoManager.IsActive(true))
        {
            BattleEPInfoManager.I!.SetParam();
            BattleEPInfoManager.I.StartAnimation(true, null);
        }
        if (manager.resultTitleManager.IsAlive()) manager.resultTitleManager.StartAnimation(false);
    }

    private void NewSkills(BattleManager manager)
    {
        if (m_WaitTime > 0f)
        {
            m_WaitTime -= Time.deltaTime;
            if (m_WaitTime <= 0f)
            {
                // taps made while the panel was coming up do not count
                manager.resultTap = false;
                ArmTap(manager);
            }
            return;
        }
        if (!manager.resultTap) return;
        // The skill on show is the first entry, so a tap removes it before the next is shown. With
        // two skills, the first tap shows the second and starts a 0.5 s pause, and the second tap
        // empties the list and moves to step 5; with none, a single tap does.
        if (manager.battleNewSkill.Count > 0) manager.battleNewSkill.RemoveAt(0);
        if (manager.battleNewSkill.Count == 0)
        {
            MTrophy.PlayerSkillTrophyUpdate();
            if (JoystickManager.IsActive(false)) JoystickManager.I!.Initialize();
            if (manager.resultTapManager.IsAlive()) manager.resultTapManager.End();
            // From here on the Back key must no longer act as a tap on this screen.
            GlobalParam.escapeCallback = null;
            m_State = 5;
            return;
        }
        ShowSkill(manager);
        m_WaitTime = PANEL_WAIT;
    }

    private static void ShowSkill(BattleManager manager)
    {
        BattleManager.PlaySE(SE_NEW_SKILL);
        if (!BattleSkillGetManager.IsActive(true) || manager.battleNewSkill.Count == 0) return;
        var first = manager.battleNewSkill[0];
        BattleSkillGetManager.I!.SetParam(first.playerLabel, first.skillLabel);
        BattleSkillGetManager.I.StartAnimation(true, null);
    }

    private static void ArmTap(BattleManager manager)
    {
        if (manager.resultTapManager.IsAlive()) manager.resultTapManager.Arm();
        // the device Back key acts as the tap on the result screen
        GlobalParam.escapeCallback = manager.OnResultTap;
    }

    private static void LeaveToField()
    {
        // The scene name comes from the current map's row; a missing system, row or name ends in a
        // log entry and no scene change.
        var excel = GameSystem.IsActive(false) ? GameSystem.I!.excel : null;
        var row = excel?.GetData(GlobalParam.mapLabel);
        if (row is null || row.SceneName.Length == 0)
        {
            Log.Error("[BattleStateResult] no field scene for map:: " + GlobalParam.mapLabel);
            return;
        }
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.SceneChange(row.SceneName, true);
    }
}
