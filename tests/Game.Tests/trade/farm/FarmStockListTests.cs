/*
 * Opens the stock list from a farm point and collects the harvest into the ingredients. Farm sets
 * the held and the stocked amount of a food, then Open lets the point gather its stock before the
 * list is built from that point. OnOK moves as much as fits under the cap of 100, closes the list
 * and has the point gather what is left, which decides whether its effect stays visible.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.farm;

/// <summary>The stock list a farm point opens: its rows, and the confirm that collects into the ingredients.</summary>
public sealed class FarmStockListTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly FarmScreens m_Farm;
    private readonly MapFarmPoint m_Point;

    public FarmStockListTests()
    {
        m_Farm = new FarmScreens(m_Fx.Host);
        var point = new SceneObject("FarmPoint");
        m_Point = point.AddComponent<MapFarmPoint>();
        m_Point.effectObject = new SceneObject("Sparkle", point.transform);
        m_Fx.Host.Step();
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Sets both sides of a transfer: what the player holds and what waits at the farm.
    /// </summary>
    private static void Farm(FoodLabel food, int held, int stock)
    {
        GlobalParam.foodList[(int)food].have = held;
        GlobalParam.farmFoodList[(int)food].have = stock;
    }

    /// <summary>
    /// Counts only the active rows, because the scroll list can also hold rows that are not in use.
    /// </summary>
    private WorldMapPointInfo_ListItem Row(int i) =>
        m_Farm.Stock.list!.infiniteScroll!.itemList.Select(r => r.sceneObject.GetComponent<WorldMapPointInfo_ListItem>()!)
            .Where(r => r.sceneObject.activeSelf).ElementAt(i);

    private void Open()
    {
        // The point must be initialised first, since the list is filled from it; the step then
        // lets the rows be drawn.
        m_Point.Initialize();
        m_Farm.Stock.Initialize(m_Point);
        m_Fx.Host.Step();
    }

    [Fact]
    public void The_list_shows_the_stock_in_label_order_red_where_it_would_fill_the_cap()
    {
        // Set in the reverse of label order, so the order asserted below cannot come from the
        // order of these calls.
        Farm(FoodLabel.FOOD_09, 95, 5);
        Farm(FoodLabel.FOOD_03, 10, 7);
        Open();
        Assert.Equal(new[] { FoodLabel.FOOD_03, FoodLabel.FOOD_09 }, m_Farm.Stock.list!.foodList.Select(f => f.label));
        // The list holds the stock entries themselves and not copies.
        Assert.Same(GlobalParam.farmFoodList[(int)FoodLabel.FOOD_03], m_Farm.Stock.list.foodList[0]);
        Assert.Equal(("7", GlobalDefine.FCOLOR_WHITE), (Row(0).numText!.text, Row(0).numText!.color));
        // 95 + 5 reaches the cap of 100 exactly and is already red, while 10 + 7 = 17 stays white.
        Assert.Equal(("5", GlobalDefine.FCOLOR_RED2), (Row(1).numText!.text, Row(1).numText!.color));
        // the field's Back stays in place: the list takes none of its own
        Assert.Null(GlobalParam.escapeCallback);
    }

    [Fact]
    public void Collecting_5_below_the_cap_moves_5_and_the_point_stays_usable_for_the_rest()
    {
        Farm(FoodLabel.FOOD_04, 95, 12);
        Farm(FoodLabel.FOOD_06, 100, 3);
        Open();
        m_Farm.Stock.OnOK();
        // Only 100 - 95 = 5 fit, so 12 - 5 = 7 stay in stock. The second food is at the cap and
        // moves nothing.
        Assert.Equal((100, 7), (GlobalParam.foodList[(int)FoodLabel.FOOD_04].have, GlobalParam.farmFoodList[(int)FoodLabel.FOOD_04].have));
        Assert.Equal((100, 3), (GlobalParam.foodList[(int)FoodLabel.FOOD_06].have, GlobalParam.farmFoodList[(int)FoodLabel.FOOD_06].have));
        Assert.False(m_Farm.Stock.GetView());
        // Both foods still have stock, 7 and 3, so both remain at the point.
        Assert.Equal(2, m_Point.m_FoodList.Count);
        Assert.True(m_Point.effectObject!.activeSelf);
    }

    [Fact]
    public void Collecting_everything_leaves_the_point_unusable_until_the_next_harvest()
    {
        Farm(FoodLabel.FOOD_01, 0, 4);
        Open();
        Assert.True(m_Point.effectObject!.activeSelf);
        m_Farm.Stock.OnOK();
        Assert.Equal((4, 0), (GlobalParam.foodList[(int)FoodLabel.FOOD_01].have, GlobalParam.farmFoodList[(int)FoodLabel.FOOD_01].have));
        Assert.Empty(m_Point.m_FoodList);
        // An emptied point hides its effect, and no stock entry is kept for a count of zero.
        Assert.False(m_Point.effectObject.activeSelf);
    }
}
