/// <summary>
/// The encyclopedia: equipment, ingredients, recipes, enemies and runes, five a page, masked until known, with the
/// kind's completion and the selected entry's detail panel. Selecting a thing clears its new mark.
/// </summary>
public class MenuBookBookList_Controller : MenuBookPagedList<MenuBookBookList_Controller>
{
    public const string ENEMY_LAYER = "MenuUI";

    /// <summary>
    /// The array's length is the row count the base class loops over, so it has to match the
    /// pager's rows per page.
    /// </summary>
    public MenuBookListParam?[] listParam = new MenuBookListParam?[BookPager.PAGE_ROWS];
    public MenuItemEquipInfo? equipInfo;
    public MenuItemFoodInfo? foodInfo;
    public MenuFoodEatCookInfo? recipeInfo;
    public MenuItemRuneInfo? runeInfo;
    public MenuItemEnemyInfo? enemyInfo;
    /// <summary>
    /// Max stands for no kind chosen yet and is not a valid index into the arrays below.
    /// </summary>
    public eBookType m_Type = eBookType.Max;
    // the labels of each kind's entries and the points got, rebuilt at every opening
    public List<int>[] m_Lists = new List<int>[(int)eBookType.Max];
    /// <summary>
    /// Sum of the points of a kind's entries, the numerator of its completion.
    /// </summary>
    public int[] m_GetNum = new int[(int)eBookType.Max];

    /// <summary>
    /// Indexed by eBookType for both the tab texts and the page title, so the order must follow the
    /// enum.
    /// </summary>
    private static readonly SystemStringLabel[] TITLES =
    {
        SystemStringLabel.ITEM_EQUIP, SystemStringLabel.ITEM_FOOD, SystemStringLabel.ITEM_RECIPE,
        SystemStringLabel.BOOK_TAB_ENEMY, SystemStringLabel.BOOK_TAB_RUNE,
    };

    protected override int RowNum => listParam.Length;

    /// <summary>
    /// The slots are null until Initialize has run; an empty list then stands in.
    /// </summary>
    public List<int> EntryList(eBookType type) => m_Lists[(int)type] ?? new List<int>();

    public void Initialize()
    {
        SetView(true);
        MBookScreen.Header(SystemStringLabel.TOP_WINDOW_TITLE_BOOK_SECRET, OnHomeButton);
        // Takes the back handler over from the panel; ReturnToBook hands it back when the list is
        // left.
        GlobalParam.escapeCallback = OnCancel;
        // All kinds are counted before SetType below, which reads both the list and the points of
        // the kind it opens.
        for (var type = eBookType.Equip; type < eBookType.Max; type++)
        {
            var list = MBookList.Entries(type);
            m_Lists[(int)type] = list;
            int got = 0;
            foreach (int label in list) got += MBookList.Points(type, label);
            m_GetNum[(int)type] = got;
        }
        for (int i = 0; i < TITLES.Length; i++) SetTabText(i, TITLES[i]);
        MarkTab(0);
        m_Type = eBookType.Max;
        SetType(eBookType.Equip);
    }

    public void SetType(eBookType type)
    {
        // Must be set before StartList, because filling rows and showing the first entry both look
        // the kind up here.
        m_Type = type;
        if (titleText.IsAlive()) titleText!.text = GlobalText.GetText(TITLES[(int)type]);
        var list = EntryList(type);
        // Completion is measured in points, not entries: 10 entries worth up to 2 points each with
        // 15 points got would give 15 of 20.
        SetCompletion(m_GetNum[(int)type], list.Count * MBookList.PointsMax(type));
        StartList(list.Count);
    }

    public void OnTypeChange(int no)
    {
        // Ignores numbers outside the tabs and the tab already open, so tapping it again neither
        // plays the sound nor throws the list back to page 1.
        if (no < 0 || no >= (int)eBookType.Max || no == (int)m_Type) return;
        MarkTab(no);
        MBookScreen.PlaySE(SELabel.SE_SYSTEM_006);
        SetType((eBookType)no);
    }

