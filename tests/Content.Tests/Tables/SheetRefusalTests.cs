/*
 * Compiles small hand-written sheets with `MasterDataBuild` and checks what it refuses or fills
 * in. Each test writes one sheet into a temporary folder through `CompileOne`, which turns
 * written-out tabs and line breaks into real ones, or straight through `CompileRaw`. The folder is
 * made in the constructor and removed in `Dispose`; xUnit creates a new instance for each case, so
 * no case sees the sheet of another. The compile gets `s_Rules` in place of the registered rules,
 * so a sheet for one table can succeed alone.
 */
using Tavern.ContentBuild.Tables;
using Tavern.ContentBuild.Tables.Rules;

namespace Tavern.Content.Tests.Tables;

/// <summary>Sheets that break a rule are refused, naming the sheet, the row and the column.</summary>
public class SheetRefusalTests : IDisposable
{
    // Every other table here is blank, which the rules of those tables rightly refuse; these cases
    // are about the compiler, the generic rules and the rules of the tables they write.
    private static readonly ITableRule[] s_Rules = { new FlagRules() };

    /// <summary>
    /// The GUID keeps folders apart when test classes run in parallel; a shared name would let one
    /// test's `Dispose` delete sheets another is still compiling.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tavern-sheets-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder must exist before `CompileRaw` runs, because `File.WriteAllText` creates a file
    /// but not its directory.
    /// </summary>
    public SheetRefusalTests() => Directory.CreateDirectory(m_Folder);

    /// <summary>
    /// Recursive because the folder still holds the written sheet, and deleting a folder that is
    /// not empty throws otherwise.
    /// </summary>
    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// Replaces the two characters backslash and t with a tab, and backslash and n with a line
    /// break, wherever they stand. `FlagLabel_string\tVal\nFlag_999\t1` so becomes a header line
    /// and one row of two cells. A cell that must keep such an escape has to go through
    /// `CompileRaw`.
    /// </summary>
    private MasterDataBuildResult CompileOne(string table, string text)
        => CompileRaw(table, text.Replace("\\t", "\t").Replace("\\n", "\n"));

    /// <summary>
    /// The table name becomes the file name, which is how the build ties a sheet to its table and
    /// what refusals carry as `Sheet`.
    /// </summary>
    private MasterDataBuildResult CompileRaw(string table, string text)
    {
        File.WriteAllText(Path.Combine(m_Folder, table + ".tsv"), text);
        return MasterDataBuild.Compile(m_Folder, s_Rules);
    }

