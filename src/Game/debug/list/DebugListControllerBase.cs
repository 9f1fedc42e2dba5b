/// <summary>
/// What the four debug editor lists share: the screen shown and hidden by its panel group, the tabs, the selected row,
/// and the back button that shows the debug top list again.
/// </summary>
public abstract class DebugListControllerBase<T, TList> : SingletonComponent<T>
    where T : DebugListControllerBase<T, TList>
    where TList : DebugListBase
{
    public CanvasGroup? hideObject;
    public TList? shopList;
    public int selectPos = -1;
    public int m_Type;
    public SpriteChanger?[] sortImage = Array.Empty<SpriteChanger?>();

    protected override void OnAwake()
    {
        SetView(0);
        if (!shopList.IsAlive()) return;
        shopList!.onSelectRow = OnItemSelect;
        shopList.selectPos = () => selectPos;
    }

    public void SetView(int flag) => MDebugMenu.SetView(hideObject, flag);

    public void SetView(bool flag) => SetView(flag ? 1 : 0);

    public bool GetView() => MDebugMenu.GetView(hideObject);

    /// <summary>Opens the list on its first tab with its first row selected.</summary>
    public void Initialize()
    {
        selectPos = -1;
        m_Type = 0;
        SetView(1);
        if (shopList.IsAlive()) shopList!.Init();
        SetTabs();
    }

    /// <summary>Sprite 1 marks the current tab, sprite 0 the others.</summary>
    protected virtual void SetTabs()
    {
        for (int i = 0; i < sortImage.Length; i++)
            if (sortImage[i].IsAlive()) sortImage[i]!.ChangeSprite(i == m_Type ? 1 : 0, false);
    }

    /// <summary>A tab button; the current tab does nothing.</summary>
    public void OnSortChange(int no)
    {
        if (no == m_Type) return;
        m_Type = no;
        SortTypeChange();
    }

    public virtual void SortTypeChange()
    {
        selectPos = -1;
        SetTabs();
        if (shopList.IsAlive()) shopList!.ChangeType(m_Type);
    }

    /// <summary>A tap selects its row; a tap on the selected row does nothing here.</summary>
    public virtual void OnItemSelect(int select_id)
    {
        if (select_id == selectPos) return;
        selectPos = select_id;
        if (shopList.IsAlive()) shopList!.UpdateCall();
    }

    /// <summary>The label of the selected row; 0 without one.</summary>
    protected int SelectedLabel => shopList.IsAlive() ? shopList!.GetLabelNo(selectPos) : 0;

    protected void Refresh()
    {
        if (shopList.IsAlive()) shopList!.UpdateCall();
    }

    public void OnCancel()
    {
        MDebugMenu.PlayBack();
        SetView(0);
        if (DebugTopList_Controller.IsActive(true) && DebugTopList_Controller.I!.list.IsAlive())
            DebugTopList_Controller.I.list!.SetView(true);
    }
}
