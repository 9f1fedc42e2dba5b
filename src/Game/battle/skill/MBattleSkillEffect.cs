/*
 * Turns the outcome of one skill use on one target into its special consequence, with Apply as the
 * entrance that picks the branch by skill label. Apply runs after the damage is known: p.dmg
 * decides whether many branches act at all, while healing branches overwrite it with the amount
 * restored. Small helpers do the shared work: the gates roll the chance, State and Ailment write
 * to a character's state list and show popups, and the battle view carries text messages. A null
 * result means everything has already happened; a returned IEnumerator has to be run by the
 * caller, because its remaining effects happen only as it is stepped. The posing count on the user
 * links two skills, since SKILL_024 raises it and SKILL_025 spends it as its number of hits.
 */
using System.Collections;

/// <summary>
/// What each skill does to one target after the common hit and damage steps: states and ailments, heals and
/// revives, steals of items and gold, instant death, knock-back, drains, removal of states and the multi-hit.
/// Most effects are done at once; those that wait (a steal's popup, the multi-hit, instant death) return the
/// routine that holds the target's part until they are over.
/// </summary>
public static class MBattleSkillEffect
{
    private const float LIFE = GlobalDefine.STATE_LIFE_TIME_DEFAULT;
    private const float POPUP_DELAY = GlobalDefine.BATTLE_STATE_WAIT_TIME;
    private const float DMG_DELAY = GlobalDefine.BATTLE_DMG_WAIT_TIME;
    /// <summary>
    /// Seconds, used twice for a hit that lands and once for a miss. Three landed hits therefore
    /// hold the routine for about 1.2 seconds, three misses for about 0.6.
    /// </summary>
    private const float MUSCLE_WAIT = 0.2f;
    private const int DYING_HP_PERCENT = 25;
    /// <summary>
    /// Compared with damage times percent before the division by 100, so a drain below one whole
    /// point is dropped.
    /// </summary>
    private const int DRAIN_MIN = 100;
    /// <summary>
    /// These bonuses are added to the skill's own value before each ailment's roll, making poison
    /// the likeliest of the four; paralysis gets no bonus.
    /// </summary>
    private const int CURSE_POIZ_BONUS = 40;
    private const int CURSE_DARK_BONUS = 30;
    private const int CURSE_SIRN_BONUS = 20;
    private const int OVERFLOW_POIZ_BONUS = 20;
    /// <summary>
    /// Compared with the BuffType column of a skill's data row when Clear decides which states to
    /// end.
    /// </summary>
    private const int BUFF_TYPE_BAD = 1;
    private const int BUFF_TYPE_GOOD = 2;
    /// <summary>
    /// Index into GlobalParam.debugFlag, not a chance; the chance it leads to is SURE.
    /// </summary>
    private const int DEBUG_SURE = 15;
    private const int SURE = 100;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    private static RandomTableManager Random => RandomTableManager.I!;

    /// <summary>
    /// Null when no battle manager is active, so users of this property must test it before use.
    /// </summary>
    private static BattleManager? Manager => BattleManager.IsActive(true) ? BattleManager.I : null;

    /// <summary>
    /// Null without a live battle manager. Callers reach it through ?. so that messages and icons
    /// are skipped while the rules of the effect still apply.
    /// </summary>
    private static IBattleView? View
    {
        get
        {
            var manager = Manager;
            return manager.IsAlive() ? manager!.battleView : null;
        }
    }

    private static int Param(CharacterInfo c, CharaParamType type) => MCharaParam.GetParam(c, type);

    /// <summary>
    /// Needs both debug mode and the flag set to 1, so a flag left on has no effect outside debug
    /// mode.
    /// </summary>
    private static bool DebugSure => SystemDefine.Get(SystemDefine.DEBUG_MODE) && GlobalParam.debugFlag[DEBUG_SURE] == 1;

