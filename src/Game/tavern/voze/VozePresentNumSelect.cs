/// <summary>
/// The present box's quantity picker: from 1 up to what the box holds, no more than the player has room for;
/// its row shows the count the player will have after taking. The row and the step buttons are the dish picker's.
/// </summary>
public class VozePresentNumSelect : BarRegiNumSelect
{
    public void SetInfo(ItemLabel label) => Setup(ITEM_TYPE.ITEM, (int)label, r => r.SetBase(GameSystem.I!.excel.GetData(label), false));

    public void SetInfo(EquipLabel label) => Setup(ITEM_TYPE.EQUIP, (int)label, r => r.SetBase(new EquipInfo(label), false));

    public void SetInfo(FoodLabel label) => Setup(ITEM_TYPE.FOOD, (int)label, r => r.SetBase(GameSystem.I!.excel.GetData(label), false));

    public void SetInfo(RuneLabel label) => Setup(ITEM_TYPE.RUNE, (int)label, r => r.SetBase(GameSystem.I!.excel.GetData(label), false));

    public void SetInfo(ToolLabel label) => Setup(ITEM_TYPE.TOOL, (int)label, r => r.SetBase(GameSystem.I!.excel.GetData(label), false));

    private void Setup(ITEM_TYPE kind, int label, Action<ItemList_ListItem> drawBase)
    {
        m_Direct = 1;
        m_NumNow = 1;
        m_NumMin = 1;
        m_NumHave = MVozeList.GetNow(kind, label);
        m_NumMax = MVozeList.GetTakeMax(kind, label);
        if (itemObject.IsAlive())
        {
            drawBase(itemObject!);
            itemObject.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
            itemObject.SetMony(false, 0);
            itemObject.SetExp(false, 0);
            itemObject.SetEquip(false, 0);
            itemObject.SetNum(true, m_NumHave);
        }
        if (m_NumMax < m_NumNow) m_NumNow = m_NumMax;
        if (m_NumMax < m_NumMin) m_NumMin = m_NumMax;
        SetText(minText, m_NumMin);
        SetText(maxText, m_NumMax);
        Redraw();
    }
}
