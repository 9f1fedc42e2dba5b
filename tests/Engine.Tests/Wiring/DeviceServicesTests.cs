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
            AndroidBridge.Current.Construct("game.vorna.billing.VornaBilling", activity, 0, 1500, false, true).Call<bool>("appendPoint", 7);
        }
        Assert.Throws<InvalidOperationException>(() => Prefs.Current);

        using var restarted = DeviceServices.ForTest(folder.Path);
        Assert.Equal(1, restarted.Prefs.GetInt("DataInit"));
        Assert.Equal("x", restarted.Files.ReadAllText("data/list.asset"));
        Assert.Equal(7, restarted.Wallet.Point);
        Assert.Equal(["files", "prefs"], Directory.GetDirectories(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
