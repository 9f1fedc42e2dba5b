/// <summary>The debug script list's rows: the events that name a script, by number range.</summary>
public class DebugScpList_List : DebugListBase
{
    public List<int> m_AllList = new();
    public List<int> m_001_100_List = new();
    public List<int> m_101_200_List = new();
    public List<int> m_201_300_List = new();
    public List<int> m_301_400_List = new();

    protected override List<int>[] BuildTabs()
    {
        // Type 0 matches no range in ScpTabLabels and falls to its default case, which takes every
        // event that names a script.
        m_AllList = MDebugList.ScpTabLabels(0);
        m_001_100_List = MDebugList.ScpTabLabels(1);
        m_101_200_List = MDebugList.ScpTabLabels(2);
        m_201_300_List = MDebugList.ScpTabLabels(3);
        // This tab has no upper end: ScpTabLabels(4) takes every label above 300, so 450 would be
        // listed here as well.
        m_301_400_List = MDebugList.ScpTabLabels(4);
        // The position in this array is the tab number that ChangeType uses as its index, so the
        // order must match the tab buttons.
        return [m_AllList, m_001_100_List, m_101_200_List, m_201_300_List, m_301_400_List];
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = Row(itemCount, obj);
        if (!row.IsAlive()) return;
        Plain(row!, MDebugList.SCP_ICON, ((EventListLabel)GetLabelNo(itemCount)).ToString());
        row!.SetNum(false, 0);
    }
}
