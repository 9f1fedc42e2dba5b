/// <summary>The sell list's rows: the player's sellable goods of the current tab; no row is greyed.</summary>
public class ShopSellList_List : UIScrollListBase
{
    public ShopSellList_Controller? owner;
    public eShopSellType m_ShopType = eShopSellType.Item;

    public void Init(eShopSellType type)
    {
        // The type is stored first because rows are drawn from m_ShopType, and the shared goods
        // lists are rebuilt before GetSellTypeNum counts them.
        m_ShopType = type;
        MShop.SetShopSellList();
        InitSystem(MShop.GetSellTypeNum(type), true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        if (m_ListMax > 0 && owner.IsAlive()) owner!.ItemSelect(0, false);
    }

    /// <summary>The lists built anew (a good sold out leaves), the selection kept in range.</summary>
    public void ChangeType(eShopSellType type, int select_pos)
    {
        // Compared before m_ShopType is overwritten, so a redraw after a sale on the same tab
        // counts as unchanged.
        bool changed = type != m_ShopType;
        m_ShopType = type;
        MShop.SetShopSellList();
        InitSystem(MShop.GetSellTypeNum(type), changed);
        // Selling out row 4 of 5 leaves 4 goods, so 4 is clamped to 3. An empty tab gives -1,
        // which ItemSelect turns away by its range check. The controller resets selectPos to -1
        // beforehand; otherwise an equal index would count as a second tap and open the picker.
        int i = m_ListMax <= 0 ? -1 : Math.Clamp(select_pos, 0, m_ListMax - 1);
        if (owner.IsAlive()) owner!.ItemSelect(i, false);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive() || !owner.IsAlive()) return;
        if (itemCount < 0 || itemCount >= m_ListMax || itemCount >= MShop.GetSellTypeNum(m_ShopType))
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        row!.onSelect = owner!.OnItemSelect;
        row.selectID = itemCount;
        ShopPanel.SetRowColor(row, itemCount == owner.selectPos, true);
        ShopRowView.DrawSellRow(row, m_ShopType, itemCount, true);
    }
}
