/*
 * Runs `TableValidator` on tables built in memory by `TableFixture`, so faults that no sheet text
 * could express, such as null arrays, can be tested. A test takes a default fixture, breaks or
 * changes it in place, and validates its tables. Which rules run depends on the call: the
 * `Validate` helper uses the registered ones, while other tests pass their own list, or an empty
 * one for the generic checks alone. Blank tables already break some registered rules, so tests
 * through the helper search the refusals and do not count them.
 */
using Tavern.ContentBuild.Tables;
using Tavern.ContentBuild.Tables.Rules;
using Tavern.TestSupport;

namespace Tavern.Content.Tests.Tables;

/// <summary>The validator on data assets made any way (here by the fixture), not only from sheets.</summary>
public class TableValidatorTests
{
    /// <summary>
    /// Passes no rule list, so the validator falls back to the registered rules.
    /// </summary>
    private static List<TableRefusal> Validate(TableFixture fixture) => TableValidator.Validate(fixture.Tables());

    [Fact]
    public void The_full_default_fixture_meets_the_generic_rules_and_the_flag_rule()
    {
        var fixture = new TableFixture();

        Assert.Equal(66, fixture.Tables().Count);
        // Only the flag rule is added here, since registered rules such as the one for ExpTable
        // refuse a blank table and the list would not be empty.
        Assert.Empty(TableValidator.Validate(fixture.Tables(), new ITableRule[] { new FlagRules() }));
    }

    [Fact]
    public void The_build_runs_every_registered_rule()
    {
        // Blank experience steps are a trap of their table: the registered rules must see them.
        var refusals = Validate(new TableFixture());

        Assert.Contains(refusals, r => r.Sheet == "ExpTable.tsv" && r.Column == "NextPoint");
        Assert.Contains(TableRules.All, r => r is FlagRules);
    }

