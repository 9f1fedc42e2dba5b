/// <summary>The business day's slot list: one row per slot the register has.</summary>
public class BarCloseList_List : UIScrollListBase
{
    public void Init(int list_max, bool position_reset)
    {
        InitSystem(list_max, position_reset);
        if (infiniteScroll.IsAlive()) infiniteScroll.InitializeScroll(0f);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        if (itemCount < 0 || itemCount >= m_ListMax) return;
        var item = obj.GetComponent<BarCloseList_ListItem>();
        if (item.IsAlive()) item.SetItem(itemCount);
    }
}
