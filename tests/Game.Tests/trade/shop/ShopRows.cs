using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.shop;

/// <summary>Shop rows written into a fixture's table.</summary>
public static class ShopRows
{
    public static void FoodRow(this RulesFixture fx, ShopLabel row, NpcLabel npc, FoodLabel food, int max, params int[] addBySeason) =>
        fx.Set<Shop>(row, r =>
        {
            r.ShopNpc = npc;
            r.SellFood = food;
            r.FoodMax = max;
            r.FoodAdd = addBySeason;
        });

    /// <summary>The row is offered only while Flag_070 is 1.</summary>
    public static void Lock(this RulesFixture fx, ShopLabel row) =>
        fx.Set<Shop>(row, r =>
        {
            r.FlagLabel = FlagLabel.Flag_070;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
            r.ShopSetFlag = 1;
        });
}
