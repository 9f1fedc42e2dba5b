using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;

namespace Tavern.Engine;

/// <summary>
/// The bundle file: a 12-byte header (magic "TVBN", format number, bundle checksum) and the payload:
/// the index length, the index as JSON (name, salt, scene paths, assets with kind, tag, offset and
/// length) and the asset blobs, each JSON of its kind's type. The checksum covers the whole payload.
/// </summary>
internal static class BundleFormat
{
    public static readonly byte[] Magic = { (byte)'T', (byte)'V', (byte)'B', (byte)'N' };
    public const int FormatNumber = 1;
    public const int HeaderLength = 12;

    /// <summary>Public fields for the game's records, properties for the engine's; enums as numbers.</summary>
    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The bundle checksum of a payload: the first four bytes of its SHA-256.</summary>
    public static uint Checksum(ReadOnlySpan<byte> payload)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(payload, hash);
        return BinaryPrimitives.ReadUInt32BigEndian(hash);
    }

    public static uint Checksum(IncrementalHash hash)
    {
        Span<byte> digest = stackalloc byte[32];
        hash.GetHashAndReset(digest);
        return BinaryPrimitives.ReadUInt32BigEndian(digest);
    }
}
