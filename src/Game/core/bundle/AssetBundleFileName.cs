using System.Globalization;
using System.Text;

/// <summary>
/// The fixed names of the content files: hexadecimal is lower case without leading zeros.
/// </summary>
public static class AssetBundleFileName
{
    public const string Extension = ".asset";

    /// <summary>The list's name in the streaming form.</summary>
    public const string StreamingListName = "AssetBundleInfo.json";

    public static string Hex(uint _value) => _value.ToString("x", CultureInfo.InvariantCulture);

    /// <summary>The text whose checksum names the list: the version text and "AssetBundleInfo.json".</summary>
    public static string ListEncryptionName(int _version) => _version.ToString(CultureInfo.InvariantCulture) + StreamingListName;

    public static uint ListEncryptionCRC(int _version) => CRCHelper.Compute(Encoding.UTF8.GetBytes(ListEncryptionName(_version)));

    /// <summary>The list's file name on the server and in the cache ("131c8a0.asset" for version 123).</summary>
    public static string ListFileName(int _version) => Hex(ListEncryptionCRC(_version)) + Extension;

    /// <summary>A bundle's file name on the server and in the cache: its bundle checksum in hexadecimal.</summary>
    public static string BundleFileName(uint _crc1) => Hex(_crc1) + Extension;
}
