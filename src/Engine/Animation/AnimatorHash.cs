using System.Text;

namespace Tavern.Engine;

/// <summary>Stable name hashes (CRC-32 of the UTF-8 text), the same in every run and on every machine.</summary>
public static class AnimatorHash
{
    private static readonly uint[] s_Table = BuildTable();

    public static int StringToHash(string name)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (var b in Encoding.UTF8.GetBytes(name))
            crc = s_Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return unchecked((int)(crc ^ 0xFFFFFFFFu));
    }

    private static uint[] BuildTable()
    {
        var t = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[i] = c;
        }
        return t;
    }
}