    /// <summary>
    /// The skill's own effect on the target; none when it is done at once, else the routine to wait for.
    /// A failed gate or condition does nothing.
    /// </summary>
    public static IEnumerator? Apply(SkillFuncOneParam p)
    {
        // Effects usually land on t, but a few branches give the state to u instead, such as
        // SKILL_010, SKILL_045 and SKILL_050. Check which one a branch passes before copying it.
        var t = p.pCharaInfo;
        var u = p.user;
        switch (p.skill.SkillLabel)
        {
            case SkillLabel.SKILL_001_CUT_OFF:
                // Relies on the damage having been taken off already: the mark is set only when
                // the target's HP is at zero or below.
                if (t.saveParam.hpNow <= 0) t.cutOffDead = true;
                break;
            case SkillLabel.SKILL_002_SMILE: State(t, StateType.SKILL_002_SMILE, Dw(SystemStringLabel.BATTLE_TARGET_DW)); break;
            case SkillLabel.SKILL_004_CHEER: State(t, StateType.SKILL_004_CHEER, Up(SystemStringLabel.BATTLE_ATK_UP)); break;
            case SkillLabel.SKILL_006_LOOK_ME: State(t, StateType.SKILL_006_LOOK_ME, Up(SystemStringLabel.BATTLE_TARGET_UP)); break;
            case SkillLabel.SKILL_007_BOOST: State(t, StateType.SKILL_007_BOOST, Up(SystemStringLabel.BATTLE_SPD_UP)); break;
            case SkillLabel.SKILL_010_FIRST_AID:
                // The heal goes to the target while the speed state goes to the user, so the two
                // can be different characters.
                Heal(p);
                State(u, StateType.SKILL_010_FIRST_AID, Up(SystemStringLabel.BATTLE_SPD_UP));
                break;
            case SkillLabel.SKILL_011_STEAL: return Steal(p);
            case SkillLabel.SKILL_013_MEDITATION: State(t, StateType.SKILL_013_MEDITATION, Up(SystemStringLabel.BATTLE_MAT_UP)); break;
            case SkillLabel.SKILL_014_ADVICE: State(t, StateType.SKILL_014_ADVICE, Up(SystemStringLabel.BATTLE_HIT_UP)); break;
            case SkillLabel.SKILL_016_HIDE:
                // drawing fewer attacks is good news: the buff colour on the falling animation
                State(t, StateType.SKILL_016_HIDE, (SystemStringLabel.BATTLE_TARGET_DW, DamageColorType.Buff, MBattle.ANIM_STATE_DW));
                break;
            case SkillLabel.SKILL_018_ASSASSIN_ARTS:
            case SkillLabel.SKILL_138_BEHEADED:
                return InstantDeath(t);
            case SkillLabel.SKILL_019_MANA_DEAL:
                // ValA is a flat amount here, not a percentage, and the minus sign makes the MP
                // damage a gain.
                MBattle.AddDamage(t, -p.skill.ValA, DamageColorType.MpDmg, MBattle.ANIM_BLUE, false, DMG_DELAY, false);
                break;
            case SkillLabel.SKILL_020_FUTURE_PREDICTION:
                State(t, StateType.SKILL_020_FUTURE_PREDICTION, Up(SystemStringLabel.BATTLE_HIT_UP), Up(SystemStringLabel.BATTLE_AVD_UP));
                break;
            case SkillLabel.SKILL_022_TEAPARTY:
            case SkillLabel.SKILL_127_MUD_BATH:
                Heal(p);
                ClearAilments(t);
                break;
            case SkillLabel.SKILL_068_CLEARANCE: ClearAilments(t); break;
            case SkillLabel.SKILL_023_PUMP_UP:
                State(t, StateType.SKILL_023_PUMP_UP, Up(SystemStringLabel.BATTLE_ATK_UP), Dw(SystemStringLabel.BATTLE_SPD_DW));
                break;
            case SkillLabel.SKILL_024_POSING:
                // At the cap the whole branch is skipped: no popup, no further count and no
                // renewal of the state's time.
                if (t.muscleCount >= GlobalDefine.POSING_MAX) break;
                Popups(t, Up(SystemStringLabel.BATTLE_MUSCLE_UP), Up(SystemStringLabel.BATTLE_TARGET_UP), Up(SystemStringLabel.BATTLE_DEF_UP));
                t.muscleCount++;
                MCharaParam.SetState(t, StateType.SKILL_024_POSING, LIFE);
                break;
            case SkillLabel.SKILL_025_MUSCLE: return Muscle(p);
            case SkillLabel.SKILL_033_GUARD_BREAK: if (GateB(p)) State(t, StateType.SKILL_033_GUARD_BREAK, Dw(SystemStringLabel.BATTLE_DEF_DW)); break;
            case SkillLabel.SKILL_038_POWER_SWING:
            case SkillLabel.SKILL_042_LAND_BEAT:
            case SkillLabel.SKILL_047_MAGIC_BLOW_TRUE:
            case SkillLabel.SKILL_052_CHARGE_LANCE:
            case SkillLabel.SKILL_125_BODY_CHARGE:
            case SkillLabel.SKILL_126_SUPER_CHARGE:
            case SkillLabel.SKILL_132_BODY_ATTACK:
            case SkillLabel.SKILL_145_SWING_AROUND:
            case SkillLabel.SKILL_163_GRUDGE_ATTACK:
                // These skills push back on any hit of at least 1 damage, with no roll. A blow
                // that did nothing leaves the target in place.
                if (p.dmg >= 1) Knockback(t);
                break;
            case SkillLabel.SKILL_039_HEAD_BASH:
            case SkillLabel.SKILL_142_ULTRASONIC_WAVE:
            case SkillLabel.SKILL_144_BIRD_SCREAM:
                // The ailment skills come in two forms: attacks roll ValB through GateS and need
                // damage, while pure ailment skills call Ailment directly and leave only the
                // target's resistance to decide.
                if (GateS(p, p.skill.ValB)) Ailment(t, StateType.SIRN);
                break;
            case SkillLabel.SKILL_076_SILENCE: Ailment(t, StateType.SIRN); break;
            case SkillLabel.SKILL_041_STAN_BLOW:
            case SkillLabel.SKILL_059_SHADOW_ANCHOR:
            case SkillLabel.SKILL_123_THORN_WHIP:
            case SkillLabel.SKILL_148_PARALYSIS_CLAW:
            case SkillLabel.SKILL_166_FURY_SCREAM:
                if (GateS(p, p.skill.ValB)) Ailment(t, StateType.PARA);
                break;
            case SkillLabel.SKILL_082_BIND:
            case SkillLabel.SKILL_131_PARALYSIS_SPORE:
            case SkillLabel.SKILL_137_INTIMIDATION:
                Ailment(t, StateType.PARA);
                break;
            case SkillLabel.SKILL_045_MAGIC_BLOW_GUARD: if (GateB(p)) State(u, StateType.SKILL_045_MAGIC_BLOW_GUARD, Up(SystemStringLabel.BATTLE_DEF_UP)); break;
            case SkillLabel.SKILL_046_MAGIC_BLOW_CURSE: if (GateB(p)) State(t, StateType.SKILL_046_MAGIC_BLOW_CURSE, Dw(SystemStringLabel.BATTLE_MDF_DW)); break;
            case SkillLabel.SKILL_050_QUICK_RUSH: if (GateB(p)) State(u, StateType.SKILL_050_QUICK_RUSH, Up(SystemStringLabel.BATTLE_SPD_UP)); break;
            case SkillLabel.SKILL_056_POISON_ARROW:
            case SkillLabel.SKILL_116_VENOM_MIST:
            case SkillLabel.SKILL_149_POISDON_CLAW:
            case SkillLabel.SKILL_159_POISON_TRAP:
                if (GateS(p, p.skill.ValB)) Ailment(t, StateType.POIZ);
                break;
            case SkillLabel.SKILL_080_POISON:
            case SkillLabel.SKILL_129_POISON_SPORE:
            case SkillLabel.SKILL_130_VENOM_SPORE:
                Ailment(t, StateType.POIZ);
                break;
            case SkillLabel.SKILL_062_FLAME_RAGE: State(t, StateType.SKILL_062_FLAME_RAGE, Up(SystemStringLabel.BATTLE_ATK_UP)); break;
            case SkillLabel.SKILL_063_FLASH_BANG:
            case SkillLabel.SKILL_157_INK:
                Ailment(t, StateType.DARK);
                break;
            case SkillLabel.SKILL_146_SALTY_MIST:
            case SkillLabel.SKILL_158_INK_BREATH:
                if (GateS(p, p.skill.ValB)) Ailment(t, StateType.DARK);
                break;
            case SkillLabel.SKILL_168_OVERFLOW_GAS:
                // The two ailments are rolled separately, so a target can get both, one or
                // neither. With ValB at 30, poison enters GateS as 50 and darkness as 30.
                if (p.dmg < 1) break;
                if (GateS(p, p.skill.ValB + OVERFLOW_POIZ_BONUS)) Ailment(t, StateType.POIZ);
                if (GateS(p, p.skill.ValB)) Ailment(t, StateType.DARK);
                break;
            case SkillLabel.SKILL_064_BURNING_HEART: State(t, StateType.SKILL_064_BURNING_HEART, Up(SystemStringLabel.BATTLE_STATE_REGI_UP)); break;
            case SkillLabel.SKILL_069_MIST: State(t, StateType.SKILL_069_MIST, Up(SystemStringLabel.BATTLE_AVD_UP)); break;
            case SkillLabel.SKILL_070_CURE_RAIN:
            case SkillLabel.SKILL_086_HEALING:
            case SkillLabel.SKILL_087_RECOVERY:
                Heal(p);
                break;
            case SkillLabel.SKILL_074_AIR_SHIELD:
                State(t, StateType.SKILL_074_AIR_SHIELD, Up(SystemStringLabel.BATTLE_DEF_UP), Up(SystemStringLabel.BATTLE_MDF_UP));
                break;
            case SkillLabel.SKILL_075_TAIL_WIND: State(t, StateType.SKILL_075_TAIL_WIND, Up(SystemStringLabel.BATTLE_SPD_UP)); break;
            case SkillLabel.SKILL_081_GRAVITY: State(t, StateType.SKILL_081_GRAVITY, Dw(SystemStringLabel.BATTLE_SPD_DW)); break;
            case SkillLabel.SKILL_088_DISPELL: Clear(t, BUFF_TYPE_GOOD); break;
            case SkillLabel.SKILL_147_DARK_WAVE:
            case SkillLabel.SKILL_162_MORTAR_SIN:
                if (p.dmg >= 1) Clear(t, BUFF_TYPE_BAD);
                break;
            case SkillLabel.SKILL_089_REVIVE: Revive(p); break;
            case SkillLabel.SKILL_091_HOLLY_BLADE: if (GateB(p)) State(t, StateType.SKILL_091_HOLLY_BLADE, Dw(SystemStringLabel.BATTLE_ATK_DW)); break;
            case SkillLabel.SKILL_092_WEAKEN:
            case SkillLabel.SKILL_169_FULL_WEAKEN:
                // Both labels set the same state, so the stronger skill and the weaker one share a
                // single slot in the target's state list.
                State(t, StateType.SKILL_092_WEAKEN, Dw(SystemStringLabel.BATTLE_PARAM_DW));
                break;
            case SkillLabel.SKILL_093_CURSE:
                // Unlike the breath version below, this needs no damage and uses ValA. The miss
                // popup appears only when all four rolls fail.
                if (!Curse(p, p.skill.ValA)) MissPopup(t);
                break;
            case SkillLabel.SKILL_155_CURSE_BREATH:
                if (p.dmg < 1) break;
                // The result is ignored because the breath has already done damage; the push back
                // follows whether or not an ailment was rolled.
                Curse(p, p.skill.ValB);
                Knockback(t);
                break;
            case SkillLabel.SKILL_094_LIFE_DRAIN:
            case SkillLabel.SKILL_114_MELT:
            case SkillLabel.SKILL_141_BLOOD_SUCKING:
            case SkillLabel.SKILL_165_LIFE_ABSORPTION:
                Drain(p);
                break;
            case SkillLabel.SKILL_095_SEOUL_CRASH: if (GateB(p)) State(t, StateType.SKILL_095_SEOUL_CRASH, Dw(SystemStringLabel.BATTLE_MAT_DW)); break;
            case SkillLabel.SKILL_096_DARK_BLADE: if (GateB(p)) State(t, StateType.SKILL_096_DARK_BLADE, Dw(SystemStringLabel.BATTLE_SPD_DW)); break;
            case SkillLabel.SKILL_117_ACID_MIST: if (GateB(p)) State(t, StateType.SKILL_117_ACID_MIST, Dw(SystemStringLabel.BATTLE_DEF_DW)); break;
            case SkillLabel.SKILL_119_MONEY_STEAL_1:
            case SkillLabel.SKILL_120_MONEY_STEAL_2:
                GoldSteal(p);
                break;
            case SkillLabel.SKILL_121_ENTANGLEMENT: State(t, StateType.SKILL_121_ENTANGLEMENT, Dw(SystemStringLabel.BATTLE_SPD_DW)); break;
            case SkillLabel.SKILL_122_WIND_AROUND: if (GateB(p)) State(t, StateType.SKILL_122_WIND_AROUND, Dw(SystemStringLabel.BATTLE_SPD_DW)); break;
            case SkillLabel.SKILL_128_FORCE_RESERVOIR: State(t, StateType.SKILL_128_FORCE_RESERVOIR, Up(SystemStringLabel.BATTLE_ATK_UP)); break;
            case SkillLabel.SKILL_135_HOWLING: State(t, StateType.SKILL_135_HOWLING, Up(SystemStringLabel.BATTLE_ATK_UP)); break;
            case SkillLabel.SKILL_139_PROTECT: State(t, StateType.SKILL_139_PROTECT, Up(SystemStringLabel.BATTLE_DEF_UP)); break;
            case SkillLabel.SKILL_140_DEATH_SCREAM: DeathScream(u, t); break;
            case SkillLabel.SKILL_150_FIRE_BREATH: if (GateB(p)) State(t, StateType.SKILL_150_FIRE_BREATH, Dw(SystemStringLabel.BATTLE_DEF_DW)); break;
            case SkillLabel.SKILL_151_AQUA_BREATH: if (GateB(p)) State(t, StateType.SKILL_151_AQUA_BREATH, Dw(SystemStringLabel.BATTLE_SPD_DW)); break;
            case SkillLabel.SKILL_152_DARK_BREATH: if (GateB(p)) State(t, StateType.SKILL_152_DARK_BREATH, Dw(SystemStringLabel.BATTLE_MDF_DW)); break;
            case SkillLabel.SKILL_153_ROCK_BREATH: Breath(p, StateType.SKILL_153_ROCK_BREATH, SystemStringLabel.BATTLE_MAT_DW); break;
            case SkillLabel.SKILL_154_THUNDER_BREATH: Breath(p, StateType.SKILL_154_THUNDER_BREATH, SystemStringLabel.BATTLE_ATK_DW); break;
            case SkillLabel.SKILL_156_DRAGON_FEAR:
                // One roll decides both effects and no damage is needed. Once it passes, the push
                // back happens even if the target resists the paralysis.
                if (!RollH(p, p.skill.ValA)) break;
                Ailment(t, StateType.PARA);
                Knockback(t);
                break;
            case SkillLabel.SKILL_160_CURSE_TRAP: if (GateB(p)) State(t, StateType.SKILL_160_CURSE_TRAP, Dw(SystemStringLabel.BATTLE_PARAM_DW)); break;
            case SkillLabel.SKILL_164_ERODE_GAS: if (GateB(p)) State(t, StateType.SKILL_164_ERODE_GAS, Dw(SystemStringLabel.BATTLE_PARAM_DW)); break;
            case SkillLabel.SKILL_167_REFLECTION: State(t, StateType.SKILL_167_REFLECTION, Up(SystemStringLabel.BATTLE_MAGIC_REF)); break;
        }
        // Reached by each branch that finished at once, and also by a skill label without a case,
        // which has no extra effect.
        return null;
    }

