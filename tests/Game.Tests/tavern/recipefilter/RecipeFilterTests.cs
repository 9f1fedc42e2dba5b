/*
 * Checks the recipe filter, both through MRecipeFilter.Select on a bare SaveRecipeFilter and
 * through the dialog that edits one. In the filter's arrays 0 means shown and 1 hidden, so a new
 * filter shows all nineteen categories. Select takes a button number: 0 to 2 flip a view option, 3
 * and up stand for category 0 and up. The dialog works directly on the object passed to
 * Initialize, so the tests read results from their own filter.
 */
using Tavern.Content;
using Tavern.Game.Tests.menu;

namespace Tavern.Game.Tests.tavern.recipefilter;

public class RecipeFilterTests : IDisposable
{
    private readonly WidgetFixture m_Fx = new();
    private readonly RecipeFilter_Controller m_Dialog;

    public RecipeFilterTests()
    {
        m_Dialog = CookingObjects.Filter(m_Fx.Host.FindObject(WidgetFixture.Canvas));
        m_Fx.Host.Step();
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Hides all the categories and then shows the listed ones again. Called with nothing it would
    /// hide all nineteen, so a test that wants everything shown takes a new filter instead.
    /// </summary>
    private static SaveRecipeFilter Shown(params int[] shown)
    {
        var filter = new SaveRecipeFilter();
        Array.Fill(filter.cookingCategory, 1);
        foreach (int k in shown) filter.cookingCategory[k] = 0;
        return filter;
    }

    /// <summary>
    /// Gives the shown categories in ascending order, so expected arrays must be ascending too.
    /// </summary>
    private static int[] ShownOf(SaveRecipeFilter f) => Enumerable.Range(0, 19).Where(k => f.cookingCategory[k] == 0).ToArray();

    // category k is button k + 3
    [Theory]
    [InlineData(new int[0], 5, new[] { 5 })]                  // nothing hidden yet: keep only the tapped one
    [InlineData(new[] { 5 }, 5, new int[0])]                  // the only one shown: all again (as an empty list of hidden)
    [InlineData(new[] { 5 }, 7, new[] { 5, 7 })]              // another one: shown as well
    [InlineData(new[] { 5, 7 }, 7, new[] { 5 })]              // one of two: hidden
    [InlineData(new[] { 0, 18 }, 18, new[] { 0 })]
    public void ACategoryTapKeepsOnlyItShowsAllAgainOrFlipsIt(int[] before, int k, int[] after)
    {
        // An empty list before the tap stands for nothing hidden, not for nothing shown.
        var filter = before.Length == 0 ? new SaveRecipeFilter() : Shown(before);
        MRecipeFilter.Select(filter, k + 3);
        // An empty result after tapping the only shown category means that all nineteen are back,
        // so it is spelled out as 0 to 18 for the comparison.
        var expected = after.Length == 0 && before.Length == 1 ? Enumerable.Range(0, 19).ToArray() : after;
        Assert.Equal(expected, ShownOf(filter));
    }

    [Fact]
    public void TappingOneCategoryTwiceFromAllShownShowsAllNineteenAgain()
    {
        var filter = new SaveRecipeFilter();
        // Button 7 is category 4. The first tap leaves it alone on show, the second finds it as
        // the only one and shows everything.
        MRecipeFilter.Select(filter, 3 + 4);
        Assert.Equal(new[] { 4 }, ShownOf(filter));
        MRecipeFilter.Select(filter, 3 + 4);
        Assert.Equal(19, MRecipeFilter.GetShownCategoryNum(filter));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AViewOptionFlips(int id)
    {
        var filter = new SaveRecipeFilter();
        MRecipeFilter.Select(filter, id);
        Assert.Equal(1, filter.viewRecipe[id]);
        // Category buttons start at 3, so an option button must leave the categories alone.
        Assert.Equal(19, MRecipeFilter.GetShownCategoryNum(filter));
        MRecipeFilter.Select(filter, id);
        Assert.Equal(0, filter.viewRecipe[id]);
    }

    [Fact]
    public void ResetShowsEverythingButKeepsTheSortOrder()
    {
        var filter = Shown(2);
        filter.viewRecipe = new[] { 1, 1, 1 };
        // Two entries are set so that a reset that also cleared the sort order would show.
        filter.sortOder[1] = 1;
        filter.sortOder[4] = 1;
        m_Dialog.Initialize(filter, null, true);
        m_Dialog.OnReset();
        // Reset keeps the dialog open; only OK closes it.
        Assert.True(m_Dialog.isEnable());
        Assert.Equal(new[] { 0, 0, 0 }, filter.viewRecipe);
        Assert.Equal(19, MRecipeFilter.GetShownCategoryNum(filter));
        Assert.Equal(new[] { 0, 1, 0, 0, 1, 0 }, filter.sortOder);
        // White is the look of a shown category, so the buttons must be repainted by the reset as
        // well.
        Assert.All(m_Dialog.cookingCategoryList, b => Assert.Equal(Color.white, b!.textObject[0]!.color));
    }

    [Fact]
    public void TheDialogEditsTheCallersFilterAtOnceLooksFollowAndOkSavesAndCallsBackOnce()
    {
        var filter = new SaveRecipeFilter();
        int called = 0;
        m_Dialog.Initialize(filter, () => called++, false);
        Assert.False(m_Dialog.viewRecipeTop!.activeSelf);
        m_Dialog.cookingCategoryList[3]!.OnSelect();
        // The change is in the caller's filter already, before OK is pressed.
        Assert.Equal(new[] { 3 }, ShownOf(filter));
        Assert.Equal(Color.white, m_Dialog.cookingCategoryList[3]!.textObject[0]!.color);
        Assert.Equal(GlobalDefine.BUTTON_FONT_COLOR_DISABLE, m_Dialog.cookingCategoryList[4]!.textObject[0]!.color);
        Assert.Equal(GlobalDefine.BUTTON_COLOR_DISABLE, m_Dialog.cookingCategoryList[4]!.imageObject[0]!.color);
        m_Dialog.OnOK();
        Assert.False(m_Dialog.isEnable());
        Assert.Equal(1, called);
        // The dialog is closed by now, so a second OK must not call back again.
        m_Dialog.OnOK();
        Assert.Equal(1, called);
    }

    [Fact]
    public void TheViewOptionRowShowsForTheCookingLists()
    {
        // The last argument decides whether the row of view options is visible; the test above
        // passes false and finds it hidden.
        m_Dialog.Initialize(new SaveRecipeFilter(), null, true);
        Assert.True(m_Dialog.viewRecipeTop!.activeSelf);
    }
}
