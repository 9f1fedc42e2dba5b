/*
 * Checks how one list row turns values into texts, colours, icons and visible columns. The
 * constructor builds a WidgetFixture holding the row, registers one dish in its rules and sets the
 * language to English; each test then calls the row's setters and reads its widgets directly.
 * xunit makes a new instance of the class for each case, so a case starts with its own fixture,
 * and Dispose releases it. Several tests first put a widget into the opposite state, so that a
 * setter which does nothing cannot pass.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.menu;

public class ItemListListItemTests : IDisposable
{
    private const RecipeLabel DISH = RecipeLabel.RECIPE_040;
    private readonly WidgetFixture m_Fx = new();

    public ItemListListItemTests()
    {
        // The dish gets a name in both languages. With the language set to English below, the row
        // has to show "Stew", so a row that ignored the setting would show the Japanese name and
        // fail.
        m_Fx.Rules.Set<Recipe>(DISH, r => { r.IconName = "icon_dish"; r.RecipeName_jp = "煮込み"; r.RecipeName_en = "Stew"; });
        GlobalParam.language = Language.EN;
    }

    public void Dispose() => m_Fx.Dispose();

    private ItemList_ListItem Row => m_Fx.Row;

    /// <summary>
    /// A price of -1 means there is none and is drawn as grey dashes, while 0 is a real price,
    /// written as "0" in white. A hidden column keeps whatever text it had.
    /// </summary>
    [Theory]
    [InlineData(true, -1, true, "------", false)]
    [InlineData(true, 0, true, "0", true)]
    [InlineData(true, 1500, true, "1500", true)]
    [InlineData(false, -1, false, "", true)]   // hidden, the text untouched
    public void ThePriceColumnInGold(bool flag, int price, bool shown, string text, bool white)
    {
        // The text is emptied and both icons are set the wrong way round, so the hidden case can
        // show that the text was left alone while the icons were still switched.
        Row.monyText!.text = "";
        Row.jewelIcon!.enabled = true;
        Row.monyIcon!.enabled = false;
        Row.SetMony(flag, price);
        Assert.Equal((shown, text), (Row.monyObject!.activeSelf, Row.monyText.text));
        if (flag) Assert.Equal(white ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_GRAY2, Row.monyText.color);
        // the icons switch to gold even for a hidden column
        Assert.Equal((true, false), (Row.monyIcon.enabled, Row.jewelIcon.enabled));
    }

    /// <summary>
    /// The jewel price comes first on purpose: it leaves the jewel icon on, so the unknown price
    /// has to bring the gold icon back as well as write the question marks.
    /// </summary>
    [Fact]
    public void JewelPricesAndTheUnknownPrice()
    {
        Row.SetJewel(true, 30);
        Assert.Equal(("30", false, true), (Row.monyText!.text, Row.monyIcon!.enabled, Row.jewelIcon!.enabled));
        Row.SetMonyQuestion();
        Assert.Equal(("?????", true, false), (Row.monyText.text, Row.monyIcon.enabled, Row.jewelIcon.enabled));
        Assert.Equal(GlobalDefine.FCOLOR_WHITE, Row.monyText.color);
    }

    /// <summary>
    /// Unlike the price column, zero counts as no value here: 0 gives grey dashes and 12 gives a
    /// white "12".
    /// </summary>
    [Theory]
    [InlineData(0, "-----", false)]
    [InlineData(12, "12", true)]
    public void TheExperienceColumn(int exp, string text, bool white)
    {
        Row.SetExp(true, exp);
        Assert.Equal((true, text), (Row.expObject!.activeSelf, Row.expText!.text));
        Assert.Equal(white ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_GRAY2, Row.expText.color);
        Row.SetExp(false, exp);
        Assert.False(Row.expObject.activeSelf);
        // Called while the column is hidden by the line before, so it has to show the column again
        // itself.
        Row.SetExpQuestion();
        Assert.Equal((true, "????"), (Row.expObject.activeSelf, Row.expText.text));
    }

    /// <summary>
    /// Hiding a count disables its text component but still writes the number, so code that later
    /// only enables the text shows the current value. The optional colour is applied together with
    /// the number.
    /// </summary>
    [Fact]
    public void CountsHeldAndWornAreWrittenEvenWhenHidden()
    {
        Row.SetNum(false, 42);
        Assert.Equal((false, "42"), (Row.numText!.enabled, Row.numText.text));
        Row.SetNum(true, 7, GlobalDefine.FCOLOR_RED1);
        Assert.Equal((true, "7", GlobalDefine.FCOLOR_RED1), (Row.numText.enabled, Row.numText.text, Row.numText.color));
        Row.SetEquip(false, 3);
        Assert.Equal((false, false, "3"), (Row.equipLabelText!.enabled, Row.equipNumText!.enabled, Row.equipNumText.text));
        Row.SetEquip(true, 2, GlobalDefine.FCOLOR_BLUE1);
        Assert.Equal((true, true, GlobalDefine.FCOLOR_BLUE1), (Row.equipLabelText.enabled, Row.equipNumText.enabled, Row.equipNumText.color));
    }

    [Fact]
    public void TypeMinusOneHidesBothColumnsAndDrawsNothingElse()
    {
        // The face is cleared first, and the call then passes a quality of 3 and demand values of
        // 500. Drawing either column would set a face or turn stars from 0 to 1, so both staying
        // empty shows that the type -1 stops before drawing.
        Row.faceImage!.sprite = null;
        Row.SetType(-1, 3, 500, 500);
        Assert.Equal((false, false), (Row.type1Object!.activeSelf, Row.type2Object!.activeSelf));
        Assert.Null(Row.faceImage.sprite);
        Assert.All(Row.startImage, s => Assert.Equal(0, s!.GetSpriteNo()));
    }

    /// <summary>
    /// Stars fill from the left, one for each quality level: level 2 sets the first two to sprite 1
    /// and leaves the third at 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 0 })]
    [InlineData(1, new[] { 1, 0, 0 })]
    [InlineData(2, new[] { 1, 1, 0 })]
    [InlineData(3, new[] { 1, 1, 1 })]
    public void TheQualityStars(int reaLv, int[] stars)
    {
        Row.SetType(0, reaLv, 0, 0);
        Assert.Equal((true, false), (Row.type1Object!.activeSelf, Row.type2Object!.activeSelf));
        Assert.Equal(stars, Row.startImage.Select(s => s!.GetSpriteNo()));
    }

    /// <summary>
    /// The first two cases sit on either side of a step: going from 74 to 75 and from 134 to 135
    /// changes both the face and the arrow. The last two cases reach further out, to other
    /// pictures.
    /// </summary>
    [Theory]
    [InlineData(74, 134, "icon_0015", "icon_0009")]
    [InlineData(75, 135, "icon_0014", "icon_0010")]
    [InlineData(0, 39, "icon_0017", "icon_0005")]
    [InlineData(200, 160, "icon_0012", "icon_0011")]
    public void TheDemandFaceAndArrow(int buy, int popularity, string face, string arrow)
    {
        Row.SetType(1, 0, buy, popularity);
        Assert.Equal((false, true), (Row.type1Object!.activeSelf, Row.type2Object!.activeSelf));
        Assert.Equal((face, arrow), (Row.faceImage!.sprite!.name, Row.arrorImage!.sprite!.name));
    }

    [Theory]
    // the book's bits: 1 << HINT (1) is 2, 1 << OPEN (3) is 8
    [InlineData(2, "icon_0038", true, "hint")]        // known only by a hint
    [InlineData(2 | 8, "icon_dish", false, "recipe")]
    [InlineData(8, "icon_dish", false, "recipe")]
    [InlineData(0, "icon_dish", false, "recipe")]    // neither bit: drawn like an open recipe
    public void ARecipeRow(int book, string icon, bool blue, string mark)
    {
        // The hint icon and blue name need the hint bit without the open bit. So 2 is drawn as a
        // hint, while 2 | 8 = 10 is drawn as an open recipe because the open bit wins.
        GlobalParam.bookRecipeList[(int)DISH] = book;
        GlobalParam.newHintList[(int)DISH] = mark == "hint" ? 1 : 0;
        GlobalParam.newRecipeList[(int)DISH] = mark == "recipe" ? 1 : 0;
        Row.SetBase(m_Fx.Table<Recipe>(DISH), true);
        Assert.Equal(icon, Row.iconImage!.sprite!.name);
        Assert.Equal(("Stew", blue ? GlobalDefine.FCOLOR_BLUE1 : GlobalDefine.FCOLOR_DEFAULT), (Row.nameText!.text, Row.nameText.color));
        Assert.True(Row.newImage!.enabled);
        // the other list's mark does not count
        GlobalParam.newHintList[(int)DISH] = 1 - GlobalParam.newHintList[(int)DISH];
        // With both marks swapped, the one that belongs to the row's look is 0 and the other is 1.
        // For book value 2, the hint mark goes from 1 to 0 and the recipe mark from 0 to 1, and
        // the new sign must go out.
        GlobalParam.newRecipeList[(int)DISH] = 1 - GlobalParam.newRecipeList[(int)DISH];
        Row.SetBase(m_Fx.Table<Recipe>(DISH), true);
        Assert.False(Row.newImage.enabled);
    }

    /// <summary>
    /// Only the value 1 counts as new, and only when the list asks for marks; 2 and 0 both leave
    /// the sign off.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]   // the list does not show marks
    [InlineData(2, true, false)]    // seen
    [InlineData(0, true, false)]
    public void TheNewMark(int mark, bool view, bool shown)
    {
        m_Fx.Rules.Set<Food>(FoodLabel.FOOD_10, f => { f.IconName = "icon_0038"; f.FoodName_en = "Leek"; });
        GlobalParam.newFoodList[(int)FoodLabel.FOOD_10] = mark;
        Row.SetBase(m_Fx.Table<Food>(FoodLabel.FOOD_10), view);
        Assert.Equal(shown, Row.newImage!.enabled);
        Assert.Equal("Leek", Row.nameText!.text);
    }

    [Theory]
    [InlineData(true, "icon_skill", "Slash")]
    [InlineData(false, "icon_0038", "？？？？？？？？")]
    public void ASkillRow(bool check, string icon, string name)
    {
        m_Fx.Rules.Set<Skill>(SkillLabel.SKILL_010_FIRST_AID, s => { s.IconName = "icon_skill"; s.SkillName_en = "Slash"; });
        // The sign is switched on beforehand because a skill row must turn it off, whether the
        // skill is known or not.
        Row.newImage!.enabled = true;
        Row.SetBase(m_Fx.Table<Skill>(SkillLabel.SKILL_010_FIRST_AID), check);
        Assert.Equal((icon, name, false), (Row.iconImage!.sprite!.name, Row.nameText!.text, Row.newImage.enabled));
        Assert.Equal(check ? GlobalDefine.FCOLOR_DEFAULT : GlobalDefine.FCOLOR_GRAY1, Row.nameText.color);
    }

    [Fact]
    public void ATapOnTheRowReportsItsNumber()
    {
        var got = new List<int>();
        Row.selectID = 4;
        // This tap comes before a handler is set. It must neither throw nor be kept for later, so
        // the list ends with a single 4, from the second tap.
        m_Fx.Host.Tap(WidgetFixture.Canvas + "/Row");
        Row.onSelect = got.Add;
        m_Fx.Host.Tap(WidgetFixture.Canvas + "/Row");
        Assert.Equal(new[] { 4 }, got);
    }
}