    [Theory]
    // table, sheet text (\t and \n written out), refused row, refused line, refused column
    [InlineData("Flag", "FlagLabel_string\\tFlagLabel\\tVal\\nFlag_002\\tFlag_003\\t1", "Flag_002", 2, "FlagLabel")]
    [InlineData("Flag", "FlagLabel_string\\tVal\\nFlag_999\\t1", "Flag_999", 2, "FlagLabel_string")]
    [InlineData("Flag", "FlagLabel_string\\tVal\\nflag_001\\t1", "flag_001", 2, "FlagLabel_string")]
    [InlineData("Flag", "FlagLabel_string\\tVal\\nNONE\\t1", "NONE", 2, "FlagLabel_string")]
    [InlineData("Flag", "FlagLabel_string\\tVal\\nNum\\t1", "Num", 2, "FlagLabel_string")]
    [InlineData("Flag", "FlagLabel_string\\tVal\\nFlag_003\\t1\\nFlag_002\\t1", "Flag_002", 3, "FlagLabel_string")]
    [InlineData("Flag", "FlagLabel_string\\tVal\\nFlag_003\\t1\\nFlag_003\\t2", "Flag_003", 3, "FlagLabel_string")]
    [InlineData("Flag", "FlagLabel_string\\tVal\\nFlag_003\\tmany", "Flag_003", 2, "Val")]
    [InlineData("Flag", "FlagLabel_string\\tVal\\tColour\\nFlag_003\\t1\\tred", "header", 1, "Colour")]
    [InlineData("Flag", "Val\\tFlagLabel_string\\n1\\tFlag_003", "header", 1, "Val")]
    [InlineData("Flag", "FlagLabel_string\\tVal\\nFlag_003\\t1\\t2", "Flag_003", 2, "")]
    [InlineData("EventList", "EventListLabel_string\\tFlagVal\\nEVENT_LIST_001\\t1|2", "EVENT_LIST_001", 2, "FlagVal")]
    [InlineData("EventList", "EventListLabel_string\\tLogicalOperation\\nEVENT_LIST_001\\tLOGICAL_01|LOGICAL_01|LOGICAL_01|LOGICAL_01", "EVENT_LIST_001", 2, "LogicalOperation")]
    [InlineData("EventList", "EventListLabel_string\\tSCPFile\\nEVENT_SYSTEM_01\\tMainEvent_999", "EVENT_SYSTEM_01", 2, "SCPFile")]
    [InlineData("EventList", "EventListLabel_string\\tSCPFile\\nEVENT_SYSTEM_01\\t5", "EVENT_SYSTEM_01", 2, "SCPFile")]
    // a comma is no separator: the two names must not fold into whatever row their sum is
    [InlineData("EventList", "EventListLabel_string\\tSCPFile\\nEVENT_SYSTEM_01\\tScp_001,MainEvent_001", "EVENT_SYSTEM_01", 2, "SCPFile")]
    [InlineData("Food", "FoodLabel_string\\tGetMap\\nFOOD_01\\tWORLD_MAP_01,WORLD_MAP_02", "FOOD_01", 2, "GetMap")]
    [InlineData("EventList", "EventListLabel_string\\tSCPFile\\nEVENT_SYSTEM_01\\t+5", "EVENT_SYSTEM_01", 2, "SCPFile")]
    [InlineData("EventList", "EventListLabel_string\\tFlagLabel\\nEVENT_LIST_002\\tFlag_001|Flag_002|Flag_XXX|NONE", "EVENT_LIST_002", 2, "FlagLabel")]
    [InlineData("MapScene", "MapSceneLabel_string\\tBGName\\nVILLAGE_01\\ta|b|c|d|e", "VILLAGE_01", 2, "BGName")]
    [InlineData("MapPointLink", "MapPointLinkLabel_string\\tToMapPointLinkLabel\\nWORLD_MAP_01\\tPOINT_NOWHERE_01", "WORLD_MAP_01", 2, "ToMapPointLinkLabel")]
    [InlineData("WorldMap", "WorldMapLabel_string\\tDungeonFlag\\nWORLD_MAP_02\\tyes", "WORLD_MAP_02", 2, "DungeonFlag")]
    [InlineData("SE", "SELabel_string\\tVolume\\nJIN_001\\tloud", "JIN_001", 2, "Volume")]
    [InlineData("SE", "SELabel_string\\tVolume\\nJIN_001\\tNaN", "JIN_001", 2, "Volume")]
    [InlineData("FontFile", "FontFileLabel_string\\tFilePath\\nNone\\tx", "None", 2, "FontFileLabel_string")]
    public void A_sheet_with_a_fault_is_refused_at_its_row_and_column(string table, string text, string row, int line, string column)
    {
        var result = CompileOne(table, text);

        Assert.False(result.Succeeded);
        // Looks for the expected refusal among them all, so a fault may give more than one. Sheet,
        // row, line and column must match in the same refusal.
        Assert.Contains(result.Refusals, r => r.Sheet == table + ".tsv" && r.Row == row && r.Line == line && r.Column == column);
    }

