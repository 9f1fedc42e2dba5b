/*
 * Checks what the dish information panel writes for a recipe: its number, prices, effects,
 * ingredients, tool, categories and description. The constructor fills the rules for one soup and
 * for what it refers to, then places the panel on the fixture's canvas. A test changes the rules,
 * the book, the stock or the owned tools, calls Init, and reads texts and colours through the
 * helpers T and C. Init reads this state when it is called, so a change made later needs another
 * Init to show.
 */
using Tavern.Content;
using Tavern.Game.Tests.menu;

namespace Tavern.Game.Tests.tavern.dishinfo;

public class BarRegiCookInfoTests : IDisposable
{
    private const RecipeLabel SOUP = RecipeLabel.RECIPE_007;

    private readonly WidgetFixture m_Fx = new();
    private readonly BarRegiCookInfo m_Info;

    public BarRegiCookInfoTests()
    {
        GlobalParam.language = Language.EN;
        m_Fx.Rules.Set<Recipe>(SOUP, r =>
        {
            r.RecipeName_en = "Soup";
            r.Food = new[] { FoodLabel.FOOD_01, FoodLabel.FOOD_02, FoodLabel.FOOD_03, FoodLabel.NONE };
            r.ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_02;
            // The entry follows the grade of the owned tool: without a tool the panel reads 40,
            // with the grade two tool 60. Exp goes the same way, 20 and then 30.
            r.SellPrice = new[] { 40, 60, 90 };
            r.Exp = new[] { 20, 30, 45 };
            r.Stomach = 15;
            r.EatAbility = EatAbilityLabel.EAT_ABILITY_001;
            r.RecipeCategory = new[] { RecipeCategoryLabel.RECIPE_CATEGORY_03, RecipeCategoryLabel.NONE };
            r.RecipeInfo_en = "A warm soup.";
        });
        for (int i = 1; i <= 3; i++)
            m_Fx.Rules.Set<Food>((FoodLabel)i, f => { f.FoodName_en = "Food" + f.FoodLabel.ToString()[^1]; f.IconName = "icon_food"; });
        m_Fx.Rules.Set<ToolCategory>(ToolCategoryLabel.TOOL_CATEGORY_02, c => { c.ToolCategoryName_en = "Pot"; c.IconName = "icon_pot"; });
        m_Fx.Rules.Set<RecipeCategory>(RecipeCategoryLabel.RECIPE_CATEGORY_03, c => { c.RecipeCategoryName_en = "Fish"; c.IconName = "icon_cat"; });
        m_Fx.Rules.Set<EatAbility>(EatAbilityLabel.EAT_ABILITY_001, a => a.EatAbilityName_en = "Warmth");
        m_Fx.Rules.Set<Tool>(ToolLabel.TOOL_05, t => { t.ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_02; t.Rarity = 2; });
        m_Info = CookingObjects.DishInfo(m_Fx.Host.FindObject(WidgetFixture.Canvas), Vector2.zero);
        m_Fx.Host.Step();
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Reads the text at position no of a cell. Most cells carry a caption or name at 0 and a value
    /// at 1, but specStomach holds its value at 0.
    /// </summary>
    private static string T(ParamObject? cell, int no) => cell!.textObject[no]!.text;

    private static Color C(ParamObject? cell, int no) => cell!.textObject[no]!.color;

    [Fact]
    public void ARecipeWithNeitherBitShowsItsFullDetailsAtGradeZeroWithoutATool()
    {
        GlobalParam.foodList[1].have = 4;
        // The book has no mark for the soup here, and the panel still shows everything; masking
        // starts with the HINT mark.
        m_Info.Init(new RecipeInfo(SOUP));
        Assert.True(m_Info.GetView());
        Assert.Equal("No.007", T(m_Info.labelObject, 1));
        Assert.Equal(("40", "20", "15", "Warmth"), (T(m_Info.specPrice, 1), T(m_Info.specExp, 1), T(m_Info.specStomach, 0), T(m_Info.specParam, 1)));
        Assert.Equal(("Food1", "4"), (T(m_Info.recipeFood[0], 0), T(m_Info.recipeFood[0], 1)));
        Assert.Equal((GlobalDefine.FCOLOR_DEFAULT, GlobalDefine.FCOLOR_WHITE), (C(m_Info.recipeFood[0], 0), C(m_Info.recipeFood[0], 1)));
        // none held: the name greyed, the count 0 in the lighter grey
        Assert.Equal(("Food2", "0"), (T(m_Info.recipeFood[1], 0), T(m_Info.recipeFood[1], 1)));
        Assert.Equal((GlobalDefine.FCOLOR_GRAY1, GlobalDefine.FCOLOR_GRAY2), (C(m_Info.recipeFood[1], 0), C(m_Info.recipeFood[1], 1)));
        // With no tool owned the name is still readable but grey, and the stars are visible yet
        // unlit.
        Assert.Equal(("Pot", GlobalDefine.FCOLOR_GRAY1), (T(m_Info.recipeTool, 0), C(m_Info.recipeTool, 0)));
        Assert.All(m_Info.recipeTool!.spriteChangerObject, s => Assert.Equal(0, s!.GetSpriteNo()));
        // The second category is NONE, so its text is the five-place dash string and its icon is
        // switched off.
        Assert.Equal(("Fish", GlobalDefine.NONE_STRING_5), (T(m_Info.categoryObject[0], 0), T(m_Info.categoryObject[1], 0)));
        Assert.Equal(GlobalDefine.FCOLOR_GRAY1, C(m_Info.categoryObject[1], 0));
        Assert.False(m_Info.categoryObject[1]!.imageObject[0]!.enabled);
        Assert.Equal("A warm soup.", m_Info.infoText!.text);
    }

    [Fact]
    public void TheOwnedToolOfGradeTwoReadsTheSecondColumnAndLightsTwoStars()
    {
        // Ownership is the single difference from the test above: it moves the figures to the
        // second entry and turns the tool's name from grey to the default colour.
        MItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_05, 1);
        m_Info.Init(SOUP);
        Assert.Equal(("60", "30"), (T(m_Info.specPrice, 1), T(m_Info.specExp, 1)));
        Assert.Equal(new[] { 1, 1, 0 }, m_Info.recipeTool!.spriteChangerObject.Select(s => s!.GetSpriteNo()));
        Assert.Equal(GlobalDefine.FCOLOR_DEFAULT, C(m_Info.recipeTool, 0));
    }

