/*
 * Plays the party edit screen with taps, drags and Back over the village, and checks the places in
 * GlobalParam.forcePlayer, the enabled commands, the cards and the selected place. OpenPartyEdit
 * is the common way in: it opens the menu, sets Manager.selectChara and then opens the screen;
 * OpenChangeList goes on from there to the list of characters. Taps find their targets by object
 * path, and the run must be stepped for animations and closing windows to take effect. The paths
 * and helpers that are public also serve the dungeon tests.
 */
using static Tavern.Game.Tests.menu.PartyMenuFlow;

namespace Tavern.Game.Tests.menu.partyedit;

/// <summary>The party edit screen over the village: the commands, the notice for the last member, the change list and the drag.</summary>
public class MenuPartyEditFlowTests : FlowTestBase
{
    /// <summary>
    /// The paths below build on this one and must match the object names in the scene, or the taps
    /// find nothing.
    /// </summary>
    public const string Root = Menu + "PartyEdit/PartyEditCanvas/";
    public const string Cards = Root + "Active/CardPanel/Body/";
    public const string Commands = Root + "Active/CommandPanel/Body/";
    public const string Out = Commands + "OutButton";
    public const string Change = Commands + "ChangeButton";
    public const string Order = Commands + "OrderButton";
    /// <summary>
    /// A row's object is named by its index in the list, so Rows + "1" is the second character
    /// listed.
    /// </summary>
    private const string Rows = Root + "CharaList/List/List/Top/Content/";

    /// <summary>
    /// Places count from 0 and the card objects from 1: place 1 gives Card2.
    /// </summary>
    public static string Card(int place) => Cards + "Card" + (place + 1) + "/Card/CardImage";

    public static MenuPartyEdit_CharacterCommand Command => MenuPartyEdit_CharacterCommand.I!;

    private static MenuPartyEditCharaList_Controller List => MenuPartyEditCharaList_Controller.I!;

    /// <summary>
    /// Opens the screen with the given place selected; -1 opens it with none.
    /// </summary>
    public static void OpenPartyEdit(MainRoad road, int place)
    {
        OpenMenu(road);
        // Set before the screen opens, because the commands it enables at the start follow the
        // selected place.
        Manager.selectChara = place;
        // The lambda gives null until the bottom window is active, so its instance is not touched
        // before it exists.
        Open(road, MenuState.PARTY_EDIT, () => MenuPartyEdit_BottomWindow.IsActive(false) ? MenuPartyEdit_BottomWindow.I!.OnCancel : null);
        // the panels' show animations, after which they take taps
        road.run.Step(60);
    }

    // Ilse joined, place 0 selected and the change list opened for it
    private static void OpenChangeList(MainRoad road)
    {
        // Ilse joins before the screen opens and takes place 1, behind Lio in place 0.
        Join(PlayerLabel.PLAYER_06);
        OpenPartyEdit(road, 0);
        road.host.Tap(Change);
        road.run.Step(2);
    }

    /// <summary>
    /// Take out, change and row, in the same order as the tuple of MMenuPartyEdit.Commands.
    /// </summary>
    public static (bool, bool, bool) Enabled() =>
        (Command.IsEnable(MenuPartyEdit_CharacterCommand.BUTTON_OUT), Command.IsEnable(MenuPartyEdit_CharacterCommand.BUTTON_CHANGE),
            Command.IsEnable(MenuPartyEdit_CharacterCommand.BUTTON_ORDER));

    [Fact]
    public void With_one_member_taking_him_out_shows_the_notice_and_keeps_him()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenPartyEdit(road, 0);
        // Take out stays enabled even for a lone member: the rule is applied when the button is
        // tapped, and answered with the notice.
        Assert.Equal((true, true, true), Enabled());

        road.host.Tap(Out);
        var notice = MenuPartyEdit_Dialog.I!;
        Assert.True(notice.IsOpen);
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.NONE, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        road.run.Step(30);
        road.host.Tap(MainRoad.ScreenMiddle);
        road.run.RunUntil(() => !notice.IsOpen, 60);
        // The notice must hand Back over to the screen again, or the press below would not lead to
        // the menu top.
        Assert.Equal(GlobalParam.escapeCallback, MenuPartyEdit_BottomWindow.I!.OnCancel);
        Assert.Equal(PlayerLabel.PLAYER_01, GlobalParam.forcePlayer[0]);

        road.host.PressBack();
        road.run.Step(3);
        Assert.Equal(MenuState.TOP, Manager.m_State);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void Without_a_place_only_the_cards_answer_and_an_empty_place_can_only_be_changed()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenPartyEdit(road, -1);
        Assert.Equal((false, false, false), Enabled());

        road.host.Tap(Card(1));
        Assert.Equal(1, Manager.selectChara);
        // An empty place has nobody to take out and no row to switch, so only the change is left.
        Assert.Equal((false, true, false), Enabled());
        Assert.Equal(GlobalDefine.CCOLOR_SELECT, MenuPartyEdit_CharacterCard.I!.cardInfo[1]!.cardImage!.color);

