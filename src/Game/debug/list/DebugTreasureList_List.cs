/// <summary>The debug treasure-chest list's rows: a chest's name and "1" while it counts as opened.</summary>
public class DebugTreasureList_List : DebugListBase
{
    public List<int> m_AllList = new();

    protected override List<int>[] BuildTabs()
    {
        // Labels start at 1 because GetLabelNo returns 0 for "no row" and EditTreasure ignores 0;
        // Num itself is left out.
        m_AllList = new List<int>();
        for (int i = 1; i < (int)TreasureLabel.Num; i++) m_AllList.Add(i);
        return [m_AllList];
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = Row(itemCount, obj);
        if (!row.IsAlive()) return;
        int label = GetLabelNo(itemCount);
        Plain(row!, MDebugList.TREASURE_ICON, ((TreasureLabel)label).ToString());
        // The length check covers labels past the end of the flag array: they show as closed, and
        // EditTreasure ignores them too.
        row!.SetNum(label < GlobalParam.treasureOpenFlag.Length && GlobalParam.treasureOpenFlag[label], 1);
    }
}
