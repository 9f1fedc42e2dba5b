/*
 * Walks through the cooking popup, the hint list and the recipe list, checking which screen is
 * open and who holds the Back key after each step. The constructor sets up three recipes of one
 * food each and a tool, then builds the screens and runs a frame. Tests mark recipes in the book
 * before OpenPopupAndCook, because the lists are filled from the book when they open. No result
 * panel is built, so a confirmed cook returns to the list at once.
 */
using Tavern.Content;
using Tavern.Game.Tests.menu;

namespace Tavern.Game.Tests.tavern.cookmenu;

public class CookingScreensTests : IDisposable
{
    private const RecipeLabel SOUP = RecipeLabel.RECIPE_010;
    private const RecipeLabel SALAD = RecipeLabel.RECIPE_020;
    private const RecipeLabel STEW = RecipeLabel.RECIPE_030;

    private readonly WidgetFixture m_Fx = new();
    private readonly CookingMenu_Controller m_Menu;
    private readonly CookingHintList_Controller m_Hints;
    private readonly CookingRecipeList_Controller m_List;

    public CookingScreensTests()
    {
        // The sell prices 30, 50 and 90 all differ and rise with the label, so a sort by price has
        // one possible order in either direction.
        foreach (var (label, price, food) in new[] { (SOUP, 30, FoodLabel.FOOD_01), (SALAD, 50, FoodLabel.FOOD_02), (STEW, 90, FoodLabel.FOOD_03) })
            m_Fx.Rules.Set<Recipe>(label, r =>
            {
                r.Food = new[] { food, FoodLabel.NONE, FoodLabel.NONE, FoodLabel.NONE };
                r.ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_06;
                r.SellPrice = new[] { price, price, price };
                r.RecipeCategory = new[] { RecipeCategoryLabel.RECIPE_CATEGORY_01, RecipeCategoryLabel.NONE };
            });
        m_Fx.Rules.Set<Tool>(ToolLabel.TOOL_16, t => { t.ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_06; t.Rarity = 1; });
        var canvas = FrameworkObjects.MakeCanvas("Cooking", 30);
        m_Menu = new SceneObject("CookingMenu").AddComponent<CookingMenu_Controller>();
        m_Hints = CookingObjects.HintList(canvas);
        m_List = CookingObjects.RecipeList(canvas);
        m_Fx.Host.Step();
    }

    public void Dispose() => m_Fx.Dispose();

    private void OpenPopupAndCook()
    {
        m_Menu.StartAnimation();
        // The popup gets 30 frames to finish opening before its button is used. The next screen
        // opens in a later frame than the tap, hence the two steps afterwards.
        m_Fx.Host.Step(30);
        m_Menu.OnRecipeCooking();
        m_Fx.Host.Step(2);
    }

    [Fact]
    public void ANewHintShowsTheHintListFirstAndAfterItIsClosedRecipeCookingGoesStraightToTheList()
    {
        MBook.Set(SOUP, eBookRecipe.OPEN);
        MBook.Set(STEW, eBookRecipe.HINT);
        OpenPopupAndCook();
        Assert.True(m_Hints.GetView());
        Assert.False(m_List.GetView());
        // The soup is already opened, so the stew is the one new hint. It is also selected from
        // the start, with its details showing.
        Assert.Equal(new[] { STEW }, m_Hints.recipeList!.m_HintList);
        Assert.Equal(STEW, m_Hints.selectLabel);
        Assert.True(m_Hints.recipeInfo!.GetView());
        // Leaving the hint list does two things: it marks its hints as seen and goes on to the
        // recipe list, not back to the popup.
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(2);
        Assert.False(m_Hints.GetView());
        Assert.True(m_List.GetView());
        Assert.True(MBook.Get(STEW, eBookRecipe.HINT_CHECK));
        Assert.Equal((GlobalDefine.CallbackDefault)m_List.OnCancel, GlobalParam.escapeCallback);
        // back to the popup, and recipe cooking again: no hint list this time
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(30);
        Assert.True(m_Menu.GetView());
        m_Menu.OnRecipeCooking();
        m_Fx.Host.Step(2);
        Assert.False(m_Hints.GetView());
        Assert.True(m_List.GetView());
    }

    [Fact]
    public void BackInTheFrameBeforeTheRecipeListOpensLeavesThePlayerAtTheList()
    {
        MBook.Set(SOUP, eBookRecipe.OPEN);
        m_Menu.StartAnimation();
        m_Fx.Host.Step(30);
        m_Menu.OnRecipeCooking();
        // the popup is closed, the list not yet open: Back in this frame must not give the field back
        GlobalParam.escapeCallback?.Invoke();
        // No step may come between the button and the Back press above, or the gap between the two
        // screens would have passed.
        m_Fx.Host.Step(2);
        Assert.True(m_List.GetView());
        Assert.False(m_Menu.GetView());
        Assert.Equal((GlobalDefine.CallbackDefault)m_List.OnCancel, GlobalParam.escapeCallback);
    }