    // ---- gates and rolls ----

    private static bool GateB(SkillFuncOneParam p) => p.dmg >= 1 && Random.CheckRandomPercent(p.skill.ValB);

    /// <summary>
    /// The chance is first adjusted for the target by GetStateHit, unlike GateB, which rolls the
    /// skill's ValB unchanged. With no damage the &amp;&amp; stops before any roll is made.
    /// </summary>
    private static bool GateS(SkillFuncOneParam p, int v) =>
        p.dmg >= 1 && Random.CheckRandomPercent(MBattle.GetStateHit(v, p.pCharaInfo));

    /// <summary>
    /// Weighs the user against the target and does not look at p.dmg, so it also suits skills that
    /// deal no damage. Callers that need a hit must test for it themselves.
    /// </summary>
    private static bool RollH(SkillFuncOneParam p, int v) =>
        Random.CheckRandomPercent(MBattle.GetHitType2(p.user, p.pCharaInfo, v));

    // ---- popups and states ----

    private static (SystemStringLabel, DamageColorType, string) Up(SystemStringLabel label) => (label, DamageColorType.Buff, MBattle.ANIM_STATE_UP);

    /// <summary>
    /// Supplies the colour and animation for a weakened value. Where the colour and direction
    /// disagree, as for SKILL_016, the tuple has to be written out by hand.
    /// </summary>
    private static (SystemStringLabel, DamageColorType, string) Dw(SystemStringLabel label) => (label, DamageColorType.DeBuff, MBattle.ANIM_STATE_DW);

