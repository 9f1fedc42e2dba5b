/// <summary>The area's foods of this season and its enemies, each list keeping its own scroll place.</summary>
public class WorldMapPointInfo_List : UIScrollListBase
{
    public List<FoodLabel> m_FoodList = new();
    public List<EnemyLabel> m_EnemyList = new();
    /// <summary>
    /// Max stands for no list shown yet, which ChangeType takes as nothing to save.
    /// </summary>
    public eWorldMapPointInfoType m_Type = eWorldMapPointInfoType.Max;
    /// <summary>
    /// Indexed by eWorldMapPointInfoType: 0 holds the foods' place and 1 the enemies'. Max (2) lies
    /// outside the array, so ChangeType checks for it before each access.
    /// </summary>
    public float[] m_ScrollPos = new float[2];

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    private static WorldMapPointInfo? Panel => WorldMapPointInfo.IsActive(false) ? WorldMapPointInfo.I : null;

    private static bool DebugOpen => GlobalParam.debugFlag[MWorldMap.DEBUG_OPEN_ALL] == 1;

    public void Init(WorldMapLabel map_label, eWorldMapPointInfoType info_type)
    {
        m_ScrollPos = new float[2];
        // Back to Max before ChangeType runs. Otherwise, reopening on the same tab would return
        // early and keep the old rows, and another tab would save the last area's scroll place
        // into the fresh array.
        m_Type = eWorldMapPointInfoType.Max;
        var row = Excel?.GetData(map_label);
        m_FoodList = row is null ? new List<FoodLabel>() : MWorldMap.FoodList(row);
        m_EnemyList = row is null ? new List<EnemyLabel>() : MWorldMap.EnemyList(row);
        SetTabs(info_type);
        ChangeType(info_type);
    }

    private static void SetTabs(eWorldMapPointInfoType type)
    {
        var panel = Panel;
        if (!panel.IsAlive()) return;
        // The tab images must stand in the enum's order, since the index is compared with the
        // type's number.
        for (int i = 0; i < panel!.sortImage.Length; i++)
            if (panel.sortImage[i].IsAlive()) MFunc.SetTab(panel.sortImage[i]!, i == (int)type, false);
    }

    public void ChangeType(eWorldMapPointInfoType info_type)
    {
        if (info_type == m_Type) return;
        // The place is read while m_Type still names the list being left and before InitSystem
        // sets up the new one.
        if (m_Type != eWorldMapPointInfoType.Max && infiniteScroll.IsAlive())
            m_ScrollPos[(int)m_Type] = infiniteScroll!.GetScrollPosition();
        // Set before InitSystem, because OnUpdateItem picks its list by m_Type and the count
        // passed below must belong to that same list.
        m_Type = info_type;
        bool food = info_type == eWorldMapPointInfoType.Food;
        InitSystem(food ? m_FoodList.Count : m_EnemyList.Count, true);
        var title = Panel.IsAlive() ? Panel!.infoSortButtonText : null;
        if (title.IsAlive())
        {
            var label = food ? SystemStringLabel.WORLD_MAP_INFO_ITEM : SystemStringLabel.WORLD_MAP_INFO_ENEMY;
            title!.SetText(0, GlobalText.GetText(label), GlobalDefine.FCOLOR_WHITE);
            // the foods' title shows its second text, the counts' heading
            if (title.textObject.Length > 1 && title.textObject[1].IsAlive()) title.textObject[1]!.enabled = food;
        }
        SetTabs(info_type);
        // Returns to the place saved when this list was last left, or 0 on its first showing after
        // Init.
        if (infiniteScroll.IsAlive() && (int)info_type < m_ScrollPos.Length) infiniteScroll!.InitializeScroll(m_ScrollPos[(int)info_type]);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var item = obj.GetComponent<WorldMapPointInfo_ListItem>();
        if (!item.IsAlive()) return;
        if (m_Type == eWorldMapPointInfoType.Food)
        {
            // An index past either end leaves the row as it is.
            if (itemCount < 0 || itemCount >= m_FoodList.Count) return;
            FoodRow(item!, m_FoodList[itemCount]);
        }
        else if (m_Type == eWorldMapPointInfoType.Enemy)
        {
            if (itemCount < 0 || itemCount >= m_EnemyList.Count) return;
            EnemyRow(item!, m_EnemyList[itemCount]);
        }
    }

    private static void FoodRow(WorldMapPointInfo_ListItem item, FoodLabel food)
    {
        // A food not yet in the book gets the question icon and an empty count, unless the debug
        // switch opens everything.
        bool known = DebugOpen || MBook.Get(food);
        var row = Excel?.GetData(food);
        item.SetIcon(known ? row?.IconName ?? "" : GlobalDefine.QUESTION_ICON);
        if (item.nameText.IsAlive()) MItem.SetName(item.nameText!, food, GlobalDefine.FCOLOR_DEFAULT, !DebugOpen);
        item.SetNum(known ? MItem.GetInfo(food).have.ToString(System.Globalization.CultureInfo.InvariantCulture) : "", MWorldMap.FoodCountColor(food));
    }

    private static void EnemyRow(WorldMapPointInfo_ListItem item, EnemyLabel enemy)
    {
        bool known = DebugOpen || MBook.Get(enemy, eBookMons.ENCNT);
        var row = Excel?.GetData(enemy);
        // A known enemy without a data row gets an empty icon name, which makes SetIcon hide the
        // image, and the name below falls back to question marks.
        item.SetIcon(known ? row?.BattleIconName ?? "" : GlobalDefine.QUESTION_ICON);
        if (known && row is not null) item.SetName(GlobalText.GetCharacterName(row), GlobalDefine.FCOLOR_DEFAULT);
        else item.SetName(GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_GRAY1);
        // Both lists fill the same kind of row, so the count is emptied in case a food's number is
        // still in it.
        item.SetNum("", GlobalDefine.FCOLOR_WHITE);
    }
}