    [Fact]
    public void AnEmptyListHidesTheDetailPanelAndASecondTapDoesNothing()
    {
        OpenPopupAndCook();
        Assert.True(m_List.GetView());
        Assert.False(m_List.recipeInfo!.GetView());
        m_List.OnItemSelect(0);
        m_List.OnItemSelect(0);
        // With no rows the selection is -1, and taps on row 0 must neither select it nor open the
        // amount picker.
        Assert.Equal((CookingRecipeList_Controller.MODE_LIST, -1), (m_List.m_Mode, m_List.selectPos));
    }

    [Fact]
    public void ASecondTapAsksHowManyOnlyWhenSomethingCanBeCookedAndTheConfirmCooksThatMany()
    {
        MBook.Set(SOUP, eBookRecipe.OPEN);
        MBook.Set(SALAD, eBookRecipe.OPEN);
        MItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_16, 1);
        // Index 2 is FOOD_02, the salad's one ingredient, so four salads can be made.
        GlobalParam.foodList[2].have = 4;
        OpenPopupAndCook();
        // the soup has no cabbage: the second tap does nothing
        Assert.Equal(0, m_List.selectPos);
        // Row 0 is selected when the list opens, so this single tap already counts as the second
        // one.
        m_List.OnItemSelect(0);
        Assert.Equal(CookingRecipeList_Controller.MODE_LIST, m_List.m_Mode);
        m_List.OnItemSelect(1);
        m_List.OnItemSelect(1);
        Assert.Equal(CookingRecipeList_Controller.MODE_PICKER, m_List.m_Mode);
        // The picker starts at 1 and goes up to 4, the number that the held food allows.
        Assert.Equal((1, 1, 4), (m_List.numSelect!.m_NumNow, m_List.numSelect.m_NumMin, m_List.numSelect.m_NumMax));
        Assert.False(m_List.orgRecipeButton!.activeSelf);
        m_List.numSelect.OnMaxButton();
        m_List.OnRegiButton();
        // no result panel in this run: the list comes back at once
        Assert.Equal((4, 0), (GlobalParam.recipeList[(int)SALAD].have, GlobalParam.foodList[2].have));
        Assert.Equal(CookingRecipeList_Controller.MODE_LIST, m_List.m_Mode);
        Assert.Equal(1, m_List.selectPos);
        Assert.True(m_List.orgRecipeButton.activeSelf);
    }

    [Fact]
    public void ThePickersDishRowShowsThePageTheListsPageButtonChose()
    {
        MBook.Set(SALAD, eBookRecipe.OPEN);
        MItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_16, 1);
        GlobalParam.foodList[2].have = 4;
        OpenPopupAndCook();
        var row = m_List.numSelect!.itemObject!;
        int salad = m_List.recipeList!.m_ViewSelectList.FindIndex(r => r.label == SALAD);
        // Tapping a row that is already selected would open the picker too early, so the first tap
        // is left out in that case.
        if (salad != m_List.selectPos) m_List.OnItemSelect(salad);
        m_List.OnItemSelect(salad);
        Assert.Equal(CookingRecipeList_Controller.MODE_PICKER, m_List.m_Mode);
        Assert.Equal((true, false, "50"), (row.type1Object!.activeSelf, row.type2Object!.activeSelf, row.monyText!.text));
        // Cancelling the picker keeps the salad selected, so one tap opens it again after the page
        // change.
        m_List.OnCancel();
        m_Fx.Host.Tap("Cooking/" + CookingObjects.RecipeListName + "/Body/PageButton");
        Assert.Equal(1, m_List.m_PageType);
        m_List.OnItemSelect(salad);
        Assert.Equal(CookingRecipeList_Controller.MODE_PICKER, m_List.m_Mode);
        Assert.Equal((false, true, "50"), (row.type1Object.activeSelf, row.type2Object.activeSelf, row.monyText.text));
    }

    [Fact]
    public void TappingTheCurrentTabTwiceRestoresTheFirstOrder()
    {
        foreach (var label in new[] { SOUP, SALAD, STEW }) MBook.Set(label, eBookRecipe.OPEN);
        OpenPopupAndCook();
        // A local function, so that the row order is read again after each tap.
        RecipeLabel[] Rows() => m_List.recipeList!.m_ViewSelectList.Select(r => r.label).ToArray();
        m_List.OnTab((int)eCookingType.SellPrice);
        // The first tap on the tab sorts from the highest price down, the next one turns the order
        // round, and the third brings the first order back.
        Assert.Equal(new[] { STEW, SALAD, SOUP }, Rows());
        m_List.OnTab((int)eCookingType.SellPrice);
        Assert.Equal(new[] { SOUP, SALAD, STEW }, Rows());
        m_List.OnTab((int)eCookingType.SellPrice);
        Assert.Equal(new[] { STEW, SALAD, SOUP }, Rows());
    }

    [Fact]
    public void TheHomeButtonGivesTheFieldBackWithTheListAndThePopupClosed()
    {
        OpenPopupAndCook();
        // Home closes the list and the popup together, whereas Back on the list would return to
        // the popup.
        m_List.OnHomeButton();
        Assert.False(m_List.GetView());
        Assert.False(m_Menu.GetView());
        Assert.Null(GlobalParam.escapeCallback);   // no field player in this run
    }
}
