using System.Collections;

namespace Tavern.Game.Tests.menu.top;

/// <summary>
/// The menu's top screen over the village, opened by the field's Menu button: Lio alone in the party's first place,
/// the cards, the commands, the ways to the other screens and back, and Back to the field.
/// </summary>
public class MenuTopFlowTests : FlowTestBase
{
    private const string TapPlate = "GameSystem/DialogCanvas/FullTapPlate";

    // a screen of no screen of its own: the menu's bare plate stands in for it
    private sealed class PlateState(MenuState state) : MenuStateBase
    {
        public override MenuState State => state;
    }

    private static MenuManager Manager => MenuManager.I!;

    private static MenuTop_CharacterCardInfo_NoDrag Card(int place) => MenuTop_CharacterCard.I!.cardInfo[place]!;

    private static bool BarTakesTaps => MenuTop_BottomWindow.I!.hideObject!.GetComponent<CanvasGroup>()!.blocksRaycasts;

    // the top's set-up has ended and its bar has come up
    private static bool Settled => GlobalParam.escapeCallback == MenuTop_BottomWindow.I!.OnCancel && BarTakesTaps;

    private static bool Sounding(SELabel se) =>
        SoundManager.I!.mSEManager!.GetPlay((int)se, SoundManager.I.mSEManager.PlayList).IsAlive();

    private static void Tap(MainRoad road, SceneObject o) => road.host.Tap(UIGeometry.ScreenCenterOf(o)!.Value);

    private static void Tap(MainRoad road, MenuTop_CharacterCardBase card) => Tap(road, card.cardImage!.sceneObject);

    private static SceneObject BarButton(string name) => MenuTop_BottomWindow.I!.hideObject!.transform.Find(name)!.sceneObject;

    private static void OpenByTheMenuButton(MainRoad road)
    {
        var button = Objects.FindObjectsOfType<Button>().Single(b => b.sceneObject.name == "MenuButton").sceneObject;
        Tap(road, button);
        road.run.RunUntil(() => MenuTop.IsActive(false) && Settled, 300);
    }

    [Fact]
    public void The_Menu_button_opens_the_top_on_the_party_s_cards_a_screen_opened_from_it_comes_back_to_it_and_Back_gives_the_field_back()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenByTheMenuButton(road);

