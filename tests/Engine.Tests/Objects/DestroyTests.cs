/*
 * Checks when destroying an object or a component takes effect and which hooks run on the way.
 * Scenes are built at frame 0 in the callback of Build.Host, and probes write lines of the form
 * Tag.Hook@frame to a Trace. Objects.Destroy only records a request that a later point of a Step
 * carries out, while DestroyImmediate finishes inside the call. What a test proves therefore
 * depends on whether a Step lies between the request and the assertion.
 */
namespace Tavern.Engine.Tests;

public class DestroyTests
{
    [Fact]
    public void A_deferred_destroy_leaves_the_object_present_this_frame_and_absent_from_the_next()
    {
        var trace = new Trace();
        Probe? victim = null;
        bool aliveInLateUpdate = false, foundInLateUpdate = false;
        using var host = Build.Host(_ =>
        {
            victim = Build.Probe("Victim", trace);
            var killer = Build.Probe("Killer", trace);
            // Asked during Update of frame 1, so the late update of that frame can observe the
            // victim between the request and its execution.
            killer.onUpdate = p => { if (Time.frameCount == 1) Objects.Destroy(victim!.sceneObject); };
            killer.onLateUpdate = p =>
            {
                if (Time.frameCount != 1) return;
                aliveInLateUpdate = victim!.sceneObject.IsAlive();
                // The killer is a Probe too, so this holds only if the search still returns the
                // victim, which was made first.
                foundInLateUpdate = Objects.FindObjectOfType<Probe>() == victim;
            };
        });
        host.Step();
        Assert.True(aliveInLateUpdate);
        Assert.True(foundInLateUpdate);
        Assert.True(trace.IndexOf("Victim.OnDestroy@1") > trace.IndexOf("Killer.LateUpdate@1"));
        Assert.False(victim!.sceneObject.IsAlive());
        Assert.False(victim.IsAlive());
        Assert.Null(victim.sceneObject.GetComponent<Probe>());

        host.Step();
        Assert.DoesNotContain("Victim.Update@2", trace.Lines);
    }

    [Fact]
    public void Destroy_now_runs_the_hooks_inside_the_call_and_the_object_is_gone_at_once()
    {
        var trace = new Trace();
        Probe? victim = null;
        using var host = Build.Host(_ => victim = Build.Probe("Victim", trace));
        host.Step();
        var child = Build.Probe("Child", trace, victim!.transform);
        Objects.DestroyImmediate(victim.sceneObject);
        // All disables come before any destroy, parent before child in both passes. The frame is
        // still 1 because no Step has run since the first.
        Assert.Equal(new[] { "Victim.OnDisable@1", "Child.OnDisable@1", "Victim.OnDestroy@1", "Child.OnDestroy@1" },
            trace.Lines.Where(l => l.Contains("OnD")).ToArray());
        Assert.False(victim.IsAlive());
        Assert.False(child.sceneObject.IsAlive());
        Assert.Empty(SceneManager.GetActiveScene().GetRootObjects());
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object_and_the_other_components()
    {
        var trace = new Trace();
        Probe? first = null, second = null;
        using var host = Build.Host(_ =>
        {
            first = Build.Probe("Holder", trace);
            first.tag = "First";
            // AddComponent bypasses Build.Probe, so trace and tag are set by hand. The distinct
            // tags tell apart two probes on one object.
            second = first.sceneObject.AddComponent<Probe>();
            second.trace = trace;
            second.tag = "Second";
        });
        host.Step();
        Objects.Destroy(first!);
        // No step has run since the request, so the lookup must still return the component.
        Assert.Same(first, first!.sceneObject.GetComponent<Probe>());
        host.Step();
        Assert.Contains("First.OnDestroy@2", trace.Lines);
        Assert.True(first.sceneObject.IsAlive());
        Assert.False(first.IsAlive());
        Assert.Same(second, first.sceneObject.GetComponent<Probe>());
        host.Step();
        Assert.Contains("Second.Update@3", trace.Lines);
        Assert.DoesNotContain("First.Update@3", trace.Lines);
    }

    [Fact]
    public void A_component_that_never_woke_gets_no_destroyed_hook()
    {
        var trace = new Trace();
        Probe? hidden = null;
        using var host = Build.Host(_ => hidden = Build.Probe("Hidden", trace, active: false));
        Objects.DestroyImmediate(hidden!.sceneObject);
        // Inactive from the start, the probe never ran Awake, so neither OnDisable nor OnDestroy
        // may appear either.
        Assert.Empty(trace.Lines);
        Assert.False(hidden.IsAlive());
    }

    [Fact]
    public void A_timed_destroy_waits_for_game_time()
    {
        var trace = new Trace();
        Probe? victim = null;
        using var host = Build.Host(_ => victim = Build.Probe("Victim", trace));
        Objects.Destroy(victim!.sceneObject, 0.5f);
        // The numbers fit frames of 1/60 second: 29 of them make about 0.483, short of 0.5, and
        // the 30th reaches it.
        host.Step(29);
        Assert.True(victim.IsAlive());
        host.Step();
        Assert.False(victim.IsAlive());
        Assert.Contains("Victim.OnDestroy@30", trace.Lines);
    }

    [Fact]
    public void A_destroy_asked_for_by_a_destroyed_hook_is_carried_out_in_the_same_step()
    {
        var trace = new Trace();
        Probe? first = null, second = null;
        using var host = Build.Host(_ =>
        {
            first = Build.Probe("First", trace);
            second = Build.Probe("Second", trace);
        });
        host.Step();
        // The object is active, so the added component wakes here; one that never woke would get
        // no OnDestroy and would pass nothing on.
        first!.sceneObject.AddComponent<DestroysOnDestroy>().other = second!.sceneObject;
        Objects.Destroy(first.sceneObject);
        host.Step();
        Assert.False(second.IsAlive());
        // The second request must be carried out before the updates of frame 2, not left for the
        // next frame.
        Assert.DoesNotContain("Second.Update@2", trace.Lines);
    }

    [Fact]
    public void Destroying_twice_runs_the_hooks_once()
    {
        var trace = new Trace();
        Probe? victim = null;
        using var host = Build.Host(_ => victim = Build.Probe("Victim", trace));
        Objects.Destroy(victim!.sceneObject);
        Objects.Destroy(victim.sceneObject);
        host.Step();
        // The victim is already gone here, so both forms must accept a dead object without running
        // its hooks again.
        Objects.Destroy(victim.sceneObject);
        Objects.DestroyImmediate(victim.sceneObject);
        host.Step();
        Assert.Single(trace.Matching("OnDestroy"));
    }

    private sealed class DestroysOnDestroy : Behaviour
    {
        public SceneObject? other;
        protected override void OnDestroy() => Objects.Destroy(other);
    }

    [Fact]
    public void Liveness_is_false_for_null()
    {
        SceneObject? none = null;
        // The call on a null reference works only because IsAlive is an extension method here; an
        // instance method would throw.
        Assert.False(none.IsAlive());
        Assert.False(Objects.IsAlive(null));
    }
}
