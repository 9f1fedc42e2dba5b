/*
 * Resolves a basic weapon attack as a step machine: Update runs at most one step per call, and
 * m_State with m_WaitTime carries the progress between calls. Initialize has to run first, since
 * it clears the counter flag and sets the machine to the swing. Swing starts the pose and the wait
 * until contact, Hit changes HP, MP and states in one go and passes a blow of 1 or more to
 * Carried, and falls are judged only once the damage popups are gone. Close then either swaps
 * activeChara and targetChara on the battle manager and restarts at the swing, or releases the
 * turn. CounterFlag on the manager tells a counter from a first strike and limits the exchange to
 * one.
 */
using System.Collections;

/// <summary>
/// One weapon strike of the acting battler on its target: swing, hit, falls, then an optional counter with
/// the roles exchanged, and the hand-back to the timing line. The staging waits on the popups.
/// </summary>
public class BattleStateAttack : BattleStateBase
{
    /// <summary>
    /// The steps run in ascending order; the one jump back is from STEP_CLOSE to STEP_SWING, when
    /// the target counters. STEP_DONE is final until Initialize runs again.
    /// </summary>
    private const int STEP_SWING = 0;
    private const int STEP_WAIT_HIT = 1;
    private const int STEP_HIT = 2;
    private const int STEP_AFTER_HIT = 3;
    private const int STEP_FALLS = 4;
    private const int STEP_CLOSE = 5;
    private const int STEP_DONE = 6;

    /// <summary>
    /// A weapon of this category cannot be countered. A striker without a weapon counts as
    /// CATEGORY_NONE and so can be.
    /// </summary>
    private const int CATEGORY_BOW = 6;
    private const int CATEGORY_NONE = 0;
    private const float AFTER_HIT_WAIT = 1f;
    private const float POPUP_DELAY_STATE = 0.6f;
    private const float POPUP_DELAY_DMG = 0.4f;
    private const float CRITICAL_SHAKE = 0.1f;
    private const int CRITICAL_VIBRATE_MS = 100;
    private const float END_WAIT = GlobalDefine.BATTLE_LINE_SIZE_NEW;
    /// <summary>
    /// Upper bound for one reflected hit; the lower bound is 1, applied in the same clamp.
    /// </summary>
    private const int REFLECT_MAX = 9999999;
    /// <summary>
    /// Caps only the part of the knockback chance that comes from damage. The rune's value is added
    /// afterwards, so the total can exceed 25.
    /// </summary>
    private const int KNOCKBACK_MAX = 25;
    private const float KNOCKBACK_WEIT_LIMIT = 450f;
    private const int SLAYER_CATEGORIES = 11;
    private const int DEBUG_SURE_HIT = 15;

    /// <summary>
    /// Each row ties a weapon rune to the state it may inflict, the duration asked for, and the
    /// popup texts for success and for a block. Carried rolls every row separately, so one blow can
    /// inflict several states.
    /// </summary>
    private static readonly (EnchantMagicCategoryLabel Rune, StateType State, float Time, SystemStringLabel Text, SystemStringLabel Block)[] s_AddedStates =
    {
        (EnchantMagicCategoryLabel.ENCHANT_ADD_POISON, StateType.POIZ, 250f, SystemStringLabel.BATTLE_POIZ, SystemStringLabel.BATTLE_POIZ_BLOCK),
        (EnchantMagicCategoryLabel.ENCHANT_ADD_BLIND, StateType.DARK, 250f, SystemStringLabel.BATTLE_DARK, SystemStringLabel.BATTLE_DARK_BLOCK),
        (EnchantMagicCategoryLabel.ENCHANT_ADD_SILENCE, StateType.SIRN, 250f, SystemStringLabel.BATTLE_SIRN, SystemStringLabel.BATTLE_SIRN_BLOCK),
        (EnchantMagicCategoryLabel.ENCHANT_ADD_PARA, StateType.PARA, 125f, SystemStringLabel.BATTLE_PARA, SystemStringLabel.BATTLE_PARA_BLOCK),
    };

    /// <summary>
    /// Seconds left in the current wait, counted down by Time.deltaTime. Swing and the hit step
    /// each set it anew, so the two waits can share it.
    /// </summary>
    public float m_WaitTime;
    public int m_State;