    private static void Popups(CharacterInfo c, params (SystemStringLabel label, DamageColorType color, string anim)[] popups)
    {
        // Each popup is given the same POPUP_DELAY, and their order is the order of the arguments.
        foreach (var (label, color, anim) in popups) MBattle.DmgView(c, label, color, anim, POPUP_DELAY, false);
    }

    /// <summary>The popups in order on the recipient, then the state for the standard time.</summary>
    private static void State(CharacterInfo c, StateType state, params (SystemStringLabel, DamageColorType, string)[] popups)
    {
        Popups(c, popups);
        MCharaParam.SetState(c, state, LIFE);
    }

    /// <summary>
    /// Used both to inflict and to cure: Ailment takes its texts from here and ClearAilments walks
    /// it. An ailment added here is therefore also removed by the cleansing skills.
    /// </summary>
    private static readonly (StateType state, SystemStringLabel took, SystemStringLabel blocked)[] s_Ailments =
    {
        (StateType.POIZ, SystemStringLabel.BATTLE_POIZ, SystemStringLabel.BATTLE_POIZ_BLOCK),
        (StateType.DARK, SystemStringLabel.BATTLE_DARK, SystemStringLabel.BATTLE_DARK_BLOCK),
        (StateType.SIRN, SystemStringLabel.BATTLE_SIRN, SystemStringLabel.BATTLE_SIRN_BLOCK),
        (StateType.PARA, SystemStringLabel.BATTLE_PARA, SystemStringLabel.BATTLE_PARA_BLOCK),
    };

