/// <summary>The register's slot list: one row per slot the register has.</summary>
public class BarRegiList_List : UIScrollListBase
{
    public BarRegiList_Controller? owner;

    public void Init(int list_max, bool position_reset)
    {
        InitSystem(list_max, position_reset);
        if (infiniteScroll.IsAlive()) infiniteScroll.InitializeScroll(0f);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        // Only rows 0 to m_ListMax - 1 are drawn, so with 6 slots row 6 is ignored; without an
        // owner the row keeps its look, since SetItem reads the owner's selection.
        if (itemCount < 0 || itemCount >= m_ListMax || !owner.IsAlive()) return;
        var item = obj.GetComponent<BarRegiList_ListItem>();
        if (item.IsAlive()) item.SetItem(itemCount, owner);
    }
}