        // Lio in the first place, selected; the two other places empty
        Assert.Equal(0, Manager.selectChara);
        Assert.Equal("Lio", Card(0).nameText!.text);
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(n => Card(n).charaObject!.activeSelf));
        Assert.Equal(GlobalDefine.CCOLOR_SELECT, Card(0).cardImage!.color);
        Assert.True(MenuTop_CharacterCommand.I!.CommandEnable);
        Assert.Equal(GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_MENU), TopWindow_Controller.I!.titleText!.text);
        Assert.Equal(Manager.CancelToField, TopWindow_Controller.I.m_HomeButtonCallback);

        // an empty place selected shuts the commands; Lio's card opens them again
        Assert.False(Sounding(SELabel.SE_SYSTEM_004));
        Tap(road, Card(1));
        Assert.True(Sounding(SELabel.SE_SYSTEM_004));
        Assert.Equal(1, Manager.selectChara);
        Assert.False(MenuTop_CharacterCommand.I.CommandEnable);
        Assert.Equal(new[] { Color.white, GlobalDefine.CCOLOR_SELECT, MenuTop_CharacterCardBase.EMPTY_COLOR }, Enumerable.Range(0, 3).Select(n => Card(n).cardImage!.color));
        Tap(road, Card(0));
        Assert.Equal(0, Manager.selectChara);
        Assert.True(MenuTop_CharacterCommand.I.CommandEnable);
        Tap(road, Card(2));

        // Save opens the save and load screen at its choice; Back there comes back to the top, the selection kept
        Tap(road, BarButton("SaveLoadButton"));
        Assert.False(MenuTop.I!.IsInput);
        road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 120);
        Assert.Equal(eMenuSaveLoadType.SaveLoad, GlobalParam.menuSaveLoadType);
        Assert.True(MenuSaveLoad.I!.saveLoadObject!.activeSelf);
        road.host.PressBack();
        road.run.RunUntil(() => Settled, 120);
        Assert.Equal(MenuState.TOP, Manager.m_State);
        Assert.Equal(2, Manager.selectChara);
        Assert.False(MenuTop_CharacterCommand.I.CommandEnable);
        Assert.True(MenuTop.I.IsInput);
        Assert.Same(Manager.GetScreen(MenuState.TOP), MenuTop.I.sceneObject);

        // Back on the top gives the field back, the player free
        road.host.PressBack();
        road.run.Step(1);
        Assert.False(MenuTop.I.IsInput);
        road.run.RunUntil(() => !road.player.m_FreezeFlag, 240);
        Assert.False(GlobalParam.objectSet.menuTop.IsAlive());
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void Coming_back_to_the_top_keeps_the_selected_place_though_its_member_has_moved()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenByTheMenuButton(road);
        Tap(road, BarButton("SaveLoadButton"));
        road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 120);
        // while away, Lio goes to the third place, as the party edit would put him
        MCharacterCard.Swap(0, 2);
        road.host.PressBack();
        road.run.RunUntil(() => Settled, 120);

        Assert.Equal(0, Manager.selectChara);
        Assert.Equal(GlobalDefine.CCOLOR_SELECT, Card(0).cardImage!.color);
        Assert.False(Card(0).charaObject!.activeSelf);
        Assert.Equal("Lio", Card(2).nameText!.text);
        Assert.Equal(Color.white, Card(2).cardImage!.color);
        // the selected place is empty now: no commands
        Assert.False(MenuTop_CharacterCommand.I!.CommandEnable);
    }

    [Fact]
    public void Back_does_nothing_until_the_top_s_set_up_has_ended()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        road.player.OnMapMenuButtonTap();
        road.run.RunUntil(() => MenuTop.IsActive(false) && MenuTop.I!.IsInput, 240);
        // the picture is coming back and the panels are not up yet: no handler, so Back is lost
        Assert.Null(GlobalParam.escapeCallback);
        road.host.PressBack();
        road.run.RunUntil(() => Settled, 240);
        Assert.True(GlobalParam.objectSet.menuTop.IsAlive());
        Assert.Equal(MenuState.TOP, Manager.m_State);
    }

    [Fact]
    public void The_jewel_shop_s_notice_goes_on_to_the_slot_list_only_after_the_tap_that_closes_it()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenByTheMenuButton(road);
        Tap(road, BarButton("ShopButton"));
        road.run.Step(30);

        Assert.True(MenuTop_ShopDialog.I!.isEnable());
        Assert.Equal(MenuState.TOP, Manager.m_State);
        Assert.False(MenuTop.I!.IsInput);
        Assert.Equal(MenuTop_ShopDialog.I.OnTap, GlobalParam.escapeCallback);

        road.host.Tap(TapPlate);
        road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && MenuSaveLoad.I!.IsShown && GlobalParam.escapeCallback == MenuSaveLoad.I.OnCancel, 240);
        Assert.False(MenuTop_ShopDialog.I.isEnable());
        Assert.Equal(eMenuSaveLoadType.ShopSaveSlotSelect, GlobalParam.menuSaveLoadType);
        Assert.Equal(eMenuSaveLoadType.SaveSlotSelect, MenuSaveLoad.I!.m_MenuSaveLoadType);

        // the shop's slot list goes back to the top, whose notice is closed
        road.host.PressBack();
        road.run.RunUntil(() => Settled, 120);
        Assert.False(MenuTop_ShopDialog.I.isEnable());
        road.host.AssertNoErrors();
    }

    [Theory]
    [InlineData(MenuState.BOOK)]
    [InlineData(MenuState.STATUS)]
    public void A_screen_that_stands_in_with_the_bare_plate_closes_back_to_the_top(MenuState state)
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenByTheMenuButton(road);
        Manager.m_StateManager!.Add((int)state, new PlateState(state));
        // the encyclopedia from the bar, the status from Lio's card
        Tap(road, state == MenuState.BOOK ? BarButton("BookButton") : Card(0).infoButtonObject!);
        Assert.Equal(state, Manager.m_State);
        road.run.RunUntil(() => Manager.standInObject!.activeSelf && GlobalParam.escapeCallback == Manager.OnTapClose && !SceneChangeManager.I!.isFade, 120);
        Assert.False(MenuTop.I!.IsInput);

        Tap(road, Manager.standInObject!.transform.Find("CloseButton")!.sceneObject);
        road.run.RunUntil(() => Settled, 120);
        Assert.False(Manager.standInObject.activeSelf);
        Assert.Equal(MenuState.TOP, Manager.m_State);
        Assert.Equal(0, Manager.selectChara);
        Assert.True(GlobalParam.objectSet.menuTop.IsAlive());
        Assert.Null(road.player.m_MenuEndEnumerator);
    }
}