    /// <summary>
    /// Being an iterator, nothing in this body runs until the caller first advances it. The command
    /// and name windows are closed only for a player striker, and only if they are still alive.
    /// </summary>
    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        var manager = Manager;
        if (manager.activeChara?.characterType == eCharacterType.Player)
        {
            if (manager.mainCommandButtonSet.IsAlive()) manager.mainCommandButtonSet.End(false);
            if (manager.nameWindowManager.IsAlive()) manager.nameWindowManager.End(false);
        }
        manager.CounterFlag = false;
        m_State = STEP_SWING;
        IEnumeratorWait = false;
        yield break;
    }

    public override void Update()
    {
        // Striker and target are read from the manager on every call, which is how the role swap
        // in Close reaches the next swing.
        var manager = Manager;
        var s = manager.activeChara;
        var t = manager.targetChara;
        if (m_State == STEP_DONE) return;
        if (s is null || t is null)
        {
            // nothing to strike: the turn is handed back rather than leaving the battle stuck here
            Log.Warning("Battle: an attack without striker or target; the turn ends");
            // This mirrors the release at the end of Close, without the animations and the
            // setGuats reset; a change to how a turn is handed back belongs in both places.
            m_State = STEP_DONE;
            manager.CounterFlag = false;
            if (manager.activeLineController.IsAlive()) manager.activeLineController.ResetActive(END_WAIT);
            MBattle.ActiveLineCursorAllClear();
            MBattle.BattleEndCheck(true);
            return;
        }
        switch (m_State)
        {
            case STEP_SWING:
                Swing(manager, s);
                m_State = STEP_WAIT_HIT;
                break;
            case STEP_WAIT_HIT:
                if (m_WaitTime > 0f) m_WaitTime -= Time.deltaTime;
                // Tested after the countdown in the same call, so a HitTiming of 0 costs one
                // Update and no more.
                if (m_WaitTime <= 0f) m_State = STEP_HIT;
                break;
            case STEP_HIT:
                Hit(manager, s, t);
                m_WaitTime = AFTER_HIT_WAIT;
                m_State = STEP_AFTER_HIT;
                break;
            case STEP_AFTER_HIT:
                if (m_WaitTime > 0f) m_WaitTime -= Time.deltaTime;
                // Both conditions must hold: at least one second has passed and no damage popup is
                // still showing. A long row of popups therefore delays the falls.
                if (m_WaitTime <= 0f && MBattle.GetDmgViewCount() < 1) m_State = STEP_FALLS;
                break;
            case STEP_FALLS:
                // Falls are settled before Close, because the Alive tests there decide who returns
                // to the wait pose and whether a counter is possible.
                MBattle.DeadCheck(s, t, true, true);
                // the striker may have fallen to a reflection
                MBattle.DeadCheck(null, s, false, true);
                m_State = STEP_CLOSE;
                break;
            case STEP_CLOSE:
                // Popups are waited for a second time here, so any still showing after the falls
                // finish before a counter or the next turn starts.
                if (MBattle.GetDmgViewCount() < 1) Close(manager, s, t);
                break;
        }
    }

    private void Swing(BattleManager manager, CharacterInfo s)
    {
        manager.battleScreen?.DelAllCursorPanel();
        var weapon = MBattle.GetWeaponEquip(s);
        MBattle.StartStrikePose(s);
        // The weapon's HitTiming is the delay between pose and contact; unarmed, the hit follows
        // without delay.
        m_WaitTime = weapon?.HitTiming ?? 0f;
        var announce = manager.CounterFlag ? SystemStringLabel.BATTLE_ANNOUNCE_REF : SystemStringLabel.BATTLE_ANNOUNCE_ATK;
        manager.battleView?.SetString(GlobalText.GetText(announce), MCharaParam.GetBattleIconName(s) ?? "");
    }

    /// <summary>The hit of one strike: roll, damage, guard and parry, critical, and what a landed blow carries.</summary>
    public static void Hit(BattleManager manager, CharacterInfo s, CharacterInfo t)
    {
        var random = RandomTableManager.I!;
        var weapon = MBattle.GetWeaponEquip(s);
        var hitEffect = weapon?.HitEffect ?? EffectLabel.NONE;
        bool counter = manager.CounterFlag;
        bool debugSure = SystemDefine.Get(SystemDefine.DEBUG_MODE) && GlobalParam.debugFlag[DEBUG_SURE_HIT] == 1;
        bool sPlayer = s.characterType == eCharacterType.Player;
        bool tPlayer = t.characterType == eCharacterType.Player;

        int h = MBattle.GetHitType0(s, t);
        // The debug switch forces the hit chance only between opposing sides: an enemy gets 0
        // against a player and a player gets 100 against an enemy. Strikes within one side keep
        // their normal chance.
        if (debugSure)
        {
            if (!sPlayer && tPlayer) h = 0;
            else if (sPlayer && !tPlayer) h = 100;
        }
        // A miss ends here, before any HP change, rune effect or trophy; only the effect and the
        // miss popup are shown.
        if (!random.CheckRandomPercent(h))
        {
            MBattle.EffectView(hitEffect, s.characterType, t);
            MBattle.DmgView(t, SystemStringLabel.BATTLE_MISS, DamageColorType.Miss, MBattle.ANIM_STATE_UP, POPUP_DELAY_STATE, false);
            return;
        }

        int l = Damage(s, t);
        bool blocked = false;
        // Paralysis sets both the guard and the parry chance to 0, and later also rules out a
        // counter.
        bool paralysed = t.stateList[(int)StateType.PARA] > 0f;
        // Guard is rolled first, and parry only if guard failed and the target has the skill.
        // Damage of 0 or less skips both, so a blow that would heal the target is not blocked.
        if (l >= 1)
        {
            int guard = paralysed ? 0 : MCharaParam.GetParam(t, CharaParamType.Grd);
            if (random.CheckRandomPercent(guard))
            {
                if (tPlayer) manager.battleView?.AnimationStart(t, BattleCharacterController.eANIMATION.shield, true);
                MBattle.DmgView(t, SystemStringLabel.BATTLE_GUARD, DamageColorType.Guard, MBattle.ANIM_RED, POPUP_DELAY_STATE, false);
                l = 0;
                blocked = true;
            }
            else if (MBattleSkill.IsContains(t, SkillLabel.SKILL_103_PARRY))
            {
                int parry = paralysed ? 0 : SkillValA(SkillLabel.SKILL_103_PARRY);
                if (random.CheckRandomPercent(parry))
                {
                    MBattle.DmgView(t, SystemStringLabel.BATTLE_PARRY, DamageColorType.Guard, MBattle.ANIM_RED, POPUP_DELAY_STATE, false);
                    l = 0;
                    blocked = true;
                }
            }
        }
        bool critical = false;
        if (l >= 1)
        {
            // A counter rolls against 0, so it does not become critical. The doubling is done in
            // long and clamped, because twice a large int would overflow.
            critical = random.CheckRandomPercent(counter ? 0 : MCharaParam.GetParam(s, CharaParamType.Crt));
            if (critical) l = MBattle.Clamp(2L * l, int.MinValue, int.MaxValue);
        }
        int v = l;
        // The halvings stack and drop the fraction. A critical on 101 gives 202 and a guarding
        // target takes 101; a plain counter of 101 deals 50.
        if (t.guard) v /= 2;
        if (counter) v /= 2;
        if (debugSure)
        {
            // Debug damage replaces the value after all halving. The second test overrides the
            // first, so a player target takes 0 even from another player.
            if (sPlayer) v = MCharaParam.GetParam(t, CharaParamType.HpMax);
            if (tPlayer) v = 0;
        }

        if (!blocked)
        {
            if (critical)
            {
                if (GlobalParam.saveSystem.Vibration == eOptionParam_OnOff.On) CustomPlugin.Vibrate(CRITICAL_VIBRATE_MS);
                manager.SetVibration(CRITICAL_SHAKE);
            }
            // The popup shows the full size of the blow, not the HP actually lost: 50 against 30
            // HP shows 50 and leaves 0. A negative v is shown without its sign, its colour chosen
            // from the signed value, and the subtraction below then raises HP up to the maximum.
            MBattle.DmgView(t, MBattle.Clamp(Math.Abs((long)v), 0, int.MaxValue), MBattle.GetDmgColor(v, DamageColorType.HpDmg), MBattle.ANIM_RED, POPUP_DELAY_DMG, critical);
            int tMax = MCharaParam.GetParam(t, CharaParamType.HpMax);
            t.saveParam.hpNow = MBattle.Clamp((long)t.saveParam.hpNow - v, 0, tMax);
            if (v >= 1 && !tPlayer && t.saveParam.hpNow < v) t.hpOver = v - t.saveParam.hpNow;
        }
        // Keeps the largest single blow by a player on an enemy: the stored value is replaced only
        // when v, after guard and counter halving, exceeds it.
        if (sPlayer && !tPlayer && GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_03] < v)
            MTrophy.SetParam(TrophyTableLabel.TROPHY_TABLE_ADV_03, v);
        if (v >= 1) MBattle.CharaAnimation(t, BattleCharacterController.eANIMATION.damage);
        MBattle.EffectView(hitEffect, s.characterType, t);
        if (v >= 1) Carried(s, t, v, random);
        MBattle.UpdateHpMp(s);
        MBattle.UpdateHpMp(t);
    }

    /// <summary>The blow's damage before guard: weapon element against the target's resistance, slayer runes.</summary>
    public static int Damage(CharacterInfo s, CharacterInfo t)
    {
        int element = MBattle.GetWeaponElemental(s);
        int r = MBattle.GetRegist(t, element, false);
        int f = MBattle.SLAYER_NONE;
        // Adds up the striker's rune values for every category the target belongs to, so several
        // can count at once. The k-th enemy category is paired with the k-th slayer rune by enum
        // offset; both enums must stay contiguous and in the same order.
        for (int k = 1; k <= SLAYER_CATEGORIES; k++)
        {
            if (MCharaParam.IsCategory(t, EnemyCategoryLabel.ENEMY_CATEGORY_01 + (k - 1)))
                f += MItem.GetMagicParamValueA(s, EnchantMagicCategoryLabel.ENCHANT_SP_BIRD + (k - 1));
        }
        // Widened to long before multiplying, since an attack value above 21,474,836 would
        // overflow int at this step.
        long power = (long)MCharaParam.GetParam(s, CharaParamType.Atk) * 100;
        return MBattle.GetFormulaDamage(power, MCharaParam.GetParam(t, CharaParamType.Def), r, f);
    }

    // drains, reflection, added damage and states, knockback: only a blow that landed for 1 or more
    private static void Carried(CharacterInfo s, CharacterInfo t, int v, RandomTableManager random)
    {
        // Drain is a share of v, the blow itself, even when the target had less HP left. It comes
        // before reflection, and the order matters: at 100 of 100 HP, a drain of 20 is lost to the
        // cap and a reflection of 10 leaves 90, while the reverse order would end at 100.
        int a = MItem.GetMagicParamValueA(s, EnchantMagicCategoryLabel.ENCHANT_ABSORB_HP);
        if (a > 0)
        {
            int heal = Percent(a, v);
            MBattle.DmgView(s, heal, DamageColorType.HpHeal, MBattle.ANIM_BLUE, POPUP_DELAY_DMG, false);
            s.saveParam.hpNow = MBattle.Clamp((long)s.saveParam.hpNow + heal, 0, MCharaParam.GetParam(s, CharaParamType.HpMax));
        }
        a = MItem.GetMagicParamValueA(s, EnchantMagicCategoryLabel.ENCHANT_ABSORB_MP);
        if (a > 0)
        {
            int heal = Percent(a, v);
            MBattle.DmgView(s, heal, DamageColorType.MpHeal, MBattle.ANIM_BLUE, POPUP_DELAY_DMG, false);
            s.saveParam.mpNow = MBattle.Clamp((long)s.saveParam.mpNow + heal, 0, MCharaParam.GetParam(s, CharaParamType.MpMax));
        }
        int c = MItem.GetMagicParamValueA(t, EnchantMagicCategoryLabel.ENCHANT_DMG_REFLECTION);
        if (c > 0)
        {
            // A reflecting target returns at least 1: with v 3 and c 10 the division gives 0,
            // which the clamp lifts to 1. This can bring the striker to 0 HP; the fall itself is
            // judged later in STEP_FALLS.
            int back = MBattle.Clamp((long)v * c / 100, 1, REFLECT_MAX);
            MBattle.DmgView(s, back, DamageColorType.HpDmg, MBattle.ANIM_RED, POPUP_DELAY_DMG, false);
            s.saveParam.hpNow = MBattle.Clamp((long)s.saveParam.hpNow - back, 0, MCharaParam.GetParam(s, CharaParamType.HpMax));
        }
        int e = MItem.GetMagicParamValueA(s, EnchantMagicCategoryLabel.ENCHANT_ADD_DMG);
        // A flat extra hit with its own popup. It is not added to v, so drains, reflection and
        // knockback ignore it.
        if (e > 0)
        {
            MBattle.DmgView(t, e, DamageColorType.HpDmg, MBattle.ANIM_RED, POPUP_DELAY_DMG, false);
            t.saveParam.hpNow = MBattle.Clamp((long)t.saveParam.hpNow - e, 0, MCharaParam.GetParam(t, CharaParamType.HpMax));
        }
        foreach (var added in s_AddedStates)
        {
            int p = MItem.GetMagicParamValueA(s, added.Rune);
            if (!random.CheckRandomPercent(MBattle.GetStateHit(p, t))) continue;
            // The returned time decides the popup: above 0 the state took hold, otherwise the
            // block text is shown.
            float time = MCharaParam.SetState(t, added.State, added.Time);
            if (time > 0f)
                MBattle.DmgView(t, added.Text, DamageColorType.Abnormal, MBattle.ANIM_STATE_DW, POPUP_DELAY_STATE, false);
            else
                MBattle.DmgView(t, added.Block, DamageColorType.Other, MBattle.ANIM_STATE_UP, POPUP_DELAY_STATE, false);
        }
        int k = 100 * MMath.Div(v, 2 * MCharaParam.GetParam(t, CharaParamType.HpMax));
        k = Math.Clamp(k, 0, KNOCKBACK_MAX);
        int chance = k + MItem.GetMagicParamValueA(s, EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK);
        // The roll stands before the weit test, so a random draw is made even for a target at or
        // over the limit; swapping the two would change how many draws a blow uses.
        if (random.CheckRandomPercent(chance) && t.weit < KNOCKBACK_WEIT_LIMIT) MBattle.SetKnockbackDmg(t);
    }

    /// <summary>
    /// Multiplies in long before dividing, so the fraction is dropped only once: 15 percent of 230
    /// is 3450 / 100 = 34.
    /// </summary>
    private static int Percent(int a, int v) => MBattle.Clamp((long)a * v / 100, int.MinValue, int.MaxValue);

    private static int SkillValA(SkillLabel label) => GameSystem.I!.excel.GetData(label)?.ValA ?? 0;

    /// <summary>
    /// Both conditions are needed: a battler with HP left but deadFlag set does not return to the
    /// wait pose, counter or get countered.
    /// </summary>
    private static bool Alive(CharacterInfo c) => c.saveParam.hpNow > 0 && !c.deadFlag;

    private void Close(BattleManager manager, CharacterInfo s, CharacterInfo t)
    {
        var view = manager.battleView;
        if (Alive(t) && t.characterType == eCharacterType.Player) view?.AnimationStart(t, BattleCharacterController.eANIMATION.wait, false);
        if (Alive(s) && s.characterType == eCharacterType.Player) view?.AnimationStart(s, BattleCharacterController.eANIMATION.wait, false);
        MBattle.UpdateHpMp(s);
        MBattle.UpdateHpMp(t);

        // a striker already felled by a reflection is not struck again: no second fall, no second rewards
        if (!manager.CounterFlag && Alive(t) && !t.setGuats && Alive(s) && RollCounter(s, t))
        {
            // The swap takes effect on the next Update, which starts a full second strike in the
            // other direction. With the flag set, that strike is halved, cannot be critical, uses
            // its own announcement and cannot be countered in turn.
            manager.CounterFlag = true;
            manager.activeChara = t;
            manager.targetChara = s;
            m_State = STEP_SWING;
            return;
        }
        // Cleared only for living players and only when the exchange is over, so a target with
        // setGuats set is still kept from countering by the test above.
        if (Alive(t) && t.characterType == eCharacterType.Player) t.setGuats = false;
        if (Alive(s) && s.characterType == eCharacterType.Player) s.setGuats = false;
        manager.CounterFlag = false;
        if (manager.activeLineController.IsAlive()) manager.activeLineController.ResetActive(END_WAIT);
        MBattle.ActiveLineCursorAllClear();
        // Set before the end check, so a further Update on this state returns at once and the turn
        // is not released twice.
        m_State = STEP_DONE;
        MBattle.BattleEndCheck(true);
    }

    private static bool RollCounter(CharacterInfo s, CharacterInfo t)
    {
        // Stays 0 when the strike came from a bow or the target is paralysed. Otherwise the
        // counter skill's value and the runes add up, so runes alone are enough: no skill and a
        // rune value of 10 gives 10 percent.
        int chance = 0;
        bool bow = (MBattle.GetWeaponEquip(s)?.EquipCategory ?? CATEGORY_NONE) == CATEGORY_BOW;
        if (!bow && t.stateList[(int)StateType.PARA] <= 0f)
        {
            chance = (MBattleSkill.IsContains(t, SkillLabel.SKILL_111_COUNTER) ? SkillValA(SkillLabel.SKILL_111_COUNTER) : 0)
                + MItem.GetMagicParamValueA(t, EnchantMagicCategoryLabel.ENCHANT_COUNTER_UP);
        }
        return RandomTableManager.I!.CheckRandomPercent(chance);
    }
}
