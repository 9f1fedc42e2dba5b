/// <summary>
/// The skill screen's list view: the member's card, his skills, a skill's details and needs, the member arrows, the
/// sort, and the use of a skill outside battle (a target panel, or at once for the encounter skills). Back steps out
/// one layer at a time.
/// </summary>
public class MenuSkillList_Controller : SingletonComponent<MenuSkillList_Controller>
{
    public CanvasGroup? hideObject;
    /// <summary>
    /// Setting this to true requests an opening: the next Update runs Open, which clears it as its
    /// last step.
    /// </summary>
    public bool init;
    public MenuSkillList_List? skillList;
    public CharaMiniInfo? charaInfo;
    public MenuSkillSpecInfo? specInfo;
    public MenuSkillEPInfo? epInfo;
    public SceneObject? sortButton;
    public MenuSkillSortInfo? sortInfo;
    public SceneObject?[] lrButton = new SceneObject?[2];
    /// <summary>
    /// Index into Labels of the highlighted row, or -1 for none. It decides whether a tap
    /// highlights a row or acts on it.
    /// </summary>
    public int selectPos = -1;
    /// <summary>
    /// The current layer. Taps, sorting and back all branch on it, so a change of mode must go
    /// together with the matching change of controls.
    /// </summary>
    public eSkillListMode m_Mode;

    public eSkillListMode isMode => m_Mode;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => MenuScreenParts.SetGroup(hideObject, flag);

    protected override void Update()
    {
        if (!init) return;
        Open();
    }

    private static MenuManager Manager => MenuManager.I!;

    /// <summary>
    /// Looked up again on each read, so it follows Manager.selectChara as soon as that changes.
    /// </summary>
    private static CharacterInfo? Member => MCharaParam.GetForceCharaInfo(Manager.selectChara);

    private static List<SkillLabel> Labels => MenuSkill.I!.skillLabelList;

    private void Open()
    {
        selectPos = -1;
        SetView(true);
        Header(SystemStringLabel.TOP_WINDOW_TITLE_SKILL);
        GlobalParam.escapeCallback = OnCancel;
        // The place is settled before Member is read below, because Member depends on it.
        Manager.selectChara = MMenuMember.ShownPlace(Manager.selectChara);
        ShowSortControls(true);
        if (sortInfo.IsAlive()) sortInfo!.SetActive(false);
        if (epInfo.IsAlive()) epInfo!.SetActive(true);
        m_Mode = eSkillListMode.Normal;
        var member = Member;
        if (charaInfo.IsAlive()) charaInfo!.Init(member, true, null, ItemLabel.NONE);
        if (member is not null && skillList.IsAlive()) skillList!.Init(member);
        init = false;
    }

    /// <summary>
    /// The title bar is skipped when its controller isn't active; its callback is
    /// Manager.CancelToField, not this view's own OnCancel.
    /// </summary>
    private static void Header(SystemStringLabel title)
    {
        if (TopWindow_Controller.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(title, Manager.CancelToField, true, true, false, false, false, true);
    }

    /// <summary>
    /// The sort button and member arrows go together: hidden while sorting, so the member can't be
    /// switched with the arrows halfway through.
    /// </summary>
    private void ShowSortControls(bool shown)
    {
        if (sortButton.IsAlive()) sortButton!.SetActive(shown);
        foreach (var b in lrButton)
            if (b.IsAlive()) b!.SetActive(shown);
    }

    public void RedrawRows()
    {
        if (skillList.IsAlive()) skillList!.UpdateCall();
    }

    public void OnItemSelect(int select_id) => ItemSelect(select_id, true);

    /// <summary>
    /// The first tap on a row highlights it and shows its details; a second tap on the same row
    /// acts according to the mode. For example, with selectPos 2 a tap on row 4 only moves the
    /// highlight, and another tap on row 4 uses the skill or picks the row up.
    /// </summary>
    public void ItemSelect(int select_id, bool useSE)
    {
        var member = Member;
        var labels = Labels;
        if (member is null || select_id < 0 || select_id >= labels.Count) return;
        var skill = labels[select_id];
        if (select_id != selectPos)
        {
            selectPos = select_id;
            if (useSE) MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
            if (specInfo.IsAlive()) specInfo!.Init(member, skill);
            // The needs are skipped in the sort modes because epInfo.Init shows its panel, which
            // would bring back what OnSortStart hid.
            if (epInfo.IsAlive() && m_Mode is eSkillListMode.Normal or eSkillListMode.UseChara) epInfo!.Init(member, skill);
            RedrawRows();
            return;
        }
        switch (m_Mode)
        {
            case eSkillListMode.Normal:
                // A skill that can't be used now ends the tap silently, before any sound or change
                // of mode.
                if (!MBattleSkill.UseTargetCheck(skill, member, false)) return;
                // Encounter skills need no target, so they are used at once and the mode stays
                // Normal. The card is drawn again to show the MP after the cost.
                if (MMenuSkill.IsEncountSkill(skill))
                {
                    MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_022);
                    MMenuSkill.UseEncountSkill(skill, member);
                    RedrawRows();
                    if (charaInfo.IsAlive())
                    {
                        charaInfo!.Init(member, true, null, ItemLabel.NONE);
                        RestartHealEffect(charaInfo);
                    }
                    return;
                }
                MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
                SetView(false);
                // The list is hidden but keeps its state underneath; Cancel in UseChara mode shows
                // it again.
                if (MenuSkillCharaSelect.IsActive(false)) MenuSkillCharaSelect.I!.Init(member, skill);
                m_Mode = eSkillListMode.UseChara;
                return;
            case eSkillListMode.SortSelect:
                MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
                // The order is saved before the first move, so that Cancel can put it back.
                if (skillList.IsAlive()) skillList!.BackUpParam();
                m_Mode = eSkillListMode.SortMove;
                if (skillList.IsAlive()) skillList!.SetVerticalEnable(false);
                RedrawRows();
                if (sortInfo.IsAlive()) sortInfo!.SetMoving(true);
                return;
            case eSkillListMode.SortMove:
                MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
                // A tap on the held row accepts the new order: the mode steps back without
                // restoring the backup.
                m_Mode = eSkillListMode.SortSelect;
                if (skillList.IsAlive()) skillList!.SetVerticalEnable(true);
                RedrawRows();
                if (sortInfo.IsAlive()) sortInfo!.SetMoving(false);
                return;
        }
    }