        road.host.Tap(Card(0));
        Assert.Equal((true, true, true), Enabled());
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        // Read before the tap, so the test holds whichever row Lio starts in.
        bool front = lio.saveParam.orderFront;
        road.host.Tap(Order);
        Assert.Equal(!front, lio.saveParam.orderFront);
        // the English row marks are sprites 2 (front) and 3 (back)
        Assert.Equal(Language.EN, GlobalParam.language);
        // The mark shows the row after the switch: a member who was in front now stands at the
        // back, sprite 3.
        Assert.Equal(front ? 3 : 2, MenuPartyEdit_CharacterCard.I.cardInfo[0]!.orderImage!.m_SpriteNo);
    }

    [Fact]
    public void A_joined_character_chosen_for_an_empty_place_moves_there_on_the_second_tap()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        Join(PlayerLabel.PLAYER_06);
        OpenPartyEdit(road, 2);
        road.host.Tap(Change);
        road.run.Step(2);
        Assert.True(List.IsOpen);
        // While the list is open the cards and commands behind it must not take taps.
        Assert.False(MenuPartyEdit.I!.activeListCanvas!.blocksRaycasts);
        // Members are listed too, so somebody already in the party can be moved to another place.
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.PLAYER_06 }, List.charaList!.m_PlayerList);
        Assert.False(List.charaMiniInfo!.IsShown());

        // a first tap only shows Ilse, a tap on Lio moves the mark, the second on Lio makes the change
        road.host.Tap(Rows + "1");
        Assert.Equal(PlayerLabel.PLAYER_06, List.selectChara);
        Assert.Equal("Ilse", List.charaMiniInfo.nameText!.text);
        Assert.Equal(GlobalDefine.BCOLOR_SELECT, road.host.FindObject(Rows + "1").GetComponent<CharaList_ListItem>()!.windowImage!.color);
        road.host.Tap(Rows + "0");
        Assert.Equal(PlayerLabel.PLAYER_01, List.selectChara);
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.PLAYER_06, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        road.host.Tap(Rows + "0");

        // Place 2 was empty, so nobody comes back in exchange and Lio's old place 0 is left empty.
        Assert.Equal(new[] { PlayerLabel.NONE, PlayerLabel.PLAYER_06, PlayerLabel.PLAYER_01 }, GlobalParam.forcePlayer);
        Assert.False(List.IsOpen);
        Assert.True(MenuPartyEdit.I.activeListCanvas.blocksRaycasts);
        Assert.Equal(GlobalParam.escapeCallback, MenuPartyEdit_BottomWindow.I!.OnCancel);
        Assert.Null(MenuPartyEdit_CharacterCard.I!.cardInfo[0]!.m_CharacterInfo);
        Assert.Equal("Lio", MenuPartyEdit_CharacterCard.I.cardInfo[2]!.nameText!.text);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void Two_places_swapped_by_the_change_list_and_back_again_by_a_drag_and_the_place_stays_selected_for_the_status()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenChangeList(road);
        // The first tap marks Ilse and the second chooses her. She already stands in place 1, so
        // she and Lio swap instead of Lio leaving.
        road.host.Tap(Rows + "1");
        road.host.Tap(Rows + "1");
        Assert.Equal(new[] { PlayerLabel.PLAYER_06, PlayerLabel.PLAYER_01, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        Assert.Equal("Ilse", MenuPartyEdit_CharacterCard.I!.cardInfo[0]!.nameText!.text);
        Assert.Equal("Lio", MenuPartyEdit_CharacterCard.I.cardInfo[1]!.nameText!.text);

        // Lio's card carried onto Ilse's: the places swap back, the selection stays on place 0
        road.host.Drag(road.host.ScreenPointOf(Card(1)), road.host.ScreenPointOf(Card(0)));
        road.run.Step(2);
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.PLAYER_06, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        Assert.Equal(0, Manager.selectChara);

        // Back to the menu top first; the status is opened from there and takes over the selected
        // place.
        road.host.PressBack();
        road.run.Step(3);
        Open(road, MenuState.STATUS, () => MenuStatus.IsActive(false) ? MenuStatus.I!.OnCancel : null);
        // Place 0 is still selected and holds Lio again after the drag, so the status must show
        // him and not Ilse.
        Assert.Equal("Lio", MenuStatus.I!.charaInfo!.nameText!.text);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void Back_in_the_change_list_closes_it_and_changes_nothing()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenChangeList(road);
        // A single tap only marks Ilse, so Back has a pending choice to drop.
        road.host.Tap(Rows + "1");
        road.host.PressBack();
        road.run.Step(2);
        Assert.False(List.IsOpen);
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.PLAYER_06, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        Assert.Equal(GlobalParam.escapeCallback, MenuPartyEdit_BottomWindow.I!.OnCancel);
        // Back was used up by the list: the screen under it stays open.
        Assert.Equal(MenuState.PARTY_EDIT, Manager.m_State);
    }
}
