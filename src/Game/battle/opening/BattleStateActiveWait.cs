/*
 * Lets the timing line move after a short start wait and polls it until CheckActiveInfo reports a
 * ready battler. Update then stops the line, makes that battler the active one, applies TurnStart
 * and changes to the player or enemy state by the icon's type.
 */
using System.Collections;

/// <summary>The timing line runs until a battler is ready; its turn-start effects apply and the turn is handed out.</summary>
public class BattleStateActiveWait : BattleStateBase
{
    private const float START_WAIT = 0.001f;

    /// <summary>
    /// Initialize replaces this value with START_WAIT each time the state is entered.
    /// </summary>
    public float m_WaitTime = 1f;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        Manager.battleScreen?.DelAllCursorPanel();
        m_WaitTime = START_WAIT;
        IEnumeratorWait = false;
        yield break;
    }

    public override void Update()
    {
        var manager = Manager;
        var line = manager.activeLineController;
        if (m_WaitTime > 0f)
        {
            m_WaitTime -= Time.deltaTime;
            // Reached only by the call that uses up the wait, so the line is started once per
            // entry.
            if (m_WaitTime <= 0f && line.IsAlive()) line.m_StartMove = true;
            return;
        }
        if (!line.IsAlive() || !line.CheckActiveInfo()) return;
        line.m_StartMove = false;
        var info = line.GetActiveInfo()!;
        var chara = info.characterInfo;
        if (chara is null) return;
        // Set before the state change because the player state reads its actor from here.
        manager.activeChara = chara;
        TurnStart(chara);
        manager.ChangeState(info.iconType == eCharacterType.Player ? BattleState.PLAYER : BattleState.ENEMY);
        chara.waitPar = 1f;
        MBattle.SetWeitSpeed(chara);
    }

    /// <summary>What a battler's turn begins with: the states that last to it end, the turn heal of its runes.</summary>
    public static void TurnStart(CharacterInfo chara)
    {
        chara.stateList[(int)StateType.SKILL_010_FIRST_AID] = 0f;
        chara.stateList[(int)StateType.SKILL_024_POSING] = 0f;
        chara.stateList[(int)StateType.SKILL_050_QUICK_RUSH] = 0f;
        int h = MItem.GetMagicParamValueA(chara, EnchantMagicCategoryLabel.ENCHANT_TURN_HP);
        if (h > 0)
        {
            MBattle.DmgView(chara, h, MBattle.GetDmgColor(h, DamageColorType.HpHeal), MBattle.ANIM_BLUE, GlobalDefine.BATTLE_DMG_WAIT_TIME, false);
            int max = MCharaParam.GetParam(chara, CharaParamType.HpMax);
            // The sum is taken as long so it can't overflow before the clamp. At 95 of 100 HP a
            // heal of 10 ends at 100, though the figure shown is still 10.
            chara.saveParam.hpNow = MBattle.Clamp((long)chara.saveParam.hpNow + h, 0, max);
        }
        MBattle.UpdateHpMp(chara);
    }
}
