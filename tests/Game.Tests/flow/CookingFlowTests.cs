/// <summary>
/// Cooking on the real scenes, the morning after the first business day: the neighbours' pot and vegetables, the new
/// hint they bring, the soup cooked at the kitchen, its result and first scene, and the new soups put on the register.
/// </summary>
public class CookingFlowTests : FlowTestBase
{
    private const RecipeLabel SOUP = MainRoad.CookedRecipe;
    private const RecipeLabel STEW = RecipeLabel.RECIPE_004;

    [Fact]
    public void TheKitchenCooksTheSoupAndTheRegistersDishListPutsItOnItsSlot()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        var player = road.player;
        // the first day change left a clay pot, six cabbages and six rock salts; the salt hinted the hare stew
        Assert.Equal((6, 6), (GlobalParam.foodList[(int)FoodLabel.FOOD_01].have, GlobalParam.foodList[(int)FoodLabel.FOOD_13].have));
        Assert.Equal(ToolLabel.TOOL_16, GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_06]);
        Assert.True(MRecipe.IsNewHint(STEW));
        int slot = Array.FindIndex(GlobalParam.registerList, s => s.label == SOUP);
        Assert.True(slot >= 0);
        int onSlot = GlobalParam.registerList[slot].registNum;
        Assert.Equal(0, GlobalParam.recipeList[(int)SOUP].have);
        Assert.Equal(0, GlobalParam.recipeList[(int)SOUP].reaLv);
        int mony = GlobalParam.mony;

        road.Take(MainRoadStage.Cooking);
        // three soups from three cabbages and three salts, at the clay pot's grade 1
        Assert.Equal((3, 3), (GlobalParam.foodList[(int)FoodLabel.FOOD_01].have, GlobalParam.foodList[(int)FoodLabel.FOOD_13].have));
        Assert.Equal(1, GlobalParam.recipeList[(int)SOUP].reaLv);
        Assert.Equal(SOUP, GlobalParam.recipeHistory[0]);
        // the hint read; cooking the soup hinted the light broth, which waits for the next visit
        Assert.False(MRecipe.IsNewHint(STEW));
        Assert.True(MRecipe.IsHintOnly(STEW));
        Assert.True(MRecipe.IsNewHint(RecipeLabel.RECIPE_532));
        // the result recorded the soup; its first scene ran once
        Assert.Equal((int)SOUP, MFunc.GetFlagParam(FlagLabel.CookID));
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.Flag_080));
        // every soup on its slot, none left in the stock
        Assert.Equal(onSlot + 3, GlobalParam.registerList[slot].registNum);
        Assert.Equal(0, GlobalParam.recipeList[(int)SOUP].have);
        Assert.Equal(mony, GlobalParam.mony);
        Assert.False(player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.False(CookingRecipeList_Controller.I!.GetView());
        Assert.False(CookingResult_Controller.I!.GetView());
        Assert.False(BarRegiCookList_Controller.I!.GetView());
        road.host.AssertNoErrors();
    }
}
