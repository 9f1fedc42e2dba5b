/*
 * Covers the bundle list: its two JSON forms and the operations on its records. The file form puts
 * three bytes before the JSON, which reading skips unchecked, while the stored form is bare JSON.
 * Text that does not parse to the expected shape reads as null instead of throwing. Records are
 * looked up, updated and removed by exact name, in insertion order.
 */
using System.Text;

public class AssetBundleInfoTests
{
    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static AssetBundleInfo Sample()
    {
        var info = new AssetBundleInfo(123);
        // The largest unsigned checksum and a size above 32 bits, so that a narrower or signed
        // field would show up in the round trip.
        info.AddRecord("title", 0xFFFFFFFF, 1, 5_000_000_000);
        info.AddRecord("exceldb", 0x1234, 0xABCDEF, 42);
        return info;
    }

    [Fact]
    public void Writes_the_byte_order_mark_and_the_keys_in_their_fixed_order()
    {
        var file = Sample().ToListFile();
        // Compared byte for byte, so key order, spacing and number format are all fixed. Numbers
        // are decimal: 0x1234 is 4660 and 0xABCDEF is 11259375.
        var expected = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Bytes(
            "{\"version\":123,\"records\":[" +
            "{\"s1\":\"title\",\"u1\":4294967295,\"u2\":1,\"l1\":5000000000}," +
            "{\"s1\":\"exceldb\",\"u1\":4660,\"u2\":11259375,\"l1\":42}]}")).ToArray();
        Assert.Equal(expected, file);
    }

    [Fact]
    public void A_list_written_and_read_back_is_the_same_list()
    {
        var read = AssetBundleInfo.FromListFile(Sample().ToListFile());
        Assert.NotNull(read);
        Assert.Equal(123, read!.version);
        Assert.Equal(
            new[] { ("title", 0xFFFFFFFFu, 1u, 5_000_000_000L), ("exceldb", 0x1234u, 0xABCDEFu, 42L) },
            read.Records.Select(r => (r.SName, r.CRC1, r.CRC2, r.LSize)));
        Assert.Empty(read.cachedDictionary);
    }

    [Fact]
    public void The_stored_table_form_round_trips_without_the_mark()
    {
        string json = Sample().ToJson();
        Assert.StartsWith("{\"version\":123", json);
        var read = AssetBundleInfo.FromJson(json);
        Assert.Equal(Sample().ToJson(), read!.ToJson());
    }

    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF })]
    [InlineData(new byte[] { (byte)'a', (byte)'b', (byte)'c' })]
    [InlineData(new byte[] { 0, 0, 0 })]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'x' })]
    public void The_first_three_bytes_are_skipped_whatever_they_are(byte[] lead)
    {
        // Even a lead that looks like the start of JSON is dropped, so parsing begins at the
        // fourth byte in each case.
        var file = lead.Concat(Bytes("{\"version\":7,\"records\":[]}")).ToArray();
        Assert.Equal(7, AssetBundleInfo.FromListFile(file)!.version);
    }

    [Fact]
    public void Keys_are_taken_by_name_and_unknown_keys_ignored()
    {
        // "xyz" fills the three skipped bytes. The keys are out of order and two are unknown, yet
        // each value must reach its own field.
        var file = Bytes("xyz{\"extra\":[1,2],\"records\":[{\"l1\":3,\"zz\":\"q\",\"s1\":\"map\",\"u2\":2,\"u1\":1}],\"version\":123}");
        var info = AssetBundleInfo.FromListFile(file)!;
        Assert.Equal(123, info.version);
        var rec = Assert.Single(info.Records);
        Assert.Equal(("map", 1u, 2u, 3L), (rec.s1, rec.u1, rec.u2, rec.l1));
    }

    /// <summary>
    /// The first two are shorter than the three-byte lead. After it come text that is no JSON, an
    /// array at the top, a version given as a string, records given as an object, a negative
    /// checksum, a numeric name and a list cut short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ab")]
    [InlineData("abcnot json")]
    [InlineData("abc[1,2]")]
    [InlineData("abc{\"version\":\"123\"}")]
    [InlineData("abc{\"version\":123,\"records\":{}}")]
    [InlineData("abc{\"version\":123,\"records\":[{\"u1\":-1}]}")]
    [InlineData("abc{\"version\":123,\"records\":[{\"s1\":5}]}")]
    [InlineData("abc{\"version\":123,\"records\":[")]
    public void Bytes_that_are_not_a_list_read_as_none(string text)
        => Assert.Null(AssetBundleInfo.FromListFile(Bytes(text)));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{broken")]
    public void A_stored_table_that_is_not_a_list_reads_as_none(string? json)
        => Assert.Null(AssetBundleInfo.FromJson(json));

    /// <summary>
    /// Duplicates are judged by reference: adding rec twice stores it once, but a separate record
    /// with equal values is stored as well, giving two.
    /// </summary>
    [Fact]
    public void AddRecord_skips_none_and_the_same_object_but_not_an_equal_one()
    {
        var info = new AssetBundleInfo(1);
        var rec = new AssetBundleRecord("a", 1, 2, 3);
        info.AddRecord(rec);
        info.AddRecord(rec);
        info.AddRecord(null);
        info.AddRecord(new AssetBundleRecord("a", 1, 2, 3));
        Assert.Equal(2, info.Records.Count);
        Assert.Same(rec, info.Records[0]);
    }

    /// <summary>
    /// An expected null means no record was found. Matching is case-sensitive, and of the two
    /// records named "a" the earlier one, with checksum 1, wins.
    /// </summary>
    [Theory]
    [InlineData("b", 2u)]
    [InlineData("B", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("c", null)]
    [InlineData("a", 1u)]
    public void GetRecord_finds_the_first_exact_name(string? name, uint? expectedCrc)
    {
        var info = new AssetBundleInfo(1);
        info.AddRecord("a", 1, 0, 0);
        info.AddRecord("b", 2, 0, 0);
        info.AddRecord("a", 3, 0, 0);
        Assert.Equal(expectedCrc, info.GetRecord(name)?.u1);
    }

    [Fact]
    public void UpdateRecord_copies_into_the_record_of_that_name_or_appends()
    {
        var info = new AssetBundleInfo(1);
        var kept = new AssetBundleRecord("a", 1, 2, 3);
        info.AddRecord(kept);
        info.UpdateRecord(new AssetBundleRecord("a", 10, 20, 30));
        info.UpdateRecord(new AssetBundleRecord("b", 4, 5, 6));
        info.UpdateRecord(null);

        Assert.Equal(2, info.Records.Count);
        // The stored object stays the same and takes the new values, so a reference held elsewhere
        // sees the update.
        Assert.Same(kept, info.Records[0]);
        Assert.Equal(("a", 10u, 20u, 30L), (kept.s1, kept.u1, kept.u2, kept.l1));
        Assert.Equal("b", info.Records[1].s1);
    }

    [Fact]
    public void RemoveRecord_removes_the_record_of_the_same_name()
    {
        var info = new AssetBundleInfo(1);
        info.AddRecord("a", 1, 0, 0);
        info.AddRecord("b", 2, 0, 0);
        // Checksum 99 differs from the stored 1, so only the name can have matched. An unknown
        // name and null change nothing.
        info.RemoveRecord(new AssetBundleRecord("a", 99, 0, 0));
        info.RemoveRecord(new AssetBundleRecord("zz", 0, 0, 0));
        info.RemoveRecord(null);
        Assert.Equal(new[] { "b" }, info.Records.Select(r => r.s1));
    }

    /// <summary>
    /// The total is a wrapping int. 0x1_0000_0005 counts as 5, so adding 3 gives 8; 0x7FFF_FFFF
    /// plus 1 wraps to int.MinValue; 0xFFFF_FFFF counts as -1, so adding 2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(new long[] { }, 0)]
    [InlineData(new long[] { 10, 20, 30 }, 60)]
    [InlineData(new long[] { 0x1_0000_0005, 3 }, 8)]
    [InlineData(new long[] { 0x7FFF_FFFF, 1 }, int.MinValue)]
    [InlineData(new long[] { 0xFFFF_FFFF, 2 }, 1)]
    public void GetAllRecordSize_sums_the_low_32_bits_and_wraps(long[] sizes, int expected)
    {
        var info = new AssetBundleInfo(1);
        for (int i = 0; i < sizes.Length; i++) info.AddRecord("b" + i, 0, 0, sizes[i]);
        Assert.Equal(expected, info.GetAllRecordSize());
    }
}
