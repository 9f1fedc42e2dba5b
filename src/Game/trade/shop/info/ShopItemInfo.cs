/// <summary>An item's number, its action type, range and power, and its text.</summary>
public class ShopItemInfo : ShopGoodsPanel
{
    public SceneObject? specObject;
    public ParamObject? specType;
    public ParamObject? specRange;
    public ParamObject? specParam;

    public void Init(ItemLabel label)
    {
        var row = Excel.GetData(label);
        if (row is null)
        {
            Missing($"Item {(int)label}");
            return;
        }
        // Show comes before the stats check, so an item without stats still gets its number and
        // text.
        Show((int)label, GlobalText.GetItemInfo(row));
        bool stats = row.ActionType != ActionTypeLabel.ACTION_TYPE_07;
        // For ACTION_TYPE_07 the block is hidden and its cells are left unfilled.
        if (specObject.IsAlive()) specObject!.SetActive(stats);
        if (!stats) return;
        var type = Excel.GetData(row.ActionType);
        var range = Excel.GetData(row.Range);
        // A missing type or range row blanks its cell, so the previous item's word does not stay
        // there.
        SetText(specType, 1, type is null ? "" : GlobalText.GetActionTypeName(type));
        SetText(specRange, 1, range is null ? "" : GlobalText.GetRangeName(range));
        SetText(specParam, 1, row.Power);
    }
}
