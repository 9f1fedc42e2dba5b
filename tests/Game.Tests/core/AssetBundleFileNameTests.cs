/// <summary>
/// Pins the file names of bundles and their list: a 32-bit checksum is written in lower-case hex
/// without padding, followed by .asset. For version 123 the list's checksum 0x0131C8A0 loses its
/// leading zero and gives 131c8a0.asset.
/// </summary>
public class AssetBundleFileNameTests
{
    [Fact]
    public void The_list_of_version_123_is_named_by_seven_hex_digits()
    {
        Assert.Equal("123AssetBundleInfo.json", AssetBundleFileName.ListEncryptionName(123));
        Assert.Equal(0x0131C8A0u, AssetBundleFileName.ListEncryptionCRC(123));
        Assert.Equal("131c8a0.asset", AssetBundleFileName.ListFileName(123));
    }

    [Theory]
    [InlineData(0x0000ABCDu, "abcd.asset")]
    [InlineData(0xFFFFFFFFu, "ffffffff.asset")]
    [InlineData(0x00000001u, "1.asset")]
    [InlineData(0x10000000u, "10000000.asset")]
    public void Bundle_files_are_named_in_lower_case_hex_without_leading_zeros(uint crc, string expected)
        => Assert.Equal(expected, AssetBundleFileName.BundleFileName(crc));
}