    /// <summary>
    /// Off and then on makes the effect start over when the skill is used again while it is active.
    /// </summary>
    private static void RestartHealEffect(CharaMiniInfo card)
    {
        if (!card.healEffect.IsAlive()) return;
        card.healEffect!.SetActive(false);
        card.healEffect.SetActive(true);
    }

    public void OnCharaChange(int direct)
    {
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_006);
        Manager.selectChara = MMenuMember.StepPlace(Manager.selectChara, direct);
        var member = Member;
        if (charaInfo.IsAlive()) charaInfo!.Init(member, true, null, ItemLabel.NONE);
        // The highlight is dropped before the list is filled, since the index belonged to the
        // previous member's skills.
        selectPos = -1;
        if (member is not null && skillList.IsAlive()) skillList!.Init(member);
    }

    public void OnSortStart()
    {
        if (m_Mode != eSkillListMode.Normal) return;
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
        Header(SystemStringLabel.TOP_WINDOW_TITLE_SKILL_SORT);
        ShowSortControls(false);
        // Clearing the highlight means the first tap while sorting selects a row, and only the
        // second picks it up.
        selectPos = -1;
        m_Mode = eSkillListMode.SortSelect;
        RedrawRows();
        if (epInfo.IsAlive()) epInfo!.SetActive(false);
        if (sortInfo.IsAlive())
        {
            sortInfo!.SetActive(true);
            sortInfo.SetMoving(false);
        }
    }

    public void OnSortUp() => SortMove(-1);

    public void OnSortDown() => SortMove(1);

    private void SortMove(int direct)
    {
        // The arrows work only while a row is held; in any other mode they do nothing, not even a
        // sound.
        if (m_Mode != eSkillListMode.SortMove) return;
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
        if (skillList.IsAlive()) skillList!.MoveSelectItem(direct);
    }

    public void OnCancel() => Cancel(true);

    /// <summary>
    /// Each call leaves one layer: SortMove goes to SortSelect, SortSelect and UseChara go to
    /// Normal, and Normal leaves the screen. The target panel calls this with false to close
    /// silently.
    /// </summary>
    public void Cancel(bool useSE)
    {
        if (useSE) MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_003);
        switch (m_Mode)
        {
            case eSkillListMode.Normal:
                SetView(false);
                if (MenuSkill.IsActive(false)) MenuSkill.I!.SetActive(false);
                // The state to return to is read from GlobalParam, so the screen goes back to
                // whatever was stored there.
                Manager.ChangeState(GlobalParam.menuSkillBackState);
                return;
            case eSkillListMode.UseChara:
                m_Mode = eSkillListMode.Normal;
                SetView(true);
                if (MenuSkillCharaSelect.IsActive(false)) MenuSkillCharaSelect.I!.SetActive(false);
                // A skill may have changed this member's HP or MP while the list was hidden, so
                // the card is filled again.
                if (charaInfo.IsAlive()) charaInfo!.Init(Member, true, null, ItemLabel.NONE);
                RedrawRows();
                return;
            case eSkillListMode.SortSelect:
                Header(SystemStringLabel.TOP_WINDOW_TITLE_SKILL);
                ShowSortControls(true);
                // The highlight is cleared so that the next tap in Normal mode selects a row and
                // doesn't use a skill straight away.
                selectPos = -1;
                m_Mode = eSkillListMode.Normal;
                RedrawRows();
                if (epInfo.IsAlive()) epInfo!.SetActive(true);
                if (sortInfo.IsAlive()) sortInfo!.SetActive(false);
                return;
            case eSkillListMode.SortMove:
                m_Mode = eSkillListMode.SortSelect;
                if (skillList.IsAlive())
                {
                    // Unlike a confirming tap, back drops the moves made since the row was picked
                    // up. Vertical movement, switched off for the move, is then enabled again.
                    skillList!.ResutoreParam();
                    skillList.SetVerticalEnable(true);
                }
                if (sortInfo.IsAlive()) sortInfo!.SetMoving(false);
                return;
        }
    }
}
