using System.Collections;

/// <summary>
/// One use of a skill by the acting battler, from its announcement to the hand-back to the timing line: the
/// chosen cell becomes the targets by the skill's range, the staging plays in three phases (an effect, the
/// user's motion, a second and a third effect that may each carry the skill's function), the function runs
/// once per target as a routine of its own, the falls are decided, the MP is paid and the wait reset.
/// The staging waits on the views: effects for their length, the motion for its return to waiting, popups
/// until they are gone.
/// </summary>
public partial class BattleStateSkillAction : BattleStateBase
{
    private const int PHASE_1 = 0;
    private const int PHASE_2 = 1;
    private const int PHASE_3 = 2;
    private const int TARGET_NONE = 0;
    private const int TARGET_USER = 1;
    private const int TARGET_EACH = 2;
    private const int TARGET_CENTRE = 3;
    // a motion wait of exactly this holds until the pose is back to waiting
    private const float WAIT_MOTION_END = -1f;

    public eActionState m_State;
    public Skill? m_Skill;
    public float m_WaitTime;
    public float m_WaitEffect;
    public int m_CenterX;
    public int m_CenterY;
    public EffectLabel m_EffectLabel;
    public readonly List<CharacterInfo> m_SkillTargetChara = new();
    public readonly List<CharacterInfo> m_IEnumeratorList = new();
    public bool m_EffectLoadSet;

