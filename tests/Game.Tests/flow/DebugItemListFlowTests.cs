/// <summary>The debug scene's item list in a debug build: its tabs, its buttons, the recipe list over it and the way back.</summary>
public class DebugItemListFlowTests : FlowTestBase
{
    private const string ItemList = DebugSceneFlowTests.Canvas + "/DebugItemList";
    private const string RecipeList = DebugSceneFlowTests.Canvas + "/ItemRecipeList";

    [Fact]
    public void The_recipe_list_of_the_debug_item_list_goes_back_to_it_and_the_top_lists_back_gives_the_field_back()
    {
        using var road = RoadFrom(MainRoadStage.Village, debugMode: true);
        var host = road.host;
        host.Tap(DebugSceneFlowTests.DebugButton);
        road.run.RunUntil(() => DebugTopList_Controller.IsActive(false) && DebugTopList_Controller.I!.GetView() && !SceneChangeManager.I!.isFade, 300);
        // a second tap on a switch row opens nothing
        host.Tap(DebugSceneFlowTests.TopRows + MDebugMenu.ROW_ENCOUNT_SKIP);
        host.Tap(DebugSceneFlowTests.TopRows + MDebugMenu.ROW_ENCOUNT_SKIP);
        Assert.True(DebugTopList_Controller.I!.list!.hideObject!.activeSelf);
        Assert.Equal(0, GlobalParam.debugFlag[MDebugMenu.ROW_ENCOUNT_SKIP]);
        host.Tap(DebugSceneFlowTests.TopRows + MDebugMenu.ROW_ITEM_LIST);
        host.Tap(DebugSceneFlowTests.TopRows + MDebugMenu.ROW_ITEM_LIST);

        var items = DebugItemList_Controller.I!;
        Assert.True(items.GetView());
        // the first row of the first tab is selected and described
        Assert.Equal((0, eShopBuyType.Item), (items.selectPos, items.m_ShopBuyType));
        Assert.True(items.itemInfo!.IsShown());
        int tonics = GlobalParam.itemList[1].have;
        host.Tap(ItemList + "/P1Button");
        Assert.Equal(tonics + 1, GlobalParam.itemList[1].have);
        Assert.Equal((tonics + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Find<Text>(ItemList + "/List/Top/Content/0/Num").text);

        // the ingredients' tab: row 0 again, the item panel put away for the ingredient's
        host.Tap(ItemList + "/Tab3");
        Assert.Equal((0, eShopBuyType.Food), (items.selectPos, items.m_ShopBuyType));
        Assert.False(items.itemInfo.IsShown());
        Assert.True(items.baseInfo!.IsShown());

        host.Tap(ItemList + "/RecipeButton");
        var recipes = MenuItemRecipeList_Controller.I!;
        Assert.True(recipes.GetView());
        Assert.False(items.GetView());
        Assert.Equal(recipes.OnCancel, GlobalParam.escapeCallback);
        host.Tap(RecipeList + "/BackButton");
        // back to the debug item list, where the Back key again does nothing
        Assert.False(recipes.GetView());
        Assert.True(items.GetView());
        Assert.Null(GlobalParam.escapeCallback);

        host.Tap(ItemList + "/BackButton");
        Assert.False(items.GetView());
        Assert.True(DebugTopList_Controller.I!.list!.hideObject!.activeSelf);
        host.Tap(DebugSceneFlowTests.Canvas + "/DebugTop/DebugTopList/BackButton");
        // the player was never frozen: the field is his again once the scene is gone and the fade is over
        road.run.RunUntil(() => !SceneManager.GetSceneByName("Debug").isLoaded && GlobalParam.escapeCallback is not null, 300);
        road.WaitWalking();
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.Equal(tonics + 1, GlobalParam.itemList[1].have);
        host.AssertNoErrors();
    }
}
