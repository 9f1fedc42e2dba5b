/// <summary>The jewel shop's rows: the goods of the current tab with their jewel prices, greyed where they cannot be bought.</summary>
public class MenuJewelBuyList_List : UIScrollListBase
{
    public MenuJewelBuyList_Controller? owner;
    public eJewelBuyType m_ShopType = eJewelBuyType.Item;
    public List<BillingShopLabel> m_ItemList = new();
    public List<BillingShopLabel> m_EquipList = new();
    public List<BillingShopLabel> m_ToolList = new();
    public List<BillingShopLabel> m_RuneList = new();

    private static ExcelDBController Excel => GameSystem.I!.excel;

    public void Init(eJewelBuyType type)
    {
        m_ShopType = type;
        // All four lists are filled, not just the one shown, because the controller asks for each
        // tab's count to mark the empty ones.
        MJewelShop.BuildLists(m_ItemList, m_EquipList, m_ToolList, m_RuneList);
        InitSystem(GetTypeNum(type), true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        // Called even when the tab is empty; the controller then finds no good for row 0 and shows
        // no panel.
        if (owner.IsAlive()) owner!.ItemSelect(0, false);
    }

    /// <summary>Another tab, or the same one after a purchase: the lists built anew, the selection kept in range.</summary>
    public void ChangeType(eJewelBuyType type, int pos)
    {
        bool changed = type != m_ShopType;
        m_ShopType = type;
        MJewelShop.BuildLists(m_ItemList, m_EquipList, m_ToolList, m_RuneList);
        // Rewinds only for another tab, so the list stays where it was after a purchase.
        InitSystem(GetTypeNum(type), changed);
        // Buying the last of three tools leaves two rows, so pos 2 is clamped to 1; buying the
        // only tool leaves none and gives -1, no selection.
        int i = m_ListMax <= 0 ? -1 : Math.Clamp(pos, 0, m_ListMax - 1);
        if (owner.IsAlive()) owner!.ItemSelect(i, false);
    }

    /// <summary>
    /// The default arm stands for runes only because both callers check the range of the type
    /// first.
    /// </summary>
    private List<BillingShopLabel> List(eJewelBuyType type) => type switch
    {
        eJewelBuyType.Item => m_ItemList,
        eJewelBuyType.Equip => m_EquipList,
        eJewelBuyType.Tool => m_ToolList,
        _ => m_RuneList,
    };

    public int GetTypeNum(eJewelBuyType type) => type is >= eJewelBuyType.Item and < eJewelBuyType.Max ? List(type).Count : 0;

    public BillingShopLabel GetBillingShopLabel(eJewelBuyType type, int pos)
    {
        if (type is < eJewelBuyType.Item or >= eJewelBuyType.Max) return BillingShopLabel.NONE;
        var list = List(type);
        return pos >= 0 && pos < list.Count ? list[pos] : BillingShopLabel.NONE;
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive() || !owner.IsAlive()) return;
        // An index outside the tab, negative ones included, comes back as NONE instead of
        // throwing.
        var good = Excel.GetData(GetBillingShopLabel(m_ShopType, itemCount));
        if (itemCount >= m_ListMax || good is null)
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        row!.onSelect = owner!.OnItemSelect;
        row.selectID = itemCount;
        // Buyability is worked out at each draw from the jewels and stock of that moment, so a
        // row's colour is only as fresh as its last draw.
        ShopPanel.SetRowColor(row, itemCount == owner.selectPos, MJewelShop.IsBuyable(m_ShopType, good));
        DrawRow(row, m_ShopType, good);
    }

    /// <summary>A good's row: its name and icon, the jewel price, the copies worn for equipment and the count held but for tools.</summary>
    public static void DrawRow(ItemList_ListItem row, eJewelBuyType type, BillingShop good)
    {
        // The id means nothing without the type: the same number is cast to an item, equipment,
        // tool or rune label depending on the tab.
        int id = good.BillingID;
        int rarity = 0;
        switch (type)
        {
            case eJewelBuyType.Item:
                row.SetBase(Excel.GetData((ItemLabel)id), false);
                break;
            case eJewelBuyType.Equip:
                row.SetBase(new EquipInfo((EquipLabel)id), false);
                break;
            case eJewelBuyType.Tool:
            {
                var tool = Excel.GetData((ToolLabel)id);
                rarity = tool?.Rarity ?? 0;
                row.SetBase(tool, false);
                break;
            }
            case eJewelBuyType.Rune:
                row.SetBase(Excel.GetData((RuneLabel)id), false);
                break;
        }
        // From here on each part is set for every type, switched off where it does not apply, so a
        // reused row keeps nothing from another tab.
        row.SetType(type == eJewelBuyType.Tool ? ItemList_ListItem.TYPE_STAR : ItemList_ListItem.TYPE_NONE, rarity, 0, 0);
        row.SetJewel(true, good.Jewel);
        row.SetExp(false, 0);
        bool equip = type == eJewelBuyType.Equip;
        // The worn count is taken from the player's own record, unlike the name and icon, which
        // come from a record made for display. Other types skip the lookup, as their id is no
        // equipment label.
        row.SetEquip(equip, equip ? MItem.GetEquipNum(MItem.GetInfo((EquipLabel)id)) : 0);
        row.SetNum(type != eJewelBuyType.Tool, MJewelShop.GetHave(type, good));
    }
}
