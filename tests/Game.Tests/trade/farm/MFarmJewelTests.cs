/*
 * Tests MFarm.UnlockPlot without any screen: its result, the plot's level, the wallet, and what is
 * found after a restart. A purchase spends ten jewels, opens the plot and writes the autosave;
 * plots 3 to 5 of field 0 also set an entry in saveSystem.farmFlag, which holds for the whole
 * device and not for one game. Start boots a run over the test's folder, and starting again after
 * disposing it is the restart. The wallet and the preferences have separate disks, so each write
 * can be made to fail by itself.
 */
using Tavern.TestSupport;

namespace Tavern.Game.Tests.trade.farm;

public sealed class MFarmJewelTests : IDisposable
{
    /// <summary>
    /// Shared by all runs of one test and by no other test, because the class is created anew for
    /// each.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tavern-farm-tests", Guid.NewGuid().ToString("N"));
    private readonly TableFixture m_Tables = new();
    private readonly WalletDisk m_Disk = new();
    private readonly WalletDisk m_PrefsDisk = new();

    public MFarmJewelTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose()
    {
        try { Directory.Delete(m_Folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Adds to the jewels already on disk, so a call without an argument shows what the last run
    /// left. The game's copy of the count is set here because UnlockPlot is expected to keep it
    /// equal to the wallet.
    /// </summary>
    private FarmWalletRun Start(int jewels = 0)
    {
        var run = new FarmWalletRun(m_Folder, m_Tables, m_Disk, m_PrefsDisk);
        if (jewels > 0) run.Wallet.AppendPoint(jewels);
        GlobalParam.jewel = Vorna_Billing.I!.GetPoint();
        return run;
    }

    // plot index, jewels held, result, level after, jewels after, the device-wide entry set (-1 none)
    public static TheoryData<int, int, eFarmJewelResult, int, int, int> Unlocks => new()
    {
        { 4, 10, eFarmJewelResult.Opened, 1, 0, 1 },
        { 3, 25, eFarmJewelResult.Opened, 1, 15, 0 },
        { 5, 11, eFarmJewelResult.Opened, 1, 1, 2 },
        { 10, 30, eFarmJewelResult.Opened, 1, 20, -1 },
        { 23, 10, eFarmJewelResult.Opened, 1, 0, -1 },
        { 4, 9, eFarmJewelResult.NotEnough, 0, 9, -1 },
        { 10, 0, eFarmJewelResult.NotEnough, 0, 0, -1 },
        { 1, 50, eFarmJewelResult.NotLocked, 1, 50, -1 },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_locked_plot_opens_for_ten_jewels_from_the_wallet(int plot, int jewels, eFarmJewelResult result, int lv, int left, int flag)
    {
        // The jewels are in the wallet before the purchase. Entry 4 with 10 jewels ends at level 1
        // with 0 left, while 9 jewels change nothing.
        using var run = Start(jewels);
        Assert.Equal(result, MFarm.UnlockPlot(plot));
        Assert.Equal(lv, GlobalParam.farmLv[plot]);
        Assert.Equal(left, run.Wallet.Point);
        Assert.Equal(left, GlobalParam.jewel);
        // Entry k stands for plot 3 + k of field 0, so plot 4 sets only entry 1. A flag of -1
        // matches no k, and then all three must be unset.
        for (int k = 0; k < 3; k++) Assert.Equal(k == flag, GlobalParam.saveSystem.farmFlag[k]);
    }

    [Fact]
    public void A_plot_bought_in_field_0_opens_in_a_later_new_game_and_one_of_field_1_does_not()
    {
        // 20 jewels pay for exactly two plots, one in a field with device-wide entries and one in
        // a field without.
        using (Start(20))
        {
            Assert.Equal(eFarmJewelResult.Opened, MFarm.UnlockPlot(4));
            Assert.Equal(eFarmJewelResult.Opened, MFarm.UnlockPlot(MFarm.PlotIndex(1, 4)));
        }
        using var run = Start();
        // the new game of the restart
        Assert.Equal(new[] { 1, 1, 1, 0, 1, 0 }, GlobalParam.farmLv[0..6]);
        // Plot 4 of field 1 was bought as well, but it is only in that game's save, so a new game
        // has it locked.
        Assert.Equal(new[] { 1, 1, 1, 0, 0, 0 }, GlobalParam.farmLv[6..12]);
        Assert.Equal(0, GlobalParam.jewel);
    }

    [Fact]
    public void A_plot_bought_in_field_1_is_in_the_autosave_after_a_restart()
    {
        using (Start(10))
        {
            // An unusual amount that is set before the purchase, so finding it after loading
            // proves that the autosave holds the game as it was then.
            GlobalParam.mony = 777;
            Assert.Equal(eFarmJewelResult.Opened, MFarm.UnlockPlot(MFarm.PlotIndex(1, 3)));
        }
        using var run = Start();
        // Entry 9 is plot 3 of field 1. It is still locked before loading, so the level below can
        // only come from the autosave.
        Assert.Equal(0, GlobalParam.farmLv[9]);
        Assert.True(MSaveLoad.Load(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.Equal((1, 777), (GlobalParam.farmLv[9], GlobalParam.mony));
        Assert.Equal(0, GlobalParam.jewel);
    }

    [Fact]
    public void A_spend_the_wallet_does_not_take_opens_no_plot_and_saves_nothing()
    {
        using (var run = Start(15))
        {
            // Broken after the 15 jewels were stored, so only the spend fails.
            m_Disk.broken = true;
            Assert.Equal(eFarmJewelResult.SpendFailed, MFarm.UnlockPlot(4));
            Assert.Equal(0, GlobalParam.farmLv[4]);
            Assert.False(GlobalParam.saveSystem.farmFlag[1]);
            // The game's copy must not be lowered for a spend that did not happen.
            Assert.Equal(15, GlobalParam.jewel);
            Assert.Contains(run.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("stays locked"));
        }
        m_Disk.broken = false;
        using var again = Start();
        Assert.Equal(15, again.Wallet.Point);
        Assert.Equal(0, GlobalParam.farmLv[4]);
        // No autosave exists, as saving comes only after a successful spend.
        Assert.False(MSaveLoad.Load(GlobalDefine.SAVE_AUTO_SLOT));
    }

    [Fact]
    public void A_plot_bought_whose_save_is_not_written_is_not_reported_as_bought()
    {
        using var run = Start(12);
        // Broken once the run is up, so that only the writes of the purchase are hit.
        m_PrefsDisk.broken = true;
        // PlotIndex(2, 5) is 2 * 6 + 5 = 17, the entry checked below.
        Assert.Equal(eFarmJewelResult.NotSaved, MFarm.UnlockPlot(MFarm.PlotIndex(2, 5)));
        // the wallet did take the jewels: the plot stays open for this game, and the player is told it is not kept
        Assert.Equal((1, 2), (GlobalParam.farmLv[17], run.Wallet.Point));
        Assert.Contains(run.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be written"));
    }

    [Fact]
    public void A_plot_whose_device_wide_record_was_not_written_is_not_reported_as_saved()
    {
        using var run = Start(10);
        // the record's write fails; the autosave right after it goes through
        m_PrefsDisk.failWrites = 1;
        Assert.Equal(eFarmJewelResult.NotSaved, MFarm.UnlockPlot(4));
        // The counter has gone from 1 to 0, so the failure did happen and later writes were let
        // through.
        Assert.Equal(0, m_PrefsDisk.failWrites);
        // The autosave exists, which leaves the device-wide record as the only reason for
        // NotSaved: a later success must not hide an earlier failure.
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.Equal((1, 0), (GlobalParam.farmLv[4], run.Wallet.Point));
        Assert.Contains(run.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be written"));
    }

    [Fact]
    public void A_plot_whose_autosave_was_not_written_is_not_reported_as_saved()
    {
        using (var run = Start(10))
        {
            // the device-wide record is written, then the disk is full for the autosave
            m_PrefsDisk.filesBeforeFull = 1;
            // The reverse of the case above: here the first write succeeds and the second fails,
            // and the result is still NotSaved.
            Assert.Equal(eFarmJewelResult.NotSaved, MFarm.UnlockPlot(4));
            Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
            Assert.Contains(run.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be written"));
        }
        // Lifts the limit before the restart. No save is loaded afterwards, so the entry can only
        // come from the device-wide record.
        m_PrefsDisk.filesBeforeFull = -1;
        using var again = Start();
        // the record came through: the plot belongs to the device
        Assert.True(GlobalParam.saveSystem.farmFlag[1]);
    }
}
