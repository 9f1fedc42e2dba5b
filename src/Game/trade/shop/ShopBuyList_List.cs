/// <summary>The buy list's rows: the goods of the current tab, greyed where they cannot be bought.</summary>
public class ShopBuyList_List : UIScrollListBase
{
    public ShopBuyList_Controller? owner;
    public eShopBuyType m_ShopType = eShopBuyType.Item;
    public NpcLabel m_NpcLabel = NpcLabel.NONE;

    /// <summary>The keeper's stock made or topped up, his goods listed, and the first row selected without a sound.</summary>
    public void Init(eShopBuyType type, NpcLabel npc)
    {
        m_ShopType = type;
        m_NpcLabel = npc;
        MShop.SetShopFoodStock(npc);
        MShop.SetShopGoodsList(npc);
        InitSystem(GetTypeNum(type), true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        if (m_ListMax > 0 && owner.IsAlive()) owner!.ItemSelect(0, false);
    }

    /// <summary>Another tab or the same one after a purchase: the tools and recipes listed anew, the selection kept in range.</summary>
    public void ChangeType(eShopBuyType type, int select_pos)
    {
        bool changed = type != m_ShopType;
        m_ShopType = type;
        MShop.SetShopToolRecipeList(m_NpcLabel);
        InitSystem(GetTypeNum(type), changed);
        int i = m_ListMax <= 0 ? -1 : Math.Clamp(select_pos, 0, m_ListMax - 1);
        if (owner.IsAlive()) owner!.ItemSelect(i, false);
    }

    public int GetTypeNum(eShopBuyType type) => MShop.GetTypeNum(type);

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive() || !owner.IsAlive()) return;
        if (itemCount < 0 || itemCount >= m_ListMax || itemCount >= GetTypeNum(m_ShopType))
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        row!.onSelect = owner!.OnItemSelect;
        row.selectID = itemCount;
        ShopPanel.SetRowColor(row, itemCount == owner.selectPos, MShop.IsBuyable(m_ShopType, itemCount));
        ShopRowView.DrawBuyRow(row, m_ShopType, itemCount);
    }
}