    [Theory]
    [InlineData(-1, 0, 0, "------", "-----", "---")]
    [InlineData(0, 0, 5, "0", "0", "5")]
    public void NegativeFiguresAndANoughtStomachShowTheirDashes(int price, int exp, int stomach, string p, string e, string s)
    {
        // Both rows pass exp as 0; the expression makes it -1 when the price is negative. Row one
        // thus gives dashes for price and exp, while in row two a price and an exp of 0 print as
        // 0. For Stomach it is 0 itself that gives dashes.
        m_Fx.Rules.Set<Recipe>(SOUP, r => { r.SellPrice = new[] { price, 0, 0 }; r.Exp = new[] { exp - (price < 0 ? 1 : 0), 0, 0 }; r.Stomach = stomach; });
        m_Info.Init(SOUP);
        Assert.Equal((p, e, s), (T(m_Info.specPrice, 1), T(m_Info.specExp, 1), T(m_Info.specStomach, 0)));
        Assert.Equal(price < 0 ? GlobalDefine.FCOLOR_GRAY2 : GlobalDefine.FCOLOR_WHITE, C(m_Info.specPrice, 1));
    }

    [Fact]
    public void AHintThatMasksIngredientTwoShowsTheOtherIngredientsAndTheToolButQuestionMarksForTheValues()
    {
        // Index 2 masks the third ingredient alone.
        m_Fx.Rules.Set<Recipe>(SOUP, r => r.HintFlag = new[] { false, false, true, false, false });
        MBook.Set(SOUP, eBookRecipe.HINT);
        m_Info.Init(SOUP);
        // The values are masked by the hint as such, although no flag here names them, and the
        // number of question marks differs from field to field.
        Assert.Equal(("?????", "????", "??", GlobalDefine.QUESTION_STRING_8),
            (T(m_Info.specPrice, 1), T(m_Info.specExp, 1), T(m_Info.specStomach, 0), T(m_Info.specParam, 1)));
        // The fourth place is empty and not masked, so it shows the dash string and not question
        // marks.
        Assert.Equal(new[] { "Food1", "Food2", GlobalDefine.QUESTION_STRING_8, GlobalDefine.NONE_STRING_8 },
            m_Info.recipeFood.Select(f => T(f, 0)));
        // A masked ingredient has an empty count, so the stock does not give away which food it
        // is.
        Assert.Equal(("", GlobalDefine.FCOLOR_BLUE1), (T(m_Info.recipeFood[2], 1), C(m_Info.recipeFood[2], 0)));
        Assert.Equal("Pot", T(m_Info.recipeTool, 0));
        Assert.All(m_Info.recipeTool!.spriteChangerObject, s => Assert.True(s!.sceneObject.activeSelf));
        // categories and the description show even for a hint
        Assert.Equal(("Fish", "A warm soup."), (T(m_Info.categoryObject[0], 0), m_Info.infoText!.text));
    }

    [Fact]
    public void AMaskedToolShowsTheQuestionIconAndHidesItsStarsUntilTheRecipeIsOpened()
    {
        // With the five flags set the tool is masked as well, and its stars are hidden instead of
        // merely unlit.
        m_Fx.Rules.Set<Recipe>(SOUP, r => r.HintFlag = new[] { true, true, true, true, true });
        MBook.Set(SOUP, eBookRecipe.HINT);
        m_Info.Init(SOUP);
        Assert.Equal(GlobalDefine.QUESTION_STRING_8, T(m_Info.recipeTool, 0));
        Assert.All(m_Info.recipeTool!.spriteChangerObject, s => Assert.False(s!.sceneObject.activeSelf));
        // The HintFlag values stay set, so this shows that the OPEN mark overrides them. The
        // second Init on the same panel must also switch the hidden stars back on.
        MBook.Set(SOUP, eBookRecipe.OPEN);
        m_Info.Init(SOUP);
        Assert.Equal("Pot", T(m_Info.recipeTool, 0));
        Assert.Equal("Food3", T(m_Info.recipeFood[2], 0));
        Assert.All(m_Info.recipeTool.spriteChangerObject, s => Assert.True(s!.sceneObject.activeSelf));
    }

    [Theory]
    [InlineData(7, "No.007")]
    [InlineData(42, "No.042")]
    [InlineData(660, "No.660")]
    public void TheNumberIsNoAndThreeDigits(int label, string expected) =>
        Assert.Equal(expected, BarRegiCookInfo.GetNumberText((RecipeLabel)label));

    [Fact]
    public void HideHidesThePanel()
    {
        // Init turns the view on first; without it the check after Hide would not show that Hide
        // did anything.
        m_Info.Init(SOUP);
        m_Info.Hide();
        Assert.False(m_Info.GetView());
    }
}
