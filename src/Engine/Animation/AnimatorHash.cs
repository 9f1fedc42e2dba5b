using System.Text;

namespace Tavern.Engine;

/// <summary>Stable name hashes (CRC-32 of the UTF-8 text), the same in every run and on every machine.</summary>
public static class AnimatorHash
{
    private static readonly uint[] s_Table = BuildTable();

    public static int StringToHash(string name) => Finish(Append(0xFFFFFFFFu, name));

    /// <summary>The hash of <c>layer + "." + name</c>, without building that text: code waiting on a state reads it every frame.</summary>
    public static int PathToHash(string layer, string name) => Finish(Append(Append(Append(0xFFFFFFFFu, layer), "."), name));

    // encodes rune by rune as Encoding.UTF8 does (a lone surrogate becomes U+FFFD), so nothing is allocated
    private static uint Append(uint crc, string text)
    {
        Span<byte> utf8 = stackalloc byte[4];
        foreach (var rune in text.AsSpan().EnumerateRunes())
        {
            int n = rune.EncodeToUtf8(utf8);
            for (int i = 0; i < n; i++) crc = s_Table[(crc ^ utf8[i]) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static int Finish(uint crc) => unchecked((int)(crc ^ 0xFFFFFFFFu));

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
