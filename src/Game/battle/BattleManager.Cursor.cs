public partial class BattleManager
{
    /// <summary>Input is the player's own: a party member acts and neither switch is on.</summary>
    private bool ManualInput() =>
        !allAtkFlag && !autoAtkFlag && activeChara is not null && activeChara.characterType == eCharacterType.Player;

    /// <summary>
    /// Makes target <paramref name="pos"/> current, wrapped round the target list, and redraws the cursor
    /// panels, the name window and the line marks.
    /// </summary>
    public void SetBlueCursorPos(int pos)
    {
        // Nothing is redrawn for the position already held, so targetNo must hold another value
        // before a call that is meant to draw that target.
        if (pos == targetNo) return;
        bool manual = ManualInput();
        switch (m_State)
        {
            case BattleState.PLAYER:
            case BattleState.ENEMY:
            {
                var screen = battleScreen;
                screen?.DelAllCursorPanel();
                // White goes to the whole target list first, then red to the acting battler, and
                // the chosen target's blue call comes last.
                if (m_State == BattleState.PLAYER && manual) SetPanels(targetList, BattleCursorColor.White);
                if (activeChara is not null) screen?.SetCursorPanel(activeChara, BattleCursorColor.Red);
                // Stored before the empty check, so an empty list leaves 0 here, or −1 for a
                // negative pos. By then the old panels are gone, while the name window and line
                // marks stay untouched.
                targetNo = Wrap(pos, targetList.Count);
                if (targetList.Count == 0) return;
                var target = targetList[targetNo];
                if (manual) screen?.SetCursorPanel(target, BattleCursorColor.Blue);
                screen?.SetNameWindow(target, true);
                screen?.SetNameWindowCursorEnable(targetList.Count > 1);
                MBattle.ActiveLineCursorAllClear();
                battleView?.SetCursorEnable(target, true);
                SortLine();
                return;
            }
            case BattleState.SKILL:
            case BattleState.ITEM:
            {
                var screen = battleScreen;
                screen?.DelAllCursorPanel();
                if (manual) SetPanels(targetList, BattleCursorColor.White);
                if (activeChara is not null) screen?.SetCursorPanel(activeChara, BattleCursorColor.Red);
                MBattle.ActiveLineCursorAllClear();
                targetNo = Wrap(pos, targetList.Count);
                if (targetList.Count == 0) return;
                var target = targetList[targetNo];
                // The range is laid round the target's cell, and each cell number is split back
                // into column and row: cell 5 is column 2, row 1. SetActiveLineCursor can return
                // null for a cell, which then gets no panel.
                foreach (int cell in RangeCells(ListRange(), target.BtlPosX, target.BtlPosY))
                {
                    var covered = MBattle.SetActiveLineCursor(cell % 3, cell / 3);
                    if (manual && covered is not null) screen?.SetCursorPanel(covered, BattleCursorColor.Blue);
                }
                // Set once more for the target itself, so it is blue even when the loop got no
                // battler back for its cell.
                if (manual) screen?.SetCursorPanel(target, BattleCursorColor.Blue);
                screen?.SetNameWindow(target, false);
                screen?.SetNameWindowCursorEnable(targetList.Count > 1);
                SortLine();
                return;
            }
        }
    }

    /// <summary>Below 0 is the last target, at or past the end the first.</summary>
    public static int Wrap(int pos, int count)
    {
        // This jumps to the other end and is no modulo: with 4 targets −1 gives 3 and 4 gives 0,
        // but −3 also gives 3. With a count of 0 the result is −1 or 0 and fits no entry, so
        // callers check the count before indexing.
        if (pos < 0) return count - 1;
        if (pos >= count) return 0;
        return pos;
    }

    /// <summary>The cells (column + 3 × row) a range covers around the target's cell.</summary>
    public static IEnumerable<int> RangeCells(RangeLabel range, int posX, int posY)
    {
        // For a target in column 1, row 1, RANGE_02 gives its column (cells 1 and 4), RANGE_03 its
        // row (3, 4 and 5), RANGE_04 all six cells, and any other range cell 4 alone.
        switch (range)
        {
            case RangeLabel.RANGE_02:
                yield return posX;
                yield return posX + 3;
                break;
            case RangeLabel.RANGE_03:
                for (int x = 0; x < 3; x++) yield return x + 3 * posY;
                break;
            case RangeLabel.RANGE_04:
                for (int n = 0; n < 6; n++) yield return n;
                break;
            default:
                yield return posX + 3 * posY;
                break;
        }
    }

    // the range of the skill or item at the list's chosen row
    private RangeLabel ListRange()
    {
        var excel = Excel;
        // RANGE_01 is the fallback for missing tables, rows or choices; RangeCells turns it into
        // the target's own cell.
        if (excel is null) return RangeLabel.RANGE_01;
        if (m_State == BattleState.SKILL)
        {
            var skills = activeChara?.battleActiveSkillList;
            if (skills is null || listSelectPos < 0 || listSelectPos >= skills.Count) return RangeLabel.RANGE_01;
            return excel.GetData(skills[listSelectPos])?.Range ?? RangeLabel.RANGE_01;
        }
        // SetBlueCursorPos asks for a range only in the SKILL and ITEM states, so here the row is
        // one of the item list.
        if (listSelectPos < 0 || listSelectPos >= battleItemList.Count) return RangeLabel.RANGE_01;
        return excel.GetData(battleItemList[listSelectPos])?.Range ?? RangeLabel.RANGE_01;
    }

    private void SetPanels(List<CharacterInfo> list, BattleCursorColor color)
    {
        foreach (var c in list)
            if (c is not null) battleScreen?.SetCursorPanel(c, color);
    }

    private void SortLine()
    {
        if (activeLineController.IsAlive()) activeLineController.MoveListSort();
    }

    /// <summary>A tap on a battler's model.</summary>
    public void OnCharacterClick(BattleCharacterController controller)
    {
        // The party is searched first, then the enemies; a controller that belongs to neither does
        // nothing.
        foreach (var c in playerList)
            if (c is not null && c.battleCharacterController == controller) { OnCharacterClick(c); return; }
        foreach (var c in enemyList)
            if (c is not null && c.battleCharacterController == controller) { OnCharacterClick(c); return; }
    }

    /// <summary>Selects the tapped battler as target when it is one; the current target changes nothing.</summary>
    public void OnCharacterClick(CharacterInfo tapped)
    {
        if (activeChara is null) return;
        if (m_State != BattleState.PLAYER && m_State != BattleState.SKILL && m_State != BattleState.ITEM) return;
        // Side and number are compared together, because battleNo counts cells and both sides can
        // have the same one.
        int found = targetList.FindIndex(c => c is not null && c.characterType == tapped.characterType && c.battleNo == tapped.battleNo);
        // Leaving here for the current target also skips the sound.
        if (found < 0 || found == targetNo) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        SetBlueCursorPos(found);
    }

    /// <summary>The name window's arrows: −1 left, +1 right.</summary>
    public void OnNameWindowCursorClick(int direct)
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        // The step is passed on unwrapped: at target 3 of 4, +1 asks for 4 and lands on 0. With a
        // single target it wraps back to the same one but still redraws, since 1 differs from 0.
        SetBlueCursorPos(targetNo + direct);
    }
}
