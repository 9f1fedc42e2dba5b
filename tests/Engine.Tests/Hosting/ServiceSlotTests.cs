/*
 * Checks how a service is found by its interface: the current thread's instance comes first, then
 * the global one, and with neither the read throws. Use sets the thread's instance and returns a
 * scope that puts the previous one back when disposed.
 */
namespace Tavern.Engine.Tests;

public sealed class ServiceSlotTests
{
    /// <summary>A service type of this test alone, so no other test installs one.</summary>
    private interface IProbe { string Name { get; } }

    private sealed record Probe(string Name) : IProbe;

    [Fact]
    public void A_thread_instance_wins_over_the_global_one_and_other_threads_see_the_global()
    {
        var global = new Probe("global");
        ServiceSlot<IProbe>.GlobalInstance = global;
        try
        {
            using (ServiceSlot<IProbe>.Use(new Probe("mine")))
            {
                Assert.Equal("mine", ServiceSlot<IProbe>.Current.Name);
                string? seen = null;
                // A new thread has no instance of its own. Join makes sure that "seen" is written
                // before it is checked.
                var other = new Thread(() => seen = ServiceSlot<IProbe>.Current.Name);
                other.Start();
                other.Join();
                Assert.Equal("global", seen);
            }
            Assert.Same(global, ServiceSlot<IProbe>.Current);
        }
        finally
        {
            // Cleared even if a check fails, since another test here expects that no IProbe is
            // installed.
            ServiceSlot<IProbe>.GlobalInstance = null;
        }
    }

    [Fact]
    public void Scopes_restore_the_previous_thread_instance()
    {
        using (ServiceSlot<IProbe>.Use(new Probe("outer")))
        {
            var inner = ServiceSlot<IProbe>.Use(new Probe("inner"));
            Assert.Equal("inner", ServiceSlot<IProbe>.Current.Name);
            inner.Dispose();
            // Disposing a scope twice is allowed and leaves the outer instance in place.
            inner.Dispose();
            Assert.Equal("outer", ServiceSlot<IProbe>.Current.Name);
        }
        Assert.Null(ServiceSlot<IProbe>.ThreadInstance);
    }

    [Fact]
    public void Asking_for_a_service_that_nobody_installed_names_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => ServiceSlot<IProbe>.Current);
        Assert.Contains(nameof(IProbe), error.Message);
    }

    [Fact]
    public void The_device_facade_reads_the_thread_instance()
    {
        var device = new FakeDevice("files", "streaming") { Language = SystemLanguage.Japanese };
        // No run is booted, so the facade can only get the device from this thread's slot.
        using (ServiceSlot<IDevice>.Use(device))
        {
            Assert.Same(device, Device.Current);
            Assert.Equal(SystemLanguage.Japanese, Device.Current.SystemLanguage);
        }
    }
}
