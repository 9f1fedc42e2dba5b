/*
 * Compares AnimatorHash with a slow CRC-32 computed here bit by bit over the UTF-8 bytes. Known
 * values test the hash directly, and the helper then supplies the expected result for further
 * texts, joined layer paths and a state's full path, which must also be read without allocating.
 */
using System.Text;

namespace Tavern.Engine.Tests.Animation;

public class AnimatorHashTests
{
    // the bitwise CRC-32 of the UTF-8 bytes, as the hash is defined
    private static int Crc32OfUtf8(string text)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            crc ^= b;
            // Works from the low bit up: each round shifts one bit out and folds in the polynomial
            // only when that bit was 1.
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        // The bits are kept as they are, so a value such as 0xE8B7BE43 comes out as a negative
        // int.
        return unchecked((int)~crc);
    }

    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("a", 0xE8B7BE43u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
    public void KnownTextsHaveTheirCrc32(string text, uint crc)
        => Assert.Equal(unchecked((int)crc), AnimatorHash.StringToHash(text));

    /// <summary>
    /// The last two rows hold lone surrogates, which Encoding.UTF8 turns into U+FFFD; the hash has
    /// to do the same.
    /// </summary>
    [Theory]
    [InlineData("wait")]
    [InlineData("Base Layer.attack")]
    [InlineData("待機")]
    [InlineData("pose\U0001F600")]
    [InlineData("a\uD800b")]
    [InlineData("\uDC00x\uD800")]
    public void ATextHashesAsTheCrc32OfItsUtf8Bytes(string text)
        => Assert.Equal(Crc32OfUtf8(text), AnimatorHash.StringToHash(text));

    /// <summary>
    /// In the last row the dot separates the two surrogate halves, so they must not be joined into
    /// one character.
    /// </summary>
    [Theory]
    [InlineData("Base Layer", "wait")]
    [InlineData("Base Layer", "")]
    [InlineData("", "待機")]
    [InlineData("layer\uD800", "\uDC00name")]
    public void APathHashesAsItsJoinedText(string layer, string name)
        => Assert.Equal(Crc32OfUtf8(layer + "." + name), AnimatorHash.PathToHash(layer, name));

    [Fact]
    public void AStatesFullPathHashIsReadWithoutAllocating()
    {
        var info = new AnimatorStateInfo("attack", 0.5f, 1f, 1f, false);
        int expected = Crc32OfUtf8("Base Layer.attack");
        // This first read also keeps any one-time setup cost out of the measurement below.
        Assert.Equal(expected, info.fullPathHash);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int hash = info.fullPathHash;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(expected, hash);
        Assert.Equal(0, allocated);
    }
}
