/// <summary>
/// The trophy list: the tavern's and the adventure's trophies, five a page, each with its stars, its next reward and
/// counter, and the get button that collects the next reward, asking first when it would pass a holding limit.
/// </summary>
public class MenuBookTrophyList_Controller : MenuBookPagedList<MenuBookTrophyList_Controller>
{
    /// <summary>
    /// These match TrophyCategory in the trophy table, not the tab numbers of eTrophyType, which
    /// start at 0. A trophy of another category enters neither list nor the totals.
    /// </summary>
    public const int CATEGORY_BAR = 1;
    public const int CATEGORY_BATTLE = 2;

    public MenuBookTrophyInfo_Manager? trophyInfo;
    public MenuBookTrophyListParam?[] listParam = new MenuBookTrophyListParam?[BookPager.PAGE_ROWS];
    public eTrophyType m_Type = eTrophyType.Max;
    public List<TrophyTableLabel> m_BarList = new();
    public List<TrophyTableLabel> m_BattleList = new();
    public int m_BarGetNum;
    public int m_BattleGetNum;
    public int m_BarMaxNum;
    public int m_BattleMaxNum;

    protected override int RowNum => listParam.Length;

    /// <summary>
    /// Any type but Battle gives the tavern's list, also Max, so callers get a list even before a
    /// tab is chosen.
    /// </summary>
    public List<TrophyTableLabel> EntryList => m_Type == eTrophyType.Battle ? m_BattleList : m_BarList;

    public void Initialize()
    {
        SetView(true);
        MBookScreen.Header(SystemStringLabel.TOP_WINDOW_TITLE_BOOK_TROPHY, MBookScreen.CancelToField);
        GlobalParam.escapeCallback = OnCancel;
        m_BarList.Clear();
        m_BattleList.Clear();
        // The lists and totals are rebuilt on each opening, so they must be emptied first or every
        // trophy would be counted again.
        m_BarGetNum = m_BattleGetNum = m_BarMaxNum = m_BattleMaxNum = 0;
        var excel = GameSystem.I!.excel;
        for (int i = 0; i < (int)TrophyTableLabel.Num; i++)
        {
            var t = (TrophyTableLabel)i;
            var row = excel.GetData(t);
            if (row is null) continue;
            if (row.TrophyCategory == CATEGORY_BAR)
            {
                m_BarList.Add(t);
                // The level reached is summed over the maximum rank: two trophies at levels 1 and
                // 2 with maximum ranks 3 and 5 give 3 of 8.
                m_BarGetNum += MTrophy.GetNowLevel(t);
                m_BarMaxNum += row.TrophyMaxRank;
            }
            else if (row.TrophyCategory == CATEGORY_BATTLE)
            {
                m_BattleList.Add(t);
                m_BattleGetNum += MTrophy.GetNowLevel(t);
                m_BattleMaxNum += row.TrophyMaxRank;
            }
        }
        SetTabText(0, SystemStringLabel.TROPHY_TAB_1);
        SetTabText(1, SystemStringLabel.TROPHY_TAB_2);
        MarkTab(0);
        // Max matches no tab, so the TypeChange below is not turned away as a change to the tab
        // already open when the list is opened a second time.
        m_Type = eTrophyType.Max;
        TypeChange((int)eTrophyType.Bar, false);
    }

    public void OnTypeChange(int tab) => TypeChange(tab, true);

    public void TypeChange(int n, bool useSE)
    {
        // Numbers outside the tabs and the tab already open are ignored, so a repeated tap plays
        // no sound and does not restart the list.
        if (n < 0 || n >= (int)eTrophyType.Max || n == (int)m_Type) return;
        MarkTab(n);
        m_Type = (eTrophyType)n;
        if (useSE) MBookScreen.PlaySE(SELabel.SE_SYSTEM_006);
        bool bar = m_Type == eTrophyType.Bar;
        if (titleText.IsAlive()) titleText!.text = GlobalText.GetText(bar ? SystemStringLabel.TROPHY_TITLE_1 : SystemStringLabel.TROPHY_TITLE_2);
        SetCompletion(bar ? m_BarGetNum : m_BattleGetNum, bar ? m_BarMaxNum : m_BattleMaxNum);
        // This comes last because the rows are filled from EntryList, which follows m_Type.
        StartList(EntryList.Count);
    }