    /// <summary>An ailment for its standard time; a resistance that blocks it says so instead.</summary>
    public static void Ailment(CharacterInfo t, StateType state)
    {
        // Paralysis has its own duration; the other ailments use the standard one.
        float life = state == StateType.PARA ? GlobalDefine.STATE_LIFE_TIME_PARA : LIFE;
        // The state must be one of those in the table. Array.Find gives a default tuple for any
        // other, whose labels would not belong to the state.
        var entry = Array.Find(s_Ailments, a => a.state == state);
        // SetState's return value tells the outcome: above zero means the ailment holds, otherwise
        // the target resisted and the blocked text is shown.
        if (MCharaParam.SetState(t, state, life) > 0f)
            MBattle.DmgView(t, entry.took, DamageColorType.Abnormal, MBattle.ANIM_STATE_DW, POPUP_DELAY, false);
        else
            MBattle.DmgView(t, entry.blocked, DamageColorType.Other, MBattle.ANIM_STATE_UP, POPUP_DELAY, false);
    }

    private static void ClearAilments(CharacterInfo t)
    {
        // A state is off when its entry is zero, so writing zero ends the ailment at once. No
        // popup is shown for it.
        foreach (var a in s_Ailments) t.stateList[(int)a.state] = 0f;
    }

    private static void MissPopup(CharacterInfo c) =>
        MBattle.DmgView(c, SystemStringLabel.BATTLE_MISS, DamageColorType.Miss, MBattle.ANIM_STATE_UP, POPUP_DELAY, false);

    /// <summary>Pushed back on the line unless already at its back.</summary>
    private static void Knockback(CharacterInfo t)
    {
        // The position is compared with the length of the battle line; a target already at or
        // beyond it is not pushed further.
        if (t.weit < GlobalDefine.BATTLE_LINE_SIZE_NEW) MBattle.SetKnockbackDmg(t);
    }

    /// <summary>Restores ValA percent of the target's HP; the amount becomes the carried damage value.</summary>
    private static void Heal(SkillFuncOneParam p)
    {
        var t = p.pCharaInfo;
        // Widened to long so that the product cannot overflow before the division, which drops the
        // fraction. With 355 maximum HP and ValA at 30, 10650 / 100 gives 106.
        int amount = MBattle.Clamp((long)Param(t, CharaParamType.HpMax) * p.skill.ValA / 100, int.MinValue, int.MaxValue);
        p.dmg = amount;
        // Damage is positive by convention here, so healing is passed as a negative amount.
        MBattle.AddDamage(t, -amount, DamageColorType.HpDmg, MBattle.ANIM_BLUE, false, DMG_DELAY, false);
    }

