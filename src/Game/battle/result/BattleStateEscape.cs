/*
 * Plays out the party's attempt to flee as one battle state. Initialize posts the notice and sets
 * the timer; repeated Updates then count it down and roll once with MBattle.EscCheck. Success sets
 * resultEscape before the change to RESULT, where BattleStateResult reads it to choose the escape
 * message and skip the victory count. Failure goes to Fail, which resets the timing line and hands
 * over to MBattle.BattleEndCheck.
 */
using System.Collections;

/// <summary>The party's escape: a short notice, then the roll; a failed one costs the actor its turn.</summary>
public class BattleStateEscape : BattleStateBase
{
    private const float NOTICE_TIME = 1f;
    private const float FAIL_WAIT = 450f;

    private float m_WaitTime;
    private int m_State;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        var manager = Manager;
        manager.battleScreen?.DelAllCursorPanel();
        if (manager.mainCommandButtonSet.IsAlive()) manager.mainCommandButtonSet.End(false);
        manager.battleView?.SetString(GlobalText.GetText(SystemStringLabel.BATTLE_ANNOUNCE_ESC_START), "");
        m_WaitTime = NOTICE_TIME;
        m_State = 0;
        IEnumeratorWait = false;
        yield break;
    }

    public override void Update()
    {
        var manager = Manager;
        switch (m_State)
        {
            case 0:
                if (m_WaitTime > 0f)
                {
                    m_WaitTime -= Time.deltaTime;
                    return;
                }
                m_State = 1;
                return;
            case 1:
                // Set before the roll: no case handles 2, so later Updates do nothing and the roll
                // happens once.
                m_State = 2;
                if (MBattle.EscCheck(0))
                {
                    manager.activeChara = null;
                    manager.targetChara = null;
                    manager.resultEscape = true;
                    manager.ChangeState(BattleState.RESULT);
                    return;
                }
                Fail(manager);
                return;
        }
    }

    private static void Fail(BattleManager manager)
    {
        var actor = manager.activeChara;
        // Without an actor only the popup and the HP and MP refresh are skipped; the line is still
        // reset and the end check still runs.
        if (actor is not null)
        {
            MBattle.DmgView(actor, SystemStringLabel.BATTLE_MISS, DamageColorType.Miss, MBattle.ANIM_STATE_UP,
                GlobalDefine.BATTLE_STATE_WAIT_TIME, false);
            MBattle.UpdateHpMp(actor);
        }
        if (manager.activeLineController.IsAlive()) manager.activeLineController.ResetActive(FAIL_WAIT);
        manager.activeChara = null;
        manager.targetChara = null;
        MBattle.ActiveLineCursorAllClear();
        MBattle.BattleEndCheck(true);
    }
}
