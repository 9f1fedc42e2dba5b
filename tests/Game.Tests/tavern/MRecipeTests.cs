/*
 * Checks the recipe figures of MRecipe: buy value, face and arrow icons, price, experience,
 * popularity and combos. The tests write recipe and combo rows through the fixture and stock,
 * rank, season and register slots through GlobalParam, then ask MRecipe for the result. One test
 * also follows the buy value into MCompare and BarCloseDay, which have to agree with it.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern;

public class MRecipeTests : IDisposable
{
    private const RecipeLabel DISH = RecipeLabel.RECIPE_040;

    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Sets the three inputs of the buy value: the tavern's rank, the recipe's TireRegi and the
    /// number sold. The rank and the row are shared state, so a second call replaces what the first
    /// one set.
    /// </summary>
    private RecipeInfo Dish(int buyNum, float tire, int rank)
    {
        GlobalParam.barRank = (BarRankLabel)rank;
        m_Fx.Row<Recipe>(DISH).TireRegi = tire;
        // This is the entry of the global list itself, so changes made through the returned
        // reference are seen by code that reads the list.
        var info = GlobalParam.recipeList[(int)DISH];
        info.buyNum = buyNum;
        return info;
    }

    /// <summary>
    /// The value is −((rank − 11) × sold ÷ TireRegi), cut toward zero. At rank 2 with 10 sold and a
    /// TireRegi of 2 that is 9 × 10 ÷ 2 = 45, against 30 at rank 5.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 2f, 50)]       // −10 × 10 ÷ 2
    [InlineData(5, 7, 2f, 21)]        // −6 × 7 ÷ 2
    [InlineData(3, 5, 3f, 13)]        // −40 ÷ 3 = −13.3, toward zero
    [InlineData(10, 255, 1.5f, 170)]  // −255 ÷ 1.5
    [InlineData(10, 1, 4f, 0)]        // −0.25 truncates to 0
    [InlineData(2, 10, 2f, 45)]       // lower rank, more demand than at rank 5
    [InlineData(1, 3, 0f, 30)]        // a TireRegi of 0 counts as 1
    public void TheBuyValue(int rank, int buyNum, float tire, int expected)
    {
        Assert.Equal(expected, MRecipe.GetBuyParam(Dish(buyNum, tire, rank)));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    [InlineData(40f)]
    public void ADishNeverSoldHasBuyValueZeroAndTheCalmFace(float tire)
    {
        // With nothing sold the product is 0 whatever the TireRegi, and 0 falls in the lowest band
        // of faces.
        int v = MRecipe.GetBuyParam(Dish(0, tire, 1));
        Assert.Equal(0, v);
        Assert.Equal("icon_0017", MRecipe.GetBuyIcon(v));
    }

    /// <summary>
    /// Each pair sits on both sides of a limit. The limits 200, 100, 75, 50 and 25 belong to the
    /// higher band, and whatever is under 25, negatives included, gets the last icon.
    /// </summary>
    [Theory]
    [InlineData(250, "icon_0012")]
    [InlineData(200, "icon_0012")]
    [InlineData(199, "icon_0013")]
    [InlineData(100, "icon_0013")]
    [InlineData(99, "icon_0014")]
    [InlineData(75, "icon_0014")]
    [InlineData(74, "icon_0015")]
    [InlineData(50, "icon_0015")]
    [InlineData(49, "icon_0016")]
    [InlineData(25, "icon_0016")]
    [InlineData(24, "icon_0017")]
    [InlineData(-3, "icon_0017")]
    public void TheFaceByBuyValue(int buyValue, string icon) => Assert.Equal(icon, MRecipe.GetBuyIcon(buyValue));

    /// <summary>
    /// The limits 160, 135, 110, 90, 65 and 40 belong to the higher band. The icon numbers rise
    /// with popularity here, while for the faces they fall as the buy value rises.
    /// </summary>
    [Theory]
    [InlineData(160, "icon_0011")]
    [InlineData(159, "icon_0010")]
    [InlineData(135, "icon_0010")]
    [InlineData(134, "icon_0009")]
    [InlineData(110, "icon_0009")]
    [InlineData(109, "icon_0008")]
    [InlineData(90, "icon_0008")]
    [InlineData(89, "icon_0007")]
    [InlineData(65, "icon_0007")]
    [InlineData(64, "icon_0006")]
    [InlineData(40, "icon_0006")]
    [InlineData(39, "icon_0005")]
    public void TheArrowByPopularity(int popularity, string icon) => Assert.Equal(icon, MRecipe.GetArrowIcon(popularity));

    /// <summary>
    /// Quality 1 to 3 picks entry 0 to 2 of the price and experience arrays. Quality 0 is read as
    /// quality 1, which keeps the index from going below 0.
    /// </summary>
    [Theory]
    [InlineData(0, 11, 1)]
    [InlineData(1, 11, 1)]
    [InlineData(2, 22, 2)]
    [InlineData(3, 33, 3)]
    public void PriceAndExperienceAtTheStocksQuality(int reaLv, int price, int exp)
    {
        m_Fx.Set<Recipe>(DISH, r => { r.SellPrice = new[] { 11, 22, 33 }; r.Exp = new[] { 1, 2, 3 }; });
        var info = new RecipeInfo(DISH) { reaLv = reaLv };
        Assert.Equal((price, exp), (MRecipe.GetSellPrice(info), MRecipe.GetExp(info)));
    }

    [Fact]
    public void PopularityIsThisSeasons()
    {
        m_Fx.Row<Recipe>(DISH).Popularity = new[] { 10, 20, 30, 40 };
        // The season counts from 0, so 2 picks the third popularity, 30.
        GlobalParam.season = 2;
        Assert.Equal(30, MRecipe.GetPopularity(new RecipeInfo(DISH)));
    }

    [Fact]
    public void TheSameDishRankAndSalesGiveTheSameBuyValueToTheRegisterAndTheDay()
    {
        // rank 4, 30 sold, TireRegi 2.5: −7 × 30 ÷ 2.5 = −84, so 84
        var info = Dish(30, 2.5f, 4);
        // Only the first price and popularity are above 0, so reading another quality or season
        // would change the results below.
        m_Fx.Set<Recipe>(DISH, r => { r.SellPrice = new[] { 100, 0, 0 }; r.Popularity = new[] { 40, 0, 0, 0 }; });
        info.have = 2;
        GlobalParam.registerList[0].label = DISH;
        GlobalParam.registerList[0].registNum = 3;
        Assert.Equal(84, MRecipe.GetBuyParam(info));
        // the register's fill score: 2 × 0.5 × 100 × 40 ÷ (84 × 0.5) = 95.2
        Assert.Equal(95, MCompare.GetRecipeAutoSetPoint(info));
        // the business day's weight: popularity 40 + 84
        var day = new BarCloseDay { m_ListMax = 10 };
        // The weight is written into the register slot and not returned, so it is read from there.
        day.SetBuyRand();
        Assert.Equal(124, GlobalParam.registerList[0].buyRandParam);
    }

    [Fact]
    public void AComboOfOneDishWithItselfHoldsOnceThatDishIsInASlotWithStock()
    {
        // An EnumType of 0 means that the ComboID beside it is a recipe. Both parts name the same
        // dish here, so one slot can fill both.
        m_Fx.Set<Combo>(ComboLabel.COMBO_001, c => { c.EnumType = new[] { 0, 0 }; c.ComboID = new[] { (int)DISH, (int)DISH }; c.ComboNum = 4; });
        var slot = GlobalParam.registerList[2];
        slot.label = DISH;
        Assert.Equal(0, MRecipe.GetComboNum());   // placed with no stock
        Assert.False(MRecipe.IsComboRecipe(DISH));
        slot.registNum = 1;
        // The combo counts once, for 4, though the one slot matches both of its parts.
        Assert.Equal(4, MRecipe.GetComboNum());
        Assert.True(MRecipe.IsComboRecipe(DISH));
    }

    [Fact]
    public void AComboByCategoryNeedsBothPartsAndCountsEachDishThatTakesPart()
    {
        // a dish of combo category 7 with the dish RECIPE_041
        m_Fx.Row<Recipe>(DISH).ComboCategory = (ComboCategoryLabel)7;
        // An EnumType of 1 makes the ComboID a combo category, so the 7 matches through the dish's
        // ComboCategory and not its label.
        m_Fx.Set<Combo>(ComboLabel.COMBO_003, c => { c.EnumType = new[] { 1, 0 }; c.ComboID = new[] { 7, (int)RecipeLabel.RECIPE_041 }; c.ComboNum = 2; });
        // Neither dish of this combo is ever placed. Were it counted, the total below would be 11
        // and not 2.
        m_Fx.Set<Combo>(ComboLabel.COMBO_005, c => { c.EnumType = new[] { 0, 0 }; c.ComboID = new[] { (int)RecipeLabel.RECIPE_042, (int)RecipeLabel.RECIPE_043 }; c.ComboNum = 9; });
        GlobalParam.registerList[0].label = DISH;
        GlobalParam.registerList[0].registNum = 5;
        // The category part is filled, but a combo with one part missing adds nothing.
        Assert.Equal(0, MRecipe.GetComboNum());
        GlobalParam.registerList[1].label = RecipeLabel.RECIPE_041;
        GlobalParam.registerList[1].registNum = 1;
        Assert.Equal(2, MRecipe.GetComboNum());
        Assert.True(MRecipe.IsComboRecipe(DISH));
        Assert.True(MRecipe.IsComboRecipe(RecipeLabel.RECIPE_041));
        Assert.False(MRecipe.IsComboRecipe(RecipeLabel.RECIPE_042));
    }
}
