/*
 * Covers the two ways to get a row from an array table, by label and by name, and what each logs
 * when it finds none. By label the number is a plain index; by name the first matching row is
 * taken, with case compared. WithItems loads a small Item table with the given rows in order,
 * while tests that need the real label names load the full fixture. LogCapture supplies Logged for
 * checking the lines.
 */
using Tavern.TestSupport;

namespace Tavern.Game.Tests.data;

public class ExcelDBControllerLookupTests : LogCapture
{
    /// <summary>
    /// Sets only the label and its text; the other columns keep the values of a new Item, which the
    /// loader accepts.
    /// </summary>
    private static Item ItemRow(int label, string name) => new() { ItemLabel = (ItemLabel)label, ItemLabel_string = name };

    private static ExcelDBController WithItems(params Item[] rows)
        => new TableFixture().SetRows("Item", rows).LoadedController();

    [Fact]
    public void A_name_finds_its_row_and_the_same_name_in_lower_case_finds_none()
    {
        var excel = WithItems(ItemRow(0, "NONE"), ItemRow(1, "ITEM_01"), ItemRow(2, "ITEM_02"));

        var found = excel.GetDataItem("ITEM_01", true);

        Assert.Same(excel.ItemDataObject!.Data.ListArray[1], found);
        Assert.Empty(Logged.Entries);
        // The log was empty just before this call, so the error line must come from the lower-case
        // name.
        Assert.Null(excel.GetDataItem("item_01", true));
        Assert.True(Logged.Contains(LogLevel.Error, "Item_DB[item_01] is Unknown"));
    }

    [Fact]
    public void A_miss_without_the_log_asked_for_logs_nothing()
    {
        var excel = WithItems(ItemRow(0, "NONE"), ItemRow(1, "ITEM_01"));

        Assert.Null(excel.GetDataItem("ITEM_99", false));
        Assert.Empty(Logged.Entries);
    }

    [Fact]
    public void The_first_row_with_the_name_wins()
    {
        var excel = WithItems(ItemRow(0, "NONE"), ItemRow(1, "ITEM_01"), ItemRow(2, "ITEM_01"));

        Assert.Same(excel.ItemDataObject!.Data.ListArray[1], excel.GetDataItem("ITEM_01", true));
    }

    [Fact]
    public void NONE_gives_row_0_and_a_number_is_a_plain_index()
    {
        var fixture = new TableFixture();
        fixture.Row<Flag>(FlagLabel.Flag_002).Val = 7;
        var excel = fixture.LoadedController();

        Assert.Same(excel.FlagDataObject!.Data.ListArray[0], excel.GetData(FlagLabel.NONE));
        // The 7 was put on the fixture's Flag_002 row before loading, so reading it back shows
        // that the label led to that very row.
        Assert.Equal(7, excel.GetData(FlagLabel.Flag_002)!.Val);
        Assert.Equal(FlagLabel.Mokupos, excel.GetData(FlagLabel.Mokupos)!.FlagLabel);
    }

    [Fact]
    public void The_look_up_by_number_does_not_compare_the_row_label()
    {
        var excel = WithItems(ItemRow(0, "NONE"), ItemRow(5, "ITEM_05"));

        // Index 1 holds the row labelled 5, and it is returned as it stands. Array tables
        // therefore rely on rows being stored in label order, whereas the Artifact list searches
        // when position and label differ.
        Assert.Equal("ITEM_05", excel.GetData((ItemLabel)1)!.ItemLabel_string);
    }

    [Fact]
    public void An_empty_table_logs_its_length_on_every_look_up()
    {
        var excel = WithItems();

        Assert.Null(excel.GetData(ItemLabel.NONE));
        Assert.Null(excel.GetDataItem("ITEM_01", true));
        // The look-up by label gives the first line. The one by name gives the other two, as it
        // notes the length and then still reports the name it could not find.
        Assert.Equal(new[] { "Item_DB Length is 0", "Item_DB Length is 0", "Item_DB[ITEM_01] is Unknown" },
            Logged.Entries.Select(e => e.Message));
    }

    [Fact]
    public void A_number_outside_the_table_answers_none_with_a_line_instead_of_throwing()
    {
        var excel = WithItems(ItemRow(0, "NONE"));

        // With one row only index 0 is valid; the line for 3 shows the number and not a label
        // name.
        Assert.Null(excel.GetData((ItemLabel)3));
        Assert.True(Logged.Contains(LogLevel.Error, "Item_DB[3] is out of range"));
    }

    [Fact]
    public void A_name_look_up_runs_over_the_real_label_names()
    {
        var excel = new TableFixture().LoadedController();

        Assert.Equal(MapSceneLabel.VILLAGE_01, excel.GetDataMapScene("VILLAGE_01", true)!.MapSceneLabel);
        Assert.Equal(ScpLabel.SystemEvent_timeout, excel.GetDataScp("SystemEvent_timeout", true)!.ScpLabel);
        Assert.Null(excel.GetDataWorldMap("WORLD_MAP_18", false));
    }

    [Fact]
    public void A_look_up_on_a_table_that_did_not_load_answers_none_instead_of_throwing()
    {
        var excel = new TableFixture().Without("SystemString").Without("MapScene").LoadedController();

        Assert.Null(excel.GetData(SystemStringLabel.LABEL_YES));
        Assert.Null(excel.GetDataMapScene("VILLAGE_01", true));
        // Two absent tables leave the rest of the controller working.
        Assert.NotNull(excel.GetData(BGMLabel.BGM_TITLE));
    }
}
