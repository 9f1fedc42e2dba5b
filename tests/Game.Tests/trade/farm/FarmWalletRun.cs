using Tavern.TestSupport;

namespace Tavern.Game.Tests.trade.farm;

/// <summary>
/// One start of the game over a device folder that outlives it: the preferences and the publisher's wallet on
/// the disk, the tables of a fixture, the wallet's library started. Disposing it ends the run; the next one over
/// the same folder is the restart. The wallet's disk can be broken so that a spend does not go through,
/// and the preferences' disk so that a save is not written.
/// </summary>
public sealed class FarmWalletRun : IDisposable
{
    public FarmWalletRun(string folder, TableFixture tables, WalletDisk disk, WalletDisk? prefsDisk = null)
    {
        var device = new FakeDevice(folder);
        var android = new AndroidStandIn(device);
        Wallet = PublisherStandIns.AddTo(android, folder, disk);
        Prefs = new PreferencesStore(folder, prefsDisk);
        Host = TestHost.Boot(new SceneSet().AddScene("Common", _ =>
        {
            new SceneObject("GameSystem").AddComponent<LoadedGameSystem>();
            new SceneObject("RandomTableManager").AddComponent<RandomTableManager>();
            new SceneObject("Vorna_Billing").AddComponent<Vorna_Billing>();
        }), new RunServices { Device = device, Prefs = Prefs, Android = android }, null, "Common");
        Host.Step();
        GameSystem.I!.excel = tables.LoadedController();
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = new[] { 0 } };
        random.Initialize(0);
        Vorna_Billing.I!.Init();
        MCharaParam.InitPlayerList();
    }

    public TestHost Host { get; }

    public VornaBillingStandIn Wallet { get; }

    public PreferencesStore Prefs { get; }

    public void Dispose() => Host.Dispose();
}
