/// <summary>The smithy list's rows: the pieces of a tab or the runes held, as the rules list them.</summary>
public class Kajiya_ListObject_List : UIScrollListBase
{
    /// <summary>
    /// Set by the list screen when it wakes; it supplies the tap handler, the selected row and the
    /// selection rules.
    /// </summary>
    public Kajiya_ListObject? owner;
    /// <summary>
    /// Only one of the two lists is filled at a time, pieces for slot 0 and runes otherwise; Build
    /// replaces both.
    /// </summary>
    public List<EquipInfo> equipList = new();
    public List<RuneLabel> runeList = new();
    public eKajiyaType m_Type;
    public eKajiyaTabType m_TabType;
    public int m_Slot;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    public int Count => m_Slot == 0 ? equipList.Count : runeList.Count;

    /// <summary>The rows built anew for the mode, tab and slot; the position reset when asked.</summary>
    public void Build(eKajiyaType type, eKajiyaTabType tab, int slot, EquipInfo? onBench, bool reset)
    {
        // The slot and both lists must be in place before InitSystem, because Count depends on
        // them.
        m_Type = type;
        m_TabType = tab;
        m_Slot = slot;
        equipList = slot == 0 ? MKajiya.GetEquipList(type, tab, onBench) : new List<EquipInfo>();
        runeList = slot == 0 ? new List<RuneLabel>() : MKajiya.GetRuneList();
        InitSystem(Count, reset);
        if (reset && infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<ItemList_ListItem>();
        if (!row.IsAlive() || !owner.IsAlive()) return;
        // Row objects outside the list are hidden, which also keeps the reads below within range.
        if (itemCount < 0 || itemCount >= m_ListMax || itemCount >= Count)
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        // Handler and number are set on each draw, so a tap reports the entry the row shows now.
        row!.onSelect = owner!.OnItemSelect;
        row.selectID = itemCount;
        bool selected = itemCount == owner.selectNo;
        row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        row.SetExp(false, 0);
        if (m_Slot != 0)
        {
            var rune = runeList[itemCount];
            row.SetBase(Excel.GetData(rune), true);
            // A rune without a data row shows a price of 0.
            row.SetMony(true, Excel.GetData(rune)?.BuildPrice ?? 0);
            row.SetEquip(false, 0);
            row.SetNum(true, GlobalParam.runeList[(int)rune].have, GlobalDefine.FCOLOR_WHITE);
            ShopPanel.SetRowColor(row, selected, owner.CheckSelectRune(itemCount));
            return;
        }
        var piece = equipList[itemCount];
        // With every copy worn, both numbers turn red and the row is drawn as not selectable.
        bool free = MKajiya.HasUnwornCopy(piece);
        var color = free ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_RED1;
        row.SetBase(piece, true);
        row.SetMony(false, 0);
        row.SetEquip(true, MItem.GetEquipNum(piece), color);
        row.SetNum(true, piece.have, color);
        // These are the same two tests Select makes before it confirms a piece, so the colour
        // agrees with what a tap will do. Change them together.
        ShopPanel.SetRowColor(row, selected, free && owner.CheckSelectEquip(itemCount));
    }
}
