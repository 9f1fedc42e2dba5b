/// <summary>A debug editor list's recycled rows over the label list of the current tab.</summary>
public abstract class DebugListBase : UIScrollListBase
{
    public List<int>[] m_Tabs = Array.Empty<List<int>>();
    public List<int> m_ViewList = new();
    public int m_Type;
    public GlobalDefine.CallbackSelectID? onSelectRow;
    public Func<int>? selectPos;

    /// <summary>The label lists of the tabs, in tab order, rebuilt at every opening.</summary>
    protected abstract List<int>[] BuildTabs();

    /// <summary>The label at row <paramref name="no"/> of the current tab; 0 outside the rows.</summary>
    public int GetLabelNo(int no) => no >= 0 && no < m_ViewList.Count ? m_ViewList[no] : 0;

    public void Init()
    {
        m_Tabs = BuildTabs();
        m_Type = 0;
        SetView(true);
        Show(m_Tabs.Length > 0 ? m_Tabs[0] : new List<int>(), true);
    }

    public void ChangeType(int type)
    {
        bool changed = type != m_Type;
        m_Type = type;
        Show(type >= 0 && type < m_Tabs.Length ? m_Tabs[type] : new List<int>(), changed);
    }

    private void Show(List<int> labels, bool position_reset)
    {
        m_ViewList = labels;
        InitSystem(labels.Count, position_reset);
        if (position_reset && infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0);
        onSelectRow?.Invoke(0);
    }

    // every row reports its tap to the controller and shows whether it is the selected one
    protected ItemList_ListItem? Row(int itemCount, SceneObject obj)
    {
        if (itemCount < 0 || itemCount >= m_ViewList.Count) return null;
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive()) return null;
        bool selected = itemCount == (selectPos?.Invoke() ?? -1);
        row!.onSelect = onSelectRow;
        row.selectID = itemCount;
        if (row.windowImage.IsAlive()) row.windowImage!.color = selected ? GlobalDefine.BCOLOR_NEW_SELECT : Color.white;
        if (row.uiEffectAnimator.IsAlive()) row.uiEffectAnimator!.enabled = selected;
        if (row.uiEffect.IsAlive()) row.uiEffect!.enabled = selected;
        return row;
    }

    /// <summary>A row of the flag, chest and script lists: a system icon, no mark, the label's name and no columns.</summary>
    protected static void Plain(ItemList_ListItem row, string icon, string name)
    {
        if (row.iconImage.IsAlive()) row.iconImage!.sprite = GlobalParam.GetSystemAtlas01(icon);
        if (row.newImage.IsAlive()) row.newImage!.enabled = false;
        if (row.nameText.IsAlive()) row.nameText!.text = name;
        Columns(row);
    }

    /// <summary>Hides the type, price, experience and worn columns.</summary>
    protected static void Columns(ItemList_ListItem row)
    {
        row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        row.SetMony(false, 0);
        row.SetExp(false, 0);
        row.SetEquip(false, 0);
    }
}
