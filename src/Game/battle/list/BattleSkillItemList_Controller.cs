/// <summary>
/// The battle's one window for skills and items: the list with its info panel, the two-tap take of a row,
/// the target choice on the battlefield with the confirm button, and the Back key stepping back.
/// </summary>
public class BattleSkillItemList_Controller : SingletonComponent<BattleSkillItemList_Controller>
{
    public const int TYPE_SKILL = 0;
    public const int TYPE_ITEM = 1;
    public const int MODE_LIST = 0;
    public const int MODE_TARGET = 1;
    public const int TITLE_CELL = 0;
    public const int CAPTION_CELL = 1;

    /// <summary>
    /// Values of a row's Target column. 0 aims at the enemy side and other values at the player
    /// side; 4 on a skill skips the target choice altogether, while on an item it is handled like
    /// the other player-side values.
    /// </summary>
    private const int TARGET_OTHER_SIDE = 0;
    private const int TARGET_NONE = 4;

    public CanvasGroup? hideObject;
    public SceneObject? bgObject;
    public BattleSkillItemList_List? list;
    public BattleSkillItemListInfo? info;
    public Button? okButton;
    public SceneObject? okButtonObject;
    public ParamObject? paramObject;
    /// <summary>
    /// The highlighted row, or -1 for none. Write it through SetSelectPos so that the manager's
    /// copy stays equal.
    /// </summary>
    public int selectPos = -1;
    public int m_Type;
    /// <summary>
    /// MODE_LIST while rows are being picked, MODE_TARGET once a row is taken and a target is
    /// awaited; OnCancel decides by it how far to step back.
    /// </summary>
    public int m_Mode;

    protected override void OnAwake()
    {
        if (list.IsAlive()) list.owner = this;
        SetView(0);
    }

    /// <summary>
    /// What the skill and the item states do on entry: the actor's red cursor alone, the command panels and
    /// the name window closed, and the window opened in that mode.
    /// </summary>
    public static void Open(int type)
    {
        var manager = BattleManager.I!;
        manager.battleScreen?.DelAllCursorPanel();
        if (manager.activeChara is not null) manager.battleScreen?.SetCursorPanel(manager.activeChara, BattleCursorColor.Red);
        if (manager.mainCommandButtonSet.IsAlive()) manager.mainCommandButtonSet.End(false);
        if (manager.subCommandButtonSet.IsAlive()) manager.subCommandButtonSet.End(false);
        if (manager.nameWindowManager.IsAlive()) manager.nameWindowManager.End(false);
        if (IsActive(true)) I!.init(type);
        else Log.Warning("[BattleSkillItemList_Controller] the battle has no list window");
    }

    public void init(int type)
    {
        // Clearing the highlight makes the first tap after opening a highlight, even on the row
        // that was taken last time.
        SetSelectPos(-1);
        SetView(true);
        m_Type = type;
        if (info.IsAlive()) info.SetView(false);
        if (list.IsAlive()) list.Init(type);
        if (bgObject.IsAlive()) bgObject.SetActive(true);
        if (paramObject.IsAlive())
        {
            bool skill = type == TYPE_SKILL;
            paramObject.SetText(TITLE_CELL, skill ? SystemStringLabel.TOP_WINDOW_TITLE_SKILL : SystemStringLabel.ITEM_ITEM);
            paramObject.SetText(CAPTION_CELL, skill ? SystemStringLabel.BATTLE_SKILL_LIST_PARAM : SystemStringLabel.BATTLE_ITEM_LIST_PARAM);
        }
        ShowOk(false);
        GlobalParam.escapeCallback = OnCancel;
        m_Mode = MODE_LIST;
    }

    /// <summary>
    /// Works through the canvas group rather than by deactivating the object: alpha hides the
    /// window, and the two flags stop it from taking input or blocking touches meant for the
    /// battlefield. GetView reads the same alpha back.
    /// </summary>
    public void SetView(bool flag)
    {
        if (!hideObject.IsAlive()) return;
        hideObject.alpha = flag ? 1f : 0f;
        hideObject.interactable = flag;
        hideObject.blocksRaycasts = flag;
    }

    public void SetView(int flag) => SetView(flag != 0);

    public bool GetView() => hideObject.IsAlive() && hideObject.alpha > 0f;

    public void OnItemSelect(int select_id) => ItemSelect(select_id, true);

