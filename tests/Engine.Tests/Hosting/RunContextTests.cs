/*
 * Checks what belongs to a single run: its services, the objects it owns and its settings. They
 * are filled before the boot and handed to the host, after which static entries such as
 * Device.Current or RunSettings.OfCurrent read them from the current run. Services and settings
 * keep one value per type, and ending the run disposes the owned objects.
 */
namespace Tavern.Engine.Tests;

public class RunContextTests
{
    /// <summary>
    /// Writes its name on each call without a guard, so a second disposal would show up in the
    /// list.
    /// </summary>
    private sealed class Disposal(List<string> order, string name) : IDisposable
    {
        public void Dispose() => order.Add(name);
    }

    [Theory]
    [InlineData("device", "IDevice")]
    [InlineData("files", "IAppFiles")]
    [InlineData("prefs", "IPreferences")]
    [InlineData("http", "IHttpService")]
    [InlineData("android", "IJavaBridge")]
    public void A_service_the_run_was_not_given_is_named_when_asked_for(string service, string named)
    {
        using var host = TestHost.Boot();
        // The read is wrapped in a function, so that it throws inside Assert.Throws and not here.
        Func<object> ask = service switch
        {
            "device" => () => Device.Current,
            "files" => () => Files.Current,
            "prefs" => () => Prefs.Current,
            "http" => () => Http.Current,
            _ => () => AndroidBridge.Current,
        };
        var ex = Assert.Throws<InvalidOperationException>(ask);
        Assert.Equal($"No {named} is set in the services of this run.", ex.Message);
    }

    [Fact]
    public void Services_of_many_kinds_each_keep_their_own_and_a_cleared_one_is_gone()
    {
        var services = new RunServices();
        // more kinds than the run keeps room for at first
        var first = new List<int>();
        var last = new List<sbyte>();
        services.Set(first);
        services.Set(new List<string>());
        services.Set(new List<byte>());
        services.Set(new List<long>());
        services.Set(new List<char>());
        services.Set(new List<bool>());
        services.Set(new List<float>());
        services.Set(new List<double>());
        services.Set(new List<short>());
        services.Set(new List<uint>());
        services.Set(new List<ulong>());
        services.Set(last);
        var prefs = new MemoryPreferences();
        services.Prefs = prefs;

        // Reads back the first and the last of twelve lists, which shows that adding more kinds
        // neither loses the early entries nor misplaces the late ones.
        Assert.Same(first, services.Get<List<int>>());
        Assert.Same(last, services.Get<List<sbyte>>());
        Assert.Same(prefs, services.Prefs);
        // Setting null clears the entry. Asking RunServices itself for something absent gives
        // null, whereas the static entries throw.
        services.Prefs = null;
        Assert.Null(services.Prefs);
        Assert.Null(services.Get<List<ushort>>());
    }

    [Fact]
    public void Ending_a_run_disposes_what_its_services_own_last_first_and_once()
    {
        var order = new List<string>();
        var services = new RunServices();
        services.Own(new Disposal(order, "files"));
        services.Own(new Disposal(order, "http"));
        var host = TestHost.Boot(null, services);
        Assert.Empty(order);

        host.Dispose();
        host.Dispose();

        // What was handed over last goes first, so an object can still use the ones given before
        // it while it is being disposed.
        Assert.Equal(new[] { "http", "files" }, order);
    }

    [Fact]
    public void Settings_hold_one_value_per_type_and_a_later_one_replaces_it()
    {
        // The type is the key: the two strings share one entry and the later wins, while the Uri
        // keeps its own.
        var settings = new RunSettings().Set("first").Set(new Uri("http://127.0.0.1:9000")).Set("second");
        using var host = TestHost.Boot(null, new RunServices(), settings);

        Assert.Equal("second", RunSettings.OfCurrent<string>());
        Assert.Equal(9000, RunSettings.OfCurrent<Uri>()!.Port);
        Assert.Null(RunSettings.OfCurrent<Version>());
    }

    [Fact]
    public void The_test_host_sees_each_quit_and_the_device_hears_of_it()
    {
        var device = new FakeDevice();
        using var host = TestHost.Boot(null, new RunServices { Device = device });
        Assert.False(host.QuitRequested);

        Application.Quit();
        Application.Quit();

        Assert.True(host.QuitRequested);
        // Repeated requests are not merged: the run and its device both count two.
        Assert.Equal(2, host.Runtime.QuitRequestCount);
        Assert.Equal(2, device.QuitRequestCount);
    }
}
