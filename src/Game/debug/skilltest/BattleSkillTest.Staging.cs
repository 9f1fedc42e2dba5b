/*
 * Plays one skill row as a state machine: first effect, motion, second effect with damage, third
 * effect with damage, then back to the wait pose. Each frame Update counts the two timers down and
 * calls Staging, which runs through the states until one has to wait and returns. A SET state
 * fills the timers that the states after it wait on. MakeStepEffect must run before EffectMaxTime,
 * because it settles the m_EffectLabel that the time is looked up by. OnPlay starts a run by
 * setting m_State, and OnStop ends it.
 */
using static BattleCharacterController;

public partial class BattleSkillTest
{
    protected override void Update()
    {
        float dt = Time.deltaTime;
        // Only a positive time is counted down, so a -1 taken from the row stays exactly -1 for
        // the test in MOTION_WAIT. A time that runs out may end slightly below zero, for example
        // 0.01 - 0.016 = -0.006, which counts as finished.
        if (m_WaitTime > 0f) m_WaitTime -= dt;
        if (m_WaitEffect > 0f) m_WaitEffect -= dt;
        Staging();
    }

    /// <summary>Runs the steps; a step that ends goes on into the next in the same frame.</summary>
    public void Staging()
    {
        var skill = m_Skill;
        while (true)
        {
            // The idle states are let through without a row; in any other state the cases below
            // read the row with "skill!" and would fail on null.
            if (skill is null && m_State is not (eActionState.NONE or eActionState.END or eActionState.WAIT))
            {
                // no row to stage: nothing to wait for
                OnStop();
                return;
            }
            switch (m_State)
            {
                case eActionState.EFFECT_1_SET:
                    m_WaitTime = 0f;
                    m_EffectLabel = skill!.EffectFunc[0];
                    if (m_EffectLabel != EffectLabel.NONE && skill.EffectTarget[0] != 0)
                    {
                        MakeStepEffect(skill.EffectTarget[0]);
                        m_WaitTime = skill.WaitTime[0];
                        // A negative wait means "as long as the effect lasts": Waiting() treats
                        // the negative m_WaitTime as over, so m_WaitEffect alone holds the next
                        // state.
                        if (m_WaitTime < 0f) m_WaitEffect = EffectMaxTime();
                    }
                    m_State = eActionState.EFFECT_1_WAIT;
                    break;
                case eActionState.EFFECT_1_WAIT:
                    if (Waiting()) return;
                    m_State = eActionState.MOTION_SET;
                    break;
                case eActionState.MOTION_SET:
                    var motion = MotionOf(skill!.Motion, m_UseType, WeaponCategory());
                    // MAX stands for no pose, so the animator keeps what it is playing.
                    if (motion != eANIMATION.MAX && m_Animator.IsAlive()) m_Animator!.Play(motion.ToString());
                    // A positive time holds for that long whether or not the motion has ended; -1
                    // holds until the animator is back in its wait state.
                    m_WaitTime = skill.WaitTime[1];
                    m_State = eActionState.MOTION_WAIT;
                    break;
                case eActionState.MOTION_WAIT:
                    if (Waiting()) return;
                    // a play shows in the animator only at its next step: until then it still reads the pose before
                    if (m_WaitTime == -1f && m_Animator.IsAlive()
                        && (m_Animator!.hasPendingPlay || GetAnimationState() != (int)eANIMATION.wait)) return;
                    m_State = eActionState.EFFECT_2_SET;
                    break;
                case eActionState.EFFECT_2_SET:
                    m_WaitTime = 0f;
                    m_EffectLabel = skill!.EffectFunc[1];
                    if (m_EffectLabel != EffectLabel.NONE && skill.EffectTarget[1] != 0)
                    {
                        MakeStepEffect(skill.EffectTarget[1]);
                        // The damage delay uses m_WaitTime while m_WaitEffect runs beside it from
                        // the same moment. With a delay of 0.5 and an effect of 2 seconds, the
                        // pop-up comes at 0.5 and the effect's wait still ends at 2, not 2.5.
                        if (skill.DamageTime[1] >= 0f) m_WaitTime = skill.DamageTime[1];
                        if (skill.WaitTime[2] < 0f) m_WaitEffect = EffectMaxTime();
                    }
                    m_State = eActionState.DAMAGE_2_TIME_WAIT;
                    break;
                case eActionState.DAMAGE_2_TIME_WAIT:
                    // Tests m_WaitTime alone, since Waiting() would hold the pop-up back until the
                    // effect had ended.
                    if (m_WaitTime > 0f) return;
                    // A negative damage time means this step shows no pop-up. Zero or more shows
                    // one even when the step made no effect, and then without delay, as m_WaitTime
                    // is still 0.
                    if (skill!.DamageTime[1] >= 0f) StartDamage();
                    m_State = eActionState.DAMAGE_2_FUNC_WAIT;
                    break;
                case eActionState.DAMAGE_2_FUNC_WAIT:
                    if (DamageShowing()) return;
                    // The row's wait starts only once the pop-up has gone, so it adds to the
                    // damage delay and the pop-up's own time.
                    m_WaitTime = skill!.WaitTime[2];
                    m_State = eActionState.EFFECT_2_WAIT;
                    break;
                case eActionState.EFFECT_2_WAIT:
                    if (Waiting()) return;
                    m_State = eActionState.EFFECT_3_SET;
                    break;
                case eActionState.EFFECT_3_SET:
                    m_WaitTime = 0f;
                    // This one skill gets no third effect, but its third damage time still applies
                    // below.
                    m_EffectLabel = skill!.SkillLabel == SkillLabel.SKILL_025_MUSCLE ? EffectLabel.NONE : skill.EffectFunc[2];
                    if (skill.EffectTarget[2] != 0 && m_EffectLabel != EffectLabel.NONE)
                    {
                        MakeStepEffect(skill.EffectTarget[2]);
                        if (skill.DamageTime[2] >= 0f) m_WaitTime = skill.DamageTime[2];
                        // Unlike the second step, this one waits for the effect's full time
                        // without looking at a WaitTime entry.
                        m_WaitEffect = EffectMaxTime();
                    }
                    m_State = eActionState.DAMAGE_3_TIME_WAIT;
                    break;
                case eActionState.DAMAGE_3_TIME_WAIT:
                    if (m_WaitTime > 0f) return;
                    if (skill!.DamageTime[2] >= 0f) StartDamage();
                    m_State = eActionState.DAMAGE_3_FUNC_WAIT;
                    break;
                case eActionState.DAMAGE_3_FUNC_WAIT:
                    if (m_WaitEffect > 0f || DamageShowing()) return;
                    m_State = eActionState.DEAD_CHECK;
                    break;
                case eActionState.DEAD_CHECK:
                    m_State = eActionState.LAST_WAIT;
                    break;
                case eActionState.LAST_WAIT:
                    if (Waiting()) return;
                    if (playerAnimator.IsAlive()) playerAnimator!.Play(nameof(eANIMATION.wait));
                    if (enemyAnimator.IsAlive()) enemyAnimator!.Play(nameof(eANIMATION.wait));
                    // OnStop sets m_State to NONE, so END has to be assigned after it.
                    OnStop();
                    m_State = eActionState.END;
                    return;
                // NONE, END and WAIT rest here, which ends the loop for this frame.
                default:
                    return;
            }
        }
    }

