namespace Tavern.Engine.Tests;

/// <summary>Every run sets its engine systems up once, at boot, in one order: the host's and the test host's alike.</summary>
public sealed class EngineWiringTests
{
    // the frame's order: input, per-frame updates, routines, late updates, completions; a step's systems by their order
    private static readonly string[] s_FrameOrder =
    {
        "AudioSystem", "UISystem",
        "NavigationSystem", "PhysicsSystem",
        "TimedSystem",
        "AndroidUiThreadSystem", "RenderSystem",
        "DisplaySystem", "AssetMemory", "AssetLoadSystem",
    };

    private static string[] Names(EngineRuntime runtime) => runtime.Systems.All.Select(s => s.GetType().Name).ToArray();

    // the order they run in: by step, then by order, then as added
    private static string[] RunOrder(EngineRuntime runtime)
        => runtime.Systems.All.Select((s, i) => (s, i)).OrderBy(x => x.s.Phase).ThenBy(x => x.s.Order).ThenBy(x => x.i)
            .Select(x => x.s.GetType().Name).ToArray();

    public static TheoryData<string> Boots => new() { "test host", "runtime as the host makes it", "bare log run" };

    private static IDisposable Boot(string how, out EngineRuntime runtime)
    {
        switch (how)
        {
            case "test host":
                var host = TestHost.Boot();
                runtime = host.Runtime;
                return host;
            case "runtime as the host makes it":
                runtime = new EngineRuntime(Path.GetTempPath(), new RunContext(new RunServices(), new RunSettings()), new SceneSet());
                return runtime;
            default:
                var capture = new LogCapture();
                runtime = capture.Runtime;
                return capture;
        }
    }

    [Theory]
    [MemberData(nameof(Boots))]
    public void A_new_run_has_every_engine_system_before_its_first_frame_in_the_frames_order(string how)
    {
        using var run = Boot(how, out var runtime);

        Assert.Equal(s_FrameOrder, Names(runtime));
        Assert.Equal(s_FrameOrder, RunOrder(runtime));
    }

    [Fact]
    public void Using_the_systems_in_another_order_adds_none_and_changes_no_order()
    {
        using var host = TestHost.Boot();
        using var bundle = Bundles.BundleFixture.Open(Bundles.BundleFixture.Bytes());

        // the three completion systems, the world pair and the media ones asked for back to front
        bundle.LoadAssetAsync("plate");
        Resources.UnloadUnusedAssets();
        _ = PhysicsSystem.Current;
        _ = NavigationSystem.Current;
        _ = AudioBackend.Current;
        _ = DisplayState.Current;
        host.Step(2);

        Assert.Equal(s_FrameOrder, Names(host.Runtime));
    }

    [Fact]
    public void A_system_the_run_lacks_is_named_when_asked_for()
    {
        using var host = TestHost.Boot();
        host.Runtime.Systems.Remove(host.Runtime.Systems.Require<PhysicsSystem>());

        var e = Assert.Throws<InvalidOperationException>(() => PhysicsSystem.Current);
        Assert.Contains("PhysicsSystem", e.Message);
        Assert.Null(host.Runtime.Systems.Get<PhysicsSystem>());
    }
}
