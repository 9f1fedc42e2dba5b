/// <summary>
/// The tavern's smaller screens on the real scenes: the quantity picker's dish row with the list's information page,
/// and the tavern menu's two commands on the shared button pop-up.
/// </summary>
public class TavernScreensFlowTests : FlowTestBase
{
    private const RecipeLabel SOUP = RecipeLabel.RECIPE_001;
    private const string DishListPage = MainRoad.CookingScreens + "/BarRegiCookList/Body/PageButton";
    private const string PickerRow = MainRoad.DishPicker + "Row";
    private const string MenuButtons = "GameSystem/HeaderCanvas/ButtonMenu/Panel/";

    // the soup's row in the slot's dish list: a first tap selects it, a second asks how many
    private static void OpenSoupPicker(MainRoad road, BarRegiCookList_Controller dishes)
    {
        int row = dishes.recipeList!.m_ViewSelectList.FindIndex(r => r.label == SOUP);
        Assert.True(row >= 0, "the soup is not on the dish list");
        if (row != dishes.selectPos) road.host.Tap(MainRoad.DishListRows + row);
        road.host.Tap(MainRoad.DishListRows + row);
        road.run.RunUntil(() => dishes.m_Mode == BarRegiCookList_Controller.MODE_PICKER, 10);
    }

    [Fact]
    public void ThePickersDishRowShowsTheQualityPageAndAfterTheListsPageButtonTheDemandPage()
    {
        using var road = RoadFrom(MainRoadStage.Register);
        var host = road.host;
        var regi = BarRegiList_Controller.I!;
        road.run.RunUntil(() => regi.GetView(), 30);
        // the soup at its second quality
        var soup = GlobalParam.recipeList[(int)SOUP];
        soup.reaLv = 2;
        Assert.Equal(30, soup.have);
        if (regi.selectNo != 0) host.Tap(MainRoad.RegisterRows + "0/Dish");
        host.Tap(MainRoad.RegisterRows + "0/Dish");
        var dishes = BarRegiCookList_Controller.I!;
        road.run.RunUntil(() => dishes.GetView() && !BarRegiCookList_Controller.init, 30);

        OpenSoupPicker(road, dishes);
        var row = host.Find<ItemList_ListItem>(PickerRow);
        Assert.Equal("Cabbage Soup", row.nameText!.text);
        // the stars of quality 2, the price and experience of the second quality (60 and 30)
        Assert.True(row.type1Object!.activeSelf);
        Assert.False(row.type2Object!.activeSelf);
        Assert.Equal("110", string.Concat(row.startImage.Select(s => s!.GetSpriteNo())));
        Assert.Equal(("60", "30"), (row.monyText!.text, row.expText!.text));
        // the row counts what stays in the stock once the chosen number goes on the slot
        int now = dishes.numSelect!.GetNumNow();
        Assert.Equal((30 - now).ToString(System.Globalization.CultureInfo.InvariantCulture), row.numText!.text);
        host.Tap(MainRoad.DishPicker + "P01Button");
        Assert.Equal((29 - now).ToString(System.Globalization.CultureInfo.InvariantCulture), row.numText.text);

        // Back closes the picker; the page button turns the list, and the picker opened again, to the demand page
        host.PressBack();
        host.Step();
        Assert.Equal(BarRegiCookList_Controller.MODE_LIST, dishes.m_Mode);
        host.Tap(DishListPage);
        Assert.Equal(1, dishes.m_PageType);
        OpenSoupPicker(road, dishes);
        Assert.False(row.type1Object.activeSelf);
        Assert.True(row.type2Object!.activeSelf);
        Assert.Equal(("60", "30"), (row.monyText.text, row.expText.text));
        // the row only shows: it is no button a tap would reach
        Assert.False(host.Find<Button>(PickerRow).interactable);
        host.AssertNoErrors();
    }