    /// <summary>
    /// Each case gives a name for the failure text, the change that makes the fault, and the row
    /// and column to be refused. In the jewel shop and combination cases `EnumType` chooses the
    /// table that the number refers to. For a combination, 0 means a dish, up to 661, and 1 a
    /// category, up to 70. COMBO_005 so has a valid dish 12 and fails on category 71, and COMBO_006
    /// fails on dish 662.
    /// </summary>
    public static TheoryData<string, Action<TableFixture>, string, string> Faults => new()
    {
        { "a Flag row naming another flag", f => f.Row<Flag>(FlagLabel.Flag_010).FlagLabel = FlagLabel.Flag_011, "Flag_010", "FlagLabel" },
        { "a label name that is not the member's", f => f.Row<Npc>(NpcLabel.NPC_05).NpcLabel_string = "NPC_5", "NPC_05", "NpcLabel_string" },
        { "a four-condition array cut short", f => f.Row<EventList>(EventListLabel.EVENT_SYSTEM_07).FlagVal = new int[3], "EVENT_SYSTEM_07", "FlagVal" },
        { "a missing array", f => f.Row<FoodPoint>(FoodPointLabel.FOOD_SALTCAVE_04_08).Par = null!, "FOOD_SALTCAVE_04_08", "Par" },
        { "a reference past the table", f => f.Row<MapPointLink>(MapPointLinkLabel.WORLD_MAP_03).ToMapPointLinkLabel = MapPointLinkLabel.Num, "WORLD_MAP_03", "ToMapPointLinkLabel" },
        { "a negative reference", f => f.Row<EventList>(EventListLabel.EVENT_LIST_001).SCPFile = (ScpLabel)(-1), "EVENT_LIST_001", "SCPFile" },
        { "a text that is null", f => f.Row<SystemString>(SystemStringLabel.EULA_YES).text_en = null!, "EULA_YES", "text_en" },
        { "an up-to array over its most", f => f.Row<MapScene>(MapSceneLabel.CITY_01).BGName = new[] { "", "", "", "", "" }, "CITY_01", "BGName" },
        { "a volume that is not a number", f => f.Row<BGM>(BGMLabel.BGM_TITLE).Volume = float.NaN, "BGM_TITLE", "Volume" },
        { "a jewel-shop piece past its table", f => f.Set<BillingShop>(BillingShopLabel.BILLINGSHOP_EQUIP_01, b => { b.EnumType = 1; b.BillingID = 325; }), "BILLINGSHOP_EQUIP_01", "BillingID" },
        { "a jewel-shop offer of nothing", f => f.Set<BillingShop>(BillingShopLabel.BILLINGSHOP_ITEM_02, b => { b.Jewel = 10; b.BillingID = 0; }), "BILLINGSHOP_ITEM_02", "BillingID" },
        { "a jewel-shop kind of goods that does not exist", f => f.Set<BillingShop>(BillingShopLabel.BILLINGSHOP_RUNE_01, b => { b.EnumType = 4; b.BillingID = 1; }), "BILLINGSHOP_RUNE_01", "EnumType" },
        { "a combination category past its table", f => f.Set<Combo>(ComboLabel.COMBO_005, c => { c.EnumType = [0, 1]; c.ComboID = [12, 71]; }), "COMBO_005", "ComboID" },
        { "a combination dish past its table", f => f.Set<Combo>(ComboLabel.COMBO_006, c => { c.EnumType = [0, 0]; c.ComboID = [662, 1]; }), "COMBO_006", "ComboID" },
        { "a combination condition of no kind", f => f.Set<Combo>(ComboLabel.COMBO_202, c => { c.EnumType = [2, 0]; c.ComboID = [1, 1]; }), "COMBO_202", "EnumType" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_table_with_a_fault_is_refused_at_its_row_and_column(string fault, Action<TableFixture> breakIt, string row, string column)
    {
        // A new fixture for each case, because the change is made in place and would otherwise
        // carry over to the next one.
        var fixture = new TableFixture();
        breakIt(fixture);

        var refusals = Validate(fixture);

        // Searches for the row and column because the blank tables add refusals of their own; the
        // whole list is printed on failure.
        Assert.True(refusals.Exists(r => r.Row == row && r.Column == column), fault + ": " + string.Join("\n", refusals));
    }

    /// <summary>
    /// Here the last two values are the column and the full message, not the row and column as in
    /// `Faults`. Entries in an array are counted from 0, so the bad value put at index 2 is
    /// reported as "entry 2". `Num` is refused as a reference because it lies one past the last
    /// row.
    /// </summary>
    public static TheoryData<string, Action<TableFixture>, string, string> GenericFaultTexts => new()
    {
        { "a reference past the table", f => f.Row<MapPointLink>(MapPointLinkLabel.WORLD_MAP_03).ToMapPointLinkLabel = (MapPointLinkLabel)(-3),
            "ToMapPointLinkLabel", "-3 names no row of MapPointLinkLabel" },
        { "a reference past the table in an array", f => f.Row<EventList>(EventListLabel.EVENT_LIST_002).FlagLabel[2] = FlagLabel.Num,
            "FlagLabel", "entry 2: " + (int)FlagLabel.Num + " names no row of FlagLabel" },
        { "an array of encounters over its most", f => f.Row<MapScene>(MapSceneLabel.CITY_01).Encount = new EncountLabel[5],
            "Encount", "5 entries where at most 4 are required" },
        { "a fixed array cut short", f => f.Row<EventList>(EventListLabel.EVENT_SYSTEM_07).FlagVal = new int[3],
            "FlagVal", "3 entries where 4 are required" },
    };

    [Theory]
    [MemberData(nameof(GenericFaultTexts))]
    public void A_value_that_breaks_its_column_type_is_refused_saying_what_is_wrong(string fault, Action<TableFixture> breakIt, string column, string message)
    {
        var fixture = new TableFixture();
        breakIt(fixture);

        // With no table rules the default fixture gives no refusals, so the one found must come
        // from the change, and a fault reported twice would fail.
        var refusal = Assert.Single(TableValidator.Validate(fixture.Tables(), Array.Empty<ITableRule>()));

        Assert.True((column, message) == (refusal.Column, refusal.Message), fault + ": " + refusal);
    }

    /// <summary>
    /// Values on the accepted side of each limit: rune 219, dish 661 and category 70 are the last
    /// of their tables, and item 1 is the first. A wholly blank row also passes, although a row
    /// with a price and `BillingID` 0 is refused in `Faults`: it is the price that makes it an
    /// offer.
    /// </summary>
    public static TheoryData<string, Action<TableFixture>> NumberReferenceNearMisses => new()
    {
        { "blank jewel-shop and combination rows", _ => { } },
        { "the last rune of the jewel shop", f => f.Set<BillingShop>(BillingShopLabel.BILLINGSHOP_RUNE_63, b => { b.EnumType = 3; b.BillingID = 219; b.Jewel = 5; }) },
        { "the first item of the jewel shop", f => f.Set<BillingShop>(BillingShopLabel.BILLINGSHOP_ITEM_01, b => { b.BillingID = 1; b.Jewel = 5; }) },
        { "the last dish and combination category", f => f.Set<Combo>(ComboLabel.COMBO_001, c => { c.EnumType = [0, 1]; c.ComboID = [661, 70]; c.ComboNum = 2; }) },
    };

    [Theory]
    [MemberData(nameof(NumberReferenceNearMisses))]
    public void Numbers_that_name_existing_rows_are_accepted(string miss, Action<TableFixture> change)
    {
        var fixture = new TableFixture();
        change(fixture);

        // Only the number reference rules run beside the generic checks, so blank rows in other
        // tables cannot add refusals and the list must be empty.
        var refusals = TableValidator.Validate(fixture.Tables(), new ITableRule[] { new NumberReferenceRules() });

        Assert.True(refusals.Count == 0, miss + ": " + string.Join("\n", refusals));
    }

    [Fact]
    public void A_table_with_rows_missing_or_out_of_order_is_refused()
    {
        var shape = TableShape.Of("WorldMap");
        // Swapping two rows leaves the count right, so only the check of each row's label against
        // its position can notice it.
        var rows = shape.CreateDefaultRows();
        (rows[2], rows[3]) = (rows[3], rows[2]);
        // Bustup keeps its first 10 rows of 29, which are in order, so there the count alone is
        // wrong.
        var fixture = new TableFixture()
            .SetRows("WorldMap", rows)
            .SetRows("Bustup", TableShape.Of("Bustup").CreateDefaultRows()[..10]);

        // The registered rules run on these damaged tables as well, so they must get through
        // missing and misplaced rows without throwing.
        var refusals = Validate(fixture);

        Assert.Contains(refusals, r => r.Sheet == "WorldMap.tsv" && r.Row == "WORLD_MAP_02" && r.Column == "WorldMapLabel");
        Assert.Contains(refusals, r => r.Sheet == "Bustup.tsv" && r.Message.Contains("10 rows where BustupLabel names 29"));
    }

    [Fact]
    public void A_data_asset_of_another_table_is_refused_instead_of_breaking_the_check()
    {
        // The shape says Flag but the object holds Scp rows. `FlagRules` is passed too, to show
        // that a rule for the table neither throws on the foreign object nor adds a second
        // refusal.
        var tables = new[] { new CompiledTable(TableShape.Of("Flag"), new Scp_DataObject()) };

        var refusal = Assert.Single(TableValidator.Validate(tables, new ITableRule[] { new FlagRules() }));
        Assert.Equal("Flag.tsv", refusal.Sheet);
        Assert.Contains("Scp_DataObject", refusal.Message);
    }

    [Fact]
    public void A_data_asset_without_rows_is_refused()
    {
        // The row array itself is null, which must end in a refusal and not in an exception. Only
        // this table is passed, and the single refusal shows that tables left out of the list are
        // not reported.
        var empty = new Scp_DataObject { Data = new Scp_Data { ListArray = null! } };
        var tables = new[] { new CompiledTable(TableShape.Of("Scp"), empty) };

        var refusal = Assert.Single(TableValidator.Validate(tables, Array.Empty<ITableRule>()));
        Assert.Equal("Scp.tsv", refusal.Sheet);
    }
}
