/*
 * Buys locked plots through the board's jewel question and checks what survives a restart. Start
 * boots a FarmWalletRun over the test's folder and builds the screens on its host; disposing the
 * run and calling Start again is the restart. Folder, tables and both disks belong to the test and
 * outlive each run, so a disk broken in one run stays broken until the test repairs it. The wallet
 * holds the real jewel count, and GlobalParam.jewel is the game's copy of it.
 */
using Tavern.TestSupport;

namespace Tavern.Game.Tests.trade.farm;

/// <summary>A locked plot bought on the board, with the wallet and the saves on disk, and a restart before the check.</summary>
public sealed class FarmJewelBoardTests : IDisposable
{
    /// <summary>
    /// A new Guid for each instance keeps saves and wallet of one test out of the next, as xUnit
    /// creates the class anew for every test.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tavern-farm-board-tests", Guid.NewGuid().ToString("N"));
    private readonly TableFixture m_Tables = new();
    private readonly WalletDisk m_Disk = new();
    private readonly WalletDisk m_PrefsDisk = new();

    public FarmJewelBoardTests()
    {
        Directory.CreateDirectory(m_Folder);
        // One distinct text for each way a purchase can fail, so the notice's text tells which of
        // them was reported.
        foreach (var (label, en) in new[]
                 {
                     (SystemStringLabel.ADD_11, "not enough"), (SystemStringLabel.ADD_12, "not spent"),
                     (SystemStringLabel.ADD_13, "not saved"),
                 })
            m_Tables.Set<SystemString>(label, r => (r.text_jp, r.text_en) = (en, en));
    }

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind, so that cleaning up does not fail a test
        // that passed.
        try { Directory.Delete(m_Folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Jewels are added to whatever the wallet already holds on disk, so a restart calls this
    /// without an argument to see what was kept. GlobalParam.jewel is read after the top-up, or the
    /// board would show the old count. The caller disposes the run.
    /// </summary>
    private (FarmWalletRun run, FarmScreens farm) Start(int jewels = 0)
    {
        var run = new FarmWalletRun(m_Folder, m_Tables, m_Disk, m_PrefsDisk);
        if (jewels > 0) run.Wallet.AppendPoint(jewels);
        GlobalParam.jewel = Vorna_Billing.I!.GetPoint();
        return (run, new FarmScreens(run.Host));
    }

    // buys plot p of the field on the board: select, second tap, yes
    private static void Buy(FarmScreens farm, int field, int plot)
    {
        // The board must be opened first, because TapTwice acts on the field it shows. The assert
        // stops the test early when the plot is not locked and no question came up.
        farm.OpenBoard(field);
        farm.TapTwice(plot);
        Assert.True(farm.Jewel.isEnable());
        farm.Answer(farm.Jewel.OnYes);
    }

    [Fact]
    public void A_plot_bought_in_field_1_is_open_in_the_autosave_after_a_restart()
    {
        var (run, farm) = Start(10);
        using (run)
        {
            Buy(farm, 1, 4);
            // Plot 4 of field 1 is entry 1 * 6 + 4 = 10.
            Assert.Equal(1, GlobalParam.farmLv[10]);
            Assert.False(farm.Notice.isEnable());
            Assert.Equal((GlobalDefine.CallbackDefault)farm.Board.OnCancel, GlobalParam.escapeCallback);
        }
        var (again, _) = Start();
        using (again)
        {
            // A restart begins with a new game's plots, so the autosave has to be loaded before
            // the bought plot can be seen.
            Assert.True(MSaveLoad.Load(GlobalDefine.SAVE_AUTO_SLOT));
            Assert.Equal(1, GlobalParam.farmLv[10]);
            Assert.Equal(0, again.Wallet.Point);
        }
    }

    [Fact]
    public void A_spend_the_wallet_refuses_opens_no_plot_and_the_player_is_told()
    {
        var (run, farm) = Start(15);
        using (run)
        {
            // Broken only after Start, so the 15 jewels are already on the disk and just the spend
            // fails.
            m_Disk.broken = true;
            Buy(farm, 0, 4);
            Assert.Equal(0, GlobalParam.farmLv[4]);
            Assert.True(farm.Notice.isEnable());
            Assert.Equal("not spent", farm.Notice.messageText!.text);
            // the locked plot is drawn as locked still
            Assert.True(farm.Board.slotInfo[4]!.typeObject[Farm_EarthObject_Info.TYPE_LOCKED]!.sceneObject.activeSelf);
            // The notice holds Back until it is tapped away; the two steps let the board take it
            // again.
            farm.Notice.OnTap();
            run.Host.Step(2);
            Assert.Equal((GlobalDefine.CallbackDefault)farm.Board.OnCancel, GlobalParam.escapeCallback);
        }
        // Repaired before the restart, so that the wallet can read its 15 jewels back.
        m_Disk.broken = false;
        var (again, board) = Start();
        using (again)
        {
            Assert.Equal(15, again.Wallet.Point);
            board.OpenBoard(0);
            Assert.Equal(0, GlobalParam.farmLv[4]);
        }
    }

    [Fact]
    public void Jewels_spent_elsewhere_since_the_board_opened_are_refused_with_a_line()
    {
        var (run, farm) = Start(10);
        using (run)
        {
            farm.OpenBoard(0);
            // The question is put while 10 jewels are held, so yes is allowed at this point.
            farm.TapTwice(5);
            // the wallet holds fewer than the header said when the question was put
            run.Wallet.UsePoint(4);
            farm.Answer(farm.Jewel.OnYes);
            Assert.Equal(0, GlobalParam.farmLv[5]);
            Assert.Equal("not enough", farm.Notice.messageText!.text);
            // The refusal also refreshes the game's copy: 10 - 4 = 6, not the 10 the header
            // showed.
            Assert.Equal(6, GlobalParam.jewel);
        }
    }

    [Fact]
    public void A_plot_whose_save_is_not_written_is_not_reported_as_bought()
    {
        var (run, farm) = Start(10);
        using (run)
        {
            // Only the preferences fail here; the wallet's disk still takes the spend, which makes
            // this a different outcome from a refused spend.
            m_PrefsDisk.broken = true;
            Buy(farm, 2, 3);
            Assert.True(farm.Notice.isEnable());
            Assert.Equal("not saved", farm.Notice.messageText!.text);
        }
        m_PrefsDisk.broken = false;
        var (again, _) = Start();
        using (again) Assert.False(MSaveLoad.Load(GlobalDefine.SAVE_AUTO_SLOT));
    }

    [Fact]
    public void Plots_4_and_5_bought_on_the_device_open_on_another_saves_board()
    {
        var (run, farm) = Start(20);
        using (run)
        {
            // a save from before the purchases, its plots 3 to 5 locked
            Assert.True(MSaveLoad.Save(1, false));
            Buy(farm, 0, 4);
            // The board is still open after the first purchase, so the second needs no OpenBoard.
            farm.TapTwice(5);
            farm.Answer(farm.Jewel.OnYes);
            Assert.Equal((1, 1), (GlobalParam.farmLv[4], GlobalParam.farmLv[5]));
        }
        var (again, board) = Start();
        using (again)
        {
            Assert.True(MSaveLoad.Load(1));
            // Loading alone brings back the old levels. The range makes a new array, so this
            // compares the state at this moment.
            Assert.Equal(new[] { 0, 0, 0 }, GlobalParam.farmLv[3..6]);
            // Opening the board is the step that applies the device's purchases to the loaded
            // game; plot 3 was not bought and stays locked, and no jewels are charged.
            board.OpenBoard(0);
            Assert.Equal(new[] { 0, 1, 1 }, GlobalParam.farmLv[3..6]);
            bool Locked(int plot) => board.Board.slotInfo[plot]!.typeObject[Farm_EarthObject_Info.TYPE_LOCKED]!.sceneObject.activeSelf;
            Assert.Equal((true, false, false), (Locked(3), Locked(4), Locked(5)));
            Assert.Equal(0, again.Wallet.Point);
        }
    }
}
