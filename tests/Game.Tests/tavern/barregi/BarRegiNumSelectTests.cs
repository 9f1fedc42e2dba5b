/*
 * Checks the number picker used for placing dishes on the register and for cooking. The
 * constructor creates the picker and two recipes, one a dish and one that makes an ingredient.
 * Each test calls SetInfo with a stock entry, page, stock count, start number, bounds and
 * direction, then presses buttons or reads the row's widgets. The values shown depend on the rank
 * and season held in GlobalParam.
 */
using Tavern.Content;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.barregi;

public class BarRegiNumSelectTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    private const RecipeLabel DISH = RecipeLabel.RECIPE_040;
    private const RecipeLabel SAUCE = RecipeLabel.RECIPE_041;

    public BarRegiNumSelectTests()
    {
        TavernObjects.Picker(FrameworkObjects.MakeCanvas("Canvas", 0));
        // The range gives icon_0005 to icon_0017, which covers the arrow icons (0005 to 0011) and
        // the face icons (0012 to 0017) that a row can ask for.
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", new[] { "icon_dish", "icon_sauce" }
            .Concat(Enumerable.Range(5, 13).Select(i => $"icon_{i:0000}")).Select(n => new Sprite(n, 32f, 32f)));
        // a dish at three qualities, and a recipe that makes an ingredient
        m_Fx.Set<Recipe>(DISH, r =>
        {
            (r.RecipeLabel, r.IconName, r.RecipeName_en, r.RecipeName_jp) = (DISH, "icon_dish", "Stew", "煮込み");
            (r.SellPrice, r.Exp, r.Popularity, r.TireRegi) = ([40, 55, 70], [8, 12, 16], [100, 120, 140, 160], 2f);
        });
        // Price and experience are filled in as for the dish, so a price of 0 and a hidden
        // experience can only come from the FoodLabel.
        m_Fx.Set<Recipe>(SAUCE, r =>
        {
            (r.RecipeLabel, r.IconName, r.RecipeName_en, r.RecipeName_jp, r.FoodLabel) = (SAUCE, "icon_sauce", "Sauce", "ソース", FoodLabel.FOOD_01);
            (r.SellPrice, r.Exp, r.Popularity, r.TireRegi) = ([40, 55, 70], [8, 12, 16], [100, 120, 140, 160], 2f);
        });
        GlobalParam.barRank = BarRankLabel.RANK_01;
        // Picks the third popularity, 140, which falls in the band from 135 to 159 and so gives
        // the arrow icon_0010.
        GlobalParam.season = 2;
        m_Fx.Host.Step();
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Looks the picker up by its path at each use, so the name of the canvas made in the
    /// constructor is part of the path.
    /// </summary>
    private BarRegiNumSelect Picker => m_Fx.Host.Find<BarRegiNumSelect>("Canvas/BarRegiNumSelect");

    public enum Press { Min, Max, M10, M01, P10, P01 }

    private static void Tap(BarRegiNumSelect p, Press b)
    {
        switch (b)
        {
            case Press.Min: p.OnMinButton(); break;
            case Press.Max: p.OnMaxButton(); break;
            case Press.M10: p.OnM10Button(); break;
            case Press.M01: p.OnM01Button(); break;
            case Press.P10: p.OnP10Button(); break;
            case Press.P01: p.OnP01Button(); break;
        }
    }

    /// <summary>
    /// A step past a bound stops on the bound: 7 − 10 would be −3 and gives 1, 95 + 10 would be 105
    /// and gives 100. Min and Max jump straight to the bounds, whatever they are.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 100, Press.M10, 1)]
    [InlineData(95, 1, 100, Press.P10, 100)]
    [InlineData(50, 1, 100, Press.M10, 40)]
    [InlineData(50, 1, 100, Press.P10, 60)]
    [InlineData(1, 1, 100, Press.M01, 1)]
    [InlineData(100, 1, 100, Press.P01, 100)]
    [InlineData(50, 1, 100, Press.M01, 49)]
    [InlineData(50, 1, 100, Press.P01, 51)]
    [InlineData(50, 3, 80, Press.Min, 3)]
    [InlineData(50, 3, 80, Press.Max, 80)]
    public void EachButtonStepsTheNumberAndKeepsItWithinTheBounds(int now, int min, int max, Press button, int after)
    {
        var p = Picker;
        p.SetInfo(GlobalParam.recipeList[1], 0, 20, now, min, max, -1);
        Tap(p, button);
        Assert.Equal(after, p.GetNumNow());
        // The text must follow the number after a press, not only after SetInfo.
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), p.numText!.text);
    }

    [Fact]
    public void WithMinAndMaxOneEveryButtonLeavesOne()
    {
        var p = Picker;
        // With both bounds at 1 there is no room to move, and the loop keeps the same picker so
        // that a drift would add up from press to press.
        p.SetInfo(GlobalParam.recipeList[1], 0, 5, 1, 1, 1, 1);
        foreach (var b in Enum.GetValues<Press>())
        {
            Tap(p, b);
            Assert.Equal(1, p.GetNumNow());
        }
    }

    [Theory]
    [InlineData(30, 12, -1, 18)]   // placing on the register leaves this much in stock
    [InlineData(30, 12, 1, 42)]    // cooking adds to the stock
    public void TheRowCountsWhatTheDishWillHaveAfterTheAction(int have, int now, int direct, int row)
    {
        var p = Picker;
        p.SetInfo(GlobalParam.recipeList[1], 0, have, now, 1, 50, direct);
        // The row shows stock + direction × number: 30 − 12 = 18 when placing, 30 + 12 = 42 when
        // cooking.
        Assert.Equal(row.ToString(System.Globalization.CultureInfo.InvariantCulture), p.itemObject!.numText!.text);
        Assert.Equal(("1", "50"), (p.minText!.text, p.maxText!.text));
        p.OnP01Button();
        // One more on the picker moves the row by one in the direction of the action, so 18
        // becomes 17 and 42 becomes 43.
        Assert.Equal(row + direct, p.GetRowNum());
    }

    /// <summary>
    /// Changes the shared entry in the global list and returns it. Its stock of 9 is the same
    /// number that the tests pass to SetInfo as the stock count.
    /// </summary>
    private static RecipeInfo Stock(RecipeLabel label, int reaLv, int buyNum)
    {
        var r = GlobalParam.recipeList[(int)label];
        (r.reaLv, r.buyNum, r.have) = (reaLv, buyNum, 9);
        return r;
    }

    private static string Sprite(Image? image) => image!.sprite is { } s ? s.name : "";

    /// <summary>
    /// Page 0 shows the stars and page 1 the demand, and the other group is switched off. A buy
    /// value of 100 gives the face icon_0013 and 50 gives icon_0015.
    /// </summary>
    [Theory]
    // page, quality, sales -> stars lit (none shown: ""), face and arrow (none shown: ""), price, experience
    [InlineData(0, 1, 0, "100", "", "40", "8")]
    [InlineData(0, 2, 0, "110", "", "55", "12")]
    [InlineData(0, 3, 0, "111", "", "70", "16")]
    // at rank 1 the buy value is -((1 - 11) × sales / 2): 20 sales give 100, 10 give 50; the season's popularity is 140
    [InlineData(1, 3, 20, "", "icon_0013 icon_0010", "70", "16")]
    [InlineData(1, 1, 10, "", "icon_0015 icon_0010", "40", "8")]
    public void TheDishsRowShowsThePageItIsGivenAndThePriceAndExperienceAtTheStocksQuality(
        int page, int reaLv, int buyNum, string stars, string demand, string price, string exp)
    {
        var p = Picker;
        p.SetInfo(Stock(DISH, reaLv, buyNum), page, 9, 1, 1, 9, -1);
        var row = p.itemObject!;
        Assert.Equal(("Stew", "icon_dish"), (row.nameText!.text, Sprite(row.iconImage)));
        // Joins the sprite numbers of the stars from left to right, so quality 2 reads "110". A
        // hidden group reads as an empty text.
        Assert.Equal(stars, row.type1Object!.activeSelf ? string.Concat(row.startImage.Select(k => k!.GetSpriteNo())) : "");
        Assert.Equal(demand, row.type2Object!.activeSelf ? Sprite(row.faceImage) + " " + Sprite(row.arrorImage) : "");
        Assert.True(row.monyObject!.activeSelf);
        Assert.Equal((price, true), (row.monyText!.text, row.monyIcon!.enabled));
        Assert.Equal((true, exp), (row.expObject!.activeSelf, row.expText!.text));
        Assert.False(row.equipNumText!.enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ARecipeThatMakesAnIngredientHasNoPageAPriceOfNothingAndNoExperience(int page)
    {
        var p = Picker;
        // Quality 3 and 20 sold would give a dish a price of 70 and a demand face, so the row
        // below shows that neither is used for an ingredient.
        p.SetInfo(Stock(SAUCE, 3, 20), page, 9, 2, 1, 9, 1);
        var row = p.itemObject!;
        Assert.Equal("Sauce", row.nameText!.text);
        Assert.Equal((false, false), (row.type1Object!.activeSelf, row.type2Object!.activeSelf));
        Assert.Equal((true, "0"), (row.monyObject!.activeSelf, row.monyText!.text));
        Assert.False(row.expObject!.activeSelf);
        // The count works as for a dish: 9 in stock plus 2 being cooked.
        Assert.Equal("11", row.numText!.text);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheRowCarriesTheDishsNewMark(int isNew, bool shown)
    {
        // The mark is kept per recipe in its own list, apart from the stock entry, and is set
        // before SetInfo fills the row.
        GlobalParam.newRecipeList[(int)DISH] = isNew;
        Picker.SetInfo(Stock(DISH, 1, 0), 0, 9, 1, 1, 9, -1);
        Assert.Equal(shown, Picker.itemObject!.newImage!.enabled);
    }
}
