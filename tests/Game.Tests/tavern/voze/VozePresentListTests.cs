/*
 * Drives the present box through its controller and simulated taps, then checks the box entries,
 * the player's stock and the screen state. Each test fills the box through MVoZeItem, calls Open,
 * selects a row and, where the rules allow it, takes a number through the picker. Taking moves
 * goods from the box entry into the matching list in GlobalParam. The way out depends on what was
 * done: Back after a take tries to start a result script, while Back without one and Home do not.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.tavern.voze;

/// <summary>The present box: its tabs, the holding limits, taking part or all of an entry, and the ways out.</summary>
public sealed class VozePresentListTests : IDisposable
{
    private const string Screen = VozeObjects.PresentListName;
    private readonly VozeFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The menu is opened first so that Back has a screen to return to. Opening it also puts due
    /// presents into the box, but with no Voze points set there are none, so the rows are just
    /// those a test added.
    /// </summary>
    private void Open()
    {
        m_Fx.Menu.StartAnimation();
        m_Fx.Box.Initialize();
        m_Fx.Host.Step(2);
    }

    [Fact]
    public void ToolsAlreadyOwnedStayInTheBoxAndASecondTapDoesNothing()
    {
        MVoZeItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_02, 1);
        // Owning a tool is a flag apart from the box entry, so the entry can remain although the
        // tool cannot be taken.
        GlobalParam.toolList[(int)ToolLabel.TOOL_02] = true;
        Open();
        m_Fx.Box.OnSortChange((int)eVozePresentType.Tool);
        // Changing tab already selects row 0, so the tap below counts as the second one, which
        // would open the picker for a row that can be taken.
        Assert.Equal(0, m_Fx.Box.selectPos);
        var row = m_Fx.Host.FindObject(VozeFixture.Screens + Screen + "/Body/List/Top/Content/0").GetComponent<ItemList_ListItem>()!;
        Assert.Equal(GlobalDefine.BCOLOR_SELECT_DISABLE, row.windowImage!.color);
        Assert.Equal(GlobalDefine.FCOLOR_RED2, row.numText!.color);
        m_Fx.TapRow(Screen, 0);
        Assert.Equal(VozePresentList_Controller.MODE_LIST, m_Fx.Box.m_Mode);
        Assert.Equal(1, MVoZeItem.GetInfo(ToolLabel.TOOL_02)!.have);
    }

    [Fact]
    public void ItemsAtTheHoldingLimitAreDisabledAndAfterUseThePickerOffersOnlyTheFreeRoom()
    {
        // no storage tool: ten items at the most
        MVoZeItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 30);
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 10;
        Open();
        Assert.False(MVozeList.CanTake(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01));
        m_Fx.Box.OnItemSelect(0);
        Assert.Equal(VozePresentList_Controller.MODE_LIST, m_Fx.Box.m_Mode);

        // Opening selected row 0, so this one call is enough to open the picker once there is
        // room. The maximum is the smaller of the 30 in the box and the free room, 10 - 6 = 4.
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 6;
        m_Fx.Box.OnItemSelect(0);
        var picker = m_Fx.Box.numSelect!;
        Assert.Equal(VozePresentList_Controller.MODE_PICKER, m_Fx.Box.m_Mode);
        Assert.Equal((1, 1, 4, 6), (picker.m_NumNow, picker.m_NumMin, picker.m_NumMax, picker.m_NumHave));
        // 1 + 10 would be 11, so the number stops at the maximum of 4. The row then shows the
        // stock after taking, 6 + 4 = 10.
        picker.OnP10Button();
        Assert.Equal(4, picker.GetNumNow());
        Assert.Equal("10", picker.itemObject!.numText!.text);
    }

    [Fact]
    public void Taking12Of30Leaves18AndKeepsTheRow()
    {
        // ingredients hold 100 without a store
        MVoZeItem.AddItem(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_01, 5);
        MVoZeItem.AddItem(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_14, 30);
        Open();
        m_Fx.Box.OnSortChange((int)eVozePresentType.Food);
        // The first call moves the selection from row 0 to row 1, and the second opens the picker.
        m_Fx.Box.OnItemSelect(1);
        m_Fx.Box.OnItemSelect(1);
        var picker = m_Fx.Box.numSelect!;
        // 1, +10, +1
        picker.OnP10Button();
        picker.OnP01Button();
        Assert.Equal(12, picker.GetNumNow());
        m_Fx.Box.OnButton();
        Assert.Equal(18, MVoZeItem.GetInfo(FoodLabel.FOOD_14)!.have);
        Assert.Equal(12, GlobalParam.foodList[(int)FoodLabel.FOOD_14].have);
        // The entry still holds 18, so its row survives and the selection need not move.
        Assert.Equal(1, m_Fx.Box.selectPos);
        Assert.True(m_Fx.Box.m_GetItem);
        Assert.Equal(VozePresentList_Controller.MODE_LIST, m_Fx.Box.m_Mode);
    }

    [Fact]
    public void TakingAWholeEntryRemovesItsRowAndSelectsTheFirst()
    {
        MVoZeItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 2);
        MVoZeItem.AddItem(ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_001, 3);
        Open();
        Assert.Equal(2, m_Fx.Box.list!.GetCount());
        m_Fx.Box.OnItemSelect(1);
        m_Fx.Box.OnItemSelect(1);
        m_Fx.Box.numSelect!.OnMaxButton();
        m_Fx.Box.OnButton();
        // An emptied entry is removed altogether: GetInfo returns null, not an entry with zero
        // left. The selected row 1 is then past the end of a one-row list, so the selection falls
        // back to 0.
        Assert.Null(MVoZeItem.GetInfo(RuneLabel.RUNE_001));
        Assert.Equal(3, GlobalParam.runeList[(int)RuneLabel.RUNE_001].have);
        Assert.Equal(1, m_Fx.Box.list.GetCount());
        Assert.Equal(0, m_Fx.Box.selectPos);
    }

    [Fact]
    public void TheCurrentTabAgainDoesNothing()
    {
        MVoZeItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 2);
        Open();
        m_Fx.Box.OnSortChange((int)eVozePresentType.Item);
        m_Fx.Box.OnItemSelect(0);
        // The box opens on a tab of mixed kinds, so the earlier call really changed tab. This one
        // must leave the selection and the details alone, unlike the offering list, where the
        // current tab turns its order round.
        m_Fx.Box.OnSortChange((int)eVozePresentType.Item);
        Assert.Equal(0, m_Fx.Box.selectPos);
        Assert.True(m_Fx.Box.itemInfo!.IsShown());
    }

    [Fact]
    public void BackWithoutTakingGoesStraightToHerMenu()
    {
        MVoZeItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 2);
        Open();
        m_Fx.Box.OnCancel();
        Assert.False(m_Fx.Box.GetView());
        Assert.True(m_Fx.Menu.GetView());
        Assert.Equal(m_Fx.Menu.OnCancel, GlobalParam.escapeCallback);
        // Starting a script would log an error here, so a log without errors shows that none was
        // tried.
        Assert.DoesNotContain(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void BackAfterTakingWithoutItsResultScriptLogsItAndGivesHerMenu()
    {
        MVoZeItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 2);
        Open();
        m_Fx.Box.OnItemSelect(0);
        // The picker starts at 1, so one of the two is taken and Back now has a result to report.
        m_Fx.Box.OnButton();
        m_Fx.Box.OnCancel();
        Assert.Equal(1, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
        Assert.True(m_Fx.Menu.GetView());
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("SystemEvent_VozePresentResult"));
    }

    [Fact]
    public void HomeGoesToTheFieldWhateverWasTaken()
    {
        MVoZeItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 2);
        Open();
        m_Fx.Box.OnItemSelect(0);
        m_Fx.Box.OnButton();
        m_Fx.Box.OnHomeButton();
        Assert.False(m_Fx.Box.GetView());
        Assert.False(m_Fx.ButtonMenu.GetActive());
        // Something was taken, yet no script error is logged: Home skips the result script that
        // Back would have tried.
        Assert.DoesNotContain(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
