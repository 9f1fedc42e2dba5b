/*
 * Pins the checksum routines to fixed expected values: Compute to the unreflected CRC-32/BZIP2
 * form, Compute2 and CalculateCRC32 to the common reflected CRC-32. The split and range tests tie
 * CalculateCRC32 to the same check value as Compute2, and CalcCRC is compared with Compute2 over
 * the object's serialised text.
 */
using System.Text;

public class CRCHelperTests
{
    [Theory]
    [InlineData("123456789", 0xFC891918u)]
    [InlineData("", 0u)]
    [InlineData("a", 0x19939B6Bu)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x459DEE61u)]
    [InlineData("123AssetBundleInfo.json", 0x0131C8A0u)]
    public void Compute_is_crc32_bzip2(string text, uint expected)
        => Assert.Equal(expected, CRCHelper.Compute(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Four zero bytes must be told apart from empty input, which gives 0.
    /// </summary>
    [Fact]
    public void Compute_of_zero_bytes_is_not_zero()
        => Assert.Equal(0x38FB2284u, CRCHelper.Compute(new byte[4]));

    [Theory]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("", 0u)]
    [InlineData("a", 0xE8B7BE43u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
    public void Compute2_is_reflected_crc32(string text, uint expected)
        => Assert.Equal(expected, CRCHelper.Compute2(Encoding.UTF8.GetBytes(text)));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void CalculateCRC32_continues_from_a_running_value(int split)
    {
        // Split 4 sums "1234" and carries the result into "56789"; splits 0 and 9 make one range
        // empty, which must leave the running value unchanged.
        byte[] all = Encoding.ASCII.GetBytes("123456789");
        uint first = CRCHelper.CalculateCRC32(0, all, 0, split);
        uint whole = CRCHelper.CalculateCRC32(first, all, split, all.Length - split);
        Assert.Equal(0xCBF43926u, whole);
    }

    [Fact]
    public void CalculateCRC32_reads_only_the_given_range()
    {
        byte[] buffer = Encoding.ASCII.GetBytes("xx123456789yyy");
        Assert.Equal(0xCBF43926u, CRCHelper.CalculateCRC32(0, buffer, 2, 9));
    }

    /// <summary>
    /// Against 14 bytes: a negative offset, a length past the end, and 10 + 5 = 15, where each
    /// number fits alone but the sum does not.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 15)]
    [InlineData(10, 5)]
    public void CalculateCRC32_refuses_a_range_outside_the_buffer(int offset, int length)
        => Assert.Throws<ArgumentOutOfRangeException>(() => CRCHelper.CalculateCRC32(0, new byte[14], offset, length));

    private sealed class Sample
    {
        public int a = 1;
        public string b = "x";
    }

    [Fact]
    public void CalcCRC_covers_the_object_serialised_with_its_fields()
    {
        // the serialised form of Sample is {"a":1,"b":"x"}
        uint expected = CRCHelper.Compute2(Encoding.UTF8.GetBytes("{\"a\":1,\"b\":\"x\"}"));
        Assert.Equal(expected, CRCHelper.CalcCRC(new Sample(), 0));

        // A start value carries on an earlier checksum, so the result equals one pass over "ab"
        // plus the serialised text.
        uint start = CRCHelper.Compute2(Encoding.UTF8.GetBytes("ab"));
        uint continued = CRCHelper.Compute2(Encoding.UTF8.GetBytes("ab{\"a\":1,\"b\":\"x\"}"));
        Assert.Equal(continued, CRCHelper.CalcCRC(new Sample(), start));
    }
}
