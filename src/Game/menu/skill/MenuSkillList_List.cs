/// <summary>
/// The skill screen's list: the member's skills in his order, learned or masked, with their MP cost; the sort moves
/// the picked row and keeps it in view, and a cancelled move puts back what was there when it was picked up.
/// </summary>
public class MenuSkillList_List : UIScrollListBase
{
    // the picked row stands out to the left while it is moved
    public const float MOVE_OFFSET_X = -32f;

    public ScrollRect? scrollRect;
    public RectTransform? panelTopRect;
    public CharacterInfo? m_CharaInfo;
    /// <summary>
    /// OnUpdateItem sets this when it draws the row at selectPos and clears it when the same object
    /// is drawn for another row; MoveSelectItem reads the row's height on the list from it.
    /// </summary>
    public SceneObject? m_SelectObject;
    public float m_BackScrollPos;
    /// <summary>
    /// BackUpParam fills the four m_Back fields together and ResutoreParam reads them together, so
    /// they describe one moment of the list.
    /// </summary>
    public List<SkillLabel> m_BackSkillLabelList = new();
    public int[] m_BackSkillPosArray = new int[MMenuSkill.SORT_NUM];
    public int m_BackSelectPos = -1;

    /// <summary>
    /// The list belongs to MenuSkill and is changed in place here, so MenuSkill must exist before
    /// any method that reads it runs.
    /// </summary>
    private static List<SkillLabel> Labels => MenuSkill.I!.skillLabelList;

    /// <summary>
    /// Null while the controller is not active, so callers test it before use.
    /// </summary>
    private static MenuSkillList_Controller? Owner => MenuSkillList_Controller.IsActive(false) ? MenuSkillList_Controller.I : null;

    /// <summary>
    /// The labels are built first because InitSystem needs their count; row 0 is selected last, and
    /// only when there is a row and a live controller.
    /// </summary>
    public void Init(CharacterInfo member)
    {
        m_CharaInfo = member;
        m_SelectObject = null;
        SetVerticalEnable(true);
        CreateList();
        InitSystem(Labels.Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        UpdateCall();
        var owner = Owner;
        if (Labels.Count > 0 && owner.IsAlive()) owner!.ItemSelect(0, false);
    }

    public void CreateList()
    {
        if (m_CharaInfo is null) Labels.Clear();
        else MMenuSkill.CreateList(m_CharaInfo, Labels);
    }

    public void SetVerticalEnable(bool flag)
    {
        if (scrollRect.IsAlive()) scrollRect!.vertical = flag;
    }

    /// <summary>
    /// The content's vertical offset: without a scroll rect or content it reads 0 and ignores
    /// writes, and a write keeps x as it was.
    /// </summary>
    private float ContentY
    {
        get => scrollRect.IsAlive() && scrollRect!.content.IsAlive() ? scrollRect.content!.anchoredPosition.y : 0f;
        set
        {
            if (!scrollRect.IsAlive() || !scrollRect!.content.IsAlive()) return;
            var content = scrollRect.content!;
            content.anchoredPosition = new Vector2(content.anchoredPosition.x, value);
        }
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<ItemList_ListItem>();
        var owner = Owner;
        if (!row.IsAlive() || !owner.IsAlive() || m_CharaInfo is null) return;
        var labels = Labels;
        // An index outside the labels hides its object: with 12 skills, 11 is the last row drawn
        // and 12 is hidden.
        if (itemCount < 0 || itemCount >= labels.Count)
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        var member = m_CharaInfo;
        var skill = labels[itemCount];
        var mode = owner!.isMode;
        bool learned = MBattleSkill.UseSkillCheck(member, skill);
        row!.SetBase(GameSystem.I!.excel.GetData(skill), learned);
        row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        row.SetMony(false, 0);
        row.SetExp(false, 0);
        row.SetEquip(false, 0);
        int cost = MBattleSkill.GetUseMp(skill, member);
        // The cost turns red only in Normal mode and only when MP falls short: with 5 MP a cost of
        // 6 is red and a cost of 5 stays white.
        row.SetNum(learned, cost, mode == eSkillListMode.Normal && member.saveParam.mpNow < cost ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE);
        // Outside Normal mode the target check is skipped and the row counts as usable, so a skill
        // that cannot be used now can still be sorted.
        bool usable = mode != eSkillListMode.Normal || MBattleSkill.UseTargetCheck(skill, member, false);
        bool selected = itemCount == owner.selectPos;
        ShopPanel.SetRowColor(row, selected, usable);
        if (selected) m_SelectObject = obj;
        else if (m_SelectObject == obj) m_SelectObject = null;
        var rect = obj.rectTransform;
        // x is written on each draw, so an object that held the picked row returns to 0 when it
        // shows another row or the move ends; y is kept.
        if (rect.IsAlive())
            rect!.anchoredPosition = new Vector2(mode == eSkillListMode.SortMove && selected ? MOVE_OFFSET_X : 0f, rect.anchoredPosition.y);
        row.onSelect = owner.OnItemSelect;
        row.selectID = itemCount;
    }

    /// <summary>Moves the picked row one place; the list scrolls to keep it in view.</summary>
    public void MoveSelectItem(int direct)
    {
        var owner = Owner;
        if (!owner.IsAlive() || m_CharaInfo is null) return;
        int pos = owner!.selectPos;
        // The labels and the member's saved sort go in together, and pos comes back through ref;
        // on false nothing is selected, scrolled or redrawn.
        if (!MMenuSkill.MoveSelect(Labels, m_CharaInfo.saveParam.skillSort, ref pos, direct)) return;
        owner.selectPos = pos;
        if (m_SelectObject.IsAlive() && panelTopRect.IsAlive() && scrollRect.IsAlive() && scrollRect!.content.IsAlive())
        {
            // Read before UpdateCall draws the rows again, so this is the row's place before the
            // move; direct tells ScrollAfterMove which way it goes.
            float rowY = m_SelectObject!.rectTransform!.anchoredPosition.y;
            float height = scrollRect.content!.rect.height;
            ContentY = MMenuSkill.ScrollAfterMove(ContentY, rowY, panelTopRect!.rect.height, height, direct);
        }
        UpdateCall();
    }

    /// <summary>
    /// The list and the sort array are copied, so later moves in the live ones leave the backup
    /// untouched.
    /// </summary>
    public void BackUpParam()
    {
        var owner = Owner;
        m_BackScrollPos = ContentY;
        m_BackSkillLabelList = new List<SkillLabel>(Labels);
        if (m_CharaInfo is not null) m_BackSkillPosArray = (int[])m_CharaInfo.saveParam.skillSort.Clone();
        m_BackSelectPos = owner.IsAlive() ? owner!.selectPos : -1;
    }

    public void ResutoreParam()
    {
        var labels = Labels;
        // The shared list is refilled, not replaced, so MenuSkill keeps the same object.
        labels.Clear();
        labels.AddRange(m_BackSkillLabelList);
        // Cloned again so that moves after a restore cannot write into the backup.
        if (m_CharaInfo is not null) m_CharaInfo.saveParam.skillSort = (int[])m_BackSkillPosArray.Clone();
        var owner = Owner;
        if (owner.IsAlive()) owner!.selectPos = m_BackSelectPos;
        // The backup holds the content's y, and InitializeScroll is given its negative: 120 goes
        // in as -120.
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(-m_BackScrollPos);
        UpdateCall();
    }
}
