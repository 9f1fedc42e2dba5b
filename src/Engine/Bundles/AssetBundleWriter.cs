/*
 * Collects scene paths and serialised assets, then lays them out as the bytes that AssetBundle
 * reads. Add turns an asset into a blob straight away, so later changes to the object do not reach
 * the bundle. ToBytes builds the index, then writes the header, the index length, the index JSON
 * and the blobs in the order they were added. It leaves the collected state as it was, so it can
 * be called again with another salt.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Tavern.Engine;

/// <summary>
/// Writes a bundle file. Assets are serialised when added, so a value of a type the bundle cannot
/// hold is refused at once. The same additions always give the same bytes.
/// </summary>
public sealed class AssetBundleWriter
{
    private readonly AssetTypeRegistry m_Registry;
    private readonly List<string> m_Scenes = new();
    /// <summary>
    /// The entries here carry no offset or length yet; ToBytes works those out.
    /// </summary>
    private readonly List<(BundleIndexEntry Entry, byte[] Blob)> m_Assets = new();
    /// <summary>
    /// Ordinal, as in the reader's lookup, so names that differ only in case are two assets.
    /// </summary>
    private readonly HashSet<string> m_Names = new(StringComparer.Ordinal);

    public AssetBundleWriter(string name, AssetTypeRegistry registry)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a bundle needs a name", nameof(name));
        this.name = name;
        m_Registry = registry;
    }

    public string name { get; }

    public IReadOnlyList<string> ScenePaths => m_Scenes;
    public IEnumerable<string> AssetNames => m_Assets.Select(a => a.Entry.name);

    public void AddScene(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("a scene path must not be empty", nameof(path));
        if (m_Scenes.Contains(path)) throw new ArgumentException($"the scene \"{path}\" is listed twice", nameof(path));
        m_Scenes.Add(path);
    }

    /// <summary>Adds an asset: an engine asset, an object template reference, or a record of a registered data type.</summary>
    public void Add(string assetName, object asset)
    {
        if (string.IsNullOrEmpty(assetName)) throw new ArgumentException("an asset needs a name", nameof(assetName));
        if (!m_Names.Add(assetName)) throw new ArgumentException($"the asset \"{assetName}\" is already in the bundle", nameof(assetName));
        var type = asset.GetType();
        string tag = "";
        if (!AssetKindNames.TryGetEngineKind(type, out var kind) && !m_Registry.TryGetTag(type, out tag))
        {
            // The name was claimed before the type was checked, so it is given back for a later
            // Add.
            m_Names.Remove(assetName);
            throw new ArgumentException($"{type.Name} is not a kind of asset a bundle can hold, nor a registered data type", nameof(asset));
        }
        // A data type's own codec comes first, then JSON; AssetBundle.Read chooses in the same
        // order, so change both together.
        var blob = kind == AssetKind.Data && m_Registry.TryGetCodec(tag, out var codec)
            ? codec.Write(asset)
            : JsonSerializer.SerializeToUtf8Bytes(asset, type, kind == AssetKind.Data ? m_Registry.OptionsFor(tag) : BundleFormat.Json);
        m_Assets.Add((new BundleIndexEntry { name = assetName, kind = AssetKindNames.Name(kind), tag = tag }, blob));
    }

    /// <summary>The file's bytes; <paramref name="salt"/> changes the checksum without changing any asset.</summary>
    public BundleBytes ToBytes(int salt = 0)
    {
        // The salt is part of the index, which the checksum covers.
        var index = new BundleIndex { name = name, salt = salt, scenes = new List<string>(m_Scenes) };
        // Offsets count from the first blob, not the file's start: blobs of 10 and 5 bytes get 0
        // and 10, and the sum ends at 15.
        long offset = 0;
        foreach (var (entry, blob) in m_Assets)
        {
            index.assets.Add(new BundleIndexEntry { name = entry.name, kind = entry.kind, tag = entry.tag, offset = offset, length = blob.Length });
            offset += blob.Length;
        }
        byte[] indexBytes = JsonSerializer.SerializeToUtf8Bytes(index, BundleFormat.Json);

        long total = BundleFormat.HeaderLength + 4 + indexBytes.Length + offset;
        var file = new byte[total];
        BundleFormat.Magic.CopyTo(file, 0);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), BundleFormat.FormatNumber);
        int at = BundleFormat.HeaderLength;
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(at), indexBytes.Length);
        at += 4;
        indexBytes.CopyTo(file, at);
        at += indexBytes.Length;
        foreach (var (_, blob) in m_Assets)
        {
            blob.CopyTo(file, at);
            at += blob.Length;
        }
        // Comes last because it covers everything after the header; its own slot at byte 8 lies
        // outside that range, so writing it does not alter the result.
        uint checksum = BundleFormat.Checksum(file.AsSpan(BundleFormat.HeaderLength));
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(8), checksum);
        return new BundleBytes(file, checksum);
    }
}