    [Fact]
    public void The_flag_trap_says_which_flag_a_new_game_would_set()
    {
        var result = CompileOne("Flag", "FlagLabel_string\\tFlagLabel\\tVal\\nFlag_002\\tFlag_003\\t1");

        // The filter allows other refusals beside this one, but exactly one may carry the trap's
        // wording.
        var refusal = Assert.Single(result.Refusals, r => r.Message.Contains("a new game would set"));
        // Fixes the whole text, including how `ToString` joins sheet, line, row, column and
        // message, so a change to that format shows up here too.
        Assert.Equal("Flag.tsv line 2 (Flag_002) column FlagLabel: the row at Flag_002 names the flag Flag_003: a new game would set that flag instead",
            refusal.ToString());
    }

    [Fact]
    public void A_sheet_that_names_no_table_is_refused()
    {
        // The header and the row are those of table Flag; only the file name is off, by one
        // letter.
        var result = CompileOne("Flags", "FlagLabel_string\\tVal\\nFlag_001\\t1");

        Assert.Contains(result.Refusals, r => r.Sheet == "Flags.tsv");
    }

    [Fact]
    public void A_good_sheet_fills_its_rows_and_leaves_the_others_at_their_defaults()
    {
        // Only one row and four of its data columns are given. The spaces around the 2 are
        // deliberate: the number must still be read as 2.
        var result = CompileOne("EventList",
            "EventListLabel_string\\tFlagLabel\\tFlagVal\\tSCPFile\\tStackIDLabel\\n" +
            "EVENT_LIST_002\\tFlag_001|NONE|NONE|DayCount\\t1| 2 |3|4\\tMainEvent_001\\tEVENT_LIST_001");

        Assert.True(result.Succeeded, string.Join("\n", result.Refusals));
        var rows = ((EventList_DataObject)result.Assets.Single(a => a.AssetName == "EventList_DB").DataObject).Data.ListArray;
        // The table has all 312 rows though the sheet gives one, because the rows come from the
        // labels. A row's index is its label's value, so EVENT_LIST_002 is at 2.
        Assert.Equal(312, rows.Length);
        var row = rows[2];
        Assert.Equal(new[] { FlagLabel.Flag_001, FlagLabel.NONE, FlagLabel.NONE, FlagLabel.DayCount }, row.FlagLabel);
        Assert.Equal(new[] { 1, 2, 3, 4 }, row.FlagVal);
        Assert.Equal(ScpLabel.MainEvent_001, row.SCPFile);
        Assert.Equal(EventListLabel.EVENT_LIST_001, row.StackIDLabel);
        // A column the sheet leaves out still gets an array of its full length, filled with the
        // zero value, not null; the same holds for the untouched last row below.
        Assert.Equal(new LogicalOperationLabel[3], row.LogicalOperation);
        Assert.Equal(new ComparisonOperationLabel[4], rows[311].ComparisonOperationLabel);
        // Rows the sheet does not mention still carry their own label name.
        Assert.Equal("EVENT_SYSTEM_11", rows[311].EventListLabel_string);
        Assert.Equal("NONE", rows[0].EventListLabel_string);
    }

    /// <summary>
    /// The cells are verbatim strings, so the compiler sees a backslash followed by a letter and
    /// must decode it itself. A doubled backslash becomes a single one, and a pair that is no known
    /// escape, as in `C:\x`, stays as written.
    /// </summary>
    [Theory]
    [InlineData(@"a\nb", "a\nb")]
    [InlineData(@"tab\there", "tab\there")]
    [InlineData(@"back\\slash", @"back\slash")]
    [InlineData(@"C:\x", @"C:\x")]
    public void Texts_keep_escaped_line_breaks_and_tabs(string cell, string expected)
    {
        // Goes past `CompileOne`, which would turn the escapes in the cell into real separators
        // and split the row before the compiler read it.
        var result = CompileRaw("SystemString", "SystemStringLabel_string\ttext_jp\ttext_en\nLABEL_YES\t" + cell + "\tYes\n");

        Assert.True(result.Succeeded, string.Join("\n", result.Refusals));
        var rows = ((SystemString_DataObject)result.Assets.Single(a => a.AssetName == "SystemString_DB").DataObject).Data.ListArray;
        Assert.Equal(expected, rows[(int)SystemStringLabel.LABEL_YES].text_jp);
    }
}
