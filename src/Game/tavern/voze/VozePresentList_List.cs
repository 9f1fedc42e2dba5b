/// <summary>The scroll list of the present box's current tab: what the box holds, against what the player has.</summary>
public class VozePresentList_List : UIScrollListBase
{
    /// <summary>
    /// Set by the controller's OnAwake. Until then OnUpdateItem returns without drawing a row.
    /// </summary>
    public VozePresentList_Controller? owner;
    /// <summary>
    /// GetGoods and GetCount choose their source by this value, so they answer for the former tab
    /// until ChangeType has run.
    /// </summary>
    public eVozePresentType m_VozeType;
    /// <summary>
    /// False until the first ChangeType. It forces a reset on that call, when the type may equal
    /// the field's default, All, and so look unchanged.
    /// </summary>
    public bool m_Started;

    /// <summary>The row's goods: its kind and label, or NONE past the end.</summary>
    public (ITEM_TYPE kind, int label) GetGoods(int row)
    {
        switch (m_VozeType)
        {
            case eVozePresentType.All:
                // The All tab mixes kinds, so each record supplies its own. Without the menu
                // controller this gives label 0 and GetCount gives 0, so the two agree on an empty
                // list.
                var all = VozeMenu_Controller.IsActive(true) ? VozeMenu_Controller.I!.vozePresentAllList : null;
                if (all is null || row < 0 || row >= all.Count) return (ITEM_TYPE.ITEM, 0);
                return (all[row].GetKind(), all[row].GetLabel());
            case eVozePresentType.Item: return At(GlobalParam.vozeItemList, row, ITEM_TYPE.ITEM, x => (int)x.label);
            case eVozePresentType.Equip: return At(GlobalParam.vozeEquipList, row, ITEM_TYPE.EQUIP, x => (int)x.label);
            case eVozePresentType.Food: return At(GlobalParam.vozeFoodList, row, ITEM_TYPE.FOOD, x => (int)x.label);
            case eVozePresentType.Rune: return At(GlobalParam.vozeRuneList, row, ITEM_TYPE.RUNE, x => (int)x.label);
            default: return At(GlobalParam.vozeToolList, row, ITEM_TYPE.TOOL, x => (int)x.label);
        }
    }

    /// <summary>
    /// Past the end only the label becomes 0 and the kind is kept: row 3 of a three-row food list
    /// gives FOOD and 0. Callers therefore test the label, and GetMax still gets the tab's kind.
    /// </summary>
    private static (ITEM_TYPE, int) At<T>(List<T> list, int row, ITEM_TYPE kind, Func<T, int> label) =>
        row >= 0 && row < list.Count ? (kind, label(list[row])) : (kind, 0);

    /// <summary>How many rows the tab has.</summary>
    public int GetCount() => m_VozeType switch
    {
        eVozePresentType.All => VozeMenu_Controller.IsActive(true) ? VozeMenu_Controller.I!.vozePresentAllList.Count : 0,
        eVozePresentType.Item => GlobalParam.vozeItemList.Count,
        eVozePresentType.Equip => GlobalParam.vozeEquipList.Count,
        eVozePresentType.Food => GlobalParam.vozeFoodList.Count,
        eVozePresentType.Rune => GlobalParam.vozeRuneList.Count,
        _ => GlobalParam.vozeToolList.Count,
    };

    public int GetNow(int row)
    {
        var (kind, label) = GetGoods(row);
        return MVozeList.GetNow(kind, label);
    }

    /// <summary>
    /// The limit depends on the kind alone, so no label is passed.
    /// </summary>
    public int GetMax(int row) => MVozeList.GetMax(GetGoods(row).kind);

    /// <summary>Shows the tab's list: "all" rebuilt from the box sorted by label; the count reset when the tab changed.</summary>
    public void ChangeType(eVozePresentType type)
    {
        if (type == eVozePresentType.All)
        {
            // Both steps come before GetCount below, which reads the length of the list built
            // here. The other tabs read their GlobalParam lists directly and need no build.
            MVoze.SortBox();
            if (VozeMenu_Controller.IsActive(true)) MVoze.BuildAllList(VozeMenu_Controller.I!.vozePresentAllList);
        }
        // Worked out before m_VozeType is overwritten; afterwards the comparison could never show
        // a change of tab.
        bool reset = !m_Started || type != m_VozeType;
        m_VozeType = type;
        m_Started = true;
        // Needs the new m_VozeType already in place, since GetCount counts the rows of that tab.
        InitSystem(GetCount(), reset);
        // Runs even when the tab is unchanged, as after the last of some goods was taken, so the
        // list is at the top when the controller selects row 0.
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        UpdateCall();
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        if (itemCount < 0 || itemCount >= m_ListMax || !owner.IsAlive()) return;
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive()) return;
        var (kind, label) = GetGoods(itemCount);
        if (label == 0) return;
        // a is the count in the box, b what the player has and c the most the player may have of
        // that kind. The box count goes into the row's equip field, the player's into its number
        // field.
        int a = MVozeList.GetBoxNum(kind, label);
        int b = MVozeList.GetNow(kind, label);
        int c = MVozeList.GetMax(kind);
        row!.onSelect = owner!.OnItemSelect;
        row.selectID = itemCount;
        DrawBase(row, kind, label);
        row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        row.SetMony(false, 0);
        row.SetExp(false, 0);
        row.SetEquip(true, a);
        // With a limit of 10, having 9 shows white and having 10 shows red, and the frame below
        // turns to its disabled colour at the same point.
        row.SetNum(true, b, b < c ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_RED2);
        VozeRowView.SetFrame(row, owner.selectPos == itemCount, b >= c);
    }

    /// <summary>The goods' icon and name, without the new mark.</summary>
    public static void DrawBase(ItemList_ListItem row, ITEM_TYPE kind, int label)
    {
        var excel = GameSystem.I!.excel;
        // A kind not listed here leaves the row's icon and name as they were.
        switch (kind)
        {
            case ITEM_TYPE.ITEM: row.SetBase(excel.GetData((ItemLabel)label), false); break;
            // The record GetInfo finds is preferred on every tab, unlike the controller's
            // FillPanel, which skips that lookup on the All tab.
            case ITEM_TYPE.EQUIP: row.SetBase(MVoZeItem.GetInfo((EquipLabel)label) ?? new EquipInfo((EquipLabel)label), false); break;
            case ITEM_TYPE.FOOD: row.SetBase(excel.GetData((FoodLabel)label), false); break;
            case ITEM_TYPE.RUNE: row.SetBase(excel.GetData((RuneLabel)label), false); break;
            case ITEM_TYPE.TOOL: row.SetBase(excel.GetData((ToolLabel)label), false); break;
        }
    }
}
