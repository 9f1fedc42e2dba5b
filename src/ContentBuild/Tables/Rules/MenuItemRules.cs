namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// An item the menu's item screen lets the player use (use type 0 or 2, not a passive) must do something there:
/// one of the effects the screen gives by label. Otherwise a tap would use it up for nothing; seeds, key items and
/// tools kept for a purpose of their own carry the passive action type, which keeps them out of the menu.
/// </summary>
public sealed class MenuItemRules : ITableRule
{
    private const int UseAnywhere = 0;
    private const int UseFieldOnly = 2;

    public void Check(TableRuleContext context)
    {
        foreach (var item in context.Rows<Item>())
        {
            if (item.ItemLabel == ItemLabel.NONE || BlankRows.IsBlank(item)) continue;
            bool inMenu = item.SkillUseType is UseAnywhere or UseFieldOnly && item.ActionType != ActionTypeLabel.ACTION_TYPE_08;
            if (inMenu && !HasMenuEffect(item.ItemLabel))
                context.Refuse(item, nameof(Item.ActionType), "usable from the menu, where it has no effect and would be used up for nothing (ACTION_TYPE_08 keeps it out of the menu)");
        }
    }

    /// <summary>The labels the item screen gives an effect: recovery, revive, cure, stomach, encounter, the return and the boosts.</summary>
    public static bool HasMenuEffect(ItemLabel label) =>
        label is >= ItemLabel.ITEM_01 and <= ItemLabel.ITEM_10 or >= ItemLabel.ITEM_12 and <= ItemLabel.ITEM_15
            or >= ItemLabel.ITEM_54 and <= ItemLabel.ITEM_63;
}
