/// <summary>What the gathering skip brought in: one row per food with the drawn count.</summary>
public class WorldMapPointInfo_SkipResultList : UIScrollListBase
{
    public List<FoodInfo> m_FoodList = new();
    public float m_ScrollPos;

    /// <summary>Gathers at the area's food points and shows the result from the top.</summary>
    public void Init(WorldMapLabel map_label)
    {
        var row = GameSystem.IsActive(false) ? GameSystem.I!.excel.GetData(map_label) : null;
        m_FoodList = row is null ? new List<FoodInfo>() : MWorldMap.SkipGather(row);
        InitSystem(m_FoodList.Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public FoodInfo? ListContains(FoodLabel food_label) => m_FoodList.Find(e => e.label == food_label);

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        if (itemCount < 0 || itemCount >= m_FoodList.Count) return;
        var item = obj.GetComponent<WorldMapPointInfo_ListItem>();
        if (!item.IsAlive()) return;
        var entry = m_FoodList[itemCount];
        var excel = GameSystem.IsActive(false) ? GameSystem.I!.excel : null;
        item!.SetIcon(excel?.GetData(entry.label)?.IconName ?? "");
        if (item.nameText.IsAlive()) MItem.SetName(item.nameText!, entry.label, GlobalDefine.FCOLOR_DEFAULT, true);
        item.SetNum(entry.have.ToString(System.Globalization.CultureInfo.InvariantCulture), MWorldMap.FoodCountColor(entry.label));
    }
}
