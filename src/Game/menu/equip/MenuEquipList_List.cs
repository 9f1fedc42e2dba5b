/// <summary>The owned pieces offered for the equipment screen's selected slot.</summary>
public class MenuEquipList_List : UIScrollListBase
{
    public List<EquipInfo> equipItemList = new();
    public int m_SelectPos = -1;
    public GlobalDefine.CallbackSelectID? m_OnSelect;

    public int Count => equipItemList.Count;

    public void Init()
    {
        var c = MenuEquip.Member;
        int slot = MenuEquip.IsActive(false) ? MenuEquip.I!.selectSlot : -1;
        // The rows are the owned records themselves, so the one that Get returns is the very
        // object that MMenuEquip.Equip stores in the slot.
        equipItemList = c is null || slot < 0 ? new List<EquipInfo>() : MMenuEquip.GetOfferedList(c, slot);
        // Takes the new count, so the list has to be rebuilt first.
        InitSystem(Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    /// <summary>
    /// Any row outside 0 to Count - 1 gives null, which callers take as nothing to draw or select.
    /// </summary>
    public EquipInfo? Get(int row) => row >= 0 && row < Count ? equipItemList[row] : null;

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var e = Get(itemCount);
        var item = obj.GetComponent<ItemList_ListItem>();
        if (e is null || !item.IsAlive()) return;
        item!.onSelect = m_OnSelect;
        item.selectID = itemCount;
        CookingRecipeRow.SetFrame(item, true, itemCount == m_SelectPos);
        item.SetBase(e, true);
        item.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        item.SetMony(false, 0);
        item.SetExp(false, 0);
        item.SetEquip(true, MItem.GetEquipNum(e));
        // Worn copies are included: with 3 owned and 2 worn the row shows 3 beside 2, and is
        // offered because one copy is free.
        item.SetNum(true, e.have);
    }
}
