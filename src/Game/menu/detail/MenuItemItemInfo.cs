/// <summary>
/// The shop's item panel as the menu shows it: without a stats group to hide, the action type, range and power
/// are written for every item.
/// </summary>
public class MenuItemItemInfo : ShopItemInfo
{
    public new void Init(ItemLabel label)
    {
        base.Init(label);
        var row = Excel.GetData(label);
        if (row is null || row.ActionType != ActionTypeLabel.ACTION_TYPE_07) return;
        // the shop leaves these rows as they were for an item without an action
        var type = Excel.GetData(row.ActionType);
        SetText(specType, 1, type is null ? "" : GlobalText.GetActionTypeName(type));
        SetText(specRange, 1, Excel.GetData(row.Range) is { } range ? GlobalText.GetRangeName(range) : "");
        SetText(specParam, 1, row.Power);
    }
}
