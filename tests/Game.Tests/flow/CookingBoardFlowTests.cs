/// <summary>
/// The free board on the real scenes after the morning's cooking: the soup matched by hand from its two
/// ingredients in other slots, then a lone cabbage that makes the failed dish, and Back to the field.
/// </summary>
public class CookingBoardFlowTests : FlowTestBase
{
    private const string Popup = "GameSystem/HeaderCanvas/ButtonMenu/Panel/";
    private const string Board = "GameSystem/CookingBoardCanvas/CookingBoard/Body/";
    private const string Picker = "GameSystem/CookingBoardCanvas/CookingFoodToolList/Body/";
    private const FoodLabel CABBAGE = FoodLabel.FOOD_01;
    private const FoodLabel SALT = FoodLabel.FOOD_13;
    private const RecipeLabel SOUP = RecipeLabel.RECIPE_001;

    [Fact]
    public void TheBoardCooksTheSoupFromItsIngredientsInAnySlotsAndALoneCabbageFails()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        road.Take(MainRoadStage.Cooking);
        var host = road.host;
        var run = road.run;
        // the morning's three soups left three cabbages and three salts, and the clay pot
        Assert.Equal((3, 3, 0), (Have(CABBAGE), Have(SALT), GlobalParam.recipeList[(int)SOUP].have));

        road.WalkTo(MainRoad.KitchenSpot.x, MainRoad.KitchenSpot.z);
        run.RunUntil(() => GlobalParam.activeEvent.Count > 0 && GlobalParam.activeEvent[^1].name == "CookingPoint_Kitchen", 60);
        host.Tap(MainRoad.OkButton);
        var popup = ButtonMenuBase.I!;
        run.RunUntil(() => CookingMenu_Controller.I!.GetView() && popup.m_IEnumerator is null, 60);
        host.Tap(Popup + "Button2");
        var board = Cooking_SlotObject.I!;
        var picker = CookingFoodToolList_Controller.I!;
        run.RunUntil(() => board.GetView(), 30);
        Assert.False(board.okButton!.interactable);

        // the salt in the first slot, the cabbage in the third, the pot in the tool slot
        Place(road, "Slot1", "Tab6", SALT);
        Place(road, "Slot3", "Tab1", CABBAGE);
        host.Tap(Board + "Slot5/Slot5Button");
        host.Tap(Board + "Slot5/Slot5Button");
        run.RunUntil(() => picker.GetView(), 10);
        host.Tap(Picker + "List/Top/Content/0");
        host.Tap(Picker + "List/Top/Content/0");
        run.RunUntil(() => board.GetView(), 10);
        Assert.Equal(ToolLabel.TOOL_16, board.toolLabel);
        Assert.Equal(SOUP, board.GetCreateRcpeID());

        CookAndTapAway(road);
        Assert.Equal((2, 2, 1, 1), (Have(CABBAGE), Have(SALT), GlobalParam.recipeList[(int)SOUP].have, GlobalParam.recipeList[(int)SOUP].reaLv));
        Assert.Equal(SOUP, GlobalParam.recipeHistory[0]);
        // the slots stay for the next cooking
        Assert.Equal("FOOD_13,NONE,FOOD_01,NONE", string.Join(",", board.foodLabel));

        host.Tap(Board + "Slot1/Slot1Remove");
        Assert.Equal(RecipeLabel.RECIPE_MISS, board.GetCreateRcpeID());
        int missed = GlobalParam.recipeList[(int)RecipeLabel.RECIPE_MISS].have;
        CookAndTapAway(road);
        Assert.Equal((1, 2, missed + 1), (Have(CABBAGE), Have(SALT), GlobalParam.recipeList[(int)RecipeLabel.RECIPE_MISS].have));
        Assert.Equal(SOUP, GlobalParam.recipeHistory[0]);

        // Back: the popup, then the field
        host.PressBack();
        run.RunUntil(() => !board.GetView() && CookingMenu_Controller.I!.GetView() && popup.m_IEnumerator is null, 30);
        host.PressBack();
        road.WaitWalking();
        Assert.False(road.player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        host.AssertNoErrors();
    }

    private static int Have(FoodLabel food) => GlobalParam.foodList[(int)food].have;

    // two taps on the slot open the picker; the tab, then two taps on the ingredient's row put it in
    private static void Place(MainRoad road, string slot, string tab, FoodLabel food)
    {
        var board = Cooking_SlotObject.I!;
        var picker = CookingFoodToolList_Controller.I!;
        int no = int.Parse(slot["Slot".Length..]) - 1;
        if (board.selectSlot != no) road.host.Tap(Board + slot + "/" + slot + "Button");
        road.host.Tap(Board + slot + "/" + slot + "Button");
        road.run.RunUntil(() => picker.GetView(), 10);
        road.host.Tap(Picker + tab);
        int row = picker.list!.m_FoodList.IndexOf(food);
        Assert.True(row >= 0, food + " is offered");
        road.host.Tap(Picker + "List/Top/Content/" + row);
        road.host.Tap(Picker + "List/Top/Content/" + row);
        road.run.RunUntil(() => board.GetView(), 10);
    }

    private static void CookAndTapAway(MainRoad road)
    {
        var result = CookingResult_Controller.I!;
        road.host.Tap(Board + "OkButton");
        road.run.RunUntil(() => result.GetView() && result.screenTapWait!.m_IEnumerator is null, 60);
        road.host.Tap(MainRoad.ScreenMiddle);
        road.run.RunUntil(() => !result.GetView(), 30);
    }
}
