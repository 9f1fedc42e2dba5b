/// <summary>
/// The status screen: one party member at a time, page 1 his values, resistances and equipment beside a bust-up whose
/// face a tap changes, page 2 his character text; arrows step through the party, and the equipment, skill and eating
/// screens open for him and come back here.
/// </summary>
public class MenuStatus : SingletonComponent<MenuStatus>
{
    /// <summary>
    /// activeFaceNo runs from 0 to FACE_NUM - 1, that is 0 to 4.
    /// </summary>
    public const int FACE_NUM = 5;
    public const string BustupBundleName = "chara_bustup";

    public CanvasGroup? hideCanvas;
    public SceneObject? bustUpBaseObject;
    public SceneObject? page1Object;
    public CharaMiniInfo? charaInfo;
    public CharaSpecInfo? specInfo;
    public CharaRegistInfo? registInfo;
    public CharaEquipInfo? equipInfo;
    public SceneObject? page2Object;
    public MenuStatusList_List? charaDetailList;
    /// <summary>
    /// The name last loaded by UpdateCharaParam, compared with the member's to avoid loading the
    /// same bust-up twice; DestroyButup sets it to null.
    /// </summary>
    public string? m_CreateBustUpName = "";
    public CharaBustupController? m_BustupCon;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag) => MenuScreenParts.SetGroup(hideCanvas, flag);

    /// <summary>
    /// The page object's own active flag is the record of which page is open; OnCharaChange and
    /// OnCancel branch on it.
    /// </summary>
    public bool IsPage2 => page2Object.IsAlive() && page2Object!.activeSelf;

    public void ShowPage(bool page2)
    {
        if (page1Object.IsAlive()) page1Object!.SetActive(!page2);
        if (page2Object.IsAlive()) page2Object!.SetActive(page2);
    }

    /// <summary>
    /// Looked up on each read, so it follows selectChara at once; callers handle null.
    /// </summary>
    private static CharacterInfo? Member => MCharaParam.GetForceCharaInfo(MenuManager.I!.selectChara);

    /// <summary>Fills page 1 for the shown member and makes his bust-up unless it is the one shown.</summary>
    public void UpdateCharaParam()
    {
        // ShownPlace may change selectChara, so this must come before Member is read.
        var manager = MenuManager.I!;
        // a screen opened without a member chosen shows the first one
        manager.selectChara = MMenuMember.ShownPlace(manager.selectChara);
        var member = Member;
        if (charaInfo.IsAlive()) charaInfo!.Init(member, true, null, ItemLabel.NONE);
        // With no member the three panels that need one are hidden, while charaInfo has already
        // been given the null.
        if (member is null)
        {
            if (specInfo.IsAlive()) specInfo!.Hide();
            if (registInfo.IsAlive()) registInfo!.Hide();
            if (equipInfo.IsAlive()) equipInfo!.Hide();
            return;
        }
        if (specInfo.IsAlive()) specInfo!.Init(member, null);
        if (registInfo.IsAlive()) registInfo!.Init(member, null);
        if (equipInfo.IsAlive()) equipInfo!.Init(member);
        var row = GameSystem.I!.excel.GetData(member.saveParam.playerLabel);
        string name = row?.StatusBustUpName ?? "";
        if (name.Length == 0) return;
        // The name alone is not enough: it is stored even when the load gives no object, and the
        // second test then lets the next call try again.
        if (name == m_CreateBustUpName && m_BustupCon.IsAlive()) return;
        // This also clears the stored name, which is why the new name is written only after the
        // load.
        DestroyButup();
        var parent = bustUpBaseObject.IsAlive() ? bustUpBaseObject!.transform : transform;
        m_BustupCon = GlobalParam.poolResourcesBustup.Load2Create<CharaBustupController>("", BustupBundleName, name, parent);
        if (m_BustupCon.IsAlive()) m_BustupCon!.activeFaceNo = 0;
        m_CreateBustUpName = name;
    }

    /// <summary>
    /// Object, reference and name go together, so the next UpdateCharaParam loads again even for
    /// the same member.
    /// </summary>
    public void DestroyButup()
    {
        if (m_BustupCon.IsAlive()) Objects.Destroy(m_BustupCon!.sceneObject);
        m_BustupCon = null;
        m_CreateBustUpName = null;
    }

    /// <summary>
    /// Steps to the next face and wraps: 3 becomes 4, and 4 becomes 0. Without a bust-up only the
    /// sound plays.
    /// </summary>
    public void OnFace()
    {
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
        if (!m_BustupCon.IsAlive()) return;
        int face = m_BustupCon!.activeFaceNo + 1;
        m_BustupCon.activeFaceNo = face >= FACE_NUM ? 0 : face;
    }

    public void OnCharaChange(int direct)
    {
        var manager = MenuManager.I!;
        manager.selectChara = MMenuMember.StepPlace(manager.selectChara, direct);
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
        UpdateCharaParam();
        // UpdateCharaParam fills page 1 only, so an open page 2 needs its text set again for the
        // new member.
        if (IsPage2) OnDetail();
    }

    public void OnDetail()
    {
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
        ShowPage(true);
        var member = Member;
        var row = member is null ? null : GameSystem.I!.excel.GetData(member.saveParam.playerLabel);
        // No member or no table row gives an empty text, which clears what the list showed before.
        if (charaDetailList.IsAlive()) charaDetailList!.Init(row is null ? "" : GlobalText.GetCharacterText(row));
    }

    public void OnEquip() => Leave(MenuState.EQUIP);

    public void OnSkill() => Leave(MenuState.SKILL);

    public void OnEatFood() => Leave(MenuState.FOOD_EAT);

    /// <summary>
    /// Shared exit to the three screens opened from here; the bust-up is destroyed and made again
    /// on return.
    /// </summary>
    private void Leave(MenuState next)
    {
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
        SetActive(false);
        DestroyButup();
        // The back state is set before ChangeState so the next screen can find it; default stands
        // for FOOD_EAT, the only other state passed in.
        switch (next)
        {
            case MenuState.EQUIP: GlobalParam.menuEquipBackState = MenuState.STATUS; break;
            case MenuState.SKILL: GlobalParam.menuSkillBackState = MenuState.STATUS; break;
            default: GlobalParam.menuFoodEatBackState = MenuState.STATUS; break;
        }
        MenuManager.I!.ChangeState(next);
    }

    /// <summary>
    /// Back goes one layer at a time: from page 2 to page 1 with the bust-up kept, and from page 1
    /// to the top menu.
    /// </summary>
    public void OnCancel()
    {
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_003);
        if (IsPage2)
        {
            ShowPage(false);
            return;
        }
        SetActive(false);
        DestroyButup();
        MenuManager.I!.ChangeState(MenuState.TOP);
    }
}
