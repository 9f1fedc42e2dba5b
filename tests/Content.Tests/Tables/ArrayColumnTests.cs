/*
 * Tests array columns by two routes. Validate changes a fresh in-memory TableFixture and runs
 * TableValidator on it; Compile writes a single sheet into the test's own folder and runs the
 * master data build there. The tests look only at refusals for the sheet, row or column they
 * changed, so refusals elsewhere do not affect them. Entries are counted from 0 in the messages of
 * both routes.
 */
using Tavern.ContentBuild.Tables;
using Tavern.ContentBuild.Tables.Rules;
using Tavern.TestSupport;

namespace Tavern.Content.Tests.Tables;

/// <summary>Array columns at their limits and the entry a refusal names, in data assets and in sheets.</summary>
public class ArrayColumnTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tavern-arrays-" + Guid.NewGuid().ToString("N"));

    public ArrayColumnTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private static List<TableRefusal> Validate(Action<TableFixture> change)
    {
        var fixture = new TableFixture();
        change(fixture);
        return TableValidator.Validate(fixture.Tables());
    }

    [Fact]
    public void An_up_to_array_with_exactly_its_most_entries_is_accepted()
    {
        // BGName takes at most 4 entries, so this sits exactly on the limit; the five entries in
        // EntryFaults are one over.
        var refusals = Validate(f => f.Row<MapScene>(MapSceneLabel.CITY_01).BGName = new[] { "bg_a", "bg_b", "bg_c", "bg_d" });
        Assert.DoesNotContain(refusals, r => r.Row == "CITY_01");
    }

    /// <summary>
    /// Each case gives a description, the change that breaks the fixture, and the row, column and
    /// exact message expected. A null in the second place is entry 1 and a bad reference in the
    /// third is entry 2, while an array that is too long is refused as a whole, with no entry
    /// number.
    /// </summary>
    public static TheoryData<string, Action<TableFixture>, string, string, string> EntryFaults => new()
    {
        { "a null text in a text array", f => f.Row<MapScene>(MapSceneLabel.CITY_01).BGName = new[] { "bg_a", null!, "", "" },
            "CITY_01", "BGName", "entry 1: the text is missing (null)" },
        { "a null text as the last entry", f => f.Row<MapScene>(MapSceneLabel.CITY_01).BGName = new[] { "bg_a", "", "", null! },
            "CITY_01", "BGName", "entry 3: the text is missing (null)" },
        { "a reference past its table in the third place", f => f.Row<EventList>(EventListLabel.EVENT_LIST_002).FlagLabel =
                new[] { FlagLabel.Flag_001, FlagLabel.Flag_002, (FlagLabel)(-1), FlagLabel.NONE },
            "EVENT_LIST_002", "FlagLabel", "entry 2: -1 names no row of FlagLabel" },
        { "an up-to array one over", f => f.Row<MapScene>(MapSceneLabel.CITY_01).BGName = new[] { "", "", "", "", "" },
            "CITY_01", "BGName", "5 entries where at most 4 are required" },
    };

    [Theory]
    [MemberData(nameof(EntryFaults))]
    public void An_array_fault_is_refused_naming_the_entry_at_fault(string fault, Action<TableFixture> breakIt, string row, string column, string message)
    {
        var refusals = Validate(breakIt);
        // Exactly one refusal must fall on this cell, so a fault reported twice fails as well.
        var refusal = Assert.Single(refusals, r => r.Row == row && r.Column == column);
        Assert.True(message == refusal.Message, fault + ": " + refusal.Message);
    }

    /// <summary>
    /// The file name selects the table, and header and row are tab-separated text. Only FlagRules
    /// is passed as a rule.
    /// </summary>
    private MasterDataBuildResult Compile(string table, string header, string row)
    {
        File.WriteAllText(Path.Combine(m_Folder, table + ".tsv"), header + "\n" + row);
        return MasterDataBuild.Compile(m_Folder, new ITableRule[] { new FlagRules() });
    }

    [Fact]
    public void A_sheet_cell_with_exactly_the_most_entries_fills_the_array()
    {
        // Tabs separate the columns and '|' the entries, so this one cell holds four.
        var result = Compile("MapScene", "MapSceneLabel_string\tBGName", "VILLAGE_01\ta|b|c|d");

        Assert.DoesNotContain(result.Refusals, r => r.Sheet == "MapScene.tsv");
        var rows = ((MapScene_DataObject)result.Assets.Single(a => a.AssetName == "MapScene_DB").DataObject).Data.ListArray;
        // The list is indexed by label number, not by the order of lines in the sheet.
        Assert.Equal(new[] { "a", "b", "c", "d" }, rows[(int)MapSceneLabel.VILLAGE_01].BGName);
    }

    [Theory]
    [InlineData("Flag_XXX|Flag_001|NONE|NONE", "entry 0:")]
    [InlineData("Flag_001|Flag_002|Flag_XXX|NONE", "entry 2:")]
    [InlineData("Flag_001|NONE|NONE|Flag_XXX", "entry 3:")]
    public void A_sheet_cell_refusal_names_the_entry_at_fault(string cell, string entry)
    {
        // Puts the unknown label at a known place: third in the cell must give a message that
        // starts with "entry 2:".
        var result = Compile("EventList", "EventListLabel_string\tFlagLabel", "EVENT_LIST_002\t" + cell);

        var refusal = Assert.Single(result.Refusals, r => r.Sheet == "EventList.tsv" && r.Row == "EVENT_LIST_002" && r.Column == "FlagLabel");
        Assert.StartsWith(entry, refusal.Message);
        Assert.Contains("Flag_XXX", refusal.Message);
    }
}