    private static void StartTavernMenu(MainRoad road)
    {
        // nothing in the game opens it; a scene element would, with the player held
        road.player.SetFreezeFlag(true);
        BarRegiMenu_Controller.I!.StartAnimation();
        road.run.RunUntil(() => MainRoad.PopupReady, 60);
    }

    [Fact]
    public void TheTavernMenusFirstCommandOpensTheRegisterAndItsSecondAsksAndOpensTheTavernWithoutASave()
    {
        using var road = RoadFrom(MainRoadStage.RegisterPoint);
        var host = road.host;
        var menu = BarRegiMenu_Controller.I!;
        var popup = ButtonMenuBase.I!;
        StartTavernMenu(road);
        Assert.True(menu.GetView());
        Assert.Equal(menu.OnCancel, GlobalParam.escapeCallback);
        Assert.Equal(GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_REGI_COOK), host.Find<Text>(MenuButtons + "Button1/Label").text);
        Assert.Equal(GlobalText.GetText(SystemStringLabel.BAR_MENU_2), host.Find<Text>(MenuButtons + "Button2/Label").text);
        Assert.False(host.FindObject(MenuButtons + "Button3").activeSelf);

        // the register: the menu gone, the register up on its next step
        host.Tap(MenuButtons + "Button1");
        Assert.False(popup.GetActive());
        Assert.False(menu.GetView());
        var regi = BarRegiList_Controller.I!;
        road.run.RunUntil(() => regi.GetView(), 30);
        Assert.Equal(regi.OnCancel, GlobalParam.escapeCallback);
        host.PressBack();
        road.WaitWalking();

        // opening the tavern asks first; No shows the menu again with Back on its own way out
        StartTavernMenu(road);
        host.Tap(MenuButtons + "Button2");
        Assert.False(popup.GetActive());
        Assert.Null(GlobalParam.escapeCallback);
        road.run.RunUntil(() => FrontDialog.I!.isEnable(), 30);
        Assert.Equal(GlobalText.GetText(SystemStringLabel.BAR_CLOSE_DIALOG_2), FrontDialog.I!.messageText!.text);
        host.Tap("GameSystem/DialogCanvas/FrontDialog/Panel/Window/NoButton");
        road.run.RunUntil(() => MainRoad.PopupReady, 60);
        Assert.True(menu.GetView());
        Assert.Equal(menu.OnCancel, GlobalParam.escapeCallback);

        // Yes starts the bar-opening script with no autosave on the way
        string autosave = Prefs.Current.GetString(MSaveLoad.SlotStoreName(GlobalDefine.SAVE_AUTO_SLOT));
        host.Tap(MenuButtons + "Button2");
        road.run.RunUntil(() => FrontDialog.I!.isEnable(), 30);
        host.Tap(MainRoad.DialogYes);
        road.run.RunUntil(() => ScpController.I!.isEnable(), 60);
        Assert.False(menu.GetView());
        Assert.Equal(autosave, Prefs.Current.GetString(MSaveLoad.SlotStoreName(GlobalDefine.SAVE_AUTO_SLOT)));
        // the script's end opens the business day
        road.TapThrough(() => BarClose_Controller.I!.GetView(), "the business day");
        Assert.Equal(autosave, Prefs.Current.GetString(MSaveLoad.SlotStoreName(GlobalDefine.SAVE_AUTO_SLOT)));
        host.AssertNoErrors();
    }

    [Fact]
    public void BackOnTheTavernMenuGivesTheFieldBack()
    {
        using var road = RoadFrom(MainRoadStage.RegisterPoint);
        StartTavernMenu(road);
        road.host.PressBack();
        road.host.Step();
        Assert.False(ButtonMenuBase.I!.GetActive());
        Assert.False(BarRegiMenu_Controller.I!.GetView());
        Assert.False(road.player.m_FreezeFlag);
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.True(MapCommandButonController.I!.GetActive());
        road.host.AssertNoErrors();
    }
}
