using System.Collections;

/// <summary>The back-attack notice, then the timing line and the status windows come up.</summary>
public class BattleStateStart : BattleStateBase
{
    private const float START_WAIT = 0.001f;

    public float m_WaitTime = 1f;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        var manager = Manager;
        if (manager.backAttackFlag)
        {
            // once a battle: a revive comes through here again without the notice
            manager.backAttackFlag = false;
            manager.battleView?.SetString(GlobalText.GetText(SystemStringLabel.BATTLE_ANNOUNCE_BACK_ATTACK), "");
        }
        m_WaitTime = START_WAIT;
        IEnumeratorWait = false;
        yield break;
    }

    public override void Update()
    {
        var manager = Manager;
        if (m_WaitTime > 0f)
        {
            m_WaitTime -= Time.deltaTime;
            if (m_WaitTime <= 0f)
            {
                if (manager.activeLineController.IsAlive()) manager.activeLineController.StartAnimation(false);
                if (manager.statisWindowManager.IsAlive()) manager.statisWindowManager.StartAnimation(false);
            }
            return;
        }
        // a unit whose every roll failed, or a party all down, ends here instead of giving a turn with nobody to target
        if (Shown(manager.activeLineController) && Shown(manager.statisWindowManager))
            MBattle.BattleEndCheck(true);
    }

    // a panel the scene lacks has nothing to wait for
    private static bool Shown(UIBase? panel) => !panel.IsAlive() || panel.GetActive();
}