    /// <summary>Every skill state of the buff type ends; the speed is recomputed whether or not one did.</summary>
    private static void Clear(CharacterInfo t, int buffType)
    {
        // The walk starts at SKILL_002_SMILE, so states with a lower number are left alone, and it
        // stops before MAX.
        for (int s = (int)StateType.SKILL_002_SMILE; s < (int)StateType.MAX; s++)
        {
            // A state whose skill has no data row yields null, which matches neither buff type, so
            // it is kept.
            if (Excel.GetData(MBattleSkill.GetSkillLabel((StateType)s))?.BuffType == buffType) t.stateList[s] = 0f;
        }
        // Must come after the loop, because the speed has to reflect the states that remain.
        MBattle.SetWeitSpeed(t);
    }

    private static void Breath(SkillFuncOneParam p, StateType state, SystemStringLabel label)
    {
        // A breath that did no damage neither weakens nor pushes back. Otherwise only the
        // weakening depends on ValB; the push back is certain to be asked for.
        if (p.dmg < 1) return;
        if (Random.CheckRandomPercent(p.skill.ValB)) State(p.pCharaInfo, state, Dw(label));
        Knockback(p.pCharaInfo);
    }

    /// <summary>Four independent rolls for the four ailments; whether any of them took.</summary>
    private static bool Curse(SkillFuncOneParam p, int v)
    {
        bool any = false;
        // With v at 30 the values passed to RollH are 70 for poison, 60 for darkness, 50 for
        // silence and 30 for paralysis. One success does not stop the rest, so all four can land
        // in one use.
        foreach (var (state, bonus) in new[] { (StateType.POIZ, CURSE_POIZ_BONUS), (StateType.DARK, CURSE_DARK_BONUS), (StateType.SIRN, CURSE_SIRN_BONUS), (StateType.PARA, 0) })
        {
            if (!RollH(p, v + bonus)) continue;
            // Set as soon as the roll passes and before resistance is considered. A blocked
            // ailment therefore still counts, and the caller shows no miss on top of the blocked
            // text.
            any = true;
            Ailment(p.pCharaInfo, state);
        }
        return any;
    }

    private static void Drain(SkillFuncOneParam p)
    {
        if (p.dmg < 1) return;
        long x = (long)p.dmg * p.skill.ValB;
        // Damage of 30 with ValB at 3 gives 90 and restores nothing; damage of 250 with ValB at 50
        // gives 12500 and restores 125 to the user.
        if (x < DRAIN_MIN) return;
        MBattle.AddDamage(p.user, -MBattle.Clamp(x / 100, int.MinValue, int.MaxValue), DamageColorType.HpDmg, MBattle.ANIM_BLUE, false, DMG_DELAY, false);
    }

    /// <summary>
    /// One such enchantment is enough to block; having more makes no difference. Shared by instant
    /// death and the death scream so that both respect the same protection.
    /// </summary>
    private static bool DeathGuarded(CharacterInfo t) =>
        MItem.GetMagicParamCount(t, EnchantMagicCategoryLabel.ENCHANT_DEATH_FULLREGI) > 0;

    private static void DeathBlock(CharacterInfo t) =>
        MBattle.DmgView(t, SystemStringLabel.BATTLE_DEAD_BLOCK, DamageColorType.Other, MBattle.ANIM_STATE_UP, POPUP_DELAY, false);

    /// <summary>
    /// Kept apart from the routine because an iterator's body does not run until it is stepped.
    /// Here the block is checked and shown immediately, and null tells the caller there is nothing
    /// to wait for.
    /// </summary>
    private static IEnumerator? InstantDeath(CharacterInfo t)
    {
        if (DeathGuarded(t))
        {
            DeathBlock(t);
            return null;
        }
        return InstantDeathRoutine(t);
    }

    private static IEnumerator InstantDeathRoutine(CharacterInfo t)
    {
        MBattle.EffectView(EffectLabel.EFFECT_BTTLE_038, t.characterType, t);
        // The wait follows the effect's own length from its data row. Without a row it is zero,
        // and the routine goes on to the death without pausing.
        float wait = Excel.GetData(EffectLabel.EFFECT_BTTLE_038)?.MaxTime ?? 0f;
        if (wait > 0f) yield return new WaitForSeconds(wait);
        // Done only after the effect has played, so a caller that drops the routine midway leaves
        // the target's HP unchanged.
        t.saveParam.hpNow = 0;
        // the fall itself is the action's death check
        MBattle.CharaAnimation(t, BattleCharacterController.eANIMATION.damage);
    }

    private static void DeathScream(CharacterInfo u, CharacterInfo t)
    {
        // The user falls first and in every case, even when the target turns out to be protected.
        // Running this again for another target only sets the same zero once more.
        u.saveParam.hpNow = 0;
        MBattle.CharaAnimation(u, BattleCharacterController.eANIMATION.damage);
        if (DeathGuarded(t))
        {
            DeathBlock(t);
            return;
        }
        // A target that already counts as dying keeps the HP it has.
        if (MBattle.CheckDying(t)) return;
        // Sets HP outright instead of subtracting, with the fraction dropped: 350 maximum HP
        // leaves 87.
        t.saveParam.hpNow = Param(t, CharaParamType.HpMax) * DYING_HP_PERCENT / 100;
        MBattle.CharaAnimation(t, BattleCharacterController.eANIMATION.damage);
    }

