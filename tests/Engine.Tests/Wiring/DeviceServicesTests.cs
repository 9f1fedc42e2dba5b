/*
 * Checks the device's preferences, files and wallet through the life of a run: made over a folder,
 * handed to the run by ForRun, and opened again from that folder by a second set. Stores can log
 * while no run exists yet, so those entries wait in EarlyLog until a run boots with the services
 * and takes them over. The damaged-store tests therefore write their bad file first, then make the
 * services, then boot.
 */
namespace Tavern.Engine.Tests;

public sealed class DeviceServicesTests
{
    [Fact]
    public void A_test_set_serves_its_run_and_keeps_its_state_across_a_restart()
    {
        using var folder = new TempFolder();
        var services = DeviceServices.ForTest(folder.Path);
        using (TestHost.Boot(null, services.ForRun()))
        {
            Assert.Same(services.Device, Device.Current);
            Prefs.Current.SetInt("DataInit", 1);
            Assert.True(Prefs.Current.Save());
            Assert.True(Files.Current.CreateFolder("data"));
            Assert.True(Files.Current.WriteAllText("data/list.asset", "x"));
            var activity = AndroidBridge.Current.GetStatic<IJavaObject>(AndroidStandIn.ActivityClassName, "currentActivity");
            // The points go in through the bridge's billing object but are read back below from
            // the reopened set's Wallet, so the 7 shows both that the two share a balance and that
            // it reaches the disk.
            AndroidBridge.Current.Construct("game.vorna.billing.VornaBilling", activity, 0, 1500, false, true).Call<bool>("appendPoint", 7);
        }
        // Disposing the host ended the run, and the static accessors only work within one; from
        // here on the stores are read through the set itself.
        Assert.Throws<InvalidOperationException>(() => Prefs.Current);

        using var restarted = DeviceServices.ForTest(folder.Path);
        Assert.Equal(1, restarted.Prefs.GetInt("DataInit"));
        Assert.Equal("x", restarted.Files.ReadAllText("data/list.asset"));
        Assert.Equal(7, restarted.Wallet.Point);
        // Directory listing order is not guaranteed, hence the sort. The wallet adds no folder of
        // its own, as its balance file lies under "files".
        Assert.Equal(["files", "prefs"], Directory.GetDirectories(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void What_the_services_logged_while_they_were_made_is_the_first_thing_in_the_run_s_log()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Combine("prefs"));
        // A zero-byte file is present but unreadable, which takes the damaged path.
        File.WriteAllBytes(folder.Combine("prefs", PreferencesStore.DefaultFileName), []);
        // made on a thread with no run current, as the host makes them before its run
        var services = PreferencesStoreTests.OnFreshThread(() => DeviceServices.ForTest(folder.Path));

        using var host = TestHost.Boot(null, services.ForRun());
        // Taking the first two entries pins their place and order: nothing logged by the boot may
        // come before them.
        Assert.Equal(
            [
                "[Preferences] preferences.json is unreadable; kept aside as preferences.json.damaged",
                "[Preferences] the store could not be read and starts empty",
            ],
            host.Log.Entries.Take(2).Select(e => e.Message));
        Assert.All(host.Log.Entries.Take(2), e => Assert.Equal(LogLevel.Warning, e.Level));
        // Entries are moved, not copied, so none is left behind to be reported twice.
        Assert.Empty(services.EarlyLog.Entries);
    }

    [Fact]
    public void The_wallet_s_warning_from_before_the_run_reaches_the_run_s_log()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Combine("files"));
        File.WriteAllBytes(folder.Combine("files", VornaBillingStandIn.BalanceFileName), [0x7B, 0x00, 0xFF]);
        var services = PreferencesStoreTests.OnFreshThread(() => DeviceServices.ForTest(folder.Path));

        using var host = TestHost.Boot(null, services.ForRun());
        // An unreadable balance does not stop the boot; the wallet starts from 0.
        Assert.Equal(0, services.Wallet.Point);
        // Only presence is checked here, not position.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning
            && e.Message.StartsWith("[VornaBilling] " + VornaBillingStandIn.BalanceFileName + " is unreadable", StringComparison.Ordinal));
        Assert.Empty(services.EarlyLog.Entries);
    }
}
