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

    private static readonly (AssetKind Kind, string Tag, Type? Type)[] s_Kinds =
    {
        (AssetKind.Data, "data", null),
        (AssetKind.ObjectTemplate, "template", typeof(ObjectTemplateAsset)),
        (AssetKind.Sprite, "sprite", typeof(Sprite)),
        (AssetKind.SpriteSheet, "spritesheet", typeof(SpriteSheet)),
        (AssetKind.SpriteAtlas, "atlas", typeof(SpriteAtlas)),
        (AssetKind.AudioClip, "audio", typeof(AudioClip)),
        (AssetKind.Material, "material", typeof(Material)),
        (AssetKind.AnimatorController, "animator", typeof(AnimatorController)),
        (AssetKind.Timeline, "timeline", typeof(TimelineAsset)),
        (AssetKind.ParticleEffect, "particles", typeof(ParticleEffectAsset)),
    };

    public static string KindTag(AssetKind kind) => Array.Find(s_Kinds, k => k.Kind == kind).Tag;

    public static bool TryParseKind(string tag, out AssetKind kind)
    {
        foreach (var k in s_Kinds)
        {
            if (k.Tag == tag) { kind = k.Kind; return true; }
        }
        kind = AssetKind.Data;
        return false;
    }

    /// <summary>The engine type of a kind; none for data, whose type comes from the registry.</summary>
    public static Type? EngineType(AssetKind kind) => Array.Find(s_Kinds, k => k.Kind == kind).Type;

    /// <summary>The kind of an engine asset type; false for anything else (a data record).</summary>
    public static bool TryGetEngineKind(Type type, out AssetKind kind)
    {
        foreach (var k in s_Kinds)
        {
            if (k.Type == type) { kind = k.Kind; return true; }
        }
        kind = AssetKind.Data;
        return false;
    }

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
