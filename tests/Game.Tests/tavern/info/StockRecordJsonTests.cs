/*
 * Pins the JSON that wSaveDataJson writes for the stock records by comparing it with literal text,
 * and reads one record back. Renaming or reordering a checked field breaks a test here, as it
 * would change the text of a save.
 */
namespace Tavern.Game.Tests.tavern.info;

/// <summary>The tavern's stock records as a save writes them: by field name, in their order, labels as numbers.</summary>
public class StockRecordJsonTests
{
    [Fact]
    public void ADishStockIsWrittenFieldByFieldInOrder()
    {
        // Each field has a different value, so two swapped fields would show.
        var info = new RecipeInfo(RecipeLabel.RECIPE_040) { have = 3, buyNum = 12, saveBuyNum = 10, reaLv = 2, sortParam = 95 };
        Assert.Equal("{\"label\":40,\"have\":3,\"buyNum\":12,\"saveBuyNum\":10,\"reaLv\":2,\"sortParam\":95}", wSaveDataJson.Write(info));
    }

    [Fact]
    public void ARegisterSlotIngredientAndToolStackAndFilterAreWrittenInOrder()
    {
        var slot = new RegisterInfo { label = RecipeLabel.RECIPE_007, registNum = 50, recipeNum = 2, orderNum = 3, orderCountUpNum = 1, buyRandParam = -1 };
        Assert.Equal("{\"label\":7,\"registNum\":50,\"recipeNum\":2,\"orderNum\":3,\"orderCountUpNum\":1,\"buyRandParam\":-1}", wSaveDataJson.Write(slot));
        Assert.Equal("{\"label\":12,\"have\":5}", wSaveDataJson.Write(new FoodInfo(FoodLabel.FOOD_12) { have = 5 }));
        Assert.Equal("{\"label\":31,\"have\":1}", wSaveDataJson.Write(new ToolInfo(ToolLabel.TOOL_31) { have = 1 }));
        var filter = new SaveRecipeFilter();
        // Index 18 is the last of 19 entries, so the 1 at the end checks the array's length as
        // well as its order.
        filter.cookingCategory[18] = 1;
        string json = wSaveDataJson.Write(filter);
        // Compares the beginning alone; what follows sortOder is left open.
        Assert.StartsWith("{\"viewRecipe\":[0,0,0],\"cookingCategory\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,1],\"sortOder\":[0,0,0,0,0,0]", json);
    }

    [Fact]
    public void ADishStockReadsBack()
    {
        var back = wSaveDataJson.Read<RecipeInfo>("{\"label\":40,\"have\":3,\"buyNum\":12,\"saveBuyNum\":10,\"reaLv\":2,\"sortParam\":95}", out var error);
        // Accepts either null or an empty string as no error.
        Assert.Equal("", error ?? "");
        Assert.Equal((RecipeLabel.RECIPE_040, 3, 12, 10, 2, 95), (back!.label, back.have, back.buyNum, back.saveBuyNum, back.reaLv, back.sortParam));
    }
}
