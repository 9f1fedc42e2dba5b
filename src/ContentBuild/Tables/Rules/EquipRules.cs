namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// The stock refuses equipment with BookID 0, so a piece that the game hands out (starting
/// equipment, drops, steals, shops, chests, presents, rewards, the jewel shop, the day change's
/// hand-back) needs an encyclopedia number or the player silently gets nothing.
/// </summary>
public sealed class EquipRules : ITableRule
{
    /// <summary>Handed back at every day change while its flag is set.</summary>
    private const EquipLabel DayChangeEquip = EquipLabel.EQUIP_030;

    private const int BillingEquipType = 1;

    public void Check(TableRuleContext context)
    {
        var equip = context.Rows<Equip>();
        var sources = new SortedDictionary<int, List<string>>();
        void Given(EquipLabel label, string where)
        {
            if (label == EquipLabel.NONE) return;
            int i = (int)label;
            if (!sources.TryGetValue(i, out var list)) sources[i] = list = new List<string>();
            list.Add(where);
        }

        foreach (var p in context.Rows<Player>())
        {
            // an empty right hand gets the bare hand anyway, so naming it gives nothing away
            if (p.EquipRight != EquipLabel.EQUIP_001) Given(p.EquipRight, $"Player {p.PlayerLabel_string} EquipRight");
            Given(p.EquipLeft, $"Player {p.PlayerLabel_string} EquipLeft");
            Given(p.EquipBody, $"Player {p.PlayerLabel_string} EquipBody");
            Given(p.EquipAccessory, $"Player {p.PlayerLabel_string} EquipAccessory");
        }
        foreach (var e in context.Rows<Enemy>())
        {
            foreach (var d in e.DropEquip ?? []) Given(d, $"Enemy {e.EnemyLabel_string} DropEquip");
            Given(e.StealEquip, $"Enemy {e.EnemyLabel_string} StealEquip");
        }
        foreach (var s in context.Rows<Shop>()) Given(s.SellEquip, $"Shop {s.ShopLabel_string} SellEquip");
        foreach (var t in context.Rows<Treasure>()) Given(t.TreasureEquip, $"Treasure {t.TreasureLabel_string} TreasureEquip");
        foreach (var v in context.Rows<VozePresent>()) Given(v.VozeEquip, $"VozePresent {v.VozePresentLabel_string} VozeEquip");
        foreach (var t in context.Rows<TrophyPresent>()) Given(t.TrophyEquip, $"TrophyPresent {t.TrophyPresentLabel_string} TrophyEquip");
        foreach (var b in context.Rows<BillingShop>())
        {
            if (b.EnumType == BillingEquipType && b.BillingID > 0 && b.BillingID < (int)EquipLabel.Num)
                Given((EquipLabel)b.BillingID, $"BillingShop {b.BillingShopLabel_string} BillingID");
        }
        Given(DayChangeEquip, "the day change's hand-back");

        foreach (var (i, where) in sources)
        {
            if (i >= equip.Count || equip[i].BookID != 0) continue;
            string shown = string.Join(", ", where.Take(3)) + (where.Count > 3 ? $" and {where.Count - 3} more" : "");
            context.RefuseAt<Equip>(i, nameof(Equip.BookID), $"BookID 0, yet it is handed out ({shown}): the stock would refuse it");
        }
    }
}
