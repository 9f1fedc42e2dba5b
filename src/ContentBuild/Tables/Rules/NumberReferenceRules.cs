namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// Columns that name a row by its number in a plain int, the table chosen by a kind column: the
/// jewel shop's goods and the combinations' two conditions. The readers index the chosen table
/// with the number as it stands, so it must name a row that exists.
/// </summary>
public sealed class NumberReferenceRules : ITableRule
{
    private static readonly (string Table, int Num)[] s_BillingKinds =
    {
        ("Item", (int)ItemLabel.Num), ("Equip", (int)EquipLabel.Num), ("Tool", (int)ToolLabel.Num), ("Rune", (int)RuneLabel.Num),
    };

    private static readonly (string Table, int Num)[] s_ComboKinds =
    {
        ("Recipe", (int)RecipeLabel.Num), ("ComboCategory", (int)ComboCategoryLabel.Num),
    };

    public void Check(TableRuleContext context)
    {
        foreach (var b in context.Rows<BillingShop>())
        {
            // a row left blank sells nothing; one that is filled in must sell a real piece
            if (b.BillingShopLabel == BillingShopLabel.NONE || BlankRows.IsBlank(b)) continue;
            if (b.EnumType < 0 || b.EnumType >= s_BillingKinds.Length)
            {
                context.Refuse(b, nameof(BillingShop.EnumType), $"{b.EnumType} is no kind of goods (0 item, 1 equipment, 2 tool, 3 rune)");
                continue;
            }
            var (table, num) = s_BillingKinds[b.EnumType];
            if (b.BillingID <= 0 || b.BillingID >= num)
                context.Refuse(b, nameof(BillingShop.BillingID), $"{b.BillingID} names no row of {table}");
        }
        foreach (var c in context.Rows<Combo>())
        {
            if (c.EnumType is null || c.ComboID is null) continue;   // the generic rules refuse missing arrays
            for (int i = 0; i < c.EnumType.Length && i < c.ComboID.Length; i++)
            {
                int kind = c.EnumType[i], id = c.ComboID[i];
                if (kind < 0 || kind >= s_ComboKinds.Length)
                {
                    context.Refuse(c, nameof(Combo.EnumType), $"entry {i}: {kind} is no kind of condition (0 a dish, 1 a combination category)");
                    continue;
                }
                var (table, num) = s_ComboKinds[kind];
                if (id < 0 || id >= num)
                    context.Refuse(c, nameof(Combo.ComboID), $"entry {i}: {id} names no row of {table}");
            }
        }
    }
}
