public partial class BattleManager
{
    /// <summary>
    /// The SUB_ values index subCommandButton and the SPRITE_ values a button's spriteList, so they
    /// must match the order of those arrays.
    /// </summary>
    private const int SUB_ALL_ATK = 0;
    private const int SUB_AUTO = 1;
    private const int SPRITE_OFF = 0;
    private const int SPRITE_ON = 1;

    public void OnAttackButton()
    {
        if (m_State != BattleState.PLAYER) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        // An empty list leaves targetNo at 0 or −1 (see Wrap), so both bounds are tested and the
        // target becomes null.
        targetChara = targetNo >= 0 && targetNo < targetList.Count ? targetList[targetNo] : null;
        ChangeState(BattleState.ATACK);
    }

    public void OnDefendButton()
    {
        if (m_State != BattleState.PLAYER) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        var actor = activeChara;
        if (actor is not null) actor.guard = true;
        if (nameWindowManager.IsAlive()) nameWindowManager.End(false);
        if (mainCommandButtonSet.IsAlive()) mainCommandButtonSet.End(false);
        battleScreen?.DelAllCursorPanel();
        if (activeLineController.IsAlive()) activeLineController.ResetActive(GlobalDefine.BATTLE_LINE_SIZE_NEW);
        MBattle.ActiveLineCursorAllClear();
        if (actor is not null) battleView?.SetWindowActive(actor.menuNo, false);
        // Cleared only after the guard flag and the menu window were handled through actor. From
        // here ManualInput gives false and taps on battlers are ignored until another battler is
        // active.
        activeChara = null;
        targetChara = null;
        // defending ends no battle: no end check
        ChangeState(BattleState.ACTIVE_WAIT);
    }

    public void OnSkillButton()
    {
        if (m_State != BattleState.PLAYER) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        ChangeState(BattleState.SKILL);
    }

    public void OnItemButton()
    {
        if (m_State != BattleState.PLAYER) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        ChangeState(BattleState.ITEM);
    }

    public void OnEscapeButton()
    {
        if (m_State != BattleState.PLAYER) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        // Unlike defending, this keeps activeChara, targetChara and the cursor panels as they are
        // for the ESCAPE state.
        if (nameWindowManager.IsAlive()) nameWindowManager.End(false);
        if (mainCommandButtonSet.IsAlive()) mainCommandButtonSet.End(false);
        ChangeState(BattleState.ESCAPE);
    }

    /// <summary>Confirms the skill or item chosen in the list on the current target; nothing without a target.</summary>
    public void OnListButton()
    {
        // Math.Clamp below needs at least one entry: with none its upper bound would be −1, under
        // its lower bound of 0, and it would throw.
        if (targetList.Count == 0) return;
        if (m_State == BattleState.SKILL)
        {
            PlaySE(SELabel.SE_SYSTEM_004);
            battleScreen?.CloseSkillItemList();
            GlobalParam.escapeCallback = null;
            var actor = activeChara;
            // A row outside the list gives SkillLabel.NONE, and the state still moves on to
            // SKILL_ACTION.
            activeSkill = actor is not null && listSelectPos >= 0 && listSelectPos < actor.battleActiveSkillList.Count
                ? actor.battleActiveSkillList[listSelectPos]
                : SkillLabel.NONE;
            var target = targetList[Math.Clamp(targetNo, 0, targetList.Count - 1)];
            // The target is handed on as a side and a cell, the same form in which CreateEffect
            // takes a place.
            targetCharaType = target.characterType;
            targetPosX = target.BtlPosX;
            targetPosY = target.BtlPosY;
            ChangeState(BattleState.SKILL_ACTION);
        }
        else if (m_State == BattleState.ITEM)
        {
            PlaySE(SELabel.SE_SYSTEM_004);
            battleScreen?.CloseSkillItemList();
            GlobalParam.escapeCallback = null;
            ChangeState(BattleState.ITEM_ACTION);
        }
    }

