namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// A costume row matches when each of its non-empty slots is worn, so a row with all four slots
/// empty matches every character and, being checked in order, hides the rows before it.
/// </summary>
public sealed class CostumeRules : ITableRule
{
    public void Check(TableRuleContext context)
    {
        var rows = context.Rows<Costume>();
        for (int i = 1; i < rows.Count; i++)
        {
            var c = rows[i];
            if (c.EquipRight == EquipLabel.NONE && c.EquipLeft == EquipLabel.NONE
                && c.EquipBody == EquipLabel.NONE && c.EquipAccessory == EquipLabel.NONE)
                context.Refuse(c, nameof(Costume.EquipRight),
                    "all four slots (EquipRight, EquipLeft, EquipBody, EquipAccessory) are empty: the costume would match every character");
        }
    }
}
