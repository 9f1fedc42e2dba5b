/// <summary>The scroll list of the battle's skill and item window: the acting member's battle skills or the usable items.</summary>
public class BattleSkillItemList_List : UIScrollListBase
{
    public BattleSkillItemList_Controller? owner;
    public int m_Type;

    /// <summary>
    /// The row count comes from the list that OnUpdateItem indexes later: the active member's
    /// skills, counted as 0 when nobody is active, or the manager's item list, which is refilled
    /// here before it is counted. An empty list opens with no row selected, since ItemSelect runs
    /// only for a count above 0.
    /// </summary>
    public void Init(int type)
    {
        m_Type = type;
        var manager = BattleManager.I!;
        int count;
        if (type == BattleSkillItemList_Controller.TYPE_SKILL)
        {
            count = manager.activeChara?.battleActiveSkillList.Count ?? 0;
        }
        else
        {
            MBattleList.SetBattleItemList(manager.battleItemList);
            count = manager.battleItemList.Count;
        }
        InitSystem(count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll.InitializeScroll(0f);
        if (count > 0 && owner.IsAlive()) owner.ItemSelect(0, false);
    }

    /// <summary>
    /// Despite its name, itemCount is the index of the row to draw. An index out of range, a
    /// missing owner or a missing data row returns early and leaves the row object as it was.
    /// </summary>
    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        if (itemCount < 0 || itemCount >= m_ListMax || !owner.IsAlive()) return;
        var item = obj.GetComponent<BattleSkillItemList_ListItem>();
        if (!item.IsAlive()) item = obj.GetComponentInChildren<BattleSkillItemList_ListItem>();
        if (!item.IsAlive()) return;
        var manager = BattleManager.I!;
        var excel = GameSystem.I!.excel;
        var actor = manager.activeChara;
        bool usable = true;
        if (m_Type == BattleSkillItemList_Controller.TYPE_SKILL)
        {
            // The list is read live from the member, so its length is checked again here and not
            // taken from the count given at Init.
            if (actor is null || itemCount >= actor.battleActiveSkillList.Count) return;
            var label = actor.battleActiveSkillList[itemCount];
            var row = excel.GetData(label);
            if (row is null) return;
            usable = MBattleList.SkillRowUsable(label, actor);
            item.SetBase(row);
            // Figure and colour rest on the same GetUseMp cost: with 10 MP, a cost of 12 is drawn
            // red and SkillRowUsable also fails, while a cost of 10 passes both MP tests.
            item.SetNum(true, MBattleSkill.GetUseMp(label, actor), MBattleList.CostColor(label, actor));
        }
        else
        {
            if (itemCount >= manager.battleItemList.Count) return;
            var label = manager.battleItemList[itemCount];
            var row = excel.GetData(label);
            if (row is null) return;
            item.SetBase(row, true);
            // whether the item has a target shows only when it is taken
            item.SetNum(true, MItem.GetInfo(label).have, Color.white);
        }
        bool selected = itemCount == owner.selectPos;
        item.SetWindowColor(MBattleList.RowColor(selected, usable));
        // Callback and index are written on every update, so a tap reports the index the row shows
        // now.
        item.onSelect = owner.OnItemSelect;
        item.selectID = itemCount;
        item.SetHighlight(selected);
    }
}