    private static void Revive(SkillFuncOneParam p)
    {
        var t = p.pCharaInfo;
        int amount = MBattle.Clamp((long)Param(t, CharaParamType.HpMax) * p.skill.ValA / 100, int.MinValue, int.MaxValue);
        p.dmg = amount;
        // Starts the count from zero, so that the restored amount is not added to whatever HP
        // value was left behind.
        t.saveParam.hpNow = 0;
        MBattle.AddDamage(t, -amount, DamageColorType.HpDmg, MBattle.ANIM_BLUE, false, DMG_DELAY, false);
        // Clears the whole list, helpful states included, so the character returns with none of
        // the effects held before the fall.
        Array.Clear(t.stateList);
        MBattle.CharaAnimation(t, BattleCharacterController.eANIMATION.wait);
        t.deadFlag = false;
        View?.SetDeadIcon(t, false);
        // Comes after the state list is emptied, so that no old speed state enters the result.
        MBattle.SetWeitSpeed(t);
    }

    // ---- steals ----

    private static IEnumerator? Steal(SkillFuncOneParam p)
    {
        var t = p.pCharaInfo;
        var row = Excel.GetData(t.enemyLabel);
        // Also serves as the base chance in percent, so despite its name a larger number makes the
        // steal easier. An enemy without a data row counts as 0.
        int difficulty = row?.StealDifficulty ?? 0;
        if (!t.stilItemHave)
        {
            // With nothing left to take, a difficulty of 0 selects the text for an enemy that has
            // nothing, and any other value the text for one already robbed.
            var label = difficulty == 0 ? SystemStringLabel.BATTLE_ANNOUNCE_STEAL_NONE : SystemStringLabel.BATTLE_ANNOUNCE_STEAL_HAVE;
            View?.SetString(GlobalText.GetText(label), "");
            return null;
        }
        // The user's enchantment is added as percentage points: a base of 20 and a bonus of 15
        // give a 35 percent chance.
        int chance = difficulty + MItem.GetMagicParamValueA(p.user, EnchantMagicCategoryLabel.ENCHANT_STEAL_UP);
        // The debug switch helps only party members; an enemy's chance stays as computed.
        if (DebugSure && p.user.characterType == eCharacterType.Player) chance = SURE;
        if (!Random.CheckRandomPercent(chance))
        {
            MissPopup(t);
            return null;
        }
        MBook.Set(t.enemyLabel, eBookMons.STIL);
        // Dropped only on success, so a miss can be tried again, while a second steal from the
        // same enemy ends at the check above.
        t.stilItemHave = false;
        MTrophy.EnemyTrophyUpdate();
        // Both tests are needed: the popup object can exist while its scene object is hidden, and
        // waiting is worthwhile only if it can be seen.
        if (TreasureBoxGet.IsActive(true) && TreasureBoxGet.I!.sceneObject.activeInHierarchy)
        {
            TreasureBoxGet.I.Init(t.enemyLabel);
            return WaitItemGet(TreasureBoxGet.I);
        }
        // the item-get popup lives in the field's interface, which the battle hides: the stolen things are taken
        // as the popup would take them and named by a toast, rather than waiting on a popup that never opens
        if (row is not null) TakeStolen(row);
        return null;
    }

    private static IEnumerator WaitItemGet(TreasureBoxGet popup)
    {
        while (popup.IsAlive() && popup.m_Enable) yield return null;
    }

    private static void TakeStolen(Enemy row)
    {
        // The five columns are independent, so one steal can hand over several things. The ids are
        // cast to int to fit one list, and the present flag is worked out while the typed NONE
        // value is still at hand.
        var stolen = new (ITEM_TYPE type, int id, bool present)[]
        {
            (ITEM_TYPE.ITEM, (int)row.StealItem, row.StealItem != ItemLabel.NONE),
            (ITEM_TYPE.EQUIP, (int)row.StealEquip, row.StealEquip != EquipLabel.NONE),
            (ITEM_TYPE.FOOD, (int)row.StealFood, row.StealFood != FoodLabel.NONE),
            (ITEM_TYPE.RECIPE, (int)row.StealRecipe, row.StealRecipe != RecipeLabel.NONE),
            (ITEM_TYPE.RUNE, (int)row.StealRune, row.StealRune != RuneLabel.NONE),
        };
        foreach (var (type, id, present) in stolen)
        {
            if (!present) continue;
            // The type and id are turned into a reward first and then taken, so each kind goes
            // through the same path.
            MGathering.Take(MGathering.ViewReward(type, id));
            View?.SetString(GlobalText.GetText(TreasureBoxGet.KindText(type)) + " " + StolenName(type, id), "");
        }
    }

