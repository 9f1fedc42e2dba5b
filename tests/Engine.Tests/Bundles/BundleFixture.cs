/*
 * Supplies the bundles that the other bundle tests read. Writer fills a small bundle through the
 * real AssetBundleWriter and Bytes serialises it, while Craft assembles the same file layout by
 * hand around arbitrary index text, so that content the writer would not produce can still carry a
 * matching checksum. Open loads either result with the registry of the two sample row types.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tavern.Engine.Tests.Bundles;

public enum SampleLabel { NONE = 0, FIRST, SECOND, Num }

/// <summary>A record in the game's style: public fields, an enum, an array.</summary>
public class SampleRow
{
    public SampleLabel label;
    public string text = "";
    public int[] values = Array.Empty<int>();
    public float rate;
}

public class OtherRow
{
    public int value;
}

/// <summary>One small bundle with one asset of every kind.</summary>
public static class BundleFixture
{
    public static AssetTypeRegistry Registry() => new AssetTypeRegistry().Register<SampleRow>().Register<OtherRow>();

    /// <summary>
    /// The names, values and order of these entries are repeated in the tests' expected results, so
    /// a change here has to be made there too. A new writer is built on each call, so a test may
    /// add to it freely.
    /// </summary>
    public static AssetBundleWriter Writer()
    {
        var w = new AssetBundleWriter("sample", Registry());
        w.AddScene("Scenes/First.scene");
        w.AddScene("Scenes/Second.scene");
        w.Add("Row_DB", new SampleRow { label = SampleLabel.SECOND, text = "mug of cider", values = new[] { 3, -4, 5 }, rate = 1.5f });
        w.Add("Other_DB", new OtherRow { value = 77 });
        w.Add("MenuTop", new ObjectTemplateAsset("MenuTop", "Menu/MenuTop"));
        w.Add("icon_coin", new Sprite("icon_coin", 32, 16));
        w.Add("faces", new SpriteSheet("faces", 128, 64, new[] { new Sprite("face_0", 64, 64), new Sprite("face_1", 64, 64) }));
        w.Add("icons", new SpriteAtlas("icons", new[] { new Sprite("icon_a", 8, 8) }));
        w.Add("bgm_village", new AudioClip("bgm_village", 93.25f));
        w.Add("plate", new Material("plate", "UI/Default"));
        var animator = new AnimatorController("panel");
        animator.states.Add(new AnimatorState("on", 0.25f));
        animator.states.Add(new AnimatorState("off", 0.5f));
        w.Add("panel", animator);
        w.Add("staff_roll", new TimelineAsset("staff_roll", 42.0));
        w.Add("sparkle", new ParticleEffectAsset("sparkle", 0.75f, loop: true));
        return w;
    }

    public static BundleBytes Bytes() => Writer().ToBytes();

    /// <summary>
    /// A file of the bundle layout around any index text, with the checksum it carries (the first four
    /// bytes of the payload's SHA-256): what a damaged or hostile writer could produce.
    /// </summary>
    public static BundleBytes Craft(string indexJson, byte[] blobs)
    {
        byte[] index = Encoding.UTF8.GetBytes(indexJson);
        // The payload is a 4-byte index length, the index and the blobs. A 40-byte index with 4
        // blob bytes gives a payload of 48 and a file of 60.
        var payload = new byte[4 + index.Length + blobs.Length];
        BinaryPrimitives.WriteInt32LittleEndian(payload, index.Length);
        index.CopyTo(payload, 4);
        blobs.CopyTo(payload, 4 + index.Length);
        // Read big-endian from the hash but stored little-endian in the header, so the four bytes
        // appear in the file in reverse order.
        uint checksum = BinaryPrimitives.ReadUInt32BigEndian(SHA256.HashData(payload));
        // The 12 header bytes are magic, format number and checksum, 4 each. They lie outside the
        // hash, which covers the payload only.
        var file = new byte[12 + payload.Length];
        "TVBN"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(8), checksum);
        payload.CopyTo(file, 12);
        return new BundleBytes(file, checksum);
    }

    /// <summary>
    /// Loading reports failure with null; throwing here makes a test that needs an open bundle stop
    /// at the cause and not at a later null reference.
    /// </summary>
    public static AssetBundle Open(BundleBytes b) => AssetBundle.LoadFromStream(new MemoryStream(b.Bytes), b.Checksum, Registry())
        ?? throw new InvalidOperationException("the fixture bundle did not open");
}
