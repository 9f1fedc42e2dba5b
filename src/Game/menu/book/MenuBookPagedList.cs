/// <summary>
/// A book page of five rows over a list: its view group, title, completion, page counter and tabs, with the page
/// arrows, the cursor and the row selection. The encyclopedia, the story notes and the trophies fill the rows.
/// </summary>
public abstract class MenuBookPagedList<T> : SingletonComponent<T> where T : MenuBookPagedList<T>
{
    public CanvasGroup? hideObject;
    public Text? titleText;
    // text 0 the percentage, text 1 its sign, image 0 the complete mark
    public ParamObject? parObject;
    public Text? page1Text;
    public Text? page2Text;
    public ParamObject?[] sortObject = Array.Empty<ParamObject?>();
    public readonly BookPager m_Pager = new();

    public int m_SelectPos => m_Pager.selectPos;
    public int m_SelectPosMax => m_Pager.selectPosMax;
    public int m_SelectPage => m_Pager.selectPage;
    public int m_SelectPageMax => m_Pager.selectPageMax;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag)
    {
        if (!hideObject.IsAlive()) return;
        hideObject!.alpha = flag ? 1f : 0f;
        hideObject.blocksRaycasts = flag;
        hideObject.interactable = flag;
    }

    public bool IsShown => hideObject.IsAlive() && hideObject!.blocksRaycasts;

    protected abstract int RowNum { get; }

    /// <summary>Shows row <paramref name="place"/> filled with entry <paramref name="index"/>.</summary>
    protected abstract void FillRow(int place, int index);

    protected abstract void HideRow(int place);

    protected abstract void SetRowSelect(int place, bool flag);

    /// <summary>Shows the detail of entry <paramref name="index"/> beside the list.</summary>
    protected abstract void ShowEntry(int index);

    /// <summary>Whether the cursor stops on entry <paramref name="index"/>.</summary>
    protected virtual bool KnownForMove(int index) => true;

    protected void MarkTab(int no)
    {
        for (int i = 0; i < sortObject.Length; i++)
            if (sortObject[i].IsAlive()) MFunc.SetTab(sortObject[i]!, i == no, false);
    }

    protected void SetTabText(int no, SystemStringLabel label)
    {
        if (no < sortObject.Length && sortObject[no].IsAlive()) sortObject[no]!.SetText(0, label);
    }

    /// <summary>The percentage while something is missing, else only the complete mark.</summary>
    protected void SetCompletion(int got, int max)
    {
        if (!parObject.IsAlive()) return;
        string? par = BookPager.Completion(got, max);
        parObject!.SetTextEnable(0, par is not null);
        parObject.SetTextEnable(1, par is not null);
        if (par is not null) parObject.SetText(0, par);
        parObject.SetImageEnable(0, par is null);
    }

    /// <summary>A new list on page 1 with its first row selected.</summary>
    protected void StartList(int entries)
    {
        m_Pager.Reset(entries);
        WritePages();
        UpdatePage();
        m_Pager.selectPos = -1;
        ItemSelect(0, false);
    }

    private void WritePages()
    {
        if (page1Text.IsAlive()) page1Text!.text = m_Pager.PageText;
        if (page2Text.IsAlive()) page2Text!.text = m_Pager.PageMaxText;
    }

    public void UpdatePage()
    {
        for (int i = 0; i < RowNum; i++)
        {
            SetRowSelect(i, i == m_Pager.selectPos);
            int index = m_Pager.Index(i);
            if (index < m_Pager.selectPosMax) FillRow(i, index);
            else HideRow(i);
        }
    }

    public void ItemSelect(int select_id, bool useSE)
    {
        if (select_id == m_Pager.selectPos) return;
        m_Pager.selectPos = select_id;
        if (useSE) MBookScreen.PlaySE(SELabel.SE_SYSTEM_004);
        for (int i = 0; i < RowNum; i++) SetRowSelect(i, i == select_id);
        int index = m_Pager.Index(select_id);
        if (index >= 0 && index < m_Pager.selectPosMax) ShowEntry(index);
    }

    public void OnItemSelect(int select_id) => ItemSelect(select_id, true);

    public void OnPageChange(int direct)
    {
        int place = m_Pager.PageChange(direct);
        WritePages();
        MBookScreen.PlaySE(SELabel.SE_SYSTEM_006);
        m_Pager.selectPos = -1;
        ItemSelect(place, false);
        UpdatePage();
    }

    public void OnSelectMove(int direct)
    {
        int place = m_Pager.SelectMove(direct, KnownForMove);
        WritePages();
        MBookScreen.PlaySE(SELabel.SE_SYSTEM_004);
        m_Pager.selectPos = -1;
        ItemSelect(place, false);
        UpdatePage();
    }

    /// <summary>Back to the book's panel.</summary>
    public virtual void OnCancel()
    {
        MBookScreen.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        MBookScreen.ReturnToBook();
    }
}
