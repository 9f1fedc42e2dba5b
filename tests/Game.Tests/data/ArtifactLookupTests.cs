/*
 * Checks how the table service finds a row of the Artifact list by label or by name. With loads a
 * controller whose Artifact table holds just the given rows in the given order, so a row's
 * position and its label can be made to differ. LogCapture supplies Logged, by which a test tells
 * a silent miss from a logged one.
 */
using Tavern.TestSupport;

namespace Tavern.Game.Tests.data;

public class ArtifactLookupTests : LogCapture
{
    private static Artifact Row(int label) => new() { ArtifactLabel = (ArtifactLabel)label };

    private static ExcelDBController With(params Artifact[] rows)
        => new TableFixture().SetRows("Artifact", rows).LoadedController();

    [Fact]
    public void A_row_at_its_own_position_is_taken_at_once()
    {
        var excel = With(Row(0), Row(1), Row(2));

        Assert.Same(excel.ArtifactDataObject!.Data.ListClass[2], excel.GetData((ArtifactLabel)2));
    }

    [Fact]
    public void A_row_away_from_its_position_is_found_by_searching()
    {
        // Position 1 holds label 2, so the direct hit fails and the search has to go on to
        // position 2.
        var excel = With(Row(0), Row(2), Row(1));

        var found = excel.GetData((ArtifactLabel)1);

        Assert.Equal((ArtifactLabel)1, found!.ArtifactLabel);
        Assert.Same(excel.ArtifactDataObject!.Data.ListClass[2], found);
        Assert.Empty(Logged.Entries);
    }

    [Fact]
    public void A_label_past_the_end_is_clamped_then_searched()
    {
        // Label 3 is past the last position, 2, and that position holds label 1, so only the
        // search can find the row at position 1.
        var excel = With(Row(0), Row(3), Row(1));

        Assert.Equal((ArtifactLabel)3, excel.GetData((ArtifactLabel)3)!.ArtifactLabel);
    }

    [Theory]
    [InlineData(999, "Unknown Label:Artifact.999")]   // no member: the number itself
    [InlineData(0, "Unknown Label:Artifact.NONE")]
    public void A_label_no_row_has_logs_its_member_name(int label, string line)
    {
        // Label 0 does have a position, but the row there carries label 1 and must not be taken
        // for a hit.
        var excel = With(Row(1), Row(2));

        Assert.Null(excel.GetData((ArtifactLabel)label));
        Assert.Equal(new[] { line }, Logged.Entries.Select(e => e.Message));
    }

    [Fact]
    public void The_look_up_by_name_compares_the_member_name_of_the_label()
    {
        var excel = With(Row(1), Row(0));

        Assert.Same(excel.ArtifactDataObject!.Data.ListClass[1], excel.GetDataArtifact("NONE", true));
        Assert.Null(excel.GetDataArtifact("none", false));
        // Checked between the two misses, so the error line below can only come from the call that
        // passes true.
        Assert.Empty(Logged.Entries);
        Assert.Null(excel.GetDataArtifact("none", true));
        Assert.True(Logged.Contains(LogLevel.Error, "Unknown Label:Artifact.none"));
    }

    [Fact]
    public void An_empty_list_answers_none()
    {
        var excel = With();

        Assert.Null(excel.GetData((ArtifactLabel)0));
        Assert.True(Logged.Contains(LogLevel.Error, "Unknown Label:Artifact.NONE"));
    }
}