    /// <summary>A first tap highlights a row; a tap on the highlighted row takes it.</summary>
    public void ItemSelect(int select_id, bool useSE)
    {
        var manager = BattleManager.I!;
        var actor = manager.activeChara;
        if (select_id != selectPos)
        {
            SetSelectPos(select_id);
            if (m_Type == TYPE_SKILL)
            {
                var label = SkillAt(select_id);
                if (label != SkillLabel.NONE && info.IsAlive()) info.Init(label);
            }
            else
            {
                var label = ItemAt(select_id);
                // An index outside the item list yields NONE, which leaves the info panel and the
                // new mark untouched.
                if (label != ItemLabel.NONE)
                {
                    if (info.IsAlive()) info.Init(label);
                    MItem.UpdateNewFlag(label);
                }
            }
            if (useSE) BattleManager.PlaySE(SELabel.SE_SYSTEM_004);
            if (list.IsAlive()) list.UpdateCall();
            m_Mode = MODE_LIST;
            return;
        }
        if (actor is null) return;
        var excel = GameSystem.I!.excel;
        SkillLabel skill = SkillLabel.NONE;
        ItemLabel item = ItemLabel.NONE;
        int target;
        if (m_Type == TYPE_SKILL)
        {
            skill = SkillAt(select_id);
            // The highlight is kept when the check refuses the skill, so the window stays in the
            // list and another tap on the row tries again.
            if (!MBattleSkill.TargetCheck(skill, actor, null, true)) return;
            // A skill without a data row falls back to aiming at the enemy side.
            target = excel.GetData(skill)?.Target ?? TARGET_OTHER_SIDE;
        }
        else
        {
            item = ItemAt(select_id);
            var row = excel.GetData(item);
            if (row is null) return;
            target = row.Target;
        }
        // Wipes the cursors of an earlier target choice, then puts back the actor's own, before
        // the new target cursor is set.
        manager.battleScreen?.DelAllCursorPanel();
        manager.battleScreen?.SetCursorPanel(actor, BattleCursorColor.Red);
        var side = target == TARGET_OTHER_SIDE ? eCharacterType.Enemy : eCharacterType.Player;
        if (m_Type == TYPE_SKILL)
        {
            if (target == TARGET_NONE)
            {
                // nothing to choose: the skill starts at once and the window is done
                BattleManager.PlaySE(SELabel.SE_SYSTEM_004);
                ShowList(false);
                SetView(false);
                // Back must not lead into a window that is already closed, so the callback goes
                // before the state changes.
                GlobalParam.escapeCallback = null;
                manager.activeSkill = skill;
                // Max and the -1 positions stand for no target, replacing whatever an earlier
                // choice left in the manager.
                manager.targetCharaType = eCharacterType.Max;
                manager.targetPosX = -1;
                manager.targetPosY = -1;
                manager.ChangeState(BattleState.SKILL_ACTION);
                return;
            }
            // The target list has to be built first: the blue cursor is placed next, and the
            // list's count later decides whether confirming is possible.
            MBattle.SetTargetList(actor, side, skill);
            manager.targetNo = -1;
            manager.SetBlueCursorPos(MBattle.GetSkillInitTarget(skill));
        }
        else
        {
            MBattle.SetTargetList(actor, side, item);
            manager.targetNo = -1;
            manager.SetBlueCursorPos(MBattle.GetItemInitTarget(item));
        }
        BattleManager.PlaySE(SELabel.SE_SYSTEM_004);
        ShowOk(true);
        ShowList(false);
        // With no valid target the confirm button is shown but cannot be pressed, and the name
        // window is closed; Back still returns to the list.
        bool any = manager.targetList.Count > 0;
        if (manager.nameWindowManager.IsAlive())
        {
            if (any) manager.nameWindowManager.StartAnimation(false);
            else manager.nameWindowManager.End(false);
        }
        if (okButton.IsAlive()) okButton.interactable = any;
        m_Mode = MODE_TARGET;
    }

    /// <summary>The Back key: from the target choice back to the list, from the list back to the commands.</summary>
    public void OnCancel()
    {
        var manager = BattleManager.I!;
        BattleManager.PlaySE(SELabel.SE_SYSTEM_003);
        if (m_Mode != MODE_LIST)
        {
            // selectPos is left alone, so the row is still highlighted and a single tap takes it
            // again. ShowList also brings back the info panel with the text it had.
            ShowList(true);
            if (manager.nameWindowManager.IsAlive()) manager.nameWindowManager.End(false);
            ShowOk(false);
            m_Mode = MODE_LIST;
            return;
        }
        SetView(false);
        if (manager.nameWindowManager.IsAlive()) manager.nameWindowManager.StartAnimation(false);
        if (manager.mainCommandButtonSet.IsAlive()) manager.mainCommandButtonSet.StartAnimation(false);
        if (manager.subCommandButtonSet.IsAlive()) manager.subCommandButtonSet.StartAnimation(false);
        manager.ChangeState(BattleState.PLAYER);
        GlobalParam.escapeCallback = null;
    }

    // the manager reads the chosen row for the cursor's range and the actions
    private void SetSelectPos(int pos)
    {
        selectPos = pos;
        if (BattleManager.IsActive(true)) BattleManager.I!.listSelectPos = pos;
    }

    /// <summary>
    /// Turns a row index into a label. No actor, no skill list, -1 or an index past the end all
    /// give NONE, so callers need no range check of their own.
    /// </summary>
    private static SkillLabel SkillAt(int pos)
    {
        var skills = BattleManager.I!.activeChara?.battleActiveSkillList;
        return skills is not null && pos >= 0 && pos < skills.Count ? skills[pos] : SkillLabel.NONE;
    }

    private static ItemLabel ItemAt(int pos)
    {
        var items = BattleManager.I!.battleItemList;
        return pos >= 0 && pos < items.Count ? items[pos] : ItemLabel.NONE;
    }

    /// <summary>
    /// Switches the list, its background and the info panel together but leaves the canvas group
    /// alone, so the confirm button can remain visible during the target choice.
    /// </summary>
    private void ShowList(bool flag)
    {
        if (list.IsAlive()) list.SetView(flag);
        if (bgObject.IsAlive()) bgObject.SetActive(flag);
        if (info.IsAlive()) info.SetView(flag);
    }

    private void ShowOk(bool flag)
    {
        if (okButtonObject.IsAlive()) okButtonObject.SetActive(flag);
    }
}
