/*
 * Runs several hosts in one process and checks that nothing leaks from one to another. Static
 * accessors such as Prefs.Current, Counter.I and s_Coins answer for the run that is current, and a
 * boot, a step or MakeCurrent makes a run current. Run wraps a host with its own settings, Frame
 * steps it and then writes state, and AssertSees makes it current and reads everything back.
 */
using Tavern.Content;

/// <summary>Two runs in one process, stepped in turn: each has its own services, settings, singletons and game-wide values.</summary>
public class TwoRunsTests
{
    public sealed class Counter : SingletonComponent<Counter>
    {
        /// <summary>
        /// Grows by one per Update, so it also shows that stepping one run does not advance the
        /// other.
        /// </summary>
        public int frames;
        protected override void Update() => frames++;
    }

    /// <summary>
    /// One static field with a separate value per run; a run that has not written to it yet reads
    /// 100 from the factory.
    /// </summary>
    private static readonly GameWide<int> s_Coins = new(() => 100);

    private sealed class Run : IDisposable
    {
        public readonly TestHost host;
        /// <summary>
        /// Kept here as well as passed to the services, so a test can read it without making the
        /// run current.
        /// </summary>
        public readonly MemoryPreferences prefs = new();

        public Run(string server, bool debugMode, SystemLanguage language)
        {
            var builtIn = new BuiltInResourceSet();
            SystemDefineAsset.Register(builtIn, debugMode);
            // The three addresses differ only in their ending, which shows the one in use: the
            // tests expect /debug with debugMode on and /release with it off.
            var settings = new RunSettings()
                .Set(builtIn)
                .Set(new ContentAddresses(server + "/release", server + "/debug", server + "/test"));
            var services = new RunServices { Prefs = prefs, Device = new FakeDevice { Language = language } };
            host = TestHost.Boot(new SceneSet().AddScene("Main", _ => new SceneObject("Counter").AddComponent<Counter>()),
                services, settings, "Main");
        }

        /// <summary>One frame, then what the game does between frames: a coin and a preference written.</summary>
        public void Frame(int coins, string pref)
        {
            // The step must come first: it makes this run current, so the coin, the preference and
            // the log line below land in this run.
            host.Step();
            s_Coins.Value += coins;
            Prefs.Current.SetString("last", pref + Time.frameCount);
            Log.Info(pref);
        }

        public void Dispose() => host.Dispose();
    }

    private static void AssertSees(Run run, string server, bool debugMode, int coins, string last, int frames, SystemLanguage language)
    {
        // Without this, the static reads below would answer for whichever run was stepped last.
        run.host.Runtime.MakeCurrent();
        // The file name matches the checksum 0x0131C8A0 that CRCHelperTests expects for
        // "123AssetBundleInfo.json", in lower-case hex without the leading zero.
        Assert.Equal(server + "/123/131c8a0.asset", AssetBundleSystemManager.ServerUrl(AssetBundleSystemManager.ListFileName));
        Assert.Equal(debugMode, SystemDefine.Get(SystemDefine.DEBUG_MODE));
        Assert.Equal(coins, s_Coins.Value);
        Assert.Equal(last, Prefs.Current.GetString("last"));
        Assert.Same(run.host.Find<Counter>("Counter"), Counter.I);
        Assert.Equal(frames, Counter.I!.frames);
        Assert.Equal(language, Device.Current.SystemLanguage);
    }

    [Fact]
    public void RunsSteppedInTurnSeeOnlyTheirOwnAddressesSwitchesPreferencesSingletonsAndValues()
    {
        using var shop = new Run("http://127.0.0.1:9101", debugMode: false, SystemLanguage.English);
        using var inn = new Run("http://127.0.0.1:9102", debugMode: true, SystemLanguage.Japanese);

        // The runs alternate frame by frame, so a value shared by mistake would mix the two. The
        // extra frame for inn afterwards makes the frame counts differ as well.
        for (int i = 0; i < 3; i++)
        {
            shop.Frame(5, "shop");
            inn.Frame(-20, "inn");
        }
        inn.Frame(-20, "inn");

        // From 100 coins, shop gains 3 × 5 to reach 115, while inn loses 4 × 20 and ends at 20.
        // The digit in "shop3" and "inn4" is the frame count at the last write.
        AssertSees(shop, "http://127.0.0.1:9101/release", debugMode: false, coins: 115, last: "shop3", frames: 3, SystemLanguage.English);
        Assert.Equal(new[] { "shop", "shop", "shop" }, shop.host.Log.Entries.Select(e => e.Message));
        AssertSees(inn, "http://127.0.0.1:9102/debug", debugMode: true, coins: 20, last: "inn4", frames: 4, SystemLanguage.Japanese);
        Assert.Equal(4, inn.host.Log.Entries.Count(e => e.Message == "inn"));
        Assert.DoesNotContain(inn.host.Log.Entries, e => e.Message == "shop");

        Assert.Equal("shop3", shop.prefs.GetString("last"));
        Assert.Equal("inn4", inn.prefs.GetString("last"));
    }

    [Fact]
    public void ANewRunStartsEmptyWithoutAnythingResetByHand()
    {
        using (var first = new Run("http://127.0.0.1:9103", debugMode: true, SystemLanguage.English))
        {
            // Leaves a switch list, 150 coins and a Counter behind in the first run, none of which
            // may show up in the next one.
            first.Frame(50, "first");
            Assert.True(SystemDefine.Get(SystemDefine.DEBUG_MODE));
            Assert.Equal(150, s_Coins.Value);
        }

        using var bare = TestHost.Boot();
        Assert.Null(SystemDefine.I);   // no built-in resources given: no switch list, and the lack is logged
        Assert.True(bare.Log.ContainsText("SystemDefine asset is missing"));
        Assert.Equal(100, s_Coins.Value);
        // No addresses were given, so the defaults apply, and without a switch list the release
        // address is used.
        Assert.Equal(ContentAddresses.Default.release + "/123/131c8a0.asset", AssetBundleSystemManager.ServerUrl(AssetBundleSystemManager.ListFileName));
        Assert.Null(Counter.I);
    }

    /// <summary>
    /// A type private to this test, so no registry can know it until the test registers it.
    /// </summary>
    private sealed class Note
    {
        public string text = "";
    }

    [Fact]
    public void EachRunHasItsOwnRegistryOfBundleAssetTypes()
    {
        using var first = TestHost.Boot();
        var inFirst = AssetBundleSystemManager.assetTypes;
        inFirst.Register<Note>("note");
        // Asking again must give the same registry, or the registration just made would be lost.
        Assert.Same(inFirst, AssetBundleSystemManager.assetTypes);

        // The boot makes the second run current, so assetTypes now answers for it, although the
        // first run is still alive.
        using var second = TestHost.Boot();
        // the game's own types are there from the start; what another run registered is not
        Assert.NotSame(inFirst, AssetBundleSystemManager.assetTypes);
        Assert.True(AssetBundleSystemManager.assetTypes.TryGetTag(typeof(Item_DataObject), out _));
        Assert.False(AssetBundleSystemManager.assetTypes.TryGetType("note", out _));
        // Back in the first run the registration is still there: the second boot hid it but did
        // not clear it.
        first.Runtime.MakeCurrent();
        Assert.True(AssetBundleSystemManager.assetTypes.TryGetType("note", out var type));
        Assert.Equal(typeof(Note), type);
    }
}
