using System.Text.Json;

/// <summary>
/// The two CRC-32 forms the content pipeline uses. The cache trusts only <see cref="Compute"/>
/// (the most-significant-bit-first form): list file names and downloaded bundle files.
/// </summary>
public static class CRCHelper
{
    private const uint PolynomialMsbFirst = 0x04C11DB7;
    private const uint PolynomialReflected = 0xEDB88320;

    private static readonly uint[] s_TableMsbFirst = BuildMsbFirstTable();
    private static readonly uint[] s_TableReflected = BuildReflectedTable();

    private static readonly JsonSerializerOptions s_ObjectOptions = new() { IncludeFields = true };

    /// <summary>CRC-32/BZIP2 of the whole array: 0xFC891918 for "123456789", 0 for no bytes.</summary>
    public static uint Compute(byte[] _c)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in _c)
            crc = (crc << 8) ^ s_TableMsbFirst[(byte)((crc >> 24) ^ b)];
        return ~crc;
    }

    /// <summary>The reflected CRC-32 (as zlib computes it) of the whole array.</summary>
    public static uint Compute2(byte[] _c) => CalculateCRC32(0, _c, 0, _c.Length);

    /// <summary>
    /// Reflected CRC-32 over part of a buffer, continuing from a running value (0 to start),
    /// so that feeding a result back in continues the same computation.
    /// </summary>
    public static uint CalculateCRC32(uint crc32, byte[] buffer, int offset, int length)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (offset < 0 || length < 0 || offset > buffer.Length - length)
            throw new ArgumentOutOfRangeException(nameof(length), "the range lies outside the buffer");
        uint crc = ~crc32;
        for (int i = offset; i < offset + length; i++)
            crc = (crc >> 8) ^ s_TableReflected[(byte)(crc ^ buffer[i])];
        return ~crc;
    }

    /// <summary>Reflected CRC-32 of an object's serialised form (JSON with public fields), continuing from <paramref name="_crc"/>.</summary>
    public static uint CalcCRC(object _source, uint _crc)
    {
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(_source, _source.GetType(), s_ObjectOptions);
        return CalculateCRC32(_crc, bytes, 0, bytes.Length);
    }

    private static uint[] BuildMsbFirstTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i << 24;
            for (int k = 0; k < 8; k++)
                c = (c & 0x80000000) != 0 ? (c << 1) ^ PolynomialMsbFirst : c << 1;
            table[i] = c;
        }
        return table;
    }

    private static uint[] BuildReflectedTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? (c >> 1) ^ PolynomialReflected : c >> 1;
            table[i] = c;
        }
        return table;
    }
}
