/*
 * Plays one item use in battle, from the chosen list entry to the end of the turn. Initialize
 * fixes the user, the item and the targets and must run before Update, which walks m_State through
 * the steps once per frame. ShowEffect starts each phase's staging, while m_WaitTime and
 * m_WaitEffect hold the steps back. SkillFunc sends each target through ItemOnTarget, where the
 * hit roll, damage and item effect are worked out. End then takes the item from the inventory and
 * closes the turn, after which the state rests on WAIT.
 */
using System.Collections;

/// <summary>
/// A party member's item on its targets: three phases of effects around the user's motion, the item's effect
/// on every covered target in phase 2 and again in phase 3 when the item says so, the falls, one piece taken
/// from the inventory and the turn handed back. Each wait holds for its time, the effect's life, the user's
/// motion or the popups, so the line never moves on over a staging still on screen.
/// </summary>
public class BattleStateItemAction : BattleStateBase
{
    /// <summary>
    /// An exact marker, not a length: Update counts m_WaitTime down only while it is positive, so a
    /// stored -1 stays -1 until MOTION_WAIT compares it.
    /// </summary>
    private const float MOTION_UNTIL_END = -1f;
    private const int EFFECT_NOWHERE = 0;
    private const int EFFECT_ON_USER = 1;
    private const int EFFECT_ON_TARGETS = 2;
    private const int EFFECT_ON_CENTRE = 3;
    private const int PHASE_1 = 0;
    private const int PHASE_2 = 1;
    private const int PHASE_3 = 2;
    private const float POPUP_DELAY_STATE = 0.6f;
    private const float POPUP_DELAY_DMG = 0.4f;
    private const float CRITICAL_SHAKE = 0.1f;
    private const int CRITICAL_VIBRATE_MS = 100;
    private const float END_WAIT = GlobalDefine.BATTLE_LINE_SIZE_NEW;
    private const int PERCENT_MAX = 100;

    public eActionState m_State;
    public Item? m_Item;
    public float m_WaitTime;
    /// <summary>
    /// Seconds left of the current effect's life, apart from m_WaitTime so that a hit can land in
    /// the middle of an effect while the next phase still waits for its end.
    /// </summary>
    public float m_WaitEffect;
    public int m_CenterX;
    public int m_CenterY;
    public EffectLabel m_EffectLabel;
    public List<CharacterInfo> m_ItemTargetChara = new();
    /// <summary>
    /// Targets whose routine has started and not finished; the steps after a hit go on only when it
    /// is empty.
    /// </summary>
    public List<CharacterInfo> m_IEnumeratorList = new();

