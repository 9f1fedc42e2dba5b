/*
 * Writes fixture tables to bytes with each table's stored codec and reads them back, comparing the
 * two sides through Dump, which turns an object graph into one text. The remaining tests cut,
 * lengthen or alter the bytes and expect an IOException, mostly with a set message. Two tests go
 * through a whole asset bundle: one stores a table cut short and expects a null asset and one
 * error line, the other loads the listed tables into a controller. The bundle tests read Logged,
 * which the base class installs as the thread's sink before the test body runs, so the loading has
 * to stay on that thread.
 */
using System.Collections;
using System.Reflection;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.data;

/// <summary>The stored form of the tables: exactly what was written comes back, and damage is refused, never misread.</summary>
public class ExcelTableCodecTests : LogCapture
{
    private static DataAssetCodec Codec(string table) => ExcelTables.Of(table)!.Stored!.Codec;

    /// <summary>Every field, nulls and the bits of each float included, so two dumps agree only on identical content.</summary>
    private static string Dump(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        float f => "f" + BitConverter.SingleToUInt32Bits(f).ToString("X8"),
        Enum or int or bool => value.ToString()!,
        IEnumerable list => "[" + string.Join(",", list.Cast<object?>().Select(Dump)) + "]",
        _ => "{" + string.Join(",", value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => f.Name + "=" + Dump(f.GetValue(value)))) + "}",
    };

    /// <summary>
    /// Looks the codec up by table name for both directions and hands the written bytes straight to
    /// the reader, so no bundle or checksum takes part in the result.
    /// </summary>
    private static object? RoundTrip(string table, object asset) => Codec(table).Read(Codec(table).Write(asset));

    /// <summary>
    /// Each case gives a name for the failure message, a table name without its "_DB" ending, and a
    /// change to make to a new fixture. The changes go from single fields through null rows and
    /// short row lists up to a missing Data object, so each level that can be null is written as
    /// null at least once.
    /// </summary>
    public static TheoryData<string, string, Action<TableFixture>> OddContent => new()
    {
        { "default rows", "Item", _ => { } },
        { "texts in any script", "Item", f => f.Set<Item>(ItemLabel.ITEM_01, r => { r.ItemName_jp = "薬草のスープ"; r.ItemInfo_en = "a \"line\"\nand\ttab \ud83c\udf72"; }) },
        { "numbers at their ends", "Item", f => f.Set<Item>(ItemLabel.ITEM_02, r => { r.BuyPrice = int.MaxValue; r.SellPrice = int.MinValue; r.ValA = -1; r.ValB = 64; }) },
        { "floats that only their bits tell apart", "Item", f => f.Row<Item>(ItemLabel.ITEM_03).WaitTime = new[] { -0f, float.NaN, float.PositiveInfinity } },
        { "a null text and a null array", "Item", f => f.Set<Item>(ItemLabel.ITEM_04, r => { r.IconName = null!; r.EffectTarget = null!; }) },
        { "arrays of other lengths", "Item", f => f.Set<Item>(ItemLabel.ITEM_05, r => { r.EffectFunc = new EffectLabel[0]; r.DamageTime = new[] { 1f, 2f, 3f, 4f }; }) },
        { "labels out of range", "Item", f => f.Set<Item>(ItemLabel.ITEM_06, r => { r.ItemLabel = (ItemLabel)(-7); r.Range = (RangeLabel)1000; }) },
        { "a label name that is not the member's", "Item", f => f.Row<Item>(ItemLabel.ITEM_07).ItemLabel_string = "ITEM_7" },
        { "a label name that is null", "Item", f => f.Row<Item>(ItemLabel.ITEM_07).ItemLabel_string = null! },
        { "a null row and too few rows", "Item", f => f.SetRows("Item", new Item(), null!) },
        { "no rows", "Item", f => f.SetRows("Item") },
        { "no row list", "Item", f => f.Replace("Item", new Item_DataObject { Data = new Item_Data { ListArray = null! } }) },
        { "no data", "Item", f => f.Replace("Item", new Item_DataObject { Data = null! }) },
        { "bools, texts and label arrays", "Skill", f => f.Set<Skill>(SkillLabel.SKILL_001_CUT_OFF, r => { r.UseLimit[6] = true; r.EffectFunc[0] = (EffectLabel)2; r.AIType = new[] { 1, 2, 3, 4, 5, 6 }; }) },
        { "text arrays with a null entry", "MapScene", f => f.Row<MapScene>(MapSceneLabel.CITY_01).BGName = new[] { "a", null!, "" } },
        { "the list table", "Artifact", f => f.Row<Artifact>(ArtifactLabel.ARTIFACT_03).FieldTemplatePath = "FieldImage/Artifact/Box" },
        { "the list table without a list", "Artifact", f => f.Replace("Artifact", new Artifact_DataObject { Data = new Artifact_Data { ListClass = new() { list = null } } }) },
        { "the list table without its list class", "Artifact", f => f.Replace("Artifact", new Artifact_DataObject { Data = new Artifact_Data { ListClass = null! } }) },
    };

    [Theory]
    [MemberData(nameof(OddContent))]
    public void What_was_written_is_read_back_exactly(string what, string table, Action<TableFixture> change)
    {
        var fixture = new TableFixture();
        // The change has to run before the asset is fetched, because cases such as "no data"
        // replace the whole asset object and not just a row in it.
        change(fixture);
        var asset = fixture.Asset(table + "_DB")!;

        var read = RoundTrip(table, asset);

        // Comparing dumps catches what float equality hides: -0f dumps as f80000000 and 0f as
        // f00000000, though the two compare equal. Assert.True is used so that a failure shows the
        // case's name.
        Assert.True(Dump(asset) == Dump(read), what);
    }

    [Fact]
    public void Every_cut_of_a_table_is_refused_with_an_IO_fault()
    {
        var fixture = new TableFixture();
        fixture.Row<BGM>(BGMLabel.BGM_TITLE).Volume = 0.5f;
        var bytes = Codec("BGM").Write(fixture.Asset("BGM_DB")!);

        // Starts at length 0, so the empty blob must be refused too, and stops one byte short of
        // the whole table. ThrowsAny also accepts types derived from IOException, such as
        // EndOfStreamException.
        for (int length = 0; length < bytes.Length; length++)
        {
            int at = length;
            Assert.ThrowsAny<IOException>(() => Codec("BGM").Read(bytes[..at]));
        }
        // One spare zero byte is enough: the reader has to end exactly where the table does.
        var longer = bytes.Append((byte)0).ToArray();
        Assert.Equal("the table has bytes past its end", Assert.ThrowsAny<IOException>(() => Codec("BGM").Read(longer)).Message);
    }

    /// <summary>
    /// There is no assertion because both outcomes are allowed: a changed value byte may still read
    /// as some other value. The test fails when anything but an IOException escapes, such as an
    /// index or overflow exception.
    /// </summary>
    [Fact]
    public void Any_byte_changed_either_reads_or_is_refused_with_an_IO_fault()
    {
        var bytes = Codec("ActionType").Write(new TableFixture().Asset("ActionType_DB")!);

        for (int at = 0; at < bytes.Length; at++)
        {
            // The three masks flip the lowest bit, the highest bit and all eight bits; 0x05, for
            // instance, becomes 0x04, 0x85 and 0xFA.
            foreach (byte flip in new byte[] { 0x01, 0x80, 0xFF })
            {
                // A new copy each time keeps the damage to a single byte; otherwise earlier flips
                // would add up.
                var damaged = (byte[])bytes.Clone();
                damaged[at] ^= flip;
                try { Codec("ActionType").Read(damaged); }
                catch (IOException) { }
            }
        }
    }

    /// <summary>
    /// The first six bytes are the format byte, the layout from byte 1 on and the mark that data is
    /// present; the last two cases keep these and replace what follows. Numbers carry seven bits a
    /// byte, with the high bit saying that another byte follows: FF FF FF 7F gives 4 x 7 = 28 set
    /// bits, while five bytes of 80 still ask for a sixth.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Refused => new()
    {
        { "another format", b => { b[0] = 2; return b; }, "the table is of another format" },
        { "written for other columns", b => { b[1] ^= 1; return b; }, "the table was written for other columns" },
        // format, layout, data present, then a row count of 2^28 - 1 in a blob of a few bytes
        { "a row count past the end", b => b[..6].Concat(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F }).ToArray(), "a list of the table is longer than the table" },
        { "a number of more than five bytes", b => b[..6].Concat(new byte[] { 0x80, 0x80, 0x80, 0x80, 0x80, 0x01 }).ToArray(), "a number of the table is too long" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_table_is_refused_with_what_is_wrong(string what, Func<byte[], byte[]> damage, string message)
    {
        // Written anew for each case, since some of the damage functions change the array they are
        // given.
        var bytes = Codec("ActionType").Write(new TableFixture().Asset("ActionType_DB")!);

        var fault = Assert.ThrowsAny<IOException>(() => Codec("ActionType").Read(damage(bytes)));

        Assert.True(fault.Message == message, what + ": " + fault.Message);
    }

    [Fact]
    public void A_bundle_whose_table_cannot_be_read_gives_none_and_names_the_bundle_the_asset_and_the_fault()
    {
        // a writer that stores the table cut short, under the right name and type: 73 rows announced, 3 bytes left
        var cut = new AssetTypeRegistry().Register(nameof(Item_DataObject), typeof(Item_DataObject),
            new DataAssetCodec(a => Codec("Item").Write(a)[..10], _ => null));
        // The ten bytes kept are six of header, one for the row count, as 73 fits in seven bits,
        // and three of row data. The count is therefore larger than the bytes left, which gives
        // the message expected below.
        var writer = new AssetBundleWriter("exceldb", cut);
        writer.Add("Item_DB", new TableFixture().Asset("Item_DB")!);
        var file = writer.ToBytes();
        // The checksum is that of the file with the cut table, so the bundle itself opens. The
        // game's own registry supplies the reading codec, and the fault appears only when the
        // asset is loaded.
        using var bundle = AssetBundle.LoadFromStream(new MemoryStream(file.Bytes), file.Checksum, GameAssetTypes.Create())!;

        Assert.Null(bundle.LoadAsset("Item_DB"));
        Assert.True(Logged.Contains(LogLevel.Error, "[AssetBundle] exceldb: the asset \"Item_DB\" cannot be read: a list of the table is longer than the table"),
            string.Join("\n", Logged.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void The_built_bundle_form_reads_back_into_a_controller_as_the_fixture_wrote_it()
    {
        var fixture = new TableFixture();
        fixture.Row<Item>(ItemLabel.ITEM_01).ItemName_en = "Herb Soup";
        var writer = new AssetBundleWriter("exceldb", GameAssetTypes.Create());
        foreach (var table in ExcelTables.All) writer.Add(table.AssetName, fixture.Asset(table.AssetName)!);
        var file = writer.ToBytes();
        using var bundle = AssetBundle.LoadFromStream(new MemoryStream(file.Bytes), file.Checksum, GameAssetTypes.Create())!;
        var excel = fixture.NewController();
        excel.tableSource = bundle.LoadAsset;

        // The table source has to be set before this routine is stepped. The loop drives it to its
        // end by hand and ignores what it yields.
        var routine = excel.LoadExcelData(null);
        while (routine.MoveNext()) { }

        Assert.All(ExcelTables.All, t => Assert.True(Dump(fixture.Asset(t.AssetName)) == Dump(t.LoadedIn(excel)), t.Name));
        Assert.Equal("Herb Soup", excel.GetData(ItemLabel.ITEM_01)!.ItemName_en);
        Assert.Empty(Logged.Entries);
    }
}
