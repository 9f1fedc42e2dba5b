/*
 * Resolves a skill on its targets for the steps in Update, which call SkillFunc after the second
 * effect, the third or both, as DamageTime allows. SkillFunc starts one SkillFuncOne routine per
 * entry of m_SkillTargetChara; each stays listed in m_IEnumeratorList while it runs, and Update
 * holds the action until that list is empty. Within a routine one SkillFuncOneParam carries the
 * damage through the critical, Damage and MBattleSkillEffect.Apply, so later steps see what
 * earlier ones changed. A successful escape skill also redirects m_State.
 */
using System.Collections;

public partial class BattleStateSkillAction
{
    private const int DEBUG_SURE = 15;
    private const float REFLECT_DELAY = 0.5f;

    /// <summary>
    /// The skill's function: one routine per target, all entered before this goes on, then the escape skill's
    /// roll. An escape that succeeds ends the action here.
    /// </summary>
    public void SkillFunc()
    {
        var manager = Manager;
        var user = m_User;
        var skill = m_Skill;
        if (user is null || skill is null) return;
        m_IEnumeratorList.Clear();
        foreach (var t in m_SkillTargetChara) manager.StartRoutine(SkillFuncOne(t));
        if (skill.SkillLabel == SkillLabel.SKILL_012_ESCAPE)
        {
            if (MBattle.EscCheck(skill.ValA))
            {
                if (user.characterType == eCharacterType.Enemy) Flee(manager, user);
                else EscapeBattle(manager, user, skill);
                return;
            }
            MBattle.DmgView(user, SystemStringLabel.BATTLE_MISS, DamageColorType.Miss, MBattle.ANIM_STATE_UP, GlobalDefine.BATTLE_STATE_WAIT_TIME, false);
        }
        MBattle.UpdateHpMp(user);
    }

    // an enemy that got away leaves the battle as one that fled on its own turn does
    private void Flee(BattleManager manager, CharacterInfo user)
    {
        BattleStateEnemy.Flee(manager, user);
        m_SkillTargetChara.Remove(user);
        // Update has already moved m_State on before calling SkillFunc, so this value stands.
        // LAST_WAIT skips the remaining effects and the dead check but still leads to End, which
        // resets the line.
        m_State = eActionState.LAST_WAIT;
    }

    private void EscapeBattle(BattleManager manager, CharacterInfo user, Skill skill)
    {
        // WAIT has no case in Update, so End is not reached on this path and the MP has to be paid
        // here.
        PayMp(user, skill);
        MBattle.UpdateHpMp(user);
        m_State = eActionState.WAIT;
        manager.activeChara = null;
        manager.targetChara = null;
        manager.resultEscape = true;
        manager.ChangeState(BattleState.RESULT);
    }

    /// <summary>
    /// One target's part: the hit roll, the damage with its critical and a magic mirror, then the skill's own
    /// effect. The timeline waits until every target's part is over.
    /// </summary>
    public IEnumerator SkillFuncOne(CharacterInfo pCharaInfo)
    {
        var t = pCharaInfo;
        var user = m_User;
        var skill = m_Skill;
        if (user is null || skill is null) yield break;
        // Listed before the first yield; the finally takes it off again after a miss as well as
        // after a full run.
        m_IEnumeratorList.Add(t);
        try
        {
            var random = RandomTableManager.I!;
            bool debugSure = SystemDefine.Get(SystemDefine.DEBUG_MODE) && GlobalParam.debugFlag[DEBUG_SURE] == 1;
            bool uPlayer = user.characterType == eCharacterType.Player;
            bool tPlayer = t.characterType == eCharacterType.Player;

            int hit = MBattleSkill.GetHit(user, t, skill.SkillLabel);
            if (debugSure && uPlayer && !tPlayer) hit = 100;
            if (debugSure && !uPlayer && tPlayer) hit = 0;
            if (!random.CheckRandomPercent(hit))
            {
                MBattle.DmgView(t, SystemStringLabel.BATTLE_MISS, DamageColorType.Miss, MBattle.ANIM_STATE_UP, GlobalDefine.BATTLE_STATE_WAIT_TIME, false);
                yield break;
            }

            var p = new SkillFuncOneParam(user, t, skill) { dmg = MBattleSkill.GetDamage(user, t, skill.SkillLabel) };
            bool critical = false;
            if (skill.ActionType == ActionTypeLabel.ACTION_TYPE_01 && p.dmg > 0 && random.CheckRandomPercent(MCharaParam.GetParam(user, CharaParamType.Crt)))
            {
                // Doubled as a long and then clamped: 1,500,000,000 becomes 2,147,483,647 instead
                // of wrapping to a negative number.
                p.dmg = MBattle.Clamp(2L * p.dmg, int.MinValue, int.MaxValue);
                critical = true;
            }
            if (skill.ActionType is ActionTypeLabel.ACTION_TYPE_01 or ActionTypeLabel.ACTION_TYPE_02) Damage(p, critical, debugSure);

            // Runs after Damage, so a mirrored hit arrives here with p.dmg at 0; null means there
            // is no further routine to wait for.
            var own = MBattleSkillEffect.Apply(p);
            if (own is not null) yield return own;
            MBattle.UpdateHpMp(t);
        }
        finally
        {
            m_IEnumeratorList.Remove(t);
        }
    }

    private static void Damage(SkillFuncOneParam p, bool critical, bool debugSure)
    {
        var user = p.user;
        var t = p.pCharaInfo;
        var color = p.skill.SkillLabel == SkillLabel.SKILL_161_MANA_LEAK ? DamageColorType.MpDmg : DamageColorType.HpDmg;
        // Only ACTION_TYPE_02 with positive damage is mirrored, and only while the target's
        // reflection value is above 0.
        bool reflected = p.skill.ActionType == ActionTypeLabel.ACTION_TYPE_02 && p.dmg > 0 && t.stateList[(int)StateType.SKILL_167_REFLECTION] > 0f;
        if (!reflected)
        {
            if (critical) MBattleSkillEffect.Shake();
            MBattle.AddDamage(t, p.dmg, color, MBattle.ANIM_RED, true, GlobalDefine.BATTLE_DMG_WAIT_TIME, critical);
        }
        if (debugSure)
        {
            if (user.characterType == eCharacterType.Player && t.characterType == eCharacterType.Enemy) p.dmg = MCharaParam.GetParam(t, CharaParamType.HpMax);
            else if (user.characterType == eCharacterType.Enemy && t.characterType == eCharacterType.Player) p.dmg = 0;
        }
        // a mirrored hit counts as the largest blow too
        MBattleSkillEffect.RecordHit(user, t, p.dmg);
        if (!reflected) return;
        MBattle.DmgView(t, SystemStringLabel.BATTLE_MAGIC_REF, DamageColorType.Buff, MBattle.ANIM_STATE_UP, GlobalDefine.BATTLE_STATE_WAIT_TIME, false);
        // The wait grows with the popups the user already has, so hits mirrored by several targets
        // show one after another: no popup gives 0 s, two give 1 s.
        MBattle.AddDamage(user, p.dmg, color, MBattle.ANIM_RED, true, REFLECT_DELAY * MBattle.GetDmgViewCount(user), false);
        p.dmg = 0;
    }
}