    protected override void FillRow(int place, int index)
    {
        var row = listParam[place];
        if (!row.IsAlive()) return;
        row!.callback = OnItemSelect;
        // Lists hold plain ints for every kind; the cast in each case picks the row's matching
        // Initialize overload.
        int label = EntryList(m_Type)[index];
        switch (m_Type)
        {
            case eBookType.Equip: row.Initialize((EquipLabel)label); break;
            case eBookType.Food: row.Initialize((FoodLabel)label); break;
            case eBookType.Recipe: row.Initialize((RecipeLabel)label); break;
            case eBookType.Enemy: row.Initialize((EnemyLabel)label); break;
            case eBookType.Rune: row.Initialize((RuneLabel)label); break;
        }
    }

    protected override void HideRow(int place)
    {
        // Reached for places past the end of the list: with 12 entries the third page fills two
        // rows and hides three.
        if (listParam[place].IsAlive()) listParam[place]!.SetView(false);
    }

    protected override void SetRowSelect(int place, bool flag)
    {
        if (listParam[place].IsAlive()) listParam[place]!.SetSelect(flag);
    }

    /// <summary>
    /// Only cursor moves ask this; a tapped row is selected without the check, known or not.
    /// </summary>
    protected override bool KnownForMove(int index) => MBookList.KnownForMove(m_Type, EntryList(m_Type)[index]);

    protected override void ShowEntry(int index)
    {
        // Each kind has its own panel, so the one left by the previous kind must go before another
        // is shown.
        HidePanels();
        int label = EntryList(m_Type)[index];
        switch (m_Type)
        {
            case eBookType.Equip:
                if (equipInfo.IsAlive()) equipInfo!.Init(new EquipInfo { label = (EquipLabel)label }, true);
                // Runs even when the panel is missing, and also for a row selected by the code
                // itself, such as the first one when a list opens.
                MItem.UpdateNewFlag((EquipLabel)label);
                break;
            case eBookType.Food:
                if (foodInfo.IsAlive()) foodInfo!.Init((FoodLabel)label, true);
                MItem.UpdateNewFlag((FoodLabel)label);
                break;
            case eBookType.Recipe:
                if (recipeInfo.IsAlive()) recipeInfo!.Init((RecipeLabel)label, true);
                MItem.UpdateNewFlag((RecipeLabel)label);
                break;
            case eBookType.Enemy:
                // With the book flag set, an enemy never met keeps its page hidden. Enemies have
                // no new mark to clear here.
                if (enemyInfo.IsAlive()) enemyInfo!.Init((EnemyLabel)label, true, ENEMY_LAYER);
                break;
            case eBookType.Rune:
                if (runeInfo.IsAlive()) runeInfo!.Init((RuneLabel)label, true);
                MItem.UpdateNewFlag((RuneLabel)label);
                break;
        }
    }

    private void HidePanels()
    {
        if (equipInfo.IsAlive()) equipInfo!.Hide();
        if (foodInfo.IsAlive()) foodInfo!.Hide();
        if (recipeInfo.IsAlive()) recipeInfo!.Hide();
        if (runeInfo.IsAlive()) runeInfo!.Hide();
        if (enemyInfo.IsAlive()) enemyInfo!.Hide();
    }

    public override void OnCancel()
    {
        // SetView only changes the list's canvas group, so the enemy page's own object is switched
        // off separately.
        if (enemyInfo.IsAlive()) enemyInfo!.Hide();
        base.OnCancel();
    }

    public void OnHomeButton()
    {
        if (enemyInfo.IsAlive()) enemyInfo!.Hide();
        // This way out skips OnCancel, so the back handler is dropped here; otherwise Back would
        // still call into this list.
        GlobalParam.escapeCallback = null;
        MBookScreen.CancelToField();
    }
}