    // the user of this use of the skill, held for the whole action (the end check clears the manager's)
    private CharacterInfo? m_User;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        var manager = Manager;
        manager.battleScreen?.DelAllCursorPanel();
        MBattle.ActiveLineCursorAllClear();
        m_User = manager.activeChara;
        m_Skill = Excel.GetData(manager.activeSkill);
        m_SkillTargetChara.Clear();
        m_IEnumeratorList.Clear();
        m_WaitTime = 0f;
        m_WaitEffect = 0f;
        m_EffectLoadSet = false;
        m_EffectLabel = EffectLabel.NONE;
        if (m_User is null || m_Skill is null || m_Skill.SkillLabel == SkillLabel.NONE)
        {
            // nothing to play: the turn goes back rather than leaving the battle stuck here
            Log.Warning("Battle: a skill action without user or skill (" + manager.activeSkill + "); the turn ends");
            m_State = eActionState.END;
            IEnumeratorWait = false;
            yield break;
        }
        manager.battleView?.SetString(GlobalText.GetSkillName(m_Skill), m_Skill.IconName);
        MBattle.SetTargetList(m_User, manager.targetCharaType, m_Skill.SkillLabel);
        SetTargets(manager.targetPosX, manager.targetPosY, m_Skill.Range);
        if (manager.mainCommandButtonSet.IsAlive()) manager.mainCommandButtonSet.End(false);
        if (manager.nameWindowManager.IsAlive()) manager.nameWindowManager.End(false);
        m_State = eActionState.EFFECT_1_SET;
        IEnumeratorWait = false;
    }

    /// <summary>The targets from the chosen cell by the range, in the range's cell order; empty cells add none.</summary>
    private void SetTargets(int x, int y, RangeLabel range)
    {
        var (cells, centerX, centerY) = MBattle.ActionCells(range, x, y);
        (m_CenterX, m_CenterY) = (centerX, centerY);
        foreach (var (cx, cy) in cells)
        {
            var c = MBattle.SetActiveLineCursor(cx, cy);
            if (c is not null) m_SkillTargetChara.Add(c);
        }
    }

    public override void Update()
    {
        if (m_WaitTime > 0f) m_WaitTime -= Time.deltaTime;
        if (m_WaitEffect > 0f) m_WaitEffect -= Time.deltaTime;
        bool effect = m_WaitEffect > 0f;
        var manager = Manager;
        var skill = m_Skill;
        var user = m_User;
        if (skill is null || user is null)
        {
            if (m_State == eActionState.END) End(manager, user, skill);
            return;
        }
        switch (m_State)
        {
            case eActionState.EFFECT_1_SET:
                m_WaitTime = 0f;
                if (ShowEffect(PHASE_1, user, skill))
                {
                    m_WaitTime = skill.WaitTime[PHASE_1];
                    if (skill.WaitTime[PHASE_1] < 0f) m_WaitEffect = EffectTime();
                }
                manager.StartRoutine(EffectLoadSet());
                m_State = eActionState.EFFECT_1_WAIT;
                break;
            case eActionState.EFFECT_1_WAIT:
                if (m_WaitTime > 0f || effect || m_EffectLoadSet) return;
                m_State = eActionState.MOTION_SET;
                break;
            case eActionState.MOTION_SET:
                if (!MBattle.StartActionMotion(user, skill.Motion)) Log.Warning("Battle: skill motion " + skill.Motion + " is unknown; the user keeps its pose");
                m_WaitTime = skill.WaitTime[PHASE_2];
                m_State = eActionState.MOTION_WAIT;
                break;
            case eActionState.MOTION_WAIT:
                if (m_WaitTime > 0f || effect) return;
                if (m_WaitTime == WAIT_MOTION_END && MBattle.InMotion(user)) return;
                m_State = eActionState.EFFECT_2_SET;
                break;
            case eActionState.EFFECT_2_SET:
                m_WaitTime = 0f;
                if (ShowEffect(PHASE_2, user, skill))
                {
                    if (skill.DamageTime[PHASE_2] >= 0f) m_WaitTime = skill.DamageTime[PHASE_2];
                    if (skill.WaitTime[PHASE_3] < 0f) m_WaitEffect = EffectTime();
                }
                m_State = eActionState.DAMAGE_2_TIME_WAIT;
                break;
            case eActionState.DAMAGE_2_TIME_WAIT:
                if (m_WaitTime > 0f) return;
                m_State = eActionState.DAMAGE_2_FUNC_WAIT;
                if (skill.DamageTime[PHASE_2] >= 0f) SkillFunc();
                break;
            case eActionState.DAMAGE_2_FUNC_WAIT:
                if (m_IEnumeratorList.Count > 0) return;
                m_WaitTime = skill.WaitTime[PHASE_3];
                m_State = eActionState.EFFECT_2_WAIT;
                break;
            case eActionState.EFFECT_2_WAIT:
                if (m_WaitTime > 0f || effect) return;
                m_State = eActionState.EFFECT_3_SET;
                break;
            case eActionState.EFFECT_3_SET:
                m_WaitTime = 0f;
                // the multi-hit shows this phase's effect itself, once per hit
                if (skill.SkillLabel != SkillLabel.SKILL_025_MUSCLE && ShowEffect(PHASE_3, user, skill))
                {
                    if (skill.DamageTime[PHASE_3] >= 0f) m_WaitTime = skill.DamageTime[PHASE_3];
                    m_WaitEffect = EffectTime();
                }
                m_State = eActionState.DAMAGE_3_TIME_WAIT;
                break;
            case eActionState.DAMAGE_3_TIME_WAIT:
                if (m_WaitTime > 0f) return;
                m_State = eActionState.DAMAGE_3_FUNC_WAIT;
                if (skill.DamageTime[PHASE_3] >= 0f) SkillFunc();
                break;
            case eActionState.DAMAGE_3_FUNC_WAIT:
                if (effect || m_IEnumeratorList.Count > 0 || MBattle.GetDmgViewCount() > 0) return;
                m_State = eActionState.DEAD_CHECK;
                break;
            case eActionState.DEAD_CHECK:
                DeadCheck(user);
                m_State = eActionState.LAST_WAIT;
                break;
            case eActionState.LAST_WAIT:
                if (m_WaitTime > 0f || effect || m_IEnumeratorList.Count > 0 || MBattle.GetDmgViewCount() > 0) return;
                BackToWait(manager, user);
                foreach (var t in m_SkillTargetChara) BackToWait(manager, t);
                m_State = eActionState.END;
                break;
            case eActionState.END:
                End(manager, user, skill);
                break;
        }
    }

    private void DeadCheck(CharacterInfo user)
    {
        MBattle.DeadCheck(null, user, false, true);
        foreach (var t in m_SkillTargetChara)
        {
            // the user may stand among its own targets: its fall is processed once
            if (ReferenceEquals(t, user)) continue;
            MBattle.DeadCheck(user, t, true, true);
        }
    }

    private static void BackToWait(BattleManager manager, CharacterInfo c)
    {
        if (c.characterType != eCharacterType.Player || c.saveParam.hpNow <= 0) return;
        manager.battleView?.AnimationStart(c, BattleCharacterController.eANIMATION.wait, false);
        c.setGuats = false;
    }

    private void End(BattleManager manager, CharacterInfo? user, Skill? skill)
    {
        m_State = eActionState.WAIT;
        if (user is not null)
        {
            if (skill is not null) PayMp(user, skill);
            MBattle.UpdateHpMp(user);
        }
        if (manager.activeLineController.IsAlive()) manager.activeLineController.ResetActive(GlobalDefine.BATTLE_LINE_SIZE_NEW);
        MBattle.ActiveLineCursorAllClear();
        MBattle.BattleEndCheck(true);
    }

    /// <summary>A party member pays the skill's MP; enemies pay none.</summary>
    private static void PayMp(CharacterInfo user, Skill skill)
    {
        if (user.characterType != eCharacterType.Player) return;
        long mp = (long)user.saveParam.mpNow - MBattleSkill.GetUseMp(skill.SkillLabel, user);
        user.saveParam.mpNow = MBattle.Clamp(mp, 0, MCharaParam.GetParam(user, CharaParamType.MpMax));
    }

    /// <summary>Not used by the battle itself: sets the staging step.</summary>
    public void SetState(eActionState state) => m_State = state;
}
