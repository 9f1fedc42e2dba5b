/*
 * Shows which probes the host still calls after they are disabled, destroyed, moved or hidden.
 * Each test steps one frame first so that its probes are running, then changes their state, and
 * reads the Trace after further steps or host events.
 */
namespace Tavern.Engine.Tests;

/// <summary>Which components the fixed steps and the application events reach, and what a move to the root keeps.</summary>
public class HookReachTests
{
    [Fact]
    public void A_disabled_or_destroyed_component_gets_no_fixed_steps_and_one_enabled_again_does()
    {
        var trace = new Trace();
        Probe stays = null!, disabled = null!, destroyed = null!;
        using var host = Build.Host(_ =>
        {
            stays = Build.Probe("Stays", trace);
            disabled = Build.Probe("Disabled", trace);
            destroyed = Build.Probe("Destroyed", trace);
        });
        host.FrameTime = 0.02f;   // one fixed step a frame
        host.Step();
        disabled.enabled = false;
        Objects.Destroy(destroyed);
        host.Step(3);

        Assert.Equal(4, trace.Matching("Stays.FixedUpdate").Count());
        // Only the step before the change counts. The destroyed probe also stops at one, since its
        // deferred destroy is carried out before the fixed step of the next frame.
        Assert.Single(trace.Matching("Disabled.FixedUpdate"));
        Assert.Single(trace.Matching("Destroyed.FixedUpdate"));

        disabled.enabled = true;
        host.Step(2);
        // One step before disabling plus two after enabling make 3; the three missed in between
        // are not made up.
        Assert.Equal(3, trace.Matching("Disabled.FixedUpdate").Count());
    }

    [Fact]
    public void An_object_moved_to_the_root_stays_active_and_goes_on_updating()
    {
        var trace = new Trace();
        Probe child = null!;
        using var host = Build.Host(_ =>
        {
            var parent = new SceneObject("Parent");
            child = Build.Probe("Child", trace, parent.transform);
        });
        host.Step();

        child.transform.SetParent(null);

        Assert.True(child.sceneObject.activeSelf);
        Assert.True(child.sceneObject.activeInHierarchy);
        Assert.DoesNotContain("Child.OnDisable@1", trace.Lines);
        host.Step();
        Assert.Contains("Child.Update@2", trace.Lines);
    }

    [Fact]
    public void Pause_and_focus_reach_no_component_whose_object_was_deactivated_after_waking()
    {
        var trace = new Trace();
        Probe hidden = null!;
        using var host = Build.Host(_ =>
        {
            Build.Probe("Shown", trace);
            hidden = Build.Probe("Hidden", trace);
            Build.Probe("Inner", trace, hidden.transform);
        });
        host.Step();
        hidden.sceneObject.SetActive(false);   // awake and started, then hidden with its child
        // Drops the lines of boot and frame 1, so the comparison below can list the whole trace.
        trace.Lines.Clear();

        host.Pause(true);
        host.Pause(false);
        host.Focus(false);
        host.Focus(true);

        Assert.Equal(new[] { "Shown.Pause@1", "Shown.Resume@1", "Shown.Blur@1", "Shown.Focus@1" }, trace.Lines);
    }
}
