using static Tavern.Game.Tests.menu.PartyMenuFlow;
using static Tavern.Game.Tests.menu.partyedit.MenuPartyEditFlowTests;

namespace Tavern.Game.Tests.menu.partyedit;

/// <summary>The party edit screen in the Mossy Wood, a dungeon area: the make-up is fixed, the rows and the drag still work.</summary>
public class MenuPartyEditDungeonFlowTests : FlowTestBase
{
    [Fact]
    public void In_a_dungeon_take_out_and_change_are_shut_while_the_row_and_the_drag_work()
    {
        using var road = RoadFrom(MainRoadStage.Dungeon);
        Join(PlayerLabel.PLAYER_06);
        OpenPartyEdit(road, 1);
        Assert.Equal((false, false, true), Enabled());

        road.host.Tap(Out);
        road.host.Tap(Change);
        road.run.Step(2);
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.PLAYER_06, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        Assert.False(MenuPartyEditCharaList_Controller.I!.IsOpen);
        Assert.False(MenuPartyEdit_Dialog.I!.IsOpen);

        var ilse = MCharaParam.GetForceCharaInfo(1)!;
        bool front = ilse.saveParam.orderFront;
        road.host.Tap(Order);
        Assert.Equal(!front, ilse.saveParam.orderFront);

        road.host.Drag(road.host.ScreenPointOf(Card(1)), road.host.ScreenPointOf(Card(2)));
        road.run.Step(2);
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.NONE, PlayerLabel.PLAYER_06 }, GlobalParam.forcePlayer);
        // the selection stays on the place, now empty: the row button, left as the drop found it, does nothing there
        Assert.Equal(1, Manager.selectChara);
        road.host.Tap(Order);
        Assert.Equal(!front, ilse.saveParam.orderFront);
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.NONE, PlayerLabel.PLAYER_06 }, GlobalParam.forcePlayer);
        road.host.AssertNoErrors();
    }
}
