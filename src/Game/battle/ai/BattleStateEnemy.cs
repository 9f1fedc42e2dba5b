using System.Collections;

/// <summary>
/// The turn of an enemy, or of a party member while auto is on: one decision by the AI, then its carrying out:
/// a strike or a skill through their own states, or here the flight and the boost with their staging.
/// </summary>
public class BattleStateEnemy : BattleStateBase
{
    private const int STATE_DECIDE = 0;
    private const int STATE_CARRY_OUT = 1;
    // the turn handed back; the state waits to be left
    private const int STATE_DONE = 2;
    private const float FLEE_WAIT = 1f;
    private const float END_WAIT = GlobalDefine.BATTLE_LINE_SIZE_NEW;
    private const float BOOST_ANIMATOR_SPEED = 3f;

    public float m_WaitTime;
    public int m_State;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        var manager = Manager;
        var actor = manager.activeChara;
        if (actor is not null)
        {
            MBattle.SetTargetList(actor, Opponents(actor), SkillLabel.NONE);
            manager.battleScreen?.DelAllCursorPanel();
            manager.battleScreen?.SetCursorPanel(actor, BattleCursorColor.Red);
        }
        m_State = STATE_DECIDE;
        IEnumeratorWait = false;
        yield break;
    }

    private static eCharacterType Opponents(CharacterInfo actor) =>
        actor.characterType == eCharacterType.Enemy ? eCharacterType.Player : eCharacterType.Enemy;

    public override void Update()
    {
        var manager = Manager;
        var actor = manager.activeChara;
        if (m_State == STATE_DONE) return;
        if (actor is null)
        {
            // nobody to act for: the line goes on rather than the battle standing here
            Log.Warning("Battle: the enemy turn has no actor; the turn ends");
            m_State = STATE_DONE;
            MBattle.BattleEndCheck(true);
            return;
        }
        var icon = actor.battleActiveLineInfo;
        if (icon.IsAlive() && icon.m_IsMove) return;
        if (m_State == STATE_DECIDE)
        {
            MBattleEnemy.SetFunc();
            m_State = STATE_CARRY_OUT;
            // nothing to carry out: the turn passes
            if (manager.AIFunc is AI_FUNC.END or AI_FUNC.DEF) Pass(manager);
            return;
        }
        CarryOut(manager, actor);
    }

    private void CarryOut(BattleManager manager, CharacterInfo actor)
    {
        if (manager.AIFunc == AI_FUNC.ATK)
        {
            MBattle.SetTargetList(actor, Opponents(actor), SkillLabel.NONE);
            manager.targetNo = -1;
            manager.ChangeState(BattleState.ATACK);
        }
        if (manager.AIFunc == AI_FUNC.SKL)
        {
            manager.targetPosX = manager.AITargetX;
            manager.targetPosY = manager.AITargetY;
            manager.activeSkill = manager.AISkillLabel;
            manager.targetCharaType = manager.AISkillTargetType;
            if (manager.GetStateObject(BattleState.SKILL_ACTION) is null)
            {
                // a battle without its skill state would stand still: the actor strikes instead
                Log.Warning("Battle: no skill state for " + manager.AISkillLabel + "; a plain attack instead");
                MBattle.SetTargetList(actor, Opponents(actor), SkillLabel.NONE);
                manager.targetChara = manager.targetList.Count > 0 ? manager.targetList[0] : null;
                manager.targetNo = -1;
                manager.AIFunc = AI_FUNC.ATK;
                manager.ChangeState(BattleState.ATACK);
            }
            else
            {
                manager.ChangeState(BattleState.SKILL_ACTION);
            }
        }
        if (manager.AIFunc == AI_FUNC.ESC)
        {
            manager.battleView?.SetString(GlobalText.GetText(SystemStringLabel.BATTLE_ANNOUNCE_ESC), MCharaParam.GetBattleIconName(actor) ?? "");
            m_WaitTime = FLEE_WAIT;
            manager.AIFunc = AI_FUNC.ESC_CHECK;
        }
        if (manager.AIFunc == AI_FUNC.ESC_CHECK)
        {
            if (m_WaitTime > 0f)
            {
                m_WaitTime -= Time.deltaTime;
                return;
            }
            if (MBattle.EscCheck(0)) Flee(manager, actor);
            else
            {
                MBattle.DmgView(actor, SystemStringLabel.BATTLE_MISS, DamageColorType.Miss, MBattle.ANIM_STATE_UP, GlobalDefine.BATTLE_STATE_WAIT_TIME, false);
                if (manager.activeLineController.IsAlive()) manager.activeLineController.ResetActive(END_WAIT);
            }
            manager.AIFunc = AI_FUNC.END;
            m_State = STATE_DONE;
            MBattle.ActiveLineCursorAllClear();
            MBattle.BattleEndCheck(true);
            return;
        }
        if (manager.AIFunc == AI_FUNC.BST)
        {
            MBattle.DmgView(actor, SystemStringLabel.BATTLE_BOOST, DamageColorType.Other, MBattle.ANIM_RED, GlobalDefine.BATTLE_STATE_WAIT_TIME, false);
            MBattle.EffectView(EffectLabel.EFFECT_BTTLE_001, actor.characterType, actor);
            var chara = actor.battleCharacterController;
            if (chara.IsAlive()) chara.SetAnimatorSpeed(BOOST_ANIMATOR_SPEED);
            m_WaitTime = GameSystem.I!.excel.GetData(EffectLabel.EFFECT_BTTLE_001)?.MaxTime ?? 0f;
            manager.AIFunc = AI_FUNC.BST_PWUP;
        }
        if (manager.AIFunc == AI_FUNC.BST_PWUP)
        {
            if (m_WaitTime > 0f)
            {
                m_WaitTime -= Time.deltaTime;
                return;
            }
            if (PopupPending(actor)) return;
            int hpMax = MCharaParam.GetParam(actor, CharaParamType.HpMax);
            // shown as a heal: the HP becomes half the (boosted) maximum
            MBattle.AddDamage(actor, MBattle.Clamp((long)actor.saveParam.hpNow - hpMax / 2, int.MinValue, int.MaxValue), DamageColorType.HpDmg,
                MBattle.ANIM_BLUE, false, GlobalDefine.BATTLE_DMG_WAIT_TIME, false);
            manager.AIFunc = AI_FUNC.BST_HEAL;
        }
        if (manager.AIFunc == AI_FUNC.BST_HEAL)
        {
            if (PopupPending(actor)) return;
            MBattle.UpdateHpMp(actor);
            // the boost raised its speed too
            MBattle.SetWeitSpeed(actor);
            manager.AIFunc = AI_FUNC.END;
            m_State = STATE_DONE;
            MBattle.ActiveLineCursorAllClear();
            if (manager.activeLineController.IsAlive()) manager.activeLineController.ResetActive(END_WAIT);
            MBattle.BattleEndCheck(true);
        }
    }

    // on screen, or still waiting in the battler's queue
    private static bool PopupPending(CharacterInfo actor) => MBattle.GetDmgViewCount(actor) > 0 || actor.damageList.Count > 0;

    /// <summary>
    /// A flight that succeeds: the enemy leaves the battle for good, off the line and out of the enemy list, so
    /// it is never handed a turn again nor processed as fallen; it gives no rewards and its stolen gold goes with it.
    /// </summary>
    public static void Flee(BattleManager manager, CharacterInfo actor)
    {
        actor.saveParam.hpNow = 0;
        actor.suriParam = 0;
        var view = manager.battleView;
        view?.DelHpGauge(actor);
        actor.battleHpGaugeController = null;
        // straight off the line, which also forgets it as the one acting, so no turn is handed to it again; the
        // view's own removal finds it gone
        if (manager.activeLineController.IsAlive()) manager.activeLineController.DelMoveList(actor);
        view?.DelMoveList(actor);
        view?.HideChara(actor);
        manager.enemyList.Remove(actor);
        manager.targetList.Remove(actor);
    }

    private void Pass(BattleManager manager)
    {
        m_State = STATE_DONE;
        manager.AIFunc = AI_FUNC.END;
        if (manager.activeLineController.IsAlive()) manager.activeLineController.ResetActive(END_WAIT);
        MBattle.ActiveLineCursorAllClear();
        MBattle.BattleEndCheck(true);
    }
}
