/// <summary>The business day's slot list: one row per slot the register has.</summary>
public class BarCloseList_List : UIScrollListBase
{
    public void Init(int list_max, bool position_reset)
    {
        InitSystem(list_max, position_reset);
        if (infiniteScroll.IsAlive()) infiniteScroll.InitializeScroll(0f);
    }

    /// <summary>Fills again only the row that shows slot <paramref name="pos"/>, when one does.</summary>
    public void UpdateRow(int pos)
    {
        if (!infiniteScroll.IsAlive() || pos < 0 || pos >= m_ListMax) return;
        foreach (var r in infiniteScroll.itemList)
        {
            if (!r.IsAlive()) continue;
            var item = r.sceneObject.GetComponent<InfiniteScrollItemBase>();
            if (!item.IsAlive() || item.Number != pos) continue;
            OnUpdateItem(pos, r.sceneObject);
            return;
        }
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        if (itemCount < 0 || itemCount >= m_ListMax) return;
        var item = obj.GetComponent<BarCloseList_ListItem>();
        if (item.IsAlive()) item.SetItem(itemCount);
    }
}
