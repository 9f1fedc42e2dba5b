/// <summary>The seed list's rows: the field's seeds of the current tab, those on sale greyed while they cannot be paid for.</summary>
public class Farm_ListObject_List : UIScrollListBase
{
    public Farm_ListObject? owner;
    public List<ItemLabel> itemList = new();
    public int m_FarmType;
    public eFarmTabType m_TabType = eFarmTabType.Item;

    /// <summary>Rows built for the field and tab, shown from the top, the first selected without a sound.</summary>
    public void Init(int farm_type, eFarmTabType tab_type)
    {
        m_FarmType = farm_type;
        m_TabType = tab_type;
        CreateItemList();
        InitSystem(itemList.Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        if (itemList.Count > 0 && owner.IsAlive()) owner!.ItemSelect(0, false);
    }

    public void CreateItemList()
    {
        itemList.Clear();
        if (m_TabType == eFarmTabType.Item)
            foreach (var info in MFarm.GetHaveSeedList(m_FarmType)) itemList.Add(info.label);
        else itemList.AddRange(MFarm.GetShopSeedList(m_FarmType));
    }

    /// <summary>Whether a farm row is one this list's field grows.</summary>
    public bool FarmItemTypeCheck(FarmTableLabel label)
    {
        int row = (int)label;
        return row >= m_FarmType * MFarm.FIELD_SEED_NUM + 1 && row <= m_FarmType * MFarm.FIELD_SEED_NUM + MFarm.FIELD_SEED_NUM;
    }

    /// <summary>Another tab (or the same again): rows rebuilt from the top, the first selected without a sound.</summary>
    public void TabChange(eFarmTabType tab_type)
    {
        if (tab_type != m_TabType) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_006);
        m_TabType = tab_type;
        CreateItemList();
        InitSystem(itemList.Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        UpdateCall();
        if (itemList.Count > 0 && owner.IsAlive()) owner!.ItemSelect(0, false);
    }

    public ItemLabel At(int row) => row >= 0 && row < itemList.Count ? itemList[row] : ItemLabel.NONE;

    /// <summary>A seed on sale is bought with money; a held one always can be planted.</summary>
    public bool IsAffordable(int row) => m_TabType == eFarmTabType.Item || MFarm.CanBuySeed(At(row));

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive() || !owner.IsAlive()) return;
        if (itemCount < 0 || itemCount >= itemList.Count)
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        var label = itemList[itemCount];
        row!.onSelect = owner!.OnItemSelect;
        row.selectID = itemCount;
        row.SetBase(GameSystem.I!.excel.GetData(label), false);
        row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        if (m_TabType == eFarmTabType.Npc) row.SetMony(true, MFarm.SeedPrice(label));
        else row.SetMony(false, 0);
        row.SetExp(false, 0);
        row.SetEquip(false, 0);
        row.SetNum(true, GlobalParam.itemList[(int)label].have);
        ShopPanel.SetRowColor(row, itemCount == owner.selectNo, IsAffordable(itemCount));
    }
}
