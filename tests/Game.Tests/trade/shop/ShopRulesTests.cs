/*
 * Runs ShopRules over a small Shop table built in memory and checks which rows it refuses. Each
 * case takes a new pair of valid rows from Fixture, applies one edit to it and gathers the
 * refusals through Check. A trap has to end in exactly one refusal at the expected sheet, row and
 * column, a near miss in none. Both rely on the two base rows passing unedited, which the "nothing
 * changed" case proves.
 */
using Tavern.ContentBuild.Tables;
using Tavern.ContentBuild.Tables.Rules;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.trade.shop;

/// <summary>Shop rows the content build refuses: goods never offered, and stock figures that would take the stock below 0.</summary>
public class ShopRulesTests
{
    // an open food row of NPC_02 and an open item row of NPC_05
    private static TableFixture Fixture()
    {
        var f = new TableFixture();
        f.Set<Shop>(ShopLabel.SHOP_V01_001, r =>
        {
            r.ShopNpc = NpcLabel.NPC_02;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
            r.SellFood = FoodLabel.FOOD_09;
            r.FoodMax = 30;
            // One restock figure per season; autumn is index 2, the entry the negative restock
            // trap turns to -2.
            r.FoodAdd = [6, 0, 2, 3];
        });
        f.Set<Shop>(ShopLabel.SHOP_V02_001, r =>
        {
            r.ShopNpc = NpcLabel.NPC_05;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_03;
            r.FlagLabel = FlagLabel.Flag_070;
            r.ShopSetFlag = 2;
            r.SellItem = ItemLabel.ITEM_04;
        });
        return f;
    }

    private static List<TableRefusal> Check(TableFixture f)
    {
        // The context carries this list into ShopRules, which reports by adding to it, so the list
        // is read only after Check returns.
        var refusals = new List<TableRefusal>();
        new ShopRules().Check(new TableRuleContext(f.Tables(), refusals));
        return refusals;
    }

    /// <summary>
    /// Each edit may break one rule only, since the test accepts a single refusal. Row edits a base
    /// row in place, while the rune case uses Set to write a further row, SHOP_V02_002, with a
    /// keeper and goods but no comparison.
    /// </summary>
    public static TheoryData<string, Action<TableFixture>, string, string> Traps => new()
    {
        { "a negative food cap", f => f.Row<Shop>(ShopLabel.SHOP_V01_001).FoodMax = -1, "SHOP_V01_001", "FoodMax" },
        { "a negative autumn restock", f => f.Row<Shop>(ShopLabel.SHOP_V01_001).FoodAdd = [6, 0, -2, 3], "SHOP_V01_001", "FoodAdd" },
        { "goods of no keeper", f => f.Row<Shop>(ShopLabel.SHOP_V02_001).ShopNpc = NpcLabel.NONE, "SHOP_V02_001", "ShopNpc" },
        { "a food row with no comparison", f => f.Row<Shop>(ShopLabel.SHOP_V01_001).ComparisonOperationLabel = ComparisonOperationLabel.NONE,
            "SHOP_V01_001", "ComparisonOperationLabel" },
        { "a rune with no comparison", f => f.Set<Shop>(ShopLabel.SHOP_V02_002, r => { r.ShopNpc = NpcLabel.NPC_05; r.SellRune = RuneLabel.RUNE_001; }),
            "SHOP_V02_002", "ComparisonOperationLabel" },
    };

    [Theory]
    [MemberData(nameof(Traps))]
    public void A_trap_is_refused_at_its_row_and_column(string trap, Action<TableFixture> fallIn, string row, string column)
    {
        var f = Fixture();
        fallIn(f);
        var refusal = Assert.Single(Check(f));
        Assert.True((refusal.Sheet, refusal.Row, refusal.Column) == ("Shop.tsv", row, column), trap + ": " + refusal);
    }

    /// <summary>
    /// SHOP_V02_001 sells an item and no food, so its cap of -5 and restocks of -1 must not count.
    /// </summary>
    public static TheoryData<string, Action<TableFixture>> NearMisses => new()
    {
        { "nothing changed", _ => { } },
        { "a food never restocked, capped at 0", f => f.Set<Shop>(ShopLabel.SHOP_V01_001, r => { r.FoodMax = 0; r.FoodAdd = [0, 0, 0, 0]; }) },
        { "stock figures on a row selling no food", f => f.Set<Shop>(ShopLabel.SHOP_V02_001, r => { r.FoodMax = -5; r.FoodAdd = [-1, -1, -1, -1]; }) },
        { "a flag on a row of no goods", f => f.Set<Shop>(ShopLabel.SHOP_V02_003, r => r.FlagLabel = FlagLabel.Flag_070) },
    };

    [Theory]
    [MemberData(nameof(NearMisses))]
    public void A_near_miss_is_let_through(string nearMiss, Action<TableFixture> change)
    {
        var f = Fixture();
        change(f);
        // The message is built even when the assertion holds, so the rules run twice; Check starts
        // a new list each time, which keeps the second run from doubling the entries.
        Assert.True(Check(f).Count == 0, nearMiss + ": " + string.Join("\n", Check(f)));
    }
}