    /// <summary>The pose a skill's motion plays, as a battle plays it; <see cref="eANIMATION.MAX"/> for none.</summary>
    public static eANIMATION MotionOf(int motion, eCharacterType user, int weaponCategory)
    {
        // A motion number of 0 means a plain strike: the player's pose depends on the weapon
        // category, the enemy's is attack whatever the category.
        if (motion != 0) return MBattle.ActionPose(motion).pose;
        return user == eCharacterType.Player ? MBattle.StrikePose(weaponCategory) : eANIMATION.attack;
    }

    private bool Waiting() => m_WaitTime > 0f || m_WaitEffect > 0f;

    private bool DamageShowing() => m_TargetDamageController.IsAlive() && m_TargetDamageController!.GetActive();

    // without a weapon row the user strikes as one with no weapon
    private int WeaponCategory() => excelEquip?.Data.GetData(haveWeapon)?.EquipCategory ?? 0;

    // target 1 is the user's own side, 2 and 3 the target's; the placeholder label stands for the weapon's hit
    private void MakeStepEffect(int target)
    {
        // The weapon's hit effect is written back to the field, not kept in a local, so that
        // EffectMaxTime looks up the effect really made.
        if (m_EffectLabel == EffectLabel.EFFECT_BATTLE_WEAPON)
            m_EffectLabel = excelEquip?.Data.GetData(haveWeapon)?.HitEffect ?? EffectLabel.NONE;
        if (target == TARGET_USER) CreateEffect(m_EffectLabel, m_UseType, m_UseType);
        else if (target is 2 or 3) CreateEffect(m_EffectLabel, m_UseType, m_TargetType);
    }

    /// <summary>
    /// An effect with a MaxTime of -1 gives a timer that is already over, so the steps don't wait
    /// for an effect that lasts until OnStop.
    /// </summary>
    private float EffectMaxTime() => excelEffect?.Data.GetData(m_EffectLabel)?.MaxTime ?? 0f;

    private void StartDamage()
    {
        // The controller is read when the damage falls due, so it belongs to the target side
        // chosen at that moment.
        if (m_TargetDamageController.IsAlive())
            m_TargetDamageController!.StartDmg(damageParam, damageType, damageAnimation.ToString(), damageCritical);
    }
}