    /// <summary>
    /// The place is the row's position on the page, the index its position in EntryList; a place
    /// without a living row is skipped.
    /// </summary>
    protected override void FillRow(int place, int index)
    {
        var row = listParam[place];
        if (!row.IsAlive()) return;
        row!.selectCallback = OnItemSelect;
        row.getCallback = OnItemGet;
        row.Initialize(EntryList[index]);
    }

    protected override void HideRow(int place)
    {
        var row = listParam[place];
        if (!row.IsAlive()) return;
        row!.selectCallback = OnItemSelect;
        row.getCallback = OnItemGet;
        row.SetView(false);
    }

    protected override void SetRowSelect(int place, bool flag)
    {
        if (listParam[place].IsAlive()) listParam[place]!.SetSelect(flag);
    }

    protected override void ShowEntry(int index)
    {
        if (trophyInfo.IsAlive()) trophyInfo!.Initialize(EntryList[index]);
    }

    /// <summary>The get button: the next reward, after the question when a part of it would pass its limit.</summary>
    public void OnItemGet(int row)
    {
        // The button reports a place on the page, which the pager turns into an index of the whole
        // list; one outside the list is dropped.
        int index = m_Pager.Index(row);
        if (index < 0 || index >= EntryList.Count) return;
        var t = EntryList[index];
        if (!MTrophyPresent.CanCollect(t)) return;
        var p = MTrophyPresent.Present(t, MTrophy.GetNextPresentNo(t) + 1);
        // Escape is switched off so the list cannot be left while the question is open; the answer
        // or the end of the collection puts OnCancel back.
        GlobalParam.escapeCallback = null;
        var over = p is null ? eTrophyOver.None : MTrophyPresent.OverCheck(p);
        // Without a living dialog the question cannot be asked, and the reward is collected
        // directly.
        if (over == eTrophyOver.None || !ItemOverDialog_Controller.IsActive(false))
        {
            ItemGet(t, row);
            return;
        }
        MBookScreen.PlaySE(SELabel.SE_SYSTEM_004);
        // Only answer 1 collects; any other leaves the reward waiting, with escape working again.
        GlobalDefine.CallbackSelectID answer = select =>
        {
            GlobalParam.escapeCallback = OnCancel;
            if (select == 1) ItemGet(t, row);
        };
        var dialog = ItemOverDialog_Controller.I!;
        // The reward cannot be null here, as a null one gives None above. The default case is
        // gold, which passes its amount where the others pass their label.
        switch (over)
        {
            case eTrophyOver.Item: dialog.Initialoze(p!.TrophyItem, answer); break;
            case eTrophyOver.Equip: dialog.Initialoze(p!.TrophyEquip, answer); break;
            case eTrophyOver.Food: dialog.Initialoze(p!.TrophyFood, answer); break;
            case eTrophyOver.Rune: dialog.Initialoze(p!.TrophyRune, answer); break;
            default: dialog.Initialoze(p!.TrophyGoldNum, answer); break;
        }
    }

    private void ItemGet(TrophyTableLabel t, int row)
    {
        // Read before Collect, so that the label belongs to the level being collected now and not
        // to the one after it.
        var p = MTrophyPresent.Present(t, MTrophy.GetNextPresentNo(t) + 1);
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)SELabel.JIN_002, 0f, 1f);
        var lines = MTrophyPresent.Collect(t);
        var label = p?.TrophyPresentLabel ?? TrophyPresentLabel.NONE;
        // The popup calls OnItemGetEnd when it is tapped away; without a popup it runs at once, so
        // the list is refreshed either way.
        if (MenuBookTrophyItemGet.IsActive(false)) MenuBookTrophyItemGet.I!.Initialize(label, lines, () => OnItemGetEnd(row));
        else OnItemGetEnd(row);
    }

    /// <summary>
    /// Redraws the page so the row shows its next reward, then selects the row again, which brings
    /// the side panel up to date. The selected place is cleared before that, so the row is chosen
    /// anew even if it was selected already. The top window follows because the goods may have
    /// changed what it shows.
    /// </summary>
    private void OnItemGetEnd(int row)
    {
        UpdatePage();
        m_Pager.selectPos = -1;
        ItemSelect(row, false);
        if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.UpdateParam();
        GlobalParam.escapeCallback = OnCancel;
    }

    public override void OnCancel()
    {
        // The side panel has its own view switch, so it is hidden here before the base class
        // handles the cancel.
        if (trophyInfo.IsAlive()) trophyInfo!.SetView(false);
        base.OnCancel();
    }

    // the header bar's home button leaves to the field by itself
    public void OnHomeButton() { }
}
