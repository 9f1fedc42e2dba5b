/*
 * Drives the panel that reports a finished dish and checks its stars, caption, badge, counts,
 * sounds and closing. The constructor sets up two recipes, a grade two tool and the food, then
 * builds the panel and installs a back handler that counts its calls. Cook does what a cooking
 * screen would do: it notes the old values, creates the dish and opens the panel with a closing
 * callback. Tests then read the widgets, or tap to close the panel and look at what was recorded
 * and called.
 */
using Tavern.Content;
using Tavern.Game.Tests.menu;

namespace Tavern.Game.Tests.tavern.cookresult;

public class CookingResultTests : IDisposable
{
    private const RecipeLabel SOUP = RecipeLabel.RECIPE_012;
    private const RecipeLabel BUTTER = RecipeLabel.RECIPE_013;

    private readonly WidgetFixture m_Fx = new();
    private readonly CookingResult_Controller m_Result;
    private int m_Back;

    public CookingResultTests()
    {
        GlobalParam.language = Language.EN;
        m_Fx.Rules.Set<Recipe>(SOUP, r =>
        {
            r.RecipeName_en = "Soup";
            r.Food = new[] { FoodLabel.FOOD_01, FoodLabel.NONE, FoodLabel.NONE, FoodLabel.NONE };
            r.ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_02;
        });
        m_Fx.Rules.Set<Recipe>(BUTTER, r =>
        {
            r.Food = new[] { FoodLabel.FOOD_01, FoodLabel.NONE, FoodLabel.NONE, FoodLabel.NONE };
            r.ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_02;
            r.FoodLabel = FoodLabel.FOOD_09;
        });
        // The tool shares the category of both recipes, and its Rarity of 2 is the grade behind
        // the two lit stars.
        m_Fx.Rules.Set<Tool>(ToolLabel.TOOL_05, t => { t.ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_02; t.Rarity = 2; });
        MItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_05, 1);
        GlobalParam.foodList[1].have = 10;
        // under the fixture's tap plate, as the dialogs' plate lies over the cooking screens
        m_Result = CookingObjects.Result(FrameworkObjects.MakeCanvas("Cooking", 30));
        m_Fx.Host.Step();
        // Counts back presses that reach the screen beneath; the event test expects none.
        GlobalParam.escapeCallback = () => m_Back++;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Raised by the callback that Cook hands to the panel, so it tells how often closing ran it.
    /// </summary>
    private int m_Closed;

    private void Cook(RecipeLabel label, int num)
    {
        // The count and reaLv must be read before CreateRecipe, which changes them; read
        // afterwards, the panel would show the new count twice and could not tell that a better
        // tool was used.
        int before = CookingResult_Controller.GetCountNow(label);
        int rea = GlobalParam.recipeList[(int)label].reaLv;
        bool isNew = MFunc.CreateRecipe(label, num);
        m_Result.StartView(label, before, rea, isNew, () => m_Closed++);
        m_Fx.Host.Step(30);
    }

    private bool BadgeShown => m_Result.newRecipeImage!.sceneObject.activeSelf;

    [Fact]
    public void AFirstCookingWithAGradeTwoToolShowsTwoStarsTheChangedCaptionAndTheNewBadge()
    {
        Cook(SOUP, 3);
        Assert.True(m_Result.GetView());
        Assert.Equal(new[] { 1, 1, 0 }, m_Result.startImage.Select(s => s!.GetSpriteNo()));
        // In English the sprite numbers of the caption and the badge lie 3 above the plain ones,
        // which the failure test reads under Japanese. Caption 1 is therefore 4 here, and badge 0
        // is 3.
        Assert.Equal((1 + 3, 0 + 3, true), (m_Result.labelName!.GetSpriteNo(), m_Result.newRecipeImage!.GetSpriteNo(), BadgeShown));
        Assert.Equal(("0", "3", "Soup"), (m_Result.numText[0]!.text, m_Result.numText[1]!.text, m_Result.itemIconName!.text));
        Assert.Equal(new[] { SELabel.JIN_002, SELabel.SE_SYSTEM_014 },
            CookingResult_Controller.GetSounds(CookingResult_Controller.GetKind(SOUP, 0, true)));
    }

    [Fact]
    public void RecookingWithTheSameToolShowsThePlainCaptionNoBadgeAndOnlyTheJingle()
    {
        Cook(SOUP, 1);
        // Closes the first result, so that the second StartView opens on a closed panel.
        m_Fx.TapScreen();
        Cook(SOUP, 2);
        Assert.Equal((0 + 3, false), (m_Result.labelName!.GetSpriteNo(), BadgeShown));
        // One dish was held after the first cooking, and two more make three.
        Assert.Equal(("1", "3"), (m_Result.numText[0]!.text, m_Result.numText[1]!.text));
        // The 2 is the level recorded by the first cooking. It equals the grade of the tool in
        // use, so nothing has improved and the second sound is left out.
        Assert.Equal(new[] { SELabel.JIN_002 }, CookingResult_Controller.GetSounds(CookingResult_Controller.GetKind(SOUP, 2, false)));
    }

