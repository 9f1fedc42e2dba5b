/*
 * Changes cells in a copy of the shipped farm sheets, compiles it and checks which cell is
 * refused. Each test has its own copy, so edits do not carry over. Assert.Single also requires
 * that the rest of the sheets compile without refusals. The refused cell need not be the edited
 * one: a fault in the weights can be reported at the foods, or at the FarmTable row that uses
 * them.
 */
namespace Tavern.Content.Tests.Tables;

/// <summary>The farm's yield rows and seeds as the content build checks them, on the shipped sheets with one change.</summary>
public sealed class FarmRuleTests : IDisposable
{
    private readonly ShippedSheetCopy m_Sheets = new();

    public void Dispose() => m_Sheets.Dispose();

    // table, row, column, value, the refused sheet, row and column
    public static TheoryData<string, string, string, string, string, string, string> Faults => new()
    {
        { "FarmFood", "FARM_SEED_01_02", "Par", "80|-5|0|0|0|0", "FarmFood.tsv", "FARM_SEED_01_02", "Par" },
        { "FarmFood", "FARM_SEED_01_02", "Par", "80|20|7|0|0|0", "FarmFood.tsv", "FARM_SEED_01_02", "Food" },
        { "FarmFood", "FARM_NET_01_03", "Food", "FOOD_07|NONE|NONE|NONE|NONE|NONE", "FarmFood.tsv", "FARM_NET_01_03", "Food" },
        { "FarmTable", "FARM_TABLE_SEED_01", "FarmFoodLv", "FARM_SEED_01_01|NONE|FARM_SEED_01_03", "FarmTable.tsv", "FARM_TABLE_SEED_01", "FarmFoodLv" },
        { "FarmTable", "FARM_TABLE_NET_01", "FarmFoodLv", "FARM_NET_01_01|FARM_NET_01_02|FARM_SEED_08_03", "FarmTable.tsv", "FARM_TABLE_NET_01", "FarmFoodLv" },
    };

    /// <summary>
    /// For example, "80|-5|0|0|0|0" is refused at Par itself, while "80|20|7|0|0|0", with a weight
    /// in the third place, is refused at Food.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_yield_that_would_harvest_nothing_or_shift_the_draws_is_refused(string table, string row, string column, string value,
        string sheet, string refusedRow, string refusedColumn)
    {
        m_Sheets.Edit(table, row, (column, value));

        var refusal = Assert.Single(m_Sheets.Compile().Refusals);

        Assert.Equal((sheet, refusedRow, refusedColumn), (refusal.Sheet, refusal.Row, refusal.Column));
    }

    [Fact]
    public void A_seed_whose_every_level_weighs_0_is_refused()
    {
        // All three levels of the seed must be set to 0, since a single one is accepted. The
        // result is one refusal at the seed's FarmTable row, not one for each level.
        foreach (var row in new[] { "FARM_NET_01_01", "FARM_NET_01_02", "FARM_NET_01_03" })
            m_Sheets.Edit("FarmFood", row, ("Par", "0|0|0|0|0|0"));

        var refusal = Assert.Single(m_Sheets.Compile().Refusals);

        Assert.Equal(("FarmTable.tsv", "FARM_TABLE_NET_01", "FarmFoodLv"), (refusal.Sheet, refusal.Row, refusal.Column));
        Assert.Contains("planted for nothing", refusal.Message);
    }

    [Fact]
    public void One_level_that_weighs_0_is_taken()
    {
        // The seed's other two levels keep their shipped weights, so it can still yield something.
        m_Sheets.Edit("FarmFood", "FARM_NET_01_01", ("Par", "0|0|0|0|0|0"));

        Assert.Empty(m_Sheets.Compile().Refusals);
    }
}
