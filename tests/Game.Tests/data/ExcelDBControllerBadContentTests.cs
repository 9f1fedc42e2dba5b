/*
 * Pairs each way of breaking a table with the exact log line the loader must give, and sets sound
 * but unusual tables against them. A test changes a fresh TableFixture before it makes a
 * controller from it, then loads and checks which tables are present. LogCapture supplies Logged,
 * which the theories read as a whole, so a stray line about another table fails them too.
 */
using Tavern.TestSupport;

namespace Tavern.Game.Tests.data;

/// <summary>
/// Tables that passed their checksums and still break the shape the look-ups index into: each is
/// refused when it is read, with a line naming the bundle, the asset and the fault, and stays absent
/// (its look-ups answer none) while every other table loads.
/// </summary>
public class ExcelDBControllerBadContentTests : LogCapture
{
    /// <summary>
    /// The cast holds because the shape is looked up under the name Item, so its default rows are
    /// Item objects.
    /// </summary>
    private static Item ItemRow(int label) => (Item)TableShapeOf("Item").CreateDefaultRow(label);

    private static Tavern.ContentBuild.Tables.TableShape TableShapeOf(string name) => Tavern.ContentBuild.Tables.TableShape.Of(name);

    /// <summary>
    /// Each entry holds a fault name, the change that makes it, the table that must stay absent and
    /// the message text after "is refused: ". Rows and entries count from 0, and the label in
    /// brackets follows from the row's position: a null row 2 is still named ITEM_02, and row 5 is
    /// ITEM_05 even when its own label is -1. A label must be below Num, so Num itself is refused.
    /// A fixed-length column takes exactly its count, while an up-to column such as BGName takes 4
    /// or fewer.
    /// </summary>
    public static TheoryData<string, Action<TableFixture>, string, string> BadTables => new()
    {
        { "no data", f => f.Replace("Item", new Item_DataObject { Data = null! }), "Item", "the data is missing" },
        { "no row list", f => f.Replace("Item", new Item_DataObject { Data = new Item_Data { ListArray = null! } }), "Item", "the row list is missing" },
        { "a row that is null", f => f.SetRows("Item", ItemRow(0), ItemRow(1), null!, ItemRow(3)), "Item", "row 2 (ITEM_02) is missing" },
        { "a fixed-length column cut short", f => f.Row<Item>(ItemLabel.ITEM_05).EffectFunc = new EffectLabel[2], "Item",
            "row 5 (ITEM_05) column EffectFunc: 2 entries where 3 are required" },
        { "a fixed-length column too long", f => f.Row<Item>(ItemLabel.ITEM_05).EffectTarget = new int[4], "Item",
            "row 5 (ITEM_05) column EffectTarget: 4 entries where 3 are required" },
        { "an up-to column past its most", f => f.Row<MapScene>(MapSceneLabel.CITY_01).BGName = new[] { "", "", "", "", "" }, "MapScene",
            "row 24 (CITY_01) column BGName: 5 entries where at most 4 are required" },
        { "a fixed-length column that is null", f => f.Row<Item>(ItemLabel.ITEM_05).DamageTime = null!, "Item",
            "row 5 (ITEM_05) column DamageTime: the array is missing" },
        { "a label column below the table", f => f.Row<Item>(ItemLabel.ITEM_05).ActionType = (ActionTypeLabel)(-1), "Item",
            "row 5 (ITEM_05) column ActionType: -1 names no row of ActionTypeLabel" },
        { "a label column at Num", f => f.Row<EventList>(EventListLabel.EVENT_LIST_001).SCPFile = ScpLabel.Num, "EventList",
            "row 1 (EVENT_LIST_001) column SCPFile: " + (int)ScpLabel.Num + " names no row of ScpLabel" },
        { "a label entry out of range", f => f.Row<Item>(ItemLabel.ITEM_05).EffectFunc[2] = (EffectLabel)(-3), "Item",
            "row 5 (ITEM_05) column EffectFunc: entry 2: -3 names no row of EffectLabel" },
        { "a row's own label out of range", f => f.Row<Item>(ItemLabel.ITEM_05).ItemLabel = (ItemLabel)(-1), "Item",
            "row 5 (ITEM_05) column ItemLabel: -1 names no row of ItemLabel" },
        { "an infinite number", f => f.Row<Rune>(RuneLabel.RUNE_001).PriceBonus = float.PositiveInfinity, "Rune",
            "row 1 (RUNE_001) column PriceBonus: Infinity is not a finite number" },
        { "a number that is not one", f => f.Row<BGM>(BGMLabel.BGM_TITLE).Volume = float.NaN, "BGM",
            "row 1 (BGM_TITLE) column Volume: NaN is not a finite number" },
        { "an infinite entry", f => f.Row<Item>(ItemLabel.ITEM_05).WaitTime[1] = float.NegativeInfinity, "Item",
            "row 5 (ITEM_05) column WaitTime: entry 1: -Infinity is not a finite number" },
        { "a text that is null", f => f.Row<Item>(ItemLabel.ITEM_05).IconName = null!, "Item",
            "row 5 (ITEM_05) column IconName: the text is missing" },
        { "the list table without its list", f => f.Replace("Artifact", new Artifact_DataObject { Data = new Artifact_Data { ListClass = null! } }), "Artifact",
            "the row list is missing" },
        { "the list table with a null list", f => f.Replace("Artifact", new Artifact_DataObject { Data = new Artifact_Data { ListClass = new() { list = null } } }), "Artifact",
            "the row list is missing" },
        { "the list table with a null row", f => f.Replace("Artifact", new Artifact_DataObject { Data = new Artifact_Data { ListClass = new(new List<Artifact> { new(), null! }) } }), "Artifact",
            "row 1 (ARTIFACT_01) is missing" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_table_that_breaks_its_shape_is_refused_as_missing_and_the_rest_loads(string fault, Action<TableFixture> breakIt, string table, string message)
    {
        var fixture = new TableFixture();
        breakIt(fixture);
        var excel = fixture.NewController();
        int count = 0;

        var routine = excel.LoadExcelData(() => count++);
        // Stepped to its end without an engine; the tables load and the count rises only while the
        // routine is being stepped.
        while (routine.MoveNext()) { }

        // The callback runs for the refused table as well, so progress reckoned against 66 tables
        // still reaches its end.
        Assert.Equal(66, count);
        Assert.Null(ExcelTables.Of(table)!.LoadedIn(excel));
        Assert.All(ExcelTables.All.Where(t => t.Name != table), t => Assert.NotNull(t.LoadedIn(excel)));
        // One fault gives one line: the loader may not report the refused table a second time as
        // missing.
        var line = Assert.Single(Logged.Entries);
        Assert.True(line.Message == "[ExcelDBController] exceldb/" + table + "_DB is refused: " + message, fault + ": " + line.Message);
    }

    [Fact]
    public void The_look_ups_of_a_refused_table_answer_none()
    {
        var fixture = new TableFixture();
        // One entry where three are required. Together with the null list below, this covers both
        // kinds of table, the one kept in an array and the one kept in a list.
        fixture.Row<Item>(ItemLabel.ITEM_05).EffectFunc = new EffectLabel[1];
        fixture.Replace("Artifact", new Artifact_DataObject { Data = new Artifact_Data { ListClass = null! } });
        var excel = fixture.LoadedController();
        // The load has just logged the refusals; without this the last assertion would see those
        // lines and not only what the look-ups write.
        Logged.Clear();

        Assert.False(excel.IsLoadItem());
        Assert.Null(excel.GetData(ItemLabel.ITEM_05));
        // Passing true asks for a line on a miss, yet nothing is logged here, because the table
        // itself is absent. In a loaded table the same miss would write an error.
        Assert.Null(excel.GetDataItem("ITEM_05", true));
        Assert.False(excel.IsLoadArtifact());
        Assert.Null(excel.GetData(ArtifactLabel.ARTIFACT_01));
        Assert.Null(excel.GetDataArtifact("ARTIFACT_01", true));
        Assert.Empty(Logged.Entries);
    }

    /// <summary>
    /// These sit at the edge of what is accepted: one name where BGName may hold up to 4, Num - 1
    /// as the last label, and the largest finite float. A row labelled 5 at position 1 passes too,
    /// since a row's label must name some member but need not match its position.
    /// </summary>
    public static TheoryData<string, Action<TableFixture>> SoundTables => new()
    {
        // what the look-ups cope with is kept as it was
        { "an empty table", f => f.SetRows("Item") },
        { "fewer rows than labels", f => f.SetRows("Item", ItemRow(0), ItemRow(1)) },
        { "a row at another row's position", f => f.SetRows("Item", ItemRow(0), ItemRow(5)) },
        { "an up-to column shorter than its most", f => f.Row<MapScene>(MapSceneLabel.CITY_01).BGName = new[] { "a" } },
        { "the largest numbers", f => f.Set<Item>(ItemLabel.ITEM_05, r => { r.BuyPrice = int.MaxValue; r.SellPrice = int.MinValue; r.DamageTime[0] = float.MaxValue; }) },
        { "the last label of a column", f => f.Row<EventList>(EventListLabel.EVENT_LIST_001).SCPFile = ScpLabel.Num - 1 },
    };

    [Theory]
    [MemberData(nameof(SoundTables))]
    public void A_table_whose_shape_holds_is_loaded(string what, Action<TableFixture> change)
    {
        var fixture = new TableFixture();
        change(fixture);

        var excel = fixture.LoadedController();

        // The check gives one answer for the whole set, so a failure names the case and not the
        // table that was absent.
        Assert.True(ExcelTables.All.All(t => t.LoadedIn(excel) is not null), what);
        Assert.Empty(Logged.Entries);
    }
}
