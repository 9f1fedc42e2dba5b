using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;

namespace Tavern.Engine;

/// <summary>
/// An open bundle. It reads from a stream that stays open until <see cref="Unload"/>; an asset is read
/// once and then handed out again, and what was read stays usable after the bundle is closed.
/// </summary>
public sealed class AssetBundle : IDisposable
{
    private const int ReadChunk = 81920;

    private readonly Stream m_Stream;
    private readonly AssetTypeRegistry m_Registry;
    private readonly BundleIndex m_Index;
    private readonly long m_BlobStart;
    private readonly Dictionary<string, BundleIndexEntry> m_Entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> m_Loaded = new(StringComparer.Ordinal);

    private AssetBundle(Stream stream, AssetTypeRegistry registry, BundleIndex index, long blobStart)
    {
        m_Stream = stream;
        m_Registry = registry;
        m_Index = index;
        m_BlobStart = blobStart;
        foreach (var e in index.assets) m_Entries.TryAdd(e.name, e);
        var runtime = EngineRuntime.Current;
        runtime?.Systems.Get<AssetMemory>()?.Track(this);
    }

    public string name => m_Index.name;

    public bool isOpen { get; private set; } = true;

    /// <summary>
    /// Opens a bundle from a file, keeping the file open (read access, others may read and write).
    /// None when the file is missing, is not a bundle, or its checksum is not <paramref name="crc"/>.
    /// </summary>
    public static AssetBundle? LoadFromFile(string path, uint crc, AssetTypeRegistry registry)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[AssetBundle] cannot open " + path + ": " + e.Message);
            return null;
        }
        var bundle = LoadFromStream(stream, crc, registry);
        if (bundle is null) stream.Dispose();
        return bundle;
    }

    /// <summary>
    /// Opens a bundle from a seekable stream, which it keeps and closes on <see cref="Unload"/>. The whole
    /// payload is checked against <paramref name="crc"/> first; none on a mismatch or a damaged file
    /// (the stream is then left to the caller).
    /// </summary>
    public static AssetBundle? LoadFromStream(Stream stream, uint crc, AssetTypeRegistry registry)
    {
        try
        {
            var index = ReadVerifiedIndex(stream, crc, out long blobStart);
            return index is null ? null : new AssetBundle(stream, registry, index, blobStart);
        }
        catch (Exception e) when (e is IOException or JsonException or NotSupportedException)
        {
            Log.Error("[AssetBundle] damaged bundle: " + e.Message);
            return null;
        }
    }

    public string[] GetAllScenePaths() => m_Index.scenes.ToArray();

    public string[] GetAllAssetNames() => m_Index.assets.Select(a => a.name).ToArray();

    public bool Contains(string assetName) => m_Entries.ContainsKey(assetName);

    /// <summary>The kind of the named asset, or none when the bundle has no such asset.</summary>
    public AssetKind? GetKind(string assetName)
        => m_Entries.TryGetValue(assetName, out var e) && AssetKindNames.TryParse(e.kind, out var k) ? k : null;

    /// <summary>The asset, or none when it is missing, unreadable, or the bundle is closed and it was never read.</summary>
    public object? LoadAsset(string assetName)
    {
        if (m_Loaded.TryGetValue(assetName, out var done)) return done;
        if (!isOpen || !m_Entries.TryGetValue(assetName, out var entry)) return null;
        var asset = Read(entry);
        if (asset is not null) m_Loaded[assetName] = asset;
        return asset;
    }

    /// <summary>The asset as a T; none when it is of another type (it still counts as read).</summary>
    public T? LoadAsset<T>(string assetName) where T : class => LoadAsset(assetName) as T;

    /// <summary>The asset and its sub-assets that are Ts: a sheet's or an atlas's sprites, or the asset itself.</summary>
    public T[] LoadAssetWithSubAssets<T>(string assetName) where T : class
        => WithSubAssets(LoadAsset(assetName)).OfType<T>().ToArray();

    /// <summary>Reads the asset on a later frame (see <see cref="AssetBundleRequest"/>).</summary>
    public AssetBundleRequest LoadAssetAsync(string assetName)
        => AssetBundleRequest.Schedule(new(() => LoadAsset(assetName), WithSubAssets));

    public AssetBundleRequest LoadAssetAsync<T>(string assetName) where T : class
        => AssetBundleRequest.Schedule(new(() => LoadAsset<T>(assetName), a => WithSubAssets(a).OfType<T>().ToArray<object>()));

    /// <summary>Closes the bundle and its stream; assets already read stay usable.</summary>
    public void Unload()
    {
        if (!isOpen) return;
        isOpen = false;
        m_Stream.Dispose();
    }

    public void Dispose() => Unload();

    /// <summary>Forgets the assets read so far that are not in <paramref name="inUse"/> (nor any of their sub-assets); returns how many.</summary>
    internal int ForgetUnmarked(HashSet<object> inUse)
    {
        List<string>? gone = null;
        foreach (var (key, asset) in m_Loaded)
        {
            if (WithSubAssets(asset).Any(inUse.Contains)) continue;
            (gone ??= new()).Add(key);
        }
        if (gone is null) return 0;
        foreach (var key in gone) m_Loaded.Remove(key);
        return gone.Count;
    }

    public override string ToString() => name;

    private static object[] WithSubAssets(object? asset) => asset switch
    {
        null => Array.Empty<object>(),
        SpriteSheet sheet => sheet.sprites.Cast<object>().Prepend(sheet).ToArray(),
        SpriteAtlas atlas => atlas.sprites.Cast<object>().Prepend(atlas).ToArray(),
        _ => new[] { asset },
    };

    private object? Read(BundleIndexEntry entry)
    {
        if (!AssetKindNames.TryParse(entry.kind, out var kind))
        {
            Log.Error($"[AssetBundle] {name}: the asset \"{entry.name}\" is of an unknown kind \"{entry.kind}\"");
            return null;
        }
        Type? type = kind == AssetKind.Data ? null : AssetKindNames.EngineType(kind);
        if (type is null && !m_Registry.TryGetType(entry.tag, out type))
        {
            Log.Error($"[AssetBundle] {name}: the data asset \"{entry.name}\" has the unregistered type \"{entry.tag}\"");
            return null;
        }
        try
        {
            var blob = new byte[entry.length];
            m_Stream.Position = m_BlobStart + entry.offset;
            m_Stream.ReadExactly(blob);
            var asset = kind == AssetKind.Data && m_Registry.TryGetCodec(entry.tag, out var codec)
                ? codec.Read(blob)
                : JsonSerializer.Deserialize(blob, type, kind == AssetKind.Data ? m_Registry.OptionsFor(entry.tag) : BundleFormat.Json);
            var fault = asset is null ? "it is empty" : AssetShape.Fault(asset);
            if (fault is null) return asset;
            Log.Error($"[AssetBundle] {name}: the asset \"{entry.name}\" is refused: {fault}");
            return null;
        }
        catch (Exception e) when (e is IOException or JsonException or NotSupportedException or ArgumentException)
        {
            Log.Error($"[AssetBundle] {name}: the asset \"{entry.name}\" cannot be read: {e.Message}");
            return null;
        }
    }

    private static BundleIndex? ReadVerifiedIndex(Stream stream, uint crc, out long blobStart)
    {
        blobStart = 0;
        stream.Position = 0;
        Span<byte> header = stackalloc byte[BundleFormat.HeaderLength];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header[..4].SequenceEqual(BundleFormat.Magic)
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != BundleFormat.FormatNumber)
        {
            Log.Error("[AssetBundle] not a bundle file");
            return null;
        }
        uint stored = BinaryPrimitives.ReadUInt32LittleEndian(header[8..]);

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = new byte[ReadChunk];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0) hash.AppendData(buffer, 0, read);
        uint actual = BundleFormat.Checksum(hash);
        if (actual != crc || stored != crc)
        {
            Log.Error($"[AssetBundle] checksum mismatch: expected {crc:x}, the file carries {stored:x} and its payload gives {actual:x}");
            return null;
        }

        long payloadLength = stream.Length - BundleFormat.HeaderLength;
        stream.Position = BundleFormat.HeaderLength;
        Span<byte> lengthBytes = stackalloc byte[4];
        stream.ReadExactly(lengthBytes);
        int indexLength = BinaryPrimitives.ReadInt32LittleEndian(lengthBytes);
        if (indexLength <= 0 || indexLength > payloadLength - 4) throw new IOException("the index length is out of range");
        var indexBytes = new byte[indexLength];
        stream.ReadExactly(indexBytes);
        var index = JsonSerializer.Deserialize<BundleIndex>(indexBytes, BundleFormat.Json)
            ?? throw new IOException("the index is empty");
        // the checksum proves the file is whole, not that its writer was ours: every null is a fault
        if (index.name is null || index.scenes is null || index.assets is null || index.scenes.Contains(null!))
            throw new IOException("the index lacks its name, scenes or assets");

        blobStart = BundleFormat.HeaderLength + 4L + indexLength;
        long blobLength = stream.Length - blobStart;
        foreach (var e in index.assets)
        {
            if (e is null || e.name is null || e.kind is null || e.tag is null)
                throw new IOException("an asset of the index lacks its name, kind or tag");
            if (e.offset < 0 || e.length < 0 || e.offset > blobLength - e.length)
                throw new IOException($"the asset \"{e.name}\" lies outside the file");
        }
        return index;
    }
}