    private CharacterInfo? m_User;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        var manager = Manager;
        manager.battleScreen?.DelAllCursorPanel();
        m_User = manager.activeChara;
        m_WaitTime = 0f;
        m_WaitEffect = 0f;
        m_EffectLabel = EffectLabel.NONE;
        m_ItemTargetChara.Clear();
        m_IEnumeratorList.Clear();
        int pos = manager.listSelectPos;
        // A list position out of range becomes NONE and leaves m_Item null; Update then ends the
        // turn instead of playing anything.
        var label = pos >= 0 && pos < manager.battleItemList.Count ? manager.battleItemList[pos] : ItemLabel.NONE;
        m_Item = label == ItemLabel.NONE ? null : GameSystem.I!.excel.GetData(label);
        if (m_Item is not null)
        {
            manager.battleView?.SetString(GlobalText.GetItemName(m_Item), m_Item.IconName);
            MBattle.ActiveLineCursorAllClear();
            if (manager.targetList.Count > 0)
            {
                // The clamp keeps a stale targetNo usable: 5 with three targets picks index 2. The
                // count check above is needed, because Math.Clamp throws when its upper limit is
                // -1.
                var target = manager.targetList[Math.Clamp(manager.targetNo, 0, manager.targetList.Count - 1)];
                SetTargets(m_Item.Range, target.BtlPosX, target.BtlPosY);
            }
        }
        if (manager.mainCommandButtonSet.IsAlive()) manager.mainCommandButtonSet.End(false);
        if (manager.subCommandButtonSet.IsAlive()) manager.subCommandButtonSet.End(false);
        if (manager.nameWindowManager.IsAlive()) manager.nameWindowManager.End(false);
        m_State = eActionState.EFFECT_1_SET;
        IEnumeratorWait = false;
        yield break;
    }

    /// <summary>The covered cells in their order, each giving the target standing there (its line mark lit); and the area's centre.</summary>
    private void SetTargets(RangeLabel range, int x, int y)
    {
        var (cells, centerX, centerY) = MBattle.ActionCells(range, x, y);
        (m_CenterX, m_CenterY) = (centerX, centerY);
        foreach (var (cx, cy) in cells)
        {
            // The call both lights the cell's mark and returns who stands there; empty cells add
            // nobody, so the list may be shorter than the area.
            var found = MBattle.SetActiveLineCursor(cx, cy);
            if (found is not null) m_ItemTargetChara.Add(found);
        }
    }

    private bool EffectRunning => m_WaitEffect > 0f;

    private bool PopupPending => MBattle.GetDmgViewCount() >= 1;

    public override void Update()
    {
        // Both timers are reduced once per frame, before the steps run. A time set inside the loop
        // below therefore loses nothing until the next frame.
        if (m_WaitTime > 0f) m_WaitTime -= Time.deltaTime;
        if (m_WaitEffect > 0f) m_WaitEffect -= Time.deltaTime;
        var manager = Manager;
        var user = m_User;
        var item = m_Item;
        if (m_State is eActionState.NONE or eActionState.WAIT) return;
        if (user is null || item is null)
        {
            // nothing to use: the turn is handed back rather than leaving the battle stuck here
            Log.Warning("Battle: an item action without user or item; the turn ends");
            // Set before the turn is handed back, so the next Update returns early and the turn is
            // not ended twice.
            m_State = eActionState.WAIT;
            if (manager.activeLineController.IsAlive()) manager.activeLineController.ResetActive(END_WAIT);
            MBattle.ActiveLineCursorAllClear();
            MBattle.BattleEndCheck(true);
            return;
        }
        // A break leaves only the switch, so the next step runs in the same frame; a return waits
        // for the next Update. An item without a first effect passes EFFECT_1_SET and
        // EFFECT_1_WAIT and starts its motion in one call.
        while (true)
        {
            switch (m_State)
            {
                case eActionState.EFFECT_1_SET:
                    m_WaitTime = 0f;
                    if (ShowEffect(PHASE_1, user, item))
                    {
                        m_WaitTime = item.WaitTime[PHASE_1];
                        // A negative time means the effect's whole life: 0.5 waits half a second,
                        // -1 waits for the effect's MaxTime. The negative value left in m_WaitTime
                        // holds nothing back.
                        if (item.WaitTime[PHASE_1] < 0f) WaitForEffect();
                    }
                    m_State = eActionState.EFFECT_1_WAIT;
                    break;
                case eActionState.EFFECT_1_WAIT:
                    if (m_WaitTime > 0f || EffectRunning) return;
                    m_State = eActionState.MOTION_SET;
                    break;
                case eActionState.MOTION_SET:
                    MBattle.StartActionMotion(user, item.Motion);
                    // WaitTime is shifted against the phases: entry 1 is the time between the
                    // motion's start and the second effect, entry 2 the time between the second
                    // hit and the third effect.
                    m_WaitTime = item.WaitTime[PHASE_2];
                    m_State = eActionState.MOTION_WAIT;
                    // a pose asked for plays from the animator's next step: until then it still reads as waiting
                    if (m_WaitTime == MOTION_UNTIL_END) return;
                    break;
                case eActionState.MOTION_WAIT:
                    if (m_WaitTime > 0f || EffectRunning) return;
                    if (m_WaitTime == MOTION_UNTIL_END && MBattle.InMotion(user)) return;
                    m_State = eActionState.EFFECT_2_SET;
                    break;
                case eActionState.EFFECT_2_SET:
                    m_WaitTime = 0f;
                    if (ShowEffect(PHASE_2, user, item))
                    {
                        // A negative DamageTime means no hit in this phase. When no effect is
                        // shown the time is skipped too, so a DamageTime of 0.5 then hits at once.
                        if (item.DamageTime[PHASE_2] >= 0f) m_WaitTime = item.DamageTime[PHASE_2];
                        if (item.WaitTime[PHASE_3] < 0f) WaitForEffect();
                    }
                    m_State = eActionState.DAMAGE_2_TIME_WAIT;
                    break;
                case eActionState.DAMAGE_2_TIME_WAIT:
                    if (m_WaitTime > 0f) return;
                    if (item.DamageTime[PHASE_2] >= 0f) SkillFunc();
                    m_State = eActionState.DAMAGE_2_FUNC_WAIT;
                    break;
                case eActionState.DAMAGE_2_FUNC_WAIT:
                    if (m_IEnumeratorList.Count > 0) return;
                    // Counted from the hit, not from the effect's start: a DamageTime of 0.3 and a
                    // wait of 0.5 put the third effect about 0.8 seconds after the second.
                    m_WaitTime = item.WaitTime[PHASE_3];
                    m_State = eActionState.EFFECT_2_WAIT;
                    break;
                case eActionState.EFFECT_2_WAIT:
                    if (m_WaitTime > 0f || EffectRunning) return;
                    m_State = eActionState.EFFECT_3_SET;
                    break;
                case eActionState.EFFECT_3_SET:
                    m_WaitTime = 0f;
                    if (ShowEffect(PHASE_3, user, item))
                    {
                        if (item.DamageTime[PHASE_3] >= 0f) m_WaitTime = item.DamageTime[PHASE_3];
                        // No later phase has a wait time to decide this, so the third effect is
                        // held for its full life.
                        WaitForEffect();
                    }
                    m_State = eActionState.DAMAGE_3_TIME_WAIT;
                    break;
                case eActionState.DAMAGE_3_TIME_WAIT:
                    if (m_WaitTime > 0f) return;
                    // A second complete use on every target, with its own hit and critical rolls;
                    // an item with both damage times at 0 or more works twice.
                    if (item.DamageTime[PHASE_3] >= 0f) SkillFunc();
                    m_State = eActionState.DAMAGE_3_FUNC_WAIT;
                    break;
                case eActionState.DAMAGE_3_FUNC_WAIT:
                    // The popups must be gone before the falls, otherwise a target would drop
                    // while its damage number is still showing.
                    if (EffectRunning || m_IEnumeratorList.Count > 0 || PopupPending) return;
                    m_State = eActionState.DEAD_CHECK;
                    break;
                case eActionState.DEAD_CHECK:
                    MBattle.DeadCheck(null, user, false, true);
                    foreach (var t in m_ItemTargetChara) MBattle.DeadCheck(user, t, true, true);
                    m_State = eActionState.LAST_WAIT;
                    break;
                case eActionState.LAST_WAIT:
                    if (m_WaitTime > 0f || EffectRunning || m_IEnumeratorList.Count > 0 || PopupPending) return;
                    BackToWait(manager, user);
                    foreach (var t in m_ItemTargetChara) BackToWait(manager, t);
                    m_State = eActionState.END;
                    break;
                case eActionState.END:
                    End(manager, user, item);
                    m_State = eActionState.WAIT;
                    return;
                default:
                    return;
            }
        }
    }

    /// <summary>
    /// Runs once per action, since the caller moves to WAIT right after it. BattleEndCheck comes
    /// last, when the inventory, the bars and the line marks are already up to date.
    /// </summary>
    private void End(BattleManager manager, CharacterInfo user, Item item)
    {
        // used up whatever it did, a miss included
        if (user.characterType == eCharacterType.Player) MItem.AddItem(ITEM_TYPE.ITEM, (int)item.ItemLabel, -1, null);
        MBattle.UpdateHpMp(user);
        if (manager.activeLineController.IsAlive()) manager.activeLineController.ResetActive(END_WAIT);
        MBattle.ActiveLineCursorAllClear();
        MBattle.BattleEndCheck(true);
    }

    private static void BackToWait(BattleManager manager, CharacterInfo c)
    {
        // Only living party members return to the waiting pose; a member at 0 HP is skipped so
        // that this does not replace the pose of its fall.
        if (c.characterType != eCharacterType.Player || c.saveParam.hpNow <= 0) return;
        manager.battleView?.AnimationStart(c, BattleCharacterController.eANIMATION.wait, false);
        c.setGuats = false;
    }

    /// <summary>
    /// Reads the label ShowEffect left behind, so it must be called after it. An effect without a
    /// table row gives 0 and no wait.
    /// </summary>
    private void WaitForEffect() => m_WaitEffect = GameSystem.I!.excel.GetData(m_EffectLabel)?.MaxTime ?? 0f;

    /// <summary>The phase's effect where the item shows it; false when it shows none.</summary>
    private bool ShowEffect(int phase, CharacterInfo user, Item item)
    {
        m_EffectLabel = item.EffectFunc[phase];
        int where = item.EffectTarget[phase];
        if (m_EffectLabel == EffectLabel.NONE || where == EFFECT_NOWHERE) return false;
        // The weapon's own hit effect replaces the marker, and the stored label changes with it,
        // so WaitForEffect measures the effect really shown.
        if (m_EffectLabel == EffectLabel.EFFECT_BATTLE_WEAPON)
            m_EffectLabel = MBattle.GetWeaponEquip(user)?.HitEffect ?? EffectLabel.NONE;
        var side = user.characterType;
        switch (where)
        {
            case EFFECT_ON_USER:
                MBattle.EffectView(m_EffectLabel, side, user);
                return true;
            case EFFECT_ON_TARGETS:
                foreach (var t in m_ItemTargetChara) MBattle.EffectView(m_EffectLabel, side, t);
                return true;
            case EFFECT_ON_CENTRE:
                // The first target tells which side's grid the centre belongs to; without a target
                // there is no grid to place it on.
                if (m_ItemTargetChara.Count == 0) return false;
                MBattle.EffectView(m_EffectLabel, side, m_ItemTargetChara[0].characterType, m_CenterX, m_CenterY);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Starts the item's routine on every target; each runs whole in its first step, so all are done on return.</summary>
    public void SkillFunc()
    {
        m_IEnumeratorList.Clear();
        var manager = Manager;
        // Loops over a copy, so a change to the target list during a routine cannot break the
        // loop.
        foreach (var t in m_ItemTargetChara.ToArray()) manager.StartRoutine(SkillFuncOne(t));
        MBattle.UpdateHpMp(m_User);
    }

    public IEnumerator SkillFuncOne(CharacterInfo pCharaInfo)
    {
        // Entered and removed around the work, with the removal in a finally: an exception in
        // ItemOnTarget would otherwise leave the target listed and hold the action in its damage
        // wait forever.
        m_IEnumeratorList.Add(pCharaInfo);
        try
        {
            if (m_User is not null && m_Item is not null) ItemOnTarget(m_User, pCharaInfo, m_Item);
        }
        finally
        {
            m_IEnumeratorList.Remove(pCharaInfo);
        }
        yield break;
    }

    public void AddDamage(CharacterInfo pCharaInfo, int dmg, DamageColorType dmg_type, string animationName, bool setAniamtion, float delay,
        bool useCritical) =>
        MBattle.AddDamage(pCharaInfo, dmg, dmg_type, animationName, setAniamtion, delay, useCritical);

    /// <summary>
    /// The item on one target: the hit roll, then for a damaging item the critical roll and the blow, then the
    /// item's own effect by its label at its percentage (raised by the item skill, at most 100).
    /// </summary>
    public static void ItemOnTarget(CharacterInfo user, CharacterInfo target, Item item)
    {
        var random = RandomTableManager.I!;
        var label = item.ItemLabel;
        // Healing items roll too. A miss shows its popup and returns, so neither the blow nor the
        // label's effect follows.
        if (!random.CheckRandomPercent(MBattleItem.GetHit(user, target, label)))
        {
            MBattle.DmgView(target, SystemStringLabel.BATTLE_MISS, DamageColorType.Miss, MBattle.ANIM_STATE_UP, POPUP_DELAY_STATE, false);
            return;
        }
        bool physical = item.ActionType == ActionTypeLabel.ACTION_TYPE_01;
        int dmg = MBattleItem.GetDamage(user, target, label);
        bool critical = false;
        // A critical needs a blow above 0, so an item doing no damage neither doubles nor shakes
        // the screen.
        if (physical && dmg > 0 && random.CheckRandomPercent(MCharaParam.GetParam(user, CharaParamType.Crt)))
        {
            critical = true;
            // Doubled as a long, because 2 x 1,500,000,000 would overflow an int; the result is
            // held at 2,147,483,647.
            dmg = MBattle.Clamp(2L * dmg, int.MinValue, int.MaxValue);
        }
        if (physical)
        {
            if (critical)
            {
                if (GlobalParam.saveSystem.Vibration == eOptionParam_OnOff.On) CustomPlugin.Vibrate(CRITICAL_VIBRATE_MS);
                if (BattleManager.IsActive(true)) BattleManager.I!.SetVibration(CRITICAL_SHAKE);
            }
            MBattle.AddDamage(target, dmg, DamageColorType.HpDmg, MBattle.ANIM_RED, true, POPUP_DELAY_DMG, critical);
        }
        int m = Percent(user, item);
        // Labels without a case here get no further effect: such an item does its blow, if it has
        // one, and nothing else.
        switch (label)
        {
            case ItemLabel.ITEM_01:
            case ItemLabel.ITEM_02:
            case ItemLabel.ITEM_03:
                Heal(target, m, CharaParamType.HpMax, DamageColorType.HpDmg);
                break;
            case ItemLabel.ITEM_04:
            case ItemLabel.ITEM_05:
            case ItemLabel.ITEM_06:
                Heal(target, m, CharaParamType.MpMax, DamageColorType.MpDmg);
                break;
            case ItemLabel.ITEM_07:
                Heal(target, m, CharaParamType.HpMax, DamageColorType.HpDmg);
                Heal(target, m, CharaParamType.MpMax, DamageColorType.MpDmg);
                break;
            case ItemLabel.ITEM_08:
                Revive(target, m);
                break;
            case ItemLabel.ITEM_09:
                foreach (var s in new[] { StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA }) MCharaParam.SetState(target, s, 0f);
                break;
            case ItemLabel.ITEM_18:
                AddState(target, StateType.POIZ, 250f, SystemStringLabel.BATTLE_POIZ, SystemStringLabel.BATTLE_POIZ_BLOCK);
                break;
            case ItemLabel.ITEM_19:
                AddState(target, StateType.DARK, 250f, SystemStringLabel.BATTLE_DARK, SystemStringLabel.BATTLE_DARK_BLOCK);
                break;
            case ItemLabel.ITEM_20:
                AddState(target, StateType.SIRN, 250f, SystemStringLabel.BATTLE_SIRN, SystemStringLabel.BATTLE_SIRN_BLOCK);
                break;
            case ItemLabel.ITEM_21:
                AddState(target, StateType.PARA, 125f, SystemStringLabel.BATTLE_PARA, SystemStringLabel.BATTLE_PARA_BLOCK);
                break;
        }
        MBattle.UpdateHpMp(target);
    }

    /// <summary>The item's percentage: its value, raised by the user's item skill, at most 100.</summary>
    public static int Percent(CharacterInfo user, Item item)
    {
        int m = item.ValA;
        if (MBattleSkill.IsContains(user, SkillLabel.SKILL_105_ITEM_ENHANCEMENT))
            m = m * ((GameSystem.I!.excel.GetData(SkillLabel.SKILL_105_ITEM_ENHANCEMENT)?.ValA ?? 0) + 100) / 100;
        // With a value of 30 and a skill value of 50, 30 * 150 / 100 gives 45; a value of 80 gives
        // 120 and is cut to 100. The division drops fractions, so 33 gives 49.
        return Math.Min(m, PERCENT_MAX);
    }

    private static void Heal(CharacterInfo target, int m, CharaParamType max, DamageColorType kind)
    {
        // A share of the target's own maximum, rounded down: 30 percent of 255 is 76. It is passed
        // on as -76, since healing is negative damage here.
        int amount = MBattle.Clamp((long)m * MCharaParam.GetParam(target, max) / 100, int.MinValue, int.MaxValue);
        MBattle.AddDamage(target, -amount, kind, MBattle.ANIM_BLUE, false, POPUP_DELAY_DMG, false);
    }

    private static void Revive(CharacterInfo target, int m)
    {
        // Zeroed first so the heal counts from nothing: at 50 percent a target with 200 maximum HP
        // comes back with 100.
        target.saveParam.hpNow = 0;
        Heal(target, m, CharaParamType.HpMax, DamageColorType.HpDmg);
        // Empties every state, buffs as well as ailments, unlike ITEM_09, which resets just four
        // ailments.
        Array.Clear(target.stateList);
        var manager = BattleManager.IsActive(true) ? BattleManager.I : null;
        // Without a live manager the view is null and only the display calls are skipped; HP,
        // states and deadFlag still change.
        var view = manager.IsAlive() ? manager.battleView : null;
        view?.AnimationStart(target, BattleCharacterController.eANIMATION.wait, true);
        target.deadFlag = false;
        view?.SetDeadIcon(target, false);
        MBattle.SetWeitSpeed(target);
    }

    private static void AddState(CharacterInfo target, StateType state, float time, SystemStringLabel text, SystemStringLabel block)
    {
        // SetState's result decides the message: above 0 the ailment took hold and its name pops
        // up, otherwise the target sees the block text.
        if (MCharaParam.SetState(target, state, time) > 0f)
            MBattle.DmgView(target, text, DamageColorType.Abnormal, MBattle.ANIM_STATE_DW, POPUP_DELAY_STATE, false);
        else
            MBattle.DmgView(target, block, DamageColorType.Other, MBattle.ANIM_STATE_UP, POPUP_DELAY_STATE, false);
    }
}