    public void OnAllAtk() => AllAtk(true);

    public void OnAutoAtk() => AutoAtk(true);

    /// <summary>Turns all-attack on or off; while it is on the auto switch cannot be pressed.</summary>
    public void AllAtk(bool useSE)
    {
        // Each call flips the flag, so a caller asks for a change and not for a given state.
        // ManualInput reads the flag, which also turns the white and blue cursor panels off while
        // it is on.
        allAtkFlag = !allAtkFlag;
        Switch(allAtkFlag, useSE, SUB_ALL_ATK, SUB_AUTO, SystemStringLabel.BATTLE_AUTO_ATK);
    }

    /// <summary>Turns auto on or off; while it is on the all-attack switch cannot be pressed.</summary>
    public void AutoAtk(bool useSE)
    {
        autoAtkFlag = !autoAtkFlag;
        Switch(autoAtkFlag, useSE, SUB_AUTO, SUB_ALL_ATK, SystemStringLabel.BATTLE_AUTO_START);
    }

    /// <summary>
    /// Carries a flip of either flag over to the game speed, the sound and both buttons; own and
    /// other are indices into subCommandButton. When AutoAtk turns on, own is 1 and other is 0:
    /// time runs at BATTLE_AUTO_TIME_SCALE, button 1 shows the BATTLE_AUTO_END text and sprite 1,
    /// and button 0 stops reacting. Turning it off restores BATTLE_TIME_SCALE, the offLabel text,
    /// sprite 0 and button 0.
    /// </summary>
    private void Switch(bool on, bool useSE, int own, int other, SystemStringLabel offLabel)
    {
        Time.timeScale = on ? GlobalDefine.BATTLE_AUTO_TIME_SCALE : GlobalDefine.BATTLE_TIME_SCALE;
        m_TimeScaleSet = true;
        if (useSE) PlaySE(on ? SELabel.SE_SYSTEM_004 : SELabel.SE_SYSTEM_003);
        var button = subCommandButton[own];
        if (button.IsAlive())
        {
            if (button.buttonText.IsAlive()) button.buttonText.text = GlobalText.GetText(on ? SystemStringLabel.BATTLE_AUTO_END : offLabel);
            // Both pictures must be there, even to switch back to the first; with fewer the button
            // keeps the one it shows.
            if (button.spriteChanger.IsAlive() && button.spriteChanger.spriteList.Length > SPRITE_ON)
                button.spriteChanger.ChangeSprite(on ? SPRITE_ON : SPRITE_OFF, false);
        }
        var otherButton = subCommandButton[other];
        // Only the other button is locked, its flag stays as it is.
        if (otherButton.IsAlive() && otherButton.button.IsAlive()) otherButton.button.interactable = !on;
    }

    public void OnResultTap()
    {
        // Only the first tap sounds, since resultTap stays set until code elsewhere clears it.
        if (!resultTap) PlaySE(SELabel.SE_SYSTEM_004);
        resultTap = true;
    }

    public void CreateEffect(EffectLabel label, eCharacterType charaType, CharacterInfo target) =>
        CreateEffect(label, charaType, target.characterType, target.BtlPosX, target.BtlPosY);

    /// <summary>An effect on a cell of the party's grid or of the enemies'.</summary>
    public void CreateEffect(EffectLabel label, eCharacterType charaType, eCharacterType targetType, int posX, int posY)
    {
        // Cells count along the rows of three, so column 2 in row 1 is cell 5. A number outside
        // the grid, or a cell without a living object, gives no effect.
        int no = posX + 3 * posY;
        var grid = targetType == eCharacterType.Player ? playerGridObject : enemyGridObject;
        if (no < 0 || no >= grid.Length) return;
        var cell = grid[no].grid3D;
        if (!cell.IsAlive()) return;
        MFunc.CreateEffect(label, charaType, cell.transform);
    }
}
