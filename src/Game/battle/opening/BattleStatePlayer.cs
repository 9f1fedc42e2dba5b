/*
 * Initialize prepares the turn of the manager's active member, and Update acts only while the
 * all-attack or auto switch is on. With both off, the member gets target cursors and command
 * buttons, and this state waits for the input. The switches are read again on each Update, so one
 * turned on during the input ends the wait.
 */
using System.Collections;

/// <summary>A party member's turn: the command input, or at once an attack or the AI while a switch is on.</summary>
public class BattleStatePlayer : BattleStateBase
{
    private const int BUTTON_ATTACK = 0;
    private const int BUTTON_SKILL = 1;
    private const int BUTTON_ITEM = 2;
    private const int BUTTON_DEFEND = 3;
    private const int BUTTON_ESCAPE = 4;
    private const int DEBUG_ALL_SKILLS = 14;
    private const int SKILL_LAST = 169;
    private const int SKILL_USE_FIELD_ONLY = 2;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        var manager = Manager;
        var actor = manager.activeChara;
        // Without an active member the whole set-up is skipped, but the wait flag is still lowered
        // below.
        if (actor is not null)
        {
            MBattle.SetTargetList(actor, eCharacterType.Enemy, SkillLabel.NONE);
            manager.battleScreen?.DelAllCursorPanel();
            manager.battleView?.SetWindowActive(actor.menuNo, true);
            // a defence lasts until the defender's next turn
            actor.guard = false;
            if (manager.allAtkFlag || manager.autoAtkFlag)
            {
                manager.battleScreen?.SetCursorPanel(actor, BattleCursorColor.Red);
            }
            else
            {
                CommandInput(manager, actor);
            }
        }
        IEnumeratorWait = false;
        yield break;
    }

    /// <summary>
    /// Marks the targets white and the actor red, puts the target cursor on the entry
    /// GetHpParMinTarget gives, then sets which commands can be pressed.
    /// </summary>
    private static void CommandInput(BattleManager manager, CharacterInfo actor)
    {
        if (GlobalParam.debugFlag[DEBUG_ALL_SKILLS] == 1) AllSkills(actor);
        var screen = manager.battleScreen;
        foreach (var c in manager.targetList)
            if (c is not null) screen?.SetCursorPanel(c, BattleCursorColor.White);
        screen?.SetCursorPanel(actor, BattleCursorColor.Red);
        manager.targetNo = -1;
        manager.SetBlueCursorPos(MBattle.GetHpParMinTarget());
        // With an empty target list there is nothing for targetNo to index, so the name window is
        // left alone. Its cursor is enabled only from two targets up.
        if (manager.targetList.Count > 0)
        {
            screen?.SetNameWindow(manager.targetList[manager.targetNo], true);
            screen?.SetNameWindowCursorEnable(manager.targetList.Count > 1);
        }
        var buttons = manager.mainCommandButton;
        // All buttons go dead first, so one without a command below can't keep its state from an
        // earlier turn.
        for (int i = 0; i < buttons.Length; i++) SetLive(buttons, i, false);
        SetLive(buttons, BUTTON_ATTACK, true);
        // A state counts as active while its value is above 0; under this one the skill command
        // stays dead.
        SetLive(buttons, BUTTON_SKILL, actor.stateList[(int)StateType.SIRN] <= 0f);
        SetLive(buttons, BUTTON_ITEM, true);
        SetLive(buttons, BUTTON_DEFEND, true);
        SetLive(buttons, BUTTON_ESCAPE, !manager.bossBattle);
        if (manager.nameWindowManager.IsAlive()) manager.nameWindowManager.StartAnimation(false);
        if (manager.mainCommandButtonSet.IsAlive()) manager.mainCommandButtonSet.StartAnimation(false);
        var sub = manager.subCommandButtonSet;
        // A sub button set that is already up is left alone and does not play its entrance again.
        if (sub.IsAlive() && !sub.GetActive()) sub.StartAnimation(false);
    }

    /// <summary>
    /// An index past the array or a missing button is passed over, so a scene with fewer buttons
    /// still works.
    /// </summary>
    private static void SetLive(Button?[] buttons, int no, bool live)
    {
        if (no < buttons.Length && buttons[no].IsAlive()) buttons[no]!.interactable = live;
    }

    // developer setting: every skill that can be used in battle
    private static void AllSkills(CharacterInfo actor)
    {
        var excel = GameSystem.I!.excel;
        // The member's own battle list is emptied and refilled, not copied, so the skill window
        // shows this set as well.
        actor.battleActiveSkillList.Clear();
        // Starts at 1 and stops at the lower of two bounds, 169 itself included.
        for (int i = 1; i <= SKILL_LAST && i < (int)SkillLabel.Num; i++)
        {
            var row = excel.GetData((SkillLabel)i);
            if (row is null || row.ActionType == ActionTypeLabel.ACTION_TYPE_08 || row.SkillUseType == SKILL_USE_FIELD_ONLY) continue;
            actor.battleActiveSkillList.Add((SkillLabel)i);
        }
    }

    public override void Update()
    {
        var manager = Manager;
        // Tested first, so all-attack wins when both switches are on.
        if (manager.allAtkFlag)
        {
            manager.targetNo = -1;
            manager.SetBlueCursorPos(0);
            // Relies on SetBlueCursorPos having replaced the -1 with a valid index; with no
            // targets the target is null.
            manager.targetChara = manager.targetList.Count > 0 ? manager.targetList[manager.targetNo] : null;
            manager.ChangeState(BattleState.ATACK);
        }
        else if (manager.autoAtkFlag)
        {
            manager.targetNo = -1;
            manager.SetBlueCursorPos(0);
            // The AI turn of a party member runs through the same state as an enemy's, with the
            // member still the active one.
            manager.ChangeState(BattleState.ENEMY);
        }
    }
}
