/// <summary>
/// The sell list: the player's goods that the shops take back, in four tabs, the panel of the selected good, the
/// quantity picker in sell mode on a second tap, and the sale. It opens on its next step once <c>init</c> is set.
/// </summary>
public class ShopSellList_Controller : ShopListBase<ShopSellList_Controller>
{
    public ShopSellList_List? shopList;
    public ParamObject?[] sortImage = new ParamObject?[(int)eShopSellType.Max];
    public SceneObject?[] sortLabel = new SceneObject?[(int)eShopSellType.Max];
    public eShopSellType m_ShopSellType = eShopSellType.Item;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (shopList.IsAlive()) shopList!.owner = this;
    }

    protected override SystemStringLabel Title => SystemStringLabel.TOP_WINDOW_TITLE_ITEMSHOP_SELL;

    protected override void SetListView(bool flag)
    {
        if (shopList.IsAlive()) shopList!.SetView(flag);
    }

    protected override void Open()
    {
        m_ShopSellType = eShopSellType.Item;
        if (shopList.IsAlive()) shopList!.Init(eShopSellType.Item);
        DrawTabs();
    }

    // every shop buys every sellable good, so no tab is ever drawn disabled
    private void DrawTabs() => ShopPanel.DrawTabs(sortImage, sortLabel, (int)m_ShopSellType, _ => false);

    public void OnSortItem() => SortType(eShopSellType.Item);

    public void OnSortEquip() => SortType(eShopSellType.Equip);

    public void OnSortFood() => SortType(eShopSellType.Food);

    public void OnSortRune() => SortType(eShopSellType.Rune);

    private void SortType(eShopSellType type)
    {
        if (!GetView() || m_Mode != MODE_LIST || type == m_ShopSellType) return;
        m_ShopSellType = type;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_006);
        SortTypeChange(0);
    }

    private void SortTypeChange(int select)
    {
        HideButtons();
        selectPos = -1;
        DrawTabs();
        if (shopList.IsAlive()) shopList!.ChangeType(m_ShopSellType, select);
    }

    public void OnItemSelect(int index)
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        ItemSelect(index, true);
    }

    /// <summary>A first tap selects, shows the panel and clears the new mark; a second tap opens the picker (its maximum carries the limits).</summary>
    public void ItemSelect(int index, bool useSE)
    {
        if (index != selectPos)
        {
            selectPos = index;
            HideButtons();
            ShowPanel(index);
            if (useSE) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
            Redraw();
            m_Mode = MODE_LIST;
            return;
        }
        if (index < 0 || index >= MShop.GetSellTypeNum(m_ShopSellType)) return;
        OpenPicker(p => p.SetInfo(m_ShopSellType, selectPos));
    }

    private void ShowPanel(int index)
    {
        if (index < 0 || index >= MShop.GetSellTypeNum(m_ShopSellType)) return;
        switch (m_ShopSellType)
        {
            case eShopSellType.Item:
            {
                var item = GlobalParam.shopItemList[index];
                if (itemInfo.IsAlive()) itemInfo!.Init(item);
                MItem.UpdateNewFlag(item);
                break;
            }
            case eShopSellType.Equip:
            {
                var equip = GlobalParam.shopEquipList[index];
                if (equipInfo.IsAlive()) equipInfo!.Init(equip);
                MItem.UpdateNewFlag(equip);
                break;
            }
            case eShopSellType.Food:
            {
                var food = FoodAt(index);
                var row = GameSystem.I!.excel.GetData(food);
                if (baseInfo.IsAlive()) baseInfo!.Init((int)food, row is null ? "" : GlobalText.GetFoodInfo(row));
                MItem.UpdateNewFlag(food);
                ShowRecipeButton(food != FoodLabel.NONE);
                break;
            }
            case eShopSellType.Rune:
            {
                var rune = GlobalParam.shopRuneList[index];
                if (runeInfo.IsAlive()) runeInfo!.Init(rune);
                MItem.UpdateNewFlag(rune);
                break;
            }
        }
    }

    public void Redraw()
    {
        if (shopList.IsAlive()) shopList!.UpdateCall();
    }

    /// <summary>The picker's confirm button: sells the chosen count and goes back to the list at the same place.</summary>
    public override void OnButton()
    {
        if (!GetView() || m_Mode != MODE_NUM || !numSelect.IsAlive()) return;
        bool sold = MShop.Sell(m_ShopSellType, selectPos, numSelect!.GetNumNow());
        CloseDeal(sold);
        SortTypeChange(selectPos);
    }

    public void OnRecipeButton() =>
        OpenRecipeCheck(m_ShopSellType == eShopSellType.Food ? FoodAt(selectPos) : FoodLabel.NONE, ToolLabel.NONE, eShopType.Sell);
}
