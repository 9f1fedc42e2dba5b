/// <summary>
/// The story notes: every note, the main story's and the side stories', five a page, named once started and marked
/// once done, with the selected note's page beside them.
/// </summary>
public class MenuBookNoteList_Controller : MenuBookPagedList<MenuBookNoteList_Controller>
{
    public MenuBookListParam?[] listParam = new MenuBookListParam?[BookPager.PAGE_ROWS];
    public MenuItemNoteInfo? noteInfo;
    /// <summary>
    /// Max means no tab is open, which lets TypeChange accept whichever tab comes first.
    /// </summary>
    public eNoteType m_Type = eNoteType.Max;
    public List<EventNoteLabel>[] m_Lists = new List<EventNoteLabel>[(int)eNoteType.Max];
    public int[] m_GetNum = new int[(int)eNoteType.Max];

    /// <summary>
    /// TABS and TITLES are both indexed by eNoteType and must keep its order and length.
    /// </summary>
    private static readonly SystemStringLabel[] TABS = { SystemStringLabel.NOTE_TAB_ALL, SystemStringLabel.NOTE_TAB_MAIN, SystemStringLabel.NOTE_TAB_SUB };
    private static readonly SystemStringLabel[] TITLES = { SystemStringLabel.NOTE_TITLE_ALL, SystemStringLabel.NOTE_TITLE_MAIN, SystemStringLabel.NOTE_TITLE_SUB };

    protected override int RowNum => listParam.Length;

    /// <summary>
    /// Gives an empty list for a tab not yet built by Initialize.
    /// </summary>
    public List<EventNoteLabel> EntryList(eNoteType type) => m_Lists[(int)type] ?? new List<EventNoteLabel>();

    public void Initialize()
    {
        SetView(true);
        MBookScreen.Header(SystemStringLabel.TOP_WINDOW_TITLE_BOOK_NOTE, MBookScreen.CancelToField);
        GlobalParam.escapeCallback = OnCancel;
        // A note is counted under every tab whose list holds it, since each tab sums its own
        // points.
        for (var type = eNoteType.All; type < eNoteType.Max; type++)
        {
            var list = MBookList.NoteEntries(type);
            m_Lists[(int)type] = list;
            int got = 0;
            foreach (var label in list) got += MBookList.NotePoints(label);
            m_GetNum[(int)type] = got;
        }
        for (int i = 0; i < TABS.Length; i++) SetTabText(i, TABS[i]);
        MarkTab(0);
        // Needed when the notes are opened again: if the last tab was All, TypeChange would see no
        // change and return, leaving the old rows, completion and selection in place.
        m_Type = eNoteType.Max;
        // Opens the first tab without the tab sound.
        TypeChange((int)eNoteType.All, false);
    }

    public void SetType(eNoteType type)
    {
        m_Type = type;
        if (titleText.IsAlive()) titleText!.text = GlobalText.GetText(TITLES[(int)type]);
        var list = EntryList(type);
        // Every note has the same top score, so the full mark is the note count times that
        // constant; the tab must be set before StartList fills the rows.
        SetCompletion(m_GetNum[(int)type], list.Count * MBookList.NOTE_POINTS_MAX);
        StartList(list.Count);
    }

    public void OnTypeChange(int no) => TypeChange(no, true);

    public void TypeChange(int no, bool useSE)
    {
        // The bounds check also keeps Max, the no-tab value, from being used as an index.
        if (no < 0 || no >= (int)eNoteType.Max || no == (int)m_Type) return;
        MarkTab(no);
        if (useSE) MBookScreen.PlaySE(SELabel.SE_SYSTEM_006);
        SetType((eNoteType)no);
    }

    protected override void FillRow(int place, int index)
    {
        var row = listParam[place];
        if (!row.IsAlive()) return;
        row!.callback = OnItemSelect;
        // The row decides by NoteFlag what it shows: masked at 0, named from 1, with the complete
        // mark from 2.
        row.Initialize(EntryList(m_Type)[index]);
    }

    protected override void HideRow(int place)
    {
        if (listParam[place].IsAlive()) listParam[place]!.SetView(false);
    }

    protected override void SetRowSelect(int place, bool flag)
    {
        if (listParam[place].IsAlive()) listParam[place]!.SetSelect(flag);
    }

    /// <summary>
    /// Uses the same limit as the row's name, so the cursor stops just on notes that are shown by
    /// name.
    /// </summary>
    protected override bool KnownForMove(int index) => MBookList.NoteFlag(EntryList(m_Type)[index]) > 0;

    protected override void ShowEntry(int index)
    {
        // Called for a tapped row as well, so Init can receive a note whose name is still masked.
        if (noteInfo.IsAlive()) noteInfo!.Init(EntryList(m_Type)[index]);
    }

    // the notes' header bar leaves to the field by itself
    public void OnHomeButton() { }
}
