/// <summary>The debug flag list's rows: a flag's name and the value the flag rules read.</summary>
public class DebugFlagList_List : DebugListBase
{
    public List<int> m_AllList = new();
    public List<int> m_001_200_List = new();
    public List<int> m_201_400_List = new();
    public List<int> m_401_600_List = new();
    public List<int> m_601_800_List = new();
    public List<int> m_801_999_List = new();

    protected override List<int>[] BuildTabs()
    {
        // BuildTabs replaces all six lists, so a reference taken to an earlier one goes stale.
        m_AllList = MDebugList.FlagTabLabels(0);
        m_001_200_List = MDebugList.FlagTabLabels(1);
        m_201_400_List = MDebugList.FlagTabLabels(2);
        m_401_600_List = MDebugList.FlagTabLabels(3);
        m_601_800_List = MDebugList.FlagTabLabels(4);
        m_801_999_List = MDebugList.FlagTabLabels(5);
        // The order follows the tab numbers 0 to 5 given to FlagTabLabels; a new tab must take the
        // same place in both.
        return [m_AllList, m_001_200_List, m_201_400_List, m_401_600_List, m_601_800_List, m_801_999_List];
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = Row(itemCount, obj);
        if (!row.IsAlive()) return;
        var label = (FlagLabel)GetLabelNo(itemCount);
        Plain(row!, MDebugList.FLAG_ICON, label.ToString());
        // The value is read afresh whenever the row is updated and never kept here, so an edited
        // flag needs only a redraw to show.
        row!.SetNum(true, MFunc.GetFlagParam(label));
    }
}
