/*
 * Walks through the manual's two screens, the category list and the page it opens, from the system
 * menu and back. OpenManual gets to the list, ManualRow finds the path of a row to tap, and the
 * tests then compare which screen is in view with the handler in GlobalParam.escapeCallback. That
 * handler has to change along with the screen, since a Back press goes to it. The selected row is
 * kept in the list's selectPos and outlives a visit to the page.
 */
using static Tavern.Game.Tests.menu.system.SystemScreenRoad;

namespace Tavern.Game.Tests.menu.system;

/// <summary>The manual over the village: the category list's taps, the page's height and the ways back.</summary>
public class ManualFlowTests : FlowTestBase
{
    private static MenuSystemManualList_Controller List => MenuSystemManualList_Controller.I!;
    private static MenuSystemManualPage_Controller Page => MenuSystemManualPage_Controller.I!;

    /// <summary>
    /// Looks for the row by the Number its item carries and not by its position among the children,
    /// then builds the path from the object's name. Children without a live item are passed over. A
    /// row that is not shown throws here, which tells more than a tap on a wrong path.
    /// </summary>
    private static string ManualRow(int row)
    {
        var content = GlobalParam.objectSet.menuTop!.transform.Find("SafeArea/System/SystemCanvas/ManualList/List/Top/Content")!;
        for (int i = 0; i < content.childCount; i++)
        {
            var item = content.GetChild(i).sceneObject.GetComponent<ManualList_ListItem>();
            if (item is not null && item.IsAlive() && item.Number == row) return ManualRows + content.GetChild(i).sceneObject.name;
        }
        throw new InvalidOperationException("no row shows category " + row);
    }

    private static void OpenManual(MainRoad road)
    {
        OpenSystemMenu(road);
        road.host.Tap(Menu + "HelpButton");
        Assert.True(List.GetView());
    }

    [Fact]
    public void The_first_row_opens_its_page_at_once_another_needs_two_taps_and_Back_returns_with_the_row_still_selected()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenManual(road);
        Assert.Equal(0, List.selectPos);
        Assert.Equal("How to Play", TopWindow_Controller.I!.titleText!.text);
        Assert.Equal(List.OnCancel, GlobalParam.escapeCallback);
        var third = road.host.Find<ManualList_ListItem>(ManualRow(2));
        Assert.Equal("The Register", third.titleText!.text);
        Assert.Equal(Color.white, third.windowImage!.color);

        // Row 0 is selected from the opening, so this tap falls on a selected row and opens the
        // page. Row 2 below needs one tap to be selected and a second to open.
        road.host.Tap(ManualRow(0));
        Assert.True(Page.GetView());
        Assert.False(List.GetView());
        Assert.Equal("A Day at the Tavern", Page.helpText!.text);
        Assert.Equal(Page.OnCancel, GlobalParam.escapeCallback);
        road.host.PressBack();
        road.run.Step(2);
        Assert.False(Page.GetView());
        Assert.True(List.GetView());
        Assert.Equal(List.OnCancel, GlobalParam.escapeCallback);

        road.host.Tap(ManualRow(2));
        Assert.False(Page.GetView());
        Assert.Equal(2, List.selectPos);
        // The row is looked up again after the tap, so the colour is read from the item that shows
        // category 2 now.
        Assert.Equal(GlobalDefine.BCOLOR_SELECT, road.host.Find<ManualList_ListItem>(ManualRow(2)).windowImage!.color);
        road.host.Tap(ManualRow(2));
        Assert.True(Page.GetView());
        Assert.Equal("The Register", Page.helpText.text);
        Assert.Equal("Choose the dishes to serve. Storage tools raise how many fit.", Page.list!.m_SetMessage);

        road.host.PressBack();
        road.run.Step(2);
        // Leaving the page does not put the selection back to 0, the value it had on opening.
        Assert.Equal(2, List.selectPos);
        // Back from the list: the system menu with its own header bar and Back
        road.host.PressBack();
        road.run.Step(2);
        Assert.False(List.GetView());
        Assert.True(MenuSystemMenu.I!.IsShown);
        Assert.Equal(MenuSystemMenu.I.OnCancel, GlobalParam.escapeCallback);
        Assert.Equal("System", TopWindow_Controller.I.titleText.text);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_page_row_stands_48_taller_than_its_text_and_the_home_button_leaves_for_the_field()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenManual(road);
        road.host.Tap(ManualRow(0));
        var row = road.host.Find<CharaDetailList_ListItem>(Root + "ManualPage/List/Top/Content/0");
        float text = row.messageText!.preferredHeight;
        // Without this check a text of height 0 would pass the next line with a row of 48 that
        // shows nothing.
        Assert.True(text > 0f);
        Assert.Equal(text + 48f, Page.list!.infiniteScroll!.oneItemSize);

        // The header's home button is shared, so the page must have put its own handler there
        // before the tap.
        Assert.Equal(Page.OnHomeButton, TopWindow_Controller.I!.m_HomeButtonCallback);
        road.host.Tap("GameSystem/HeaderCanvas/TopWindow/Bar/HomeButton");
        // The menu closes on the way to the field, so the check that it is gone waits until
        // walking is possible again.
        road.WaitWalking();
        Assert.False(MenuManager.IsActive(false));
        road.host.AssertNoErrors();
    }
}