    [Fact]
    public void ABetterToolOnARecipeCookedBeforeShowsTheChangedBadgeOfAnOldRecipe()
    {
        Cook(SOUP, 1);
        m_Fx.TapScreen();
        // A grade three tool of the same category beats the recorded level 2. That brings the
        // changed caption back, but with badge 2 in place of badge 0, which marks a first cooking.
        m_Fx.Rules.Set<Tool>(ToolLabel.TOOL_06, t => { t.ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_02; t.Rarity = 3; });
        MItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_06, 1);
        Cook(SOUP, 1);
        Assert.Equal((1 + 3, 2 + 3, true), (m_Result.labelName!.GetSpriteNo(), m_Result.newRecipeImage!.GetSpriteNo(), BadgeShown));
        Assert.Equal(new[] { 1, 1, 1 }, m_Result.startImage.Select(s => s!.GetSpriteNo()));
    }

    [Fact]
    public void AFailedDishShowsNoCountAfterNoStarsAndTheFailureSound()
    {
        // Japanese adds no offset, so the sprite numbers below are the plain 2 and 1.
        GlobalParam.language = Language.JP;
        Cook(RecipeLabel.RECIPE_MISS, 1);
        Assert.False(m_Result.numObject!.activeSelf);
        Assert.All(m_Result.startImage, s => Assert.False(s!.sceneObject.activeSelf));
        Assert.Equal((2, 1, true), (m_Result.labelName!.GetSpriteNo(), m_Result.newRecipeImage!.GetSpriteNo(), BadgeShown));
        Assert.Equal(new[] { SELabel.SE_SYSTEM_002 }, CookingResult_Controller.GetSounds(CookingResult_Controller.GetKind(RecipeLabel.RECIPE_MISS, 0, true)));
    }

    [Fact]
    public void ARecipeThatYieldsAnIngredientCountsThatIngredientAndShowsNeitherStarsNorBadge()
    {
        // BUTTER yields FOOD_09, so the panel counts that ingredient's stock, from 4 to 6, and not
        // the dishes.
        GlobalParam.foodList[9].have = 4;
        Cook(BUTTER, 2);
        Assert.Equal(("4", "6"), (m_Result.numText[0]!.text, m_Result.numText[1]!.text));
        Assert.Equal((0 + 3, false), (m_Result.labelName!.GetSpriteNo(), BadgeShown));
        Assert.All(m_Result.startImage, s => Assert.False(s!.sceneObject.activeSelf));
    }

    [Fact]
    public void ATapClosesThePanelRecordsTheDishAndRunsTheCallbackOnce()
    {
        Cook(SOUP, 1);
        m_Fx.TapScreen();
        m_Fx.Host.Step(30);
        Assert.False(m_Result.GetView());
        Assert.Equal(1, m_Closed);
        Assert.Equal((int)SOUP, MFunc.GetFlagParam(FlagLabel.CookID));
        // The panel is already closed, so a further tap must not run the callback again.
        m_Fx.TapScreen();
        Assert.Equal(1, m_Closed);
    }

    /// <summary>
    /// Counts CloseForEvent calls. The test never hands it to the panel, so a count of one shows
    /// that the panel finds the cooking screens by itself.
    /// </summary>
    private sealed class HiddenScreen : Behaviour, ICookingScreen
    {
        public int closed;

        public void CloseForEvent() => closed++;
    }

    [Fact]
    public void WhenTheCookingEventAppliesTheCallbackNeverRunsTheScreensCloseAndBackDoesNothing()
    {
        // The first condition looks at CookID with the soup's number as its value. Closing the
        // soup's result records that number, which makes the event apply.
        m_Fx.Rules.Set<EventList>(EventListLabel.EVENT_SYSTEM_05, e =>
        {
            e.FlagLabel = new[] { FlagLabel.CookID, FlagLabel.NONE, FlagLabel.NONE, FlagLabel.NONE };
            e.ComparisonOperationLabel = new[] { ComparisonOperationLabel.COMPL_01, ComparisonOperationLabel.COMPL_01, ComparisonOperationLabel.COMPL_01, ComparisonOperationLabel.COMPL_01 };
            e.FlagVal = new[] { (int)SOUP, 0, 0, 0 };
            e.SCPFile = ScpLabel.SystemEvent_BarRegi;
        });
        var hidden = new SceneObject("Hidden").AddComponent<HiddenScreen>();
        // a hidden screen that left its own handler in place, as the board may
        Cook(SOUP, 1);
        m_Fx.TapScreen();
        m_Fx.Host.Step(20);
        // Back is pressed while the event is under way, between the two runs of steps, to show
        // that the handler from the constructor is not reached.
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(60);
        Assert.Equal(0, m_Closed);
        Assert.Equal(0, m_Back);
        Assert.False(m_Result.GetView());
        Assert.Equal(1, hidden.closed);
        Assert.Null(GlobalParam.escapeCallback);
    }
}
