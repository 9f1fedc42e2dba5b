/// <summary>A small open bundle "sound" and a bundle source that counts how often it is asked.</summary>
public sealed class PoolFixture : IDisposable
{
    public sealed class Runner : Behaviour { }

    public sealed class Mug : Behaviour { }

    public readonly TestHost host;
    public readonly MemoryLogSink log;
    public readonly Runner runner;
    public readonly AssetBundle sound;
    /// <summary>
    /// Goes up on each request to the source made by Pool(), unknown names included, so a test can
    /// prove that a pooled pair is not asked for again.
    /// </summary>
    public int bundleAsks;

    /// <summary>A run with the shipped build switches, those named turned on.</summary>
    public PoolFixture(params string[] switchesOn)
    {
        var builtIn = new BuiltInResourceSet();
        // Registered before the boot, because the run is handed this set through its settings.
        builtIn.Register(SystemDefine.AssetName, () =>
        {
            var list = Tavern.Content.SystemDefineAsset.Create();
            foreach (var name in switchesOn) list.SetSystemDefineData(name, true);
            return list;
        });
        host = TestHost.Boot(new SceneSet()
            .AddScene("Main", _ => new SceneObject("Runner").AddComponent<Runner>())
            .AddTemplate("Tavern/Mug", () =>
            {
                var mug = new SceneObject("Mug");
                mug.AddComponent<Mug>();
                // The non-zero position lets the create tests tell placement relative to a parent
                // from kept world placement.
                mug.transform.localPosition = new Vector3(1f, 2f, 0f);
                return mug;
            }), new RunServices(), new RunSettings().Set(builtIn), "Main");
        log = host.Log;
        host.Step();
        runner = host.Find<Runner>("Runner");
        var w = new AssetBundleWriter("sound", new AssetTypeRegistry());
        w.Add("bgm_tavern", new AudioClip("bgm_tavern", 61f));
        w.Add("se_coin", new AudioClip("se_coin", 0.4f));
        w.Add("icon_mug", new Sprite("icon_mug", 16, 16));
        w.Add("MugTemplate", new ObjectTemplateAsset("MugTemplate", "Tavern/Mug"));
        w.Add("faces", new SpriteSheet("faces", 64, 32, new[] { new Sprite("face_0", 32, 32), new Sprite("face_1", 32, 32) }));
        // The bundle is written to bytes and opened again with its checksum; if that gives null,
        // the constructor throws, so no test runs on a missing bundle.
        var bytes = w.ToBytes();
        sound = AssetBundle.LoadFromStream(new MemoryStream(bytes.Bytes), bytes.Checksum, new AssetTypeRegistry())
            ?? throw new InvalidOperationException("the pool fixture bundle did not open");
    }

    /// <summary>
    /// Each call gives a new pool, but the pools of one fixture share the bundle and the counter. A
    /// name other than "sound" answers null, which drives the missing-bundle tests.
    /// </summary>
    public Pool_Resources Pool() => new(name =>
    {
        bundleAsks++;
        return name == "sound" ? sound : null;
    });

    /// <summary>Starts the routines in one frame and steps frames until all have ended; returns the frames stepped.</summary>
    public int RunTogether(params System.Collections.IEnumerator[] routines)
    {
        // ToList starts each routine here, once; a lazy Select would start them again at every All
        // check below.
        var running = routines.Select(r => runner.StartRoutine(r)).ToList();
        return host.RunUntil(() => running.All(r => r.isDone), 100);
    }

    public void Dispose()
    {
        sound.Unload();
        host.Dispose();
    }
}
