/*
 * Checks the list of dishes to offer, both through its row builder and through the live screen.
 * Five held dishes have stocks, prices and name numbers chosen so that each tab gives an order
 * that can be told apart. The tab, row and scroll to reopen at live in GlobalParam and must be set
 * before Initialize, which reads them and builds the rows. From there a selected row opens the
 * picker, and confirming the number hands the offering to a script. When that script cannot start,
 * the stock must be untouched and the menu must return.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.tavern.voze;

/// <summary>The list of dishes to offer: its rows and orders, the place it reopens at, and an offering that cannot be eaten.</summary>
public sealed class VozeRecipeListTests : IDisposable
{
    private const string Screen = VozeObjects.RecipeListName;
    private readonly VozeFixture m_Fx = new();

    public VozeRecipeListTests()
    {
        // five dishes: label, stock, price at the first quality, English sort number
        Dish(RecipeLabel.RECIPE_004, 2, 90, 1);
        Dish(RecipeLabel.RECIPE_001, 5, 40, 3);
        Dish(RecipeLabel.RECIPE_007, 9, 40, 2);
        Dish(RecipeLabel.RECIPE_003, 1, 70, 5);
        Dish(RecipeLabel.RECIPE_002, 5, 10, 4);
        // The name order reads the sort number of the current language, so the sortEn values count
        // only once English is set.
        GlobalParam.language = Language.EN;
    }

    private void Dish(RecipeLabel label, int have, int price, int sortEn)
    {
        // The fixture sets the stock, points and category first, and the second Set adds the price
        // and sort number to the same recipe row.
        m_Fx.Dish(label, have);
        m_Fx.Rules.Set<Recipe>(label, r =>
        {
            // With the same price in all three places, the order does not depend on which one the
            // sort reads.
            r.SellPrice = new[] { price, price, price };
            r.SortID_en = sortEn;
        });
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Reads the rows from the list's data, not from its row objects, so it needs no frame to pass
    /// after Initialize.
    /// </summary>
    private RecipeLabel[] Rows() => m_Fx.List.recipeList!.m_ViewSelectList.Select(r => r.label).ToArray();

    private static readonly RecipeLabel R1 = RecipeLabel.RECIPE_001, R2 = RecipeLabel.RECIPE_002, R3 = RecipeLabel.RECIPE_003,
        R4 = RecipeLabel.RECIPE_004, R7 = RecipeLabel.RECIPE_007;

    /// <summary>
    /// For price and stock, flag 1 reverses the whole list, ties included. RECIPE_001 and
    /// RECIPE_007 both cost 40 and stand in label order under flag 0, but RECIPE_007 comes first
    /// under flag 1. A descending sort that kept ties by label would fail here.
    /// </summary>
    public static TheoryData<eVozeType, int, RecipeLabel[]> Orders => new()
    {
        { eVozeType.Normal, 0, [R1, R2, R3, R4, R7] },
        { eVozeType.Normal, 1, [R4, R7, R1, R2, R3] },        // the name order, not the number order turned round
        { eVozeType.SellPrice, 0, [R4, R3, R1, R7, R2] },     // 90, 70, 40 (ties by label), 10
        { eVozeType.SellPrice, 1, [R2, R7, R1, R3, R4] },
        { eVozeType.HaveNum, 0, [R7, R1, R2, R4, R3] },       // 9, 5, 5, 2, 1
        { eVozeType.HaveNum, 1, [R3, R4, R2, R1, R7] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EachTabOrdersTheHeldDishesAndItsSecondOrderTurnsThemRound(eVozeType tab, int flag, RecipeLabel[] rows)
    {
        // the failed dish is held but never offered, nor a dish of which none is left
        GlobalParam.recipeList[(int)RecipeLabel.RECIPE_MISS].have = 3;
        m_Fx.Dish(RecipeLabel.RECIPE_005, 0);
        var filter = new SaveRecipeFilter();
        // The flags are stored per tab, so the one set here affects only the tab being built.
        filter.sortOder[(int)tab] = flag;
        var view = new List<RecipeInfo>();
        var select = new List<RecipeInfo>();
        MVozeList.BuildOfferingRows(filter, tab, view, select);
        Assert.Equal(rows, select.Select(r => r.label));
    }

    [Fact]
    public void TheListReopensOnTheTabRowAndScrollItWasLeftAt()
    {
        GlobalParam.vozePresentListType = eVozeType.HaveNum;
        // By stock the rows are R7, R1, R2, R4, R3, so index 3 is R4.
        GlobalParam.vozePresenListSelect = 3;
        GlobalParam.vozePresenListScroll = VozeObjects.RowHeight;
        m_Fx.List.Initialize();
        m_Fx.Host.Step(2);
        Assert.Equal(eVozeType.HaveNum, m_Fx.List.m_RegiType);
        Assert.Equal(3, m_Fx.List.selectPos);
        Assert.Equal(R4, m_Fx.List.m_pRecipeInfo!.label);
        Assert.True(m_Fx.List.recipeInfo!.GetView());
        Assert.Equal(BarRegiCookInfo.GetNumberText(R4), m_Fx.List.recipeInfo.labelObject!.textObject[1]!.text);
        Assert.Equal(VozeObjects.RowHeight, m_Fx.List.recipeList!.GetScroll());
        // the filter starts afresh: every tab in its first order
        Assert.All(GlobalParam.vozeEatFilter.sortOder, f => Assert.Equal(0, f));
        Assert.Equal(m_Fx.List.OnCancel, GlobalParam.escapeCallback);
    }

    [Fact]
    public void ARowPastTheEndAfterTheDishWasOfferedWhollyReopensOnTheFirstRow()
    {
        GlobalParam.vozePresentListType = eVozeType.Normal;
        // Index 4 was R7's row. With its stock at 0 only four rows are left, indexes 0 to 3, and
        // the saved index has to be checked against the new count before it is used.
        GlobalParam.vozePresenListSelect = 4;
        GlobalParam.recipeList[(int)R7].have = 0;
        m_Fx.List.Initialize();
        Assert.Equal([R1, R2, R3, R4], Rows());
        Assert.Equal(0, m_Fx.List.selectPos);
    }

    [Fact]
    public void TheCurrentTabAgainTurnsItsOrderAndKeepsTheRowNumber()
    {
        GlobalParam.vozePresentListType = eVozeType.SellPrice;
        GlobalParam.vozePresenListSelect = 1;
        m_Fx.List.Initialize();
        Assert.Equal(R3, m_Fx.List.m_pRecipeInfo!.label);
        // The row number is kept, not the dish: index 1 is R3 in the first order and R7 in the
        // turned one. The selected recipe must therefore be read again after the turn.
        m_Fx.List.OnTab((int)eVozeType.SellPrice);
        Assert.Equal([R2, R7, R1, R3, R4], Rows());
        Assert.Equal(1, m_Fx.List.selectPos);
        Assert.Equal(R7, m_Fx.List.m_pRecipeInfo!.label);
        Assert.Equal(1, GlobalParam.vozeEatFilter.sortOder[(int)eVozeType.SellPrice]);
        // another tab starts at its first row
        m_Fx.List.OnTab((int)eVozeType.HaveNum);
        Assert.Equal(0, m_Fx.List.selectPos);
        Assert.Equal(R7, m_Fx.List.m_pRecipeInfo!.label);
    }

    [Fact]
    public void TheFirstTapSelectsTheSecondOpensThePickerFromOneToTheStock()
    {
        m_Fx.List.Initialize();
        m_Fx.Host.Step(2);
        // Opening selects row 0, so a tap on row 1 only moves the selection. The same tap again
        // opens the picker.
        m_Fx.TapRow(Screen, 1);
        Assert.Equal(1, m_Fx.List.selectPos);
        Assert.Equal(VozeRecipeList_Controller.MODE_LIST, m_Fx.List.m_Mode);
        m_Fx.TapRow(Screen, 1);
        var picker = m_Fx.List.numSelect!;
        Assert.Equal(VozeRecipeList_Controller.MODE_PICKER, m_Fx.List.m_Mode);
        // Row 1 is R2 with a stock of 5, which is both the upper limit and the number held.
        Assert.Equal((1, 1, 5, 5, -1), (picker.m_NumNow, picker.m_NumMin, picker.m_NumMax, picker.m_NumHave, picker.m_Direct));
        // Back closes the picker first, then leaves
        m_Fx.List.OnCancel();
        Assert.Equal(VozeRecipeList_Controller.MODE_LIST, m_Fx.List.m_Mode);
        Assert.True(m_Fx.List.GetView());
    }

    [Fact]
    public void ThePickersDishRowShowsThePageTheListsPageButtonChose()
    {
        m_Fx.List.Initialize();
        m_Fx.Host.Step(2);
        var row = m_Fx.List.numSelect!.itemObject!;
        m_Fx.TapRow(Screen, 1);
        m_Fx.TapRow(Screen, 1);
        Assert.Equal(m_Fx.RowName(Screen, 1), row.nameText!.text);
        // The picker has its own copy of the dish row, with two page objects of which one is
        // active. It has to take over the list's page each time it opens.
        Assert.Equal((true, false), (row.type1Object!.activeSelf, row.type2Object!.activeSelf));
        m_Fx.List.OnCancel();
        m_Fx.Host.Tap(VozeFixture.Screens + Screen + "/Body/PageButton");
        // Closing the picker and turning the page kept row 1 selected, so a single tap opens it
        // again.
        m_Fx.TapRow(Screen, 1);
        Assert.Equal(VozeRecipeList_Controller.MODE_PICKER, m_Fx.List.m_Mode);
        Assert.Equal((false, true), (row.type1Object.activeSelf, row.type2Object.activeSelf));
    }

    [Fact]
    public void AnEmptyStockHasNoRowsAndNoDetails()
    {
        foreach (var r in GlobalParam.recipeList) r.have = 0;
        m_Fx.List.Initialize();
        Assert.Empty(Rows());
        Assert.False(m_Fx.List.recipeInfo!.GetView());
        // With no rows, even index 0 is out of range, so the call must return before it reads a
        // row or opens the picker.
        m_Fx.List.OnItemSelect(0);
        Assert.Equal(VozeRecipeList_Controller.MODE_LIST, m_Fx.List.m_Mode);
    }

    [Fact]
    public void WithoutItsResultScriptAnOfferingTakesNoDishAndHerMenuComesBack()
    {
        m_Fx.List.Initialize();
        // Row 0 is selected on opening, so this call opens the picker at 1, and the +1 button
        // makes it an offering of two.
        m_Fx.List.OnItemSelect(0);
        m_Fx.List.numSelect!.OnP01Button();
        m_Fx.List.OnRegiButton();
        // The stock is still 5, and the label and number of the offering are cleared again, so a
        // failed start leaves no half-made offering behind.
        Assert.Equal(5, GlobalParam.recipeList[(int)R1].have);
        Assert.Equal(RecipeLabel.NONE, GlobalParam.vozeEatLabel);
        Assert.Equal(0, GlobalParam.vozeEatNum);
        Assert.False(m_Fx.List.GetView());
        Assert.True(m_Fx.Menu.GetView());
        Assert.Equal(m_Fx.Menu.OnCancel, GlobalParam.escapeCallback);
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("SystemEvent_VozeOfferingsResult"));
    }

    [Fact]
    public void TheFilterHidesACategoryAndTheListStartsAgainFromItsFirstRow()
    {
        // The other four dishes stay in category 1, the fixture's default, so hiding category 5
        // can remove only this one.
        m_Fx.Rules.Set<Recipe>(R3, r => r.RecipeCategory = new[] { RecipeCategoryLabel.RECIPE_CATEGORY_05, RecipeCategoryLabel.NONE });
        m_Fx.List.Initialize();
        m_Fx.List.OnItemSelect(2);
        m_Fx.List.OnFilter();
        Assert.True(m_Fx.Filter.isEnable());
        // While the filter is open the list gives up the escape callback, so Escape cannot close
        // the list beneath it. OnOK must put it back.
        Assert.Null(GlobalParam.escapeCallback);
        // category 5 off: the trout's row goes
        GlobalParam.vozeEatFilter.cookingCategory[4] = 1;
        m_Fx.Filter.OnOK();
        Assert.Equal([R1, R2, R4, R7], Rows());
        // Row 2 was selected and still exists, now as R4, yet the selection goes back to 0: a
        // changed filter does not keep the row number.
        Assert.Equal(0, m_Fx.List.selectPos);
        Assert.Equal(m_Fx.List.OnCancel, GlobalParam.escapeCallback);
    }
}
