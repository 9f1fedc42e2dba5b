/*
 * Sends table objects through ExcelDataJson and back and checks that the values survive. RoundTrip
 * does both halves in one call, so the tests show that writer and reader agree but say nothing of
 * the text between them. Rows are edited on a TableFixture before its asset is taken.
 */
using Tavern.TestSupport;

namespace Tavern.Game.Tests.data;

public class ExcelDataJsonTests
{
    /// <summary>
    /// The reader builds whatever T names, so callers cast the asset to its own class first.
    /// </summary>
    private static T RoundTrip<T>(T dataObject) where T : class
        => (T)ExcelDataJson.Deserialize(ExcelDataJson.Serialize(dataObject), typeof(T))!;

    [Fact]
    public void Left_out_zeros_and_empty_texts_come_back_as_they_were()
    {
        var fixture = new TableFixture();
        fixture.Row<EventList>(EventListLabel.EVENT_SYSTEM_08).FlagVal = new[] { 0, -3, 0, 7 };
        fixture.Row<EventList>(EventListLabel.EVENT_SYSTEM_08).SCPFile = ScpLabel.SystemEvent_timeout;

        var back = RoundTrip((EventList_DataObject)fixture.Asset("EventList_DB")!).Data.ListArray;

        Assert.Equal(312, back.Length);
        // The zeros must keep their places, or -3 and 7 would move from indexes 1 and 3.
        Assert.Equal(new[] { 0, -3, 0, 7 }, back[308].FlagVal);
        Assert.Equal(ScpLabel.SystemEvent_timeout, back[308].SCPFile);
        Assert.Equal("EVENT_SYSTEM_08", back[308].EventListLabel_string);
        // Row 0 was left unchanged: a column holding only zeros must still come back with its full
        // 4 entries, not null or empty.
        Assert.Equal(new FlagLabel[4], back[0].FlagLabel);
        Assert.Equal(3, back[0].LogicalOperation.Length);
        Assert.Equal(EventListLabel.NONE, back[0].EventListLabel);
    }

    [Fact]
    public void Texts_and_labels_outside_the_members_survive()
    {
        var fixture = new TableFixture();
        fixture.Row<SystemString>(SystemStringLabel.LABEL_YES).text_jp = "は\tい\n";
        // No member has the value 99, so it has to survive as a bare number.
        fixture.Row<FoodPoint>(FoodPointLabel.FOOD_GRASSLAND_01_01).SetMap = (WorldMapLabel)99;

        var strings = RoundTrip((SystemString_DataObject)fixture.Asset("SystemString_DB")!).Data.ListArray;
        var food = RoundTrip((FoodPoint_DataObject)fixture.Asset("FoodPoint_DB")!).Data.ListArray;

        Assert.Equal("は\tい\n", strings[(int)SystemStringLabel.LABEL_YES].text_jp);
        Assert.Equal("", strings[(int)SystemStringLabel.LABEL_NO].text_en);
        Assert.Equal((WorldMapLabel)99, food[1].SetMap);
        Assert.Equal(24, food[2].Food.Length);
    }

    [Fact]
    public void The_list_table_keeps_its_rows_and_their_order()
    {
        // Label 2 stands before a row of defaults, so a reader that sorted the rows or dropped the
        // empty one would fail.
        var rows = new[] { new Artifact { ArtifactLabel = (ArtifactLabel)2 }, new Artifact() };
        var asset = (Artifact_DataObject)new TableFixture().SetRows("Artifact", rows).Asset("Artifact_DB")!;

        var back = RoundTrip(asset).Data.ListClass;

        Assert.Equal(2, back.Count);
        Assert.Equal((ArtifactLabel)2, back[0]!.ArtifactLabel);
        Assert.Equal(ArtifactLabel.NONE, back[1]!.ArtifactLabel);
    }
}
