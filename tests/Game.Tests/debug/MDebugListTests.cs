/*
 * Covers the lists behind the debug menu's tabs and what their buttons do to flags, items, tools,
 * recipes and chests. MDebugList picks the labels a tab shows, and its Edit functions turn a
 * button code into a change of the static game state. The tests press a button, then read the
 * result through ItemCount, MFunc or the GlobalParam arrays. The fixture's table edits decide
 * which equipment and events qualify for a tab.
 */
namespace Tavern.Game.Tests.debug;

public sealed class MDebugListTests : IDisposable
{
    /// <summary>
    /// Only the rows set here matter to the filters: two pieces with a book number, one recipe that
    /// makes an ingredient, and one event with a script for each of the four label ranges.
    /// </summary>
    private readonly DebugFixture m_Fx = new(tables: t => t
        .Set<Equip>(EquipLabel.EQUIP_002, r => r.BookID = 1)
        .Set<Equip>(EquipLabel.EQUIP_010, r => r.BookID = 4)
        .Set<Recipe>(RecipeLabel.RECIPE_003, r => r.FoodLabel = FoodLabel.FOOD_05)
        .Set<EventList>(EventListLabel.EVENT_LIST_001, r => r.SCPFile = ScpLabel.MainEvent_001)
        .Set<EventList>(EventListLabel.EVENT_LIST_150, r => r.SCPFile = ScpLabel.MainEvent_001)
        .Set<EventList>(EventListLabel.EVENT_LIST_250, r => r.SCPFile = ScpLabel.MainEvent_001)
        .Set<EventList>(EventListLabel.EVENT_SYSTEM_01, r => r.SCPFile = ScpLabel.MainEvent_001));

    public void Dispose() => m_Fx.Dispose();

    [Theory]
    [InlineData(0, 1, 814)]
    [InlineData(1, 1, 200)]
    [InlineData(3, 401, 600)]
    [InlineData(5, 801, 814)]
    public void The_flag_tabs_split_the_flags_by_two_hundred(int tab, int first, int last)
    {
        // Tab 0 lists every flag. Tab n from 1 up starts at (n - 1) x 200 + 1, so tab 3 runs from
        // 401 to 600, and tab 5 is cut short at the last flag, 814.
        var labels = MDebugList.FlagTabLabels(tab);
        Assert.Equal(Enumerable.Range(first, last - first + 1), labels);
    }

    [Fact]
    public void Only_pieces_with_a_book_number_are_listed_and_one_not_held_counts_0()
    {
        // The order follows the equipment label, and the book numbers 1 and 4 serve only to let a
        // piece in.
        Assert.Equal(new[] { 2, 10 }, MDebugList.ItemTabLabels(eShopBuyType.Equip));
        Assert.Equal(0, MDebugList.ItemCount(eShopBuyType.Equip, 10));
        Assert.Equal(72, MDebugList.ItemTabLabels(eShopBuyType.Item).Count);
        Assert.Equal(661, MDebugList.ItemTabLabels(eShopBuyType.Recipe).Count);
    }

    // only events that name a script: 1-100, 101-200, 201-300 and above 300
    [Theory]
    [InlineData(0, new[] { 1, 150, 250, 301 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 150 })]
    [InlineData(3, new[] { 250 })]
    [InlineData(4, new[] { 301 })]
    public void The_script_tabs_list_the_events_that_name_a_script(int tab, int[] labels)
    {
        // Pins the number that the rows above write out, so a renumbered label fails here and not
        // as a puzzling tab.
        Assert.Equal(301, (int)EventListLabel.EVENT_SYSTEM_01);
        Assert.Equal(labels, MDebugList.ScpTabLabels(tab));
    }

    [Theory]
    [InlineData(0, MDebugList.BUTTON_M1, -1)]
    [InlineData(0, MDebugList.BUTTON_P1, 1)]
    [InlineData(-1, MDebugList.BUTTON_M1, -2)]
    [InlineData(57, MDebugList.BUTTON_MIN, 0)]
    [InlineData(57, MDebugList.BUTTON_MAX, 9999)]
    public void The_flag_buttons_write_the_stored_flag_without_a_lower_bound(int before, int button, int after)
    {
        MFunc.SetFlagParam(FlagLabel.Flag_030, before);
        // The step buttons add or subtract 1 from what is stored, so -1 goes on to -2. MIN and MAX
        // ignore the old value: 57 becomes 0 or 9999.
        MDebugList.EditFlag(FlagLabel.Flag_030, button);
        Assert.Equal(after, MFunc.GetFlagParam(FlagLabel.Flag_030));
    }