    private static string StolenName(ITEM_TYPE type, int id)
    {
        var excel = Excel;
        // The id is cast back to the label type of its own table, since the same number means
        // different things in different tables. A missing row or an unlisted type ends as an empty
        // name, not null.
        string? name = type switch
        {
            ITEM_TYPE.ITEM => excel.GetData((ItemLabel)id) is { } item ? GlobalText.GetItemName(item) : null,
            ITEM_TYPE.EQUIP => excel.GetData((EquipLabel)id) is { } equip ? GlobalText.GetEquipName(equip) : null,
            ITEM_TYPE.FOOD => excel.GetData((FoodLabel)id) is { } food ? GlobalText.GetFoodName(food) : null,
            ITEM_TYPE.RECIPE => excel.GetData((RecipeLabel)id) is { } recipe ? GlobalText.GetRecipeName(recipe) : null,
            ITEM_TYPE.RUNE => excel.GetData((RuneLabel)id) is { } rune ? GlobalText.GetRuneName(rune) : null,
            _ => null,
        };
        return name ?? "";
    }

    /// <summary>
    /// An enemy takes ValB to ValC gold, at most what the party holds, and carries it until it falls. A party
    /// member's steal moves no money: the party's own purse is not the enemy's.
    /// </summary>
    private static void GoldSteal(SkillFuncOneParam p)
    {
        var u = p.user;
        // The user's side is tested along with the roll, so a party member ends in the miss popup
        // whatever the roll says.
        if (!Random.CheckRandomPercent(p.skill.ValA) || u.characterType != eCharacterType.Enemy)
        {
            MissPopup(u);
            return;
        }
        // The purse limits the draw, and a negative purse counts as 0. A draw of 80 against 50
        // held takes 50, leaves 0 and adds 50 to what the enemy carries.
        int amount = Math.Min(Random.GetRange(p.skill.ValB, p.skill.ValC + 1), Math.Max(GlobalParam.mony, 0));
        GlobalParam.mony -= amount;
        // Added to the earlier total, so repeated steals by the same enemy build up; the sum is
        // made in long and clamped to the int range.
        u.suriParam = MBattle.Clamp((long)u.suriParam + amount, int.MinValue, int.MaxValue);
        View?.SetString(amount + GlobalText.GetText(SystemStringLabel.BATTLE_ANNOUNCE_STEAL_GOLD), "");
    }

    // ---- multi-hit ----

    private static IEnumerator Muscle(SkillFuncOneParam p)
    {
        var u = p.user;
        var t = p.pCharaInfo;
        // The total and the counter live on p, not in locals, so they must be reset here before
        // the loop uses them.
        p.dmg_all = 0;
        p.i = 0;
        // One attempt for each stored pose. With a count of 0 the loop is skipped and the routine
        // ends with a total of 0.
        while (p.i < u.muscleCount)
        {
            MBattle.EffectView(p.skill.EffectFunc[2], u.characterType, t);
            yield return new WaitForSeconds(MUSCLE_WAIT);
            // Each attempt rolls its own hit chance, so a miss costs that attempt only and the
            // rest go on.
            if (Random.CheckRandomPercent(MBattle.GetHitType0(u, t)))
            {
                int d = MBattleSkill.GetDamage(u, t, SkillLabel.SKILL_025_MUSCLE);
                bool critical = p.dmg >= 1 && Random.CheckRandomPercent(Param(u, CharaParamType.Crt));
                if (critical)
                {
                    Shake();
                    // Doubled in long and clamped, so a very large hit cannot wrap into a negative
                    // one.
                    d = MBattle.Clamp(2L * d, int.MinValue, int.MaxValue);
                }
                // A hit of 40, a critical hit of 40 and a miss give 40 + 80 + 0, a total of 120.
                p.dmg_all = MBattle.Clamp((long)p.dmg_all + d, int.MinValue, int.MaxValue);
                MBattle.AddDamage(t, d, DamageColorType.HpDmg, MBattle.ANIM_RED, true, DMG_DELAY, critical);
                yield return new WaitForSeconds(MUSCLE_WAIT);
            }
            else
            {
                MissPopup(t);
            }
            p.i++;
        }
        // The whole series is recorded as one hit, using the total and not the largest single
        // blow.
        RecordHit(u, t, p.dmg_all);
        // Spent only at the end because the loop condition reads it before every attempt; clearing
        // it earlier would cut the series short.
        u.muscleCount = 0;
    }

    /// <summary>A critical hit: the device buzzes when the option allows, and the screen shakes.</summary>
    internal static void Shake()
    {
        // The device buzz obeys the player's option, while the screen shake below does not depend
        // on it and needs only a live battle manager.
        if (GlobalParam.saveSystem.Vibration == eOptionParam_OnOff.On) CustomPlugin.Vibrate(GlobalDefine.BATTLE_VIBRATION_TIME);
        var manager = Manager;
        if (manager.IsAlive()) manager!.SetVibration(GlobalDefine.BATTLE_QUAKE_TIME);
    }

    /// <summary>The largest single hit a party member has dealt an enemy.</summary>
    internal static void RecordHit(CharacterInfo u, CharacterInfo t, int dmg)
    {
        // Damage by enemies, or to party members, is never recorded.
        if (u.characterType != eCharacterType.Player || t.characterType != eCharacterType.Enemy) return;
        // The stored value changes only when it is beaten, so an equal or smaller hit writes
        // nothing.
        if (dmg > GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_03]) MTrophy.SetParam(TrophyTableLabel.TROPHY_TABLE_ADV_03, dmg);
    }
}
