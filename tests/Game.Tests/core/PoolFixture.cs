/// <summary>A small open bundle "sound" and a bundle source that counts how often it is asked.</summary>
public sealed class PoolFixture : IDisposable
{
    public readonly MemoryLogSink log = new();
    public readonly AssetBundle sound;
    public int bundleAsks;

    public PoolFixture()
    {
        Log.ThreadSink = log;
        BuiltInResources.Current = new BuiltInResourceSet();
        SystemDefine.Reset();
        Tavern.Content.SystemDefineAsset.Register(BuiltInResources.Current);
        var w = new AssetBundleWriter("sound", new AssetTypeRegistry());
        w.Add("bgm_tavern", new AudioClip("bgm_tavern", 61f));
        w.Add("se_coin", new AudioClip("se_coin", 0.4f));
        w.Add("icon_mug", new Sprite("icon_mug", 16, 16));
        w.Add("faces", new SpriteSheet("faces", 64, 32, new[] { new Sprite("face_0", 32, 32), new Sprite("face_1", 32, 32) }));
        var bytes = w.ToBytes();
        sound = AssetBundle.LoadFromStream(new MemoryStream(bytes.Bytes), bytes.Checksum, new AssetTypeRegistry())
            ?? throw new InvalidOperationException("the pool fixture bundle did not open");
    }

    public Pool_Resources Pool() => new(name =>
    {
        bundleAsks++;
        return name == "sound" ? sound : null;
    });

    public void Dispose()
    {
        sound.Unload();
        SystemDefine.Reset();
        BuiltInResources.ResetCurrent();
        Log.ThreadSink = null;
    }
}