    [Fact]
    public void A_computed_flag_shows_its_computed_value_whatever_the_buttons_store()
    {
        GlobalParam.barRank = BarRankLabel.RANK_04;
        // The button still writes 9999 into the stored array, but GetFlagParam works this flag out
        // from barRank and never shows it.
        MDebugList.EditFlag(FlagLabel.BarRank, MDebugList.BUTTON_MAX);
        Assert.Equal(4, MFunc.GetFlagParam(FlagLabel.BarRank));
        Assert.Equal(9999, GlobalParam.eventFlag[(int)FlagLabel.BarRank]);
    }

    [Fact]
    public void The_tool_tab_adds_a_tool_once_and_never_removes_one()
    {
        MDebugList.EditItem(eShopBuyType.Tool, (int)ToolLabel.TOOL_16, MDebugList.BUTTON_MAX);
        Assert.True(GlobalParam.toolList[(int)ToolLabel.TOOL_16]);
        Assert.Equal(1, MDebugList.ItemCount(eShopBuyType.Tool, (int)ToolLabel.TOOL_16));
        // Neither the minus nor the minimum button may take the tool away, unlike on the item tab.
        MDebugList.EditItem(eShopBuyType.Tool, (int)ToolLabel.TOOL_16, MDebugList.BUTTON_M1);
        MDebugList.EditItem(eShopBuyType.Tool, (int)ToolLabel.TOOL_16, MDebugList.BUTTON_MIN);
        Assert.True(GlobalParam.toolList[(int)ToolLabel.TOOL_16]);
    }

    [Fact]
    public void The_item_buttons_fill_to_the_holding_limit_and_empty_the_stack()
    {
        // The limit is asked from MItem and not written as a number, so the test holds when the
        // limit changes.
        int max = MItem.GetItemHaveMax(ITEM_TYPE.ITEM);
        MDebugList.EditItem(eShopBuyType.Item, 5, MDebugList.BUTTON_P1);
        Assert.Equal(1, MDebugList.ItemCount(eShopBuyType.Item, 5));
        MDebugList.EditItem(eShopBuyType.Item, 5, MDebugList.BUTTON_MAX);
        Assert.Equal(max, MDebugList.ItemCount(eShopBuyType.Item, 5));
        MDebugList.EditItem(eShopBuyType.Item, 5, MDebugList.BUTTON_M1);
        Assert.Equal(max - 1, MDebugList.ItemCount(eShopBuyType.Item, 5));
        MDebugList.EditItem(eShopBuyType.Item, 5, MDebugList.BUTTON_MIN);
        Assert.Equal(0, MDebugList.ItemCount(eShopBuyType.Item, 5));
        // a row without a label changes nothing
        MDebugList.EditItem(eShopBuyType.Item, 0, MDebugList.BUTTON_P1);
        // Label 0 means no item, and its slot in the list must stay empty.
        Assert.Equal(0, GlobalParam.itemList[0].have);
    }

    [Fact]
    public void On_the_recipe_tab_a_recipe_that_makes_an_ingredient_adds_and_counts_that_ingredient()
    {
        // RECIPE_003 was given FOOD_05 in the fixture, so the press goes to the ingredient's stack
        // and the count is read back from there.
        MDebugList.EditItem(eShopBuyType.Recipe, (int)RecipeLabel.RECIPE_003, MDebugList.BUTTON_P1);
        Assert.Equal(1, GlobalParam.foodList[(int)FoodLabel.FOOD_05].have);
        Assert.Equal(1, MDebugList.ItemCount(eShopBuyType.Recipe, (int)RecipeLabel.RECIPE_003));
        // RECIPE_004 was given no ingredient, so the recipe's own entry is counted up instead.
        MDebugList.EditItem(eShopBuyType.Recipe, (int)RecipeLabel.RECIPE_004, MDebugList.BUTTON_P1);
        Assert.Equal(1, MItem.GetInfo(RecipeLabel.RECIPE_004).have);
        Assert.Equal(1, MDebugList.ItemCount(eShopBuyType.Recipe, (int)RecipeLabel.RECIPE_004));
    }

    [Fact]
    public void The_chest_buttons_change_only_the_opened_state()
    {
        var chest = TreasureLabel.TREASURE_MOONTEMPLE05_04;
        // Taken before the chest is opened, to show that marking it open hands out none of its
        // contents.
        int items = GlobalParam.itemList.Sum(i => i.have);
        MDebugList.EditTreasure(chest, MDebugList.BUTTON_P1);
        Assert.True(GlobalParam.treasureOpenFlag[(int)chest]);
        Assert.Equal(items, GlobalParam.itemList.Sum(i => i.have));
        MDebugList.EditTreasure(chest, MDebugList.BUTTON_M1);
        Assert.False(GlobalParam.treasureOpenFlag[(int)chest]);
        // The NONE label would land on slot 0 of the array, so the edit has to be ignored.
        MDebugList.EditTreasure(TreasureLabel.NONE, MDebugList.BUTTON_P1);
        Assert.False(GlobalParam.treasureOpenFlag[0]);
    }
}
